/*
 * Animates the showcase with three scripts that share no state with one another. ShowcaseOrbit and
 * ShowcaseBlink work only on the object they are attached to, while ShowcaseDirector drives the
 * overlay through references set by the scene builder, skipping those left null. All movement is
 * scaled by Time.DeltaTime, so its speed does not depend on the frame rate.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Showcase;

/// <summary>Circles the camera slowly around the middle of the showcase, looking at it.</summary>
public sealed class ShowcaseOrbit : Script
{
    private float _angle;

    protected override void OnFrame()
    {
        // Six degrees a second makes a full circle take 60 seconds.
        _angle += Time.DeltaTime * 6f;
        // Taking off 90 degrees starts the camera at (0, 5.5, -13).
        float radians = (_angle - 90f) * MathF.PI / 180f;
        Transform.Position = new Vector3(MathF.Cos(radians) * 13f, 5.5f, MathF.Sin(radians) * 13f);
        Transform.LookAt(new Vector3(0, 1f, 0));
    }
}

/// <summary>Blinks its light and glow like a traffic light: on for a second, off for half.</summary>
public sealed class ShowcaseBlink : Script
{
    private float _clock;

    protected override void OnFrame()
    {
        // The remainder carries over, so the rhythm does not drift: 1.4 plus 0.2 wraps to 0.1, not
        // 0.
        _clock = (_clock + Time.DeltaTime) % 1.5f;
        bool on = _clock < 1f;
        if (GameObject.Get<Light>() is { } light) light.Intensity = on ? 1.5f : 0f;
        if (GameObject.Get<MeshRenderer>() is { } glow) glow.Material.Color = on ? new Color(1f, 0.15f, 0.1f) : new Color(0.3f, 0.08f, 0.06f);
    }
}

/// <summary>Fades the showcase in, slides its dialog into view, fills the bar, spins the shapes and shows adverts on its buttons.</summary>
public sealed class ShowcaseDirector : Script
{
    public GameObject? Dialog;
    public ClippedSprite? Fill;
    public Scrollbar? Slider;
    public UiImage? Fade;
    public AudioSource? Click;

    private bool _spinning;
    private float _clock;

    protected override void OnStart()
    {
        if (AdsService.Instance is { } ads)
        {
            ads.Initialize();
            ads.ShowBanner();
        }
        if (Fade is not null) Tweens.FadeImage(Fade, Color.Clear, 1.2f, null);
        if (Dialog is not null) Tweens.MoveTo(Dialog, TweenArgs.Hash("y", -1.7f, "time", 1f, "delay", 0.6f, "islocal", true, "easetype", 27));
    }

    protected override void OnFrame()
    {
        _clock += Time.DeltaTime;
        // Fills every four seconds, then starts again: at 5 seconds, 1.25 wraps to 0.25.
        if (Fill is not null) Fill.ClipRect = new Vector4(0, 0, _clock / 4f % 1f, 1);
        // Maps the sine's -1 to 1 onto 0 to 1.
        if (Slider is not null) Slider.Value = 0.5f + 0.5f * MathF.Sin(_clock);
        // Only the spinning depends on the toggle; the bar and scrollbar have already moved by
        // now.
        if (!_spinning) return;
        foreach (var name in Spinners)
            if (Find(name) is { } shape) shape.Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0), inWorld: true);
    }

    public void ToggleSpin()
    {
        _spinning = !_spinning;
        Click?.Play();
    }

    public void ShowAdvert()
    {
        Click?.Play();
        AdsService.Instance?.ShowInterstitial();
    }

    private static readonly string[] Spinners = ["RedBoxOnTheRight", "Sphere", "Cylinder", "Cone", "Capsule"];
}
