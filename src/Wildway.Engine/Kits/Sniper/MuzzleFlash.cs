using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// The flame at the muzzle: its mesh shows for a few hundredths of a second after each shot, and so
/// does its glare in the scope, where the muzzle itself is out of sight.
/// </summary>
public sealed class MuzzleFlash : Script
{
    private float _left;
    private GameObject? _glare;

    public float Duration { get; set; } = 0.06f;

    public bool IsShowing => _left > 0f;

    /// <summary>Puts out a burst of smoke with each flash.</summary>
    public ParticleEmitter? Smoke { get; set; }

    public int SmokePuffs { get; set; } = 6;

    /// <summary>The overlay that lights the scope's lens while the flame shows; hidden until then, whenever it is set.</summary>
    public GameObject? Glare
    {
        get => _glare;
        set
        {
            _glare = value;
            _glare?.SetActive(IsShowing);
        }
    }

    public void Flash()
    {
        _left = Duration;
        SetVisible(true);
        Smoke?.Burst(SmokePuffs);
    }

    protected internal override void OnCreated() => SetVisible(false);

    protected internal override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        if (GameObject.Get<MeshRenderer>() is { } mesh) mesh.Enabled = visible;
        if (_glare is not null && _glare.ActiveSelf != visible) _glare.SetActive(visible);
    }
}
