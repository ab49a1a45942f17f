using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Game.Play;

namespace Wildway.Game.Missions;

/// <summary>
/// Ends the level when a vehicle or an aircraft part touches forbidden ground or objects. The
/// propeller "AircraftPropeller" burns for 2 s before the game-over dialog; anything else fails at once.
/// </summary>
public sealed class gameover : MissionScript
{
    private const string Propeller = "AircraftPropeller";

    public GameObject? fire;

    private bool IsPropeller => GameObject.Name == Propeller;

    private static bool LevelOpen => !State.gamewin && !State.pause && !State.time;

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.GameObject.Tag)
        {
            case "Street" or "Hadler" when IsPropeller && LevelOpen:
                Burn();
                break;
            case "ozmet" when GameObject.Name != "Model_Trucks_Flatbed" && LevelOpen:
                Lose();
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "road") return;
        Log.Info("ozmet11");
        if (LevelOpen) Lose();
    }

    public void okkk() => Request(LevelDialog.GameOver);

    public void wait()
    {
        if (SetPauseButton(false)) Request(LevelDialog.GameOver);
    }

    private void Lose()
    {
        if (IsPropeller)
        {
            Burn();
            return;
        }
        State.gameover = true;
        if (SetPauseButton(false)) Request(LevelDialog.GameOver);
    }

    private void Burn()
    {
        if (!Show(fire)) return;
        State.gameover = true;
        if (SetPauseButton(false)) Invoke(nameof(okkk), 2f);
    }
}
