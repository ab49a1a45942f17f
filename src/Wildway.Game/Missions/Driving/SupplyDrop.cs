using System.Numerics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// The airlift's supplies, strapped to the helicopter's skid. Over the barracks' yard the DROP button
/// shows; the level controller's <c>false1</c> hands the load to physics, and from then on it falls
/// free of the helicopter, its straps go, and the pad's air (which takes the landing) opens.
/// </summary>
public sealed class SupplyDrop : Script
{
    public GameObject? dropButton;

    /// <summary>Where the load is to go; the button shows within <see cref="reach"/> of it, measured across the ground.</summary>
    public GameObject? yard;

    public float reach = 40f;

    public GameObject?[] straps = [];

    /// <summary>The air over the pad that takes the landing, shut until the load is down.</summary>
    public GameObject? landing;

    /// <summary>What the falling load hangs under instead of the helicopter.</summary>
    public GameObject? ground;

    private RigidBody? _body;

    public bool Dropped { get; private set; }

    protected override void OnCreated() => _body = GameObject.Get<RigidBody>();

    protected override void OnFrame()
    {
        if (Dropped || _body is null || yard is null) return;
        if (!_body.IsKinematic)
        {
            Fall();
            return;
        }
        var across = (Transform.Position - yard.Transform.Position) with { Y = 0f };
        dropButton?.SetActive(across.Length() <= reach);
    }

    private void Fall()
    {
        Dropped = true;
        dropButton?.SetActive(false);
        Transform.SetParent(ground?.Transform, keepWorld: true);
        if (GameObject.Get<BoxCollider>() is { } box) box.Enabled = true;
        foreach (var strap in straps) strap?.SetActive(false);
        landing?.SetActive(true);
    }
}
