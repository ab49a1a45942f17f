/*
 * Enabling the object starts the shot, and each method schedules the next: wait at 5 s, wait1 at 9
 * s and wait2 at 13 s, each replacing one view of camer with the next. A missing object stops the
 * chain at that step, leaving the views as they are.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;
using Wildway.Game.Ambient;

namespace Wildway.Game.Missions;

/// <summary>A four-view opening shot: the plane tilts, the policeman and his motorbike set off, and the views follow 4 s apart.</summary>
public sealed class openplane : MissionScript
{
    public GameObject?[] camer = [];
    public GameObject?[] bikewheel = [];
    public GameObject? policeman, bike;

    private static readonly TweenArgs Tilt = TweenArgs.Hash("x", 40f, "speed", 10f, "easeType", EaseType.Linear, "isLocal", true);

    protected override void OnFirstEnabled()
    {
        Tweens.RotateTo(GameObject, Tilt);
        Invoke(nameof(wait), 5f);
    }

    public void wait()
    {
        if (!Hide(At(camer, 0)) || !Show(policeman) || !Show(At(camer, 1)) || bike is null || bike.IsDestroyed) return;
        bike.Transform.LocalPosition = new Vector3(219f, 35.17f, 1852.9f);
        bike.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, -180, 0));
        if (bike.Get<PathFollower>() is not { } path) return;
        path.Enabled = true;
        // Each of the four wheels needs a tryerotate. The first one without it returns before
        // wait1 is scheduled, although the bike's path follower is already enabled.
        for (int index = 0; index < 4; index++)
        {
            if (At(bikewheel, index)?.Get<tryerotate>() is not { } spin) return;
            spin.Enabled = true;
        }
        Invoke(nameof(wait1), 4f);
    }

    public void wait1()
    {
        if (Hide(At(camer, 1)) && Show(At(camer, 2))) Invoke(nameof(wait2), 4f);
    }

    public void wait2()
    {
        if (Hide(At(camer, 2))) Show(At(camer, 3));
    }
}
