using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Physics;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>The escort's arrival: "ok" halts the convoy and the police car, "ok1" only freezes the helicopter; both win the level.</summary>
public sealed class carsstop : MissionScript
{
    private const string Helicopter = "HelicopterOH58(Clone)";

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.GameObject.Tag)
        {
            case "ok":
                if (!PausePath("Convey") || !PausePath("PoliceCar1")) return;
                Find("PoliceCar1")!.Transform.LocalPosition = new Vector3(-35.1f, -4.25f, -281.75f);
                Arrive();
                break;
            case "ok1":
                Arrive();
                break;
        }
    }

    /// <summary>Halts the police car's path; for a scene element to call by name.</summary>
    public void laststop() => PausePath("PoliceCar");

    private void Arrive()
    {
        if (!SetKinematic(Helicopter, true)) return;
        State.gamewin = true;
        if (!State.gameover && !State.pause) Request(LevelDialog.LevelComplete);
    }

    private bool PausePath(string name)
    {
        if (Find(name)?.Get<PathFollower>() is not { } path) return false;
        path.Pause();
        return true;
    }
}
