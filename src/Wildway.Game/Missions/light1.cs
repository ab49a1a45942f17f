using System.Runtime.CompilerServices;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;

namespace Wildway.Game.Missions;

/// <summary>The light trigger: a vehicle tagged "light" switches on "pok" and sends "Car_2" on its way, once until <see cref="stop.stop2"/>.</summary>
public sealed class light1 : MissionScript
{
    private static readonly RunLocal<StrongBox<bool>> PerRun = new();

    /// <summary>The trigger has fired; one value for every instance in the game.</summary>
    public static bool check
    {
        get => Fired.Value;
        set => Fired.Value = value;
    }

    private static StrongBox<bool> Fired => PerRun.GetOrCreate(static () => new StrongBox<bool>());

    protected override void OnFirstEnabled() => check = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "light" || check) return;
        if (Find("pok")?.Get<Light>() is not { } lamp) return;
        lamp.Enabled = true;
        if (Find("Car_2")?.Get<PathFollower>() is not { } path) return;
        path.Enabled = true;
        path.Begin();
        check = true;
    }
}
