using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;

namespace Wildway.Game.Tests.Drive;

/// <summary>A drive level booted headless with the bot at the wheel, stepped until it reports the level's end.</summary>
internal sealed class DriveRun
{
    public DriveRun(int level, int carsno = 0)
    {
        Wildway.Game.Core.GameManager.Instance.carsno = carsno;
        Game = new GameplayHarness(level, driveCampaign: true);
        Report = new StringWriter();
        Pilot = new Pilot(Game.Harness.Runtime, Report, level);
    }

    public GameplayHarness Game { get; }

    public Pilot Pilot { get; }

    public StringWriter Report { get; }

    public Scene Scene => Game.Scene;

    /// <summary>Plays frame by frame, the bot's inputs first, until it reports or the game time runs out.</summary>
    public string? PlayFor(float seconds)
    {
        var harness = Game.Harness;
        int frames = (int)(seconds / harness.FrameTime);
        for (int frame = 0; frame < frames && !Pilot.IsFinished; frame++)
        {
            Pilot.BeforeFrame();
            harness.Step();
        }
        return Pilot.LastResult;
    }
}
