// Plays every level and variant headless with the bot and prints, per script, which rows of the
// rules ran; the last line is "rules reached in play: R of T". With --reached FILE it also writes
// the rows reached, one "script: row" a line, as the committed list the tests hold play to.
using Wildway.Game.Coverage;

string? reachedFile = null;
for (int index = 0; index < args.Length; index++)
{
    if (args[index] == "--reached" && index + 1 < args.Length) reachedFile = args[++index];
    else
    {
        Console.Error.WriteLine($"wildway-coverage: unknown option {args[index]}; the one option is --reached FILE");
        return 2;
    }
}

var run = CoverageRun.Play(Playthrough.All, ControlScreen.All);
if (reachedFile is not null) File.WriteAllLines(reachedFile, ReachedRows.Lines(run));
run.Write(Console.Out);
return 0;
