using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>The minimap display: it centres on <see cref="Target"/> and draws every visible <see cref="MinimapIcon"/>, those beyond <see cref="Range"/> on its
/// rim.</summary>
public sealed class Minimap : Behaviour
{
    /// <summary>The object the map follows, usually the vehicle being driven.</summary>
    public GameObject? Target { get; set; }

    /// <summary>Scene units from the centre to the map's edge.</summary>
    public float Range { get; set; } = 120f;
}
