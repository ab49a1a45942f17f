using Wildway.Engine;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Ambient;

/// <summary>Watches the colour of the image on its object and notes while it has faded out completely.</summary>
public sealed class ColorChange : Script
{
    public Color image;

    protected override void OnStart()
    {
        if (GameObject.Get<UiImage>() is { } picture) image = picture.Color;
    }

    protected override void OnFrame()
    {
        if (image.A == 0f) Log.Info("Fade");
    }
}
