using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// A puff where a bullet struck: the object jumps to the point, shows its mesh for a moment and
/// shrinks away, and a particle emitter on it throws up a burst of dust. Where the point lies under
/// a <see cref="WaterSurface"/>, the <see cref="Splash"/> bursts on the water instead, without the puff.
/// </summary>
public sealed class ImpactEffect : Script
{
    private readonly List<WaterSurface> _water = [];
    private float _left;

    public float Duration { get; set; } = 0.35f;

    public float Size { get; set; } = 0.5f;

    public bool IsShowing => _left > 0f;

    public int DustPuffs { get; set; } = 10;

    /// <summary>The spray thrown up where a shot lands in water, on an object of its own.</summary>
    public ParticleEmitter? Splash { get; set; }

    public int SplashDrops { get; set; } = 16;

    public void Show(Vector3 point, Vector3 normal)
    {
        if (Splash is not null)
            foreach (var water in _water)
                if (water.Covers(point, out float surface))
                {
                    Splash.Transform.Position = point with { Y = surface };
                    Splash.Burst(SplashDrops);
                    return;
                }
        Transform.Position = point + normal * 0.05f;
        Transform.LocalScale = new Vector3(Size);
        _left = Duration;
        SetVisible(true);
        GameObject.Get<ParticleEmitter>()?.Burst(DustPuffs);
    }

    public void PlaySound(Vector3 point)
    {
        if (GameObject.Get<AudioSource>() is not { } source) return;
        Transform.Position = point;
        source.Play();
    }

    protected internal override void OnCreated() => SetVisible(false);

    /// <summary>The level's water is laid out with the level, before its first frame.</summary>
    protected internal override void OnStart()
    {
        _water.Clear();
        foreach (var candidate in Scene.Objects)
            if (candidate.Get<WaterSurface>() is { } water) _water.Add(water);
    }

    protected internal override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            SetVisible(false);
            return;
        }
        Transform.LocalScale = new Vector3(Size * (0.4f + 0.6f * _left / Duration));
    }

    private void SetVisible(bool visible)
    {
        if (GameObject.Get<MeshRenderer>() is { } mesh) mesh.Enabled = visible;
    }
}
