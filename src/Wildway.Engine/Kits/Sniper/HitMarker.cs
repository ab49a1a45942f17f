using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>The mark round the crosshair that tells a hit: one look for a body, another for a head, shown for a moment.</summary>
public sealed class HitMarker : Script
{
    private float _left;

    public GameObject? Body { get; set; }

    public GameObject? Head { get; set; }

    public float Duration { get; set; } = 0.4f;

    /// <summary>The zone of the hit the marker shows now, or <see cref="HitZone.Other"/> when it shows none.</summary>
    public HitZone Showing { get; private set; }

    public void Show(HitZone zone)
    {
        Showing = zone;
        _left = Duration;
        SetVisible();
    }

    protected internal override void OnCreated() => SetVisible();

    protected internal override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f) return;
        Showing = HitZone.Other;
        SetVisible();
    }

    private void SetVisible()
    {
        Body?.SetActive(Showing == HitZone.Body);
        Head?.SetActive(Showing == HitZone.Head);
    }
}
