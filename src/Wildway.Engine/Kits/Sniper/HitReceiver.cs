using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Engine.Kits.Sniper;

/// <summary>
/// Hears the bullets that strike the collider on its object. Game receivers override
/// <see cref="OnHit"/> and run the base handling (the impact effect) as their last step.
/// </summary>
public abstract class HitReceiver : Script
{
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

    public virtual void OnHit(RaycastHit hit, Bullet bullet) => Scene.FindComponent<ImpactEffect>()?.Show(hit.Point, hit.Normal);

    /// <summary>Plays the hit sound where the bullet struck.</summary>
    public void PlayHitSound(Vector3 point) => Scene.FindComponent<ImpactEffect>()?.PlaySound(point);
}
