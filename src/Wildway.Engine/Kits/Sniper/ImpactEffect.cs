using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// A puff where a bullet struck: the object jumps to the point, shows its mesh for a moment and
/// shrinks away, and a particle emitter on it throws up a burst of dust.
/// </summary>
public sealed class ImpactEffect : Script
{
    private float _left;

    public float Duration { get; set; } = 0.35f;

    public float Size { get; set; } = 0.5f;

    public bool IsShowing => _left > 0f;

    public int DustPuffs { get; set; } = 10;

    public void Show(Vector3 point, Vector3 normal)
    {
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
