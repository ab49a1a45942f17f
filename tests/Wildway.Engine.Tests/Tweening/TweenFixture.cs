/*
 * Builds the small scene that the tween tests share. The constructor starts the harness, sets the
 * frame time and then looks the objects up by name, so the names here and in the scene setup must
 * agree.
 */
using System.Numerics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Testing;
using Wildway.Engine.Tests.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Tweening;

/// <summary>
/// "Box" (with a recorder and an image) sits at local (1, 2, 3) under "Parent" at (10, 0, 0);
/// "Receiver" carries a second recorder for completions sent elsewhere.
/// </summary>
internal sealed class TweenFixture
{
    public TweenFixture(float frameTime = SceneHarness.DefaultFrameTime)
    {
        Harness = SceneHarness.Start(scene =>
        {
            var parent = scene.Create("Parent");
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            var box = scene.Create("Box", parent);
            box.Transform.LocalPosition = new Vector3(1, 2, 3);
            box.Add<Recorder>();
            box.Add<UiImage>();
            scene.Create("Receiver").Add<Recorder>();
        });
        Harness.FrameTime = frameTime;
        Box = Harness.Object("Box");
        Receiver = Harness.Object("Receiver");
    }

    public SceneHarness Harness { get; }

    public GameObject Box { get; }

    public GameObject Receiver { get; }

    public TweenService Tweens => Harness.Runtime.Tweens;

    /// <summary>
    /// Counts the "ping" entries the object's Recorder has noted, which is how tests see
    /// completions. The target must carry a Recorder, otherwise this throws.
    /// </summary>
    public static int Pings(GameObject target) => target.Get<Recorder>()!.Moments.Count(moment => moment == "ping");
}
