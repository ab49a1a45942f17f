/*
 * The button handlers only set flags, and OnFrame turns move1, right1 and left1 into motion, so a
 * press lasts until its release handler runs. Moving comes first, then the right turn, then the
 * left; a step that cannot find its scene object returns false and the steps after it are skipped
 * for that frame. Move and Turn overwrite speed and speed1 with their own values, so the initial
 * ones last only until the first press takes effect.
 */
using System.Collections;
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>The ice-cream cycle's buttons: a move button pushes it forward, two turn buttons yaw it and spin its wheels.</summary>
public sealed class CapsuleManController1 : Script
{
    // The cycle turns by a fixed angle each frame, as its riders were tuned to.
    private const float TurnPerFrame = 0.8f;

    public Transform? myTransform;
    public RigidBody? myRigidbody;
    public AnimationPlayer? m_Animation;
    public float speed = 200f;
    public float speed1 = 0.1f;
    public bool move1;
    public bool left1;
    public bool right1;
    public bool stop1;

    protected override void OnCreated()
    {
        myTransform = Transform;
        myRigidbody = GameObject.Get<RigidBody>();
        m_Animation = GameObject.Get<AnimationPlayer>();
    }

    public void movedown() => move1 = true;

    public void moveup() => move1 = false;

    public void leftdown()
    {
        Log.Info("left1");
        left1 = true;
    }

    public void leftup()
    {
        Log.Info("left2");
        left1 = false;
    }

    public void rightdown()
    {
        right1 = true;
        Log.Info("right");
    }

    public void rightup()
    {
        right1 = false;
        Log.Info("right1");
    }

    public void stop() => stop1 = true;

    /// <summary>
    /// Plays the farmer's clip 5 seconds in, then holds for 8 more, so whatever waits on this
    /// coroutine resumes after about 13 seconds.
    /// </summary>
    public IEnumerator DialogTimer()
    {
        yield return Wait(5f);
        Find("Farmer Animation")?.Get<AnimationPlayer>()?.Play("Take 001");
        yield return Wait(8f);
    }

    protected override void OnFrame()
    {
        if (move1 && !Move()) return;
        if (right1 && !Turn(TurnPerFrame, playClip: true)) return;
        if (left1) Turn(-TurnPerFrame, playClip: false);
    }

    private bool Move()
    {
        Log.Info("left");
        speed1 = 2f;
        speed = 10f;
        if (Find("ice cram cycle") is not { } cycle) return false;
        // Scaled by frame time, this moves 2 units a second at any frame rate.
        cycle.Transform.Translate(Vector3.UnitZ * (speed1 * Time.DeltaTime));
        return true;
    }

    private bool Turn(float degrees, bool playClip)
    {
        if (playClip)
        {
            Log.Info("left1");
            speed1 = 0.8f;
            speed = 150f;
            if (Find("ice cram cycle")?.Get<AnimationPlayer>() is not { } clip) return false;
            clip.Play("Ice cream Cycle");
        }
        else
        {
            speed1 = 0.8f;
            Log.Info("right");
        }
        // Not scaled by frame time: at 60 frames a second, 0.8 a frame makes 48 degrees a second.
        Transform.Rotate(new Vector3(0, degrees, 0));
        // Set before the wheels spin, so a left turn drives them at the same 150 degrees a second
        // as a right turn.
        if (!playClip) speed = 150f;
        return SpinWheel("Plane033") && SpinWheel("Plane034");
    }

    private bool SpinWheel(string name)
    {
        if (Find(name) is not { } wheel) return false;
        wheel.Transform.Rotate(new Vector3(speed * Time.DeltaTime, 0, 0));
        return true;
    }
}
