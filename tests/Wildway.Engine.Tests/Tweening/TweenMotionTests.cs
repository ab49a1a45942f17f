/*
 * Checks what a running tween does to an object: the values it passes through, the frame it ends
 * in and where it starts from. Each test requests a tween through the fixture, steps the harness
 * by a known number of frames and reads the transform or colour back. The expected numbers rest on
 * the default frame being a sixtieth of a second, so 0.5 seconds is 30 frames. Most checks use the
 * linear curve, number 21, so that half the time means half the way.
 */
using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tests.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Tweening;

public class TweenMotionTests
{
    private const float Tolerance = 1e-3f;

    private static void Request(TweenService tweens, TweenKind kind, GameObject target, TweenArgs args)
    {
        switch (kind)
        {
            case TweenKind.Move: tweens.MoveTo(target, args); break;
            case TweenKind.Rotate: tweens.RotateTo(target, args); break;
            case TweenKind.Scale: tweens.ScaleTo(target, args); break;
            default: tweens.ColorTo(target, args); break;
        }
    }

    /// <summary>
    /// Reads the component that the theory below animates: Y for the three transform kinds, alpha
    /// for colour. The fallback arm needs a UiImage on the target.
    /// </summary>
    private static float Read(TweenKind kind, GameObject target) => kind switch
    {
        TweenKind.Move => target.Transform.LocalPosition.Y,
        TweenKind.Rotate => target.Transform.LocalEulerAngles.Y,
        TweenKind.Scale => target.Transform.LocalScale.Y,
        _ => target.Get<UiImage>()!.Color.A,
    };

