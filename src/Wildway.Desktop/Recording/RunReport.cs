using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Game.Autoplay;
using Wildway.Game.Core;

namespace Wildway.Desktop.Recording;

/// <summary>
/// The lines a run with the bot, a record or a replay prints: "result: level N outcome" when an
/// end-of-level dialog has arrived (once per scene), and at the end a level left unfinished and
/// "state: HASH", the fingerprint of the world it ended in. Who played makes no difference to them.
/// </summary>
public sealed class RunReport(TextWriter output)
{
    private Scene? _ended;

    public void AfterFrame(Runtime runtime)
    {
        var scene = runtime.Scene;
        if (scene == _ended || EndDialogs.ShownOutcome(scene) is not { } outcome) return;
        _ended = scene;
        output.WriteLine($"result: level {GameManager.Instance.i_CurrentLevel} {outcome}");
    }

    public void Finish(Runtime runtime, IEnumerable<KeyValuePair<string, int>> storedKeys)
    {
        if (runtime.Scene != _ended) output.WriteLine($"result: level {GameManager.Instance.i_CurrentLevel} unfinished");
        output.WriteLine($"state: {WorldState.Hash(runtime.Scene, GameManager.Instance, storedKeys):x16}");
    }
}
