/*
 * Counts timethink down by one a frame and, once it is used up, draws a new target, mode and
 * countdown, then refreshes isGrounded. While the game is over, won or has time set, the countdown
 * and the ground state stand still. Reverse and again form a separate chain outside the frame
 * loop: each starts a tween through Rock, whose completion calls the other by name.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;
using Wildway.Game.Core;

namespace Wildway.Game.Hunting;

/// <summary>
/// A wandering character: now and then it picks a new target and mode, and keeps track of whether
/// it stands on the ground. <see cref="Reverse"/> and <see cref="again"/> rock it between two
/// points, each restarting the other.
/// </summary>
public sealed class Enemy : Script
{
    public Transform? Myself;
    public CharacterController? characterController;
    public int timethink;
    public Vector3 targetPosition;
    public int state;
    public float DistanceToGround = 0.1f;
    public bool isGrounded;

    protected override void OnCreated()
    {
        Myself ??= Transform;
        characterController = GameObject.Get<CharacterController>();
    }

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        if (game.gameover || game.gamewin || game.time) return;
        if (timethink <= 0)
        {
            targetPosition = new Vector3(Random.Range(-200, 200), 0f, Random.Range(-200, 200));
            // Counted in frames, not seconds: a draw of 300 lasts about 5 seconds at 60 frames a
            // second.
            timethink = Random.Range(100, 500);
            state = Random.Range(0, 2);
        }
        else
        {
            timethink--;
        }
        isGrounded = GroundChecking();
    }

    public bool GroundChecking()
    {
        if (GameObject.Get<Collider>() is not { } collider) return false;
        if (characterController is { IsGrounded: true }) return true;
        // The ray starts at the collider's centre, not its base, and reaches 0.2 units down with
        // the default DistanceToGround.
        return Physics.Raycast(collider.WorldCenter, -Vector3.UnitY, DistanceToGround + 0.1f, out _);
    }

    public void Reverse()
    {
        if (Myself?.GetChild(0) is not { } target) return;
        Rock(target, nameof(again), Vector3.UnitX);
    }

    public void again()
    {
        if (Transform.GetChild(0) is not { } target) return;
        Rock(target, nameof(Reverse), -Vector3.UnitX);
    }

    private void Rock(Transform target, string next, Vector3 axis)
    {
        Tweens.MoveTo(GameObject, TweenArgs.Hash(
            "position", target.Position, "isLocal", true, "time", 100f, "oncomplete", next, "oncompletetarget", GameObject));
        // Runs once per call, not throughout the tween: about a third of a degree round the origin
        // at 60 frames a second.
        Transform.RotateAround(Vector3.Zero, axis, 20f * Time.DeltaTime);
    }
}
