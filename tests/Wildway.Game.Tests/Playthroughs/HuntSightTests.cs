using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;
using Wildway.Game.Hunting;

namespace Wildway.Game.Tests.Autoplay;

/// <summary>The hunt bot shoots only at bears the player has on screen, reaching them by turning the scope.</summary>
public sealed class HuntSightTests : FreshGame
{
    private const int MaximumFrames = 60 * 30;
    private const float NearBear = 15f;
    private const float FarBear = 30f;

    /// <summary>
    /// A nearer bear stands some degrees left of the ride's heading, behind a wall or in the open. The
    /// scope starts looking ahead: its view reaches about 20 degrees to either side, its round lens
    /// about 11, and it turns at most 150.
    /// </summary>
    [Theory]
    [InlineData(180f, false, false)]
    [InlineData(40f, false, false)]
    [InlineData(16f, false, false)]
    [InlineData(8f, true, false)]
    [InlineData(8f, false, true)]
    public void Bot_ShootsTheNearestBearOnScreen_AndIgnoresOneItCannotSee(float degreesLeft, bool wall, bool nearerShot)
    {
        var run = new GameplayHarness(1);
        var pilot = new Pilot(run.Harness.Runtime, new StringWriter(), 1);
        var rifle = run.Object("Rifle").Get<RifleFiring>()!;
        for (int frame = 0; frame < MaximumFrames && !(rifle.IsActiveAndEnabled && run.Scene.Find("FadeImage") is null); frame++)
        {
            pilot.BeforeFrame();
            run.Harness.Step();
        }
        Assert.True(rifle.IsActiveAndEnabled, "the ride never handed over the rifle");

        run.Ride.Speed = 0f;
        var rig = run.Object("PlayerRig").Transform;
        var ahead = Vector3.Normalize(rig.Forward with { Y = 0f });
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        float turn = degreesLeft * MathF.PI / 180f;
        var toNear = ahead * MathF.Cos(turn) - right * MathF.Sin(turn);
        var far = run.Controller.activeanimal[0]!;
        var near = run.Controller.activeanimal.First(animal => animal is { Name: "BEAR", ActiveSelf: false })!;
        Stand(far, rig.Position + ahead * FarBear, right);
        Stand(near, rig.Position + toNear * NearBear, right);
        if (wall)
        {
            var blocking = run.Scene.Create("Wall");
            blocking.Transform.Position = rig.Position + toNear * (NearBear * 0.5f) + Vector3.UnitY * 2f;
            blocking.Transform.LookAt(rig.Position + Vector3.UnitY * 2f);
            blocking.Add<BoxCollider>().Size = new Vector3(1.2f, 6f, 0.4f);
        }

        for (int frame = 0; frame < MaximumFrames && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            run.Harness.Step();
        }

        Assert.Equal("result: level 1 complete", pilot.LastResult);
        Assert.Equal(nearerShot, near.Get<DamageManager>()!.hp <= 0);
        Assert.Equal(!nearerShot, far.Get<DamageManager>()!.hp <= 0);
    }

    /// <summary>A bear standing broadside to the ride, not walking off.</summary>
    private static void Stand(GameObject bear, Vector3 at, Vector3 facing)
    {
        bear.SetActive(true);
        bear.Get<NavAgent>()!.Enabled = false;
        bear.Transform.Position = at;
        bear.Transform.LookAt(at + facing);
    }
}