    [Theory]
    [InlineData(TweenKind.Move, "y", 2f, 5f)]
    [InlineData(TweenKind.Rotate, "y", 0f, 60f)]
    [InlineData(TweenKind.Scale, "y", 1f, 3f)]
    [InlineData(TweenKind.Colour, "a", 1f, 0.2f)]
    public void Tween_ReachesItsTargetExactlyAtItsTime_ForEveryKind(TweenKind kind, string axis, float start, float target)
    {
        var fixture = new TweenFixture();
        Request(fixture.Tweens, kind, fixture.Box, TweenArgs.Hash(axis, target, "time", 0.5f, "easeType", 21, "isLocal", true, "oncomplete", "ping"));

        // 15 of 30 frames, so the linear curve is halfway; a move from 2 to 5 reads 3.5.
        fixture.Harness.Step(15);
        Assert.Equal(start + (target - start) / 2f, Read(kind, fixture.Box), Tolerance);
        // Frame 29 is the last one before the end: the target is not reached and no completion has
        // run.
        fixture.Harness.Step(14);
        Assert.NotEqual(target, Read(kind, fixture.Box), Tolerance);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));

        fixture.Harness.Step(1);
        Assert.Equal(target, Read(kind, fixture.Box), Tolerance);
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
        Assert.Equal(0, fixture.Tweens.RunningCount);
    }

    [Fact]
    public void Move_KeepsTheAxesItDoesNotName_AndTakesAWholeVector()
    {
        var fixture = new TweenFixture();
        // Only z is named, so x 1 and y 2 must survive from the fixture's starting position.
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("z", -4, "time", 0, "isLocal", true));
        fixture.Harness.Step();
        Assert.Equal(new Vector3(1, 2, -4), fixture.Box.Transform.LocalPosition);

        fixture.Tweens.ScaleTo(fixture.Box, TweenArgs.Hash("scale", new Vector3(2, 3, 4), "time", 0));
        fixture.Harness.Step();
        Assert.Equal(new Vector3(2, 3, 4), fixture.Box.Transform.LocalScale);
    }

    /// <summary>
    /// The parent sits at x 10. A local target of 5 is therefore 15 in the world, while a world
    /// target of 5 is -5 in the parent's space.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 15f)]
    [InlineData(false, -5f, 5f)]
    public void Move_WorksInParentSpaceWhenLocal_ElseInTheWorld(bool isLocal, float expectedLocalX, float expectedWorldX)
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("x", 5, "time", 0.2f, "islocal", isLocal));
        fixture.Harness.StepSeconds(0.2f);

        Assert.Equal(expectedLocalX, fixture.Box.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(expectedWorldX, fixture.Box.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void Speed_SetsTheDurationFromTheDistance()
    {
        var fixture = new TweenFixture();
        // From x 1 to 4 is 3 units; at 2 units a second that takes 1.5 seconds, or 90 frames.
        // Frame 89 must still be without a completion.
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("x", 4, "speed", 2, "isLocal", true, "oncomplete", "ping"));

        fixture.Harness.Step(89);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
        fixture.Harness.Step();
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
        // Compared without tolerance: the last frame must land on the target itself, not on a
        // rounded step near it.
        Assert.Equal(4f, fixture.Box.Transform.LocalPosition.X);
    }

    [Fact]
    public void Rotate_CountsTheDegrees_TheLongWayRound()
    {
        var fixture = new TweenFixture(frameTime: 0.01f);
        // 1080 degrees at 1000 a second take 1.08 seconds, which is 108 frames of 0.01. Taking the
        // shortest way round would mean no turn at all, since 1080 is three full turns.
        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("y", 1080, "speed", 1000, "easeType", 21, "oncomplete", "ping"));

        fixture.Harness.Step(27);
        Assert.Equal(270f, fixture.Box.Transform.EulerAngles.Y, 0.01f);
        // 54 frames are half of the turn, 540 degrees, which reads back as 180.
        fixture.Harness.Step(27);
        Assert.Equal(180f, fixture.Box.Transform.EulerAngles.Y, 0.01f);
        fixture.Harness.Step(53);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
        fixture.Harness.Step();
        Assert.Equal(1, TweenFixture.Pings(fixture.Box));
    }

    [Fact]
    public void Rotate_StartsFromTheAnglesItLeft_SoARepeatedTargetStaysPut()
    {
        var fixture = new TweenFixture();
        var gate = fixture.Box.Transform;
        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("x", -90, "time", 0, "isLocal", true));
        fixture.Harness.Step();
        Assert.Equal(270f, gate.LocalEulerAngles.X, Tolerance);

        // The transform reads back 270, but the tween must start from the -90 it left behind.
        // Starting from 270 would swing the object through a full turn and show 90 at half time.
        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("x", -90, "time", 2, "easeType", 25, "isLocal", true));
        fixture.Harness.StepSeconds(1f);
        Assert.Equal(270f, gate.LocalEulerAngles.X, Tolerance);
        fixture.Harness.StepSeconds(1f);

        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("x", 0, "time", 1, "easeType", 21, "isLocal", true));
        fixture.Harness.StepSeconds(0.5f);
        // Halfway from -90 to 0 is -45, read back as 315. A start from 270 would give 135 instead.
        Assert.Equal(315f, gate.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void Rotate_StartsFromTheReadBackAngles_OnceSomethingElseTurnedTheObject()
    {
        var fixture = new TweenFixture();
        var box = fixture.Box.Transform;
        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("y", -90, "time", 0));
        fixture.Harness.Step();
        // A turn from outside the tweens makes the remembered -90 stale. The object now reads 280,
        // so the next tween to 0 passes 140 at half time; starting from -80 would give 320.
        box.Rotate(new Vector3(0, 10, 0));

        fixture.Tweens.RotateTo(fixture.Box, TweenArgs.Hash("y", 0, "time", 1, "easeType", 21));
        fixture.Harness.StepSeconds(0.5f);
        Assert.Equal(140f, box.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Delay_HoldsTheTween_AndStartValuesAreTakenWhenItStarts()
    {
        var fixture = new TweenFixture();
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("x", 8, "time", 0.5f, "delay", 0.5f, "easeType", 21, "isLocal", true));

        fixture.Harness.Step(15);
        Assert.Equal(1f, fixture.Box.Transform.LocalPosition.X);
        // Moves the box while the tween is still waiting. The start value must be this 4 and not
        // the 1 at request time, so halfway to 8 is 6 rather than 4.5.
        fixture.Box.Transform.LocalPosition = new Vector3(4, 2, 3);
        fixture.Harness.Step(15);
        Assert.Equal(4f, fixture.Box.Transform.LocalPosition.X, Tolerance);

        fixture.Harness.Step(15);
        Assert.Equal(6f, fixture.Box.Transform.LocalPosition.X, Tolerance);
        fixture.Harness.Step(15);
        Assert.Equal(8f, fixture.Box.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Type 1 jumps back to the start after each second, type 2 runs back and forth. At 1.25
    /// seconds type 1 is a quarter into a new run, x 0.5, while type 2 is a quarter into its way
    /// back, x 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 0.5f)]
    [InlineData(1, 1.25f, 0.5f)]
    [InlineData(1, 2.75f, 1.5f)]
    [InlineData(2, 0.25f, 0.5f)]
    [InlineData(2, 1.25f, 1.5f)]
    [InlineData(2, 2.25f, 0.5f)]
    [InlineData(2, 3.75f, 0.5f)]
    public void Loops_RestartOrTurnBack_AndNeverComplete(int loopType, float seconds, float expectedX)
    {
        var fixture = new TweenFixture(frameTime: 0.05f);
        fixture.Box.Transform.LocalPosition = Vector3.Zero;
        fixture.Tweens.MoveTo(fixture.Box, TweenArgs.Hash("x", 2, "time", 1, "easeType", 21, "loopType", loopType, "isLocal", true, "oncomplete", "ping"));

        // Rounds because the division may fall just below a whole number, and a plain cast would
        // then lose a frame.
        fixture.Harness.Step((int)MathF.Round(seconds / 0.05f));

        Assert.Equal(expectedX, fixture.Box.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(1, fixture.Tweens.RunningCount);
        Assert.Equal(0, TweenFixture.Pings(fixture.Box));
    }

    [Fact]
    public void Colour_PaintsWhicheverColourableTheObjectHas()
    {
        var fixture = new TweenFixture();
        var scene = fixture.Harness.Scene;
        var text = scene.Create("Text").Add<UiText>();
        var sprite = scene.Create("Sprite").Add<ClippedSprite>();
        var mesh = scene.Create("Mesh").Add<MeshRenderer>();
        var bare = scene.Create("Bare");
        // The recorder is there so that a completion sent to an object with nothing to colour
        // would show up. The request must leave neither a ping nor a running tween.
        bare.Add<Recorder>();
        var args = TweenArgs.Hash("color", Color.Red, "time", 0, "oncomplete", "ping");

        foreach (var target in new[] { text.GameObject, sprite.GameObject, mesh.GameObject, bare, fixture.Box })
            fixture.Tweens.ColorTo(target, args);
        fixture.Harness.Step();

        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(Color.Red, sprite.Color);
        Assert.Equal(Color.Red, mesh.Material.Color);
        Assert.Equal(Color.Red, fixture.Box.Get<UiImage>()!.Color);
        Assert.Equal(0, TweenFixture.Pings(bare));
        Assert.Equal(0, fixture.Tweens.RunningCount);
    }
}
