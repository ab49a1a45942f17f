namespace Wildway.Game.Coverage;

/// <summary>The committed list of rows play reaches: one "script: row" a line, in the catalogue's order.</summary>
public static class ReachedRows
{
    public static IEnumerable<string> Lines(CoverageRun run) =>
        RuleCatalog.All.Where(run.Reached.Contains).Select(Line);

    public static string Line((string Script, string Row) row) => row.Script + ": " + row.Row;
}
