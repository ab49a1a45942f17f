using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Input;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// The rifle's trigger: Space, a press of a captured mouse, or a click that neither starts on an
/// on-screen button nor drags fires a bullet along the aim's forward axis once the bolt has cycled. Each shot flashes the
/// muzzle, plays the shot sound and the "fire" clip of the rifle's animation player.
/// </summary>
public sealed class RifleFiring : Script
{
    private const float ClickSlopPixels = 8f;
    private double _readyAt;
    private bool _pressTracked;
    private Vector2 _pressPosition;

    /// <summary>Where shots come from and point: the scope camera; the rifle itself when unset.</summary>
    public Transform? Aim { get; set; }

    public MuzzleFlash? Flash { get; set; }

    /// <summary>The aim the recoil kicks; none when unset.</summary>
    public TouchAimInput? Recoil { get; set; }

    public float RecoilDegrees { get; set; } = 1.5f;

    /// <summary>Seconds of game time between shots.</summary>
    public float Cooldown { get; set; } = 0.8f;

    public Bullet Bullet { get; } = new();

    public int ShotsFired { get; private set; }

    public bool IsReady => Time.GameTime >= _readyAt;

    /// <summary>The last shot's hit, if it struck anything.</summary>
    public RaycastHit? LastHit { get; private set; }

    protected internal override void OnDisabled() => _pressTracked = false;

    protected internal override void OnFrame()
    {
        if (WantsToFire()) Fire();
    }

    /// <summary>Fires now if the bolt has cycled; returns whether a shot left the barrel.</summary>
    public bool Fire()
    {
        if (!IsActiveAndEnabled || !IsReady) return false;
        _readyAt = Time.GameTime + Cooldown;
        ShotsFired++;
        var aim = Aim ?? Transform;
        LastHit = Bullet.Fire(Physics, aim.Position, aim.Forward, out var hit) ? hit : null;
        if (LastHit is not null && hit.Collider.GameObject.Get<HitReceiver>() is null) Scene.FindComponent<ImpactEffect>()?.Show(hit.Point, hit.Normal);
        Flash?.Flash();
        Recoil?.Kick(RecoilDegrees);
        GameObject.Get<AudioSource>()?.Play();
        if (GameObject.Get<AnimationPlayer>() is { IsActiveAndEnabled: true } recoil) recoil.Play("fire");
        return true;
    }

    private bool WantsToFire()
    {
        if (Input.WasPressed(Key.Space)) return true;
        if (Input.PointerCaptured) return Input.PointerPressed;
        if (Input.PointerPressed)
        {
            _pressTracked = !Input.PointerOverButton;
            _pressPosition = Input.PointerPosition;
        }
        if (!Input.PointerReleased || !_pressTracked) return false;
        _pressTracked = false;
        return Vector2.Distance(_pressPosition, Input.PointerPosition) <= ClickSlopPixels;
    }
}
