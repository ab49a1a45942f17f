using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>Where a bullet struck, as the hit marker tells it.</summary>
public enum HitZone { Other, Body, Head }

/// <summary>
/// Hears the bullets that strike the collider on its object. Game receivers override
/// <see cref="OnHit"/> and run the base handling as their last step: the impact puff, and for a
/// body or head the hit marker and a flinch of the animal struck.
/// </summary>
public abstract class HitReceiver : Script
{
    /// <summary>What the receiver's collider is to the hit marker.</summary>
    public virtual HitZone Zone => HitZone.Other;

    private GameObject? _root;

    /// <summary>The object the hit counts against: the topmost parent unless the scene sets another.</summary>
    public GameObject RootObject
    {
        get
        {
            if (_root is { IsDestroyed: false }) return _root;
            var top = Transform;
            while (top.Parent is not null) top = top.Parent;
            return top.GameObject;
        }
        set => _root = value;
    }

    public virtual void OnHit(RaycastHit hit, Bullet bullet)
    {
        Scene.FindComponent<ImpactEffect>()?.Show(hit.Point, hit.Normal);
        if (Zone == HitZone.Other) return;
        Scene.FindComponent<HitMarker>()?.Show(Zone);
        RootObject.Get<AnimationPlayer>()?.Flinch();
    }

    /// <summary>Plays the hit sound where the bullet struck.</summary>
    public void PlayHitSound(Vector3 point) => Scene.FindComponent<ImpactEffect>()?.PlaySound(point);
}
