/*
 * Plays the coverage run and compares the rule rows it reaches with a committed list, then checks
 * the rule catalogue against the real script types. The last test makes sure that a run attaches
 * its listeners only while it plays, since they are static and would otherwise carry over into
 * other tests.
 */
using System.Reflection;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Coverage;

namespace Wildway.Game.Tests.Coverage;

public sealed class RuleCoverageTests : FreshGame
{
    /// <summary>
    /// Every game of the coverage run ends as the rules say, and every row in the committed list is
    /// still reached by it; a row that play stops reaching fails here. The list is rewritten with
    /// <c>dotnet run -c Release --project tools/Wildway.Coverage -- --reached tests/Wildway.Game.Tests/Coverage/reached-rows.txt</c>.
    /// </summary>
    [Fact]
    public void Play_StillReachesEveryCommittedRow_AndEndsEveryGame()
    {
        var run = CoverageRun.Play(Playthrough.All, ControlScreen.All);
        foreach (var (game, results) in run.Games)
            Assert.True(results.EndsWith(game.Ends, StringComparison.Ordinal), $"{game.Name} ended with {results}");
        Assert.Empty(run.Strays);

        // The comparison goes one way: a committed row that is missing fails, while a newly
        // reached row passes until the list is rewritten.
        var reached = ReachedRows.Lines(run).ToHashSet();
        var committed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Coverage", "reached-rows.txt")).Where(line => line.Length > 0).ToArray();
        // An empty list would let the check below pass without comparing anything.
        Assert.NotEmpty(committed);
        var lost = committed.Where(line => !reached.Contains(line)).ToArray();
        Assert.True(lost.Length == 0, "no longer reached in play: " + string.Join("; ", lost));
    }

    [Fact]
    public void Catalogue_NamesRealScriptsAndOperations_EachOnce()
    {
        Assert.Equal(RuleCatalog.All.Count, RuleCatalog.All.Distinct().Count());
        // Scripts are looked up by short name, so ToDictionary throws if two component classes in
        // different namespaces share one.
        var scripts = typeof(RuleCatalog).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract).ToDictionary(type
            => type.Name);
        Assert.All(RuleCatalog.PlacedScripts, name => Assert.True(scripts.ContainsKey(name), $"no script {name}"));
        foreach (var operation in RuleCatalog.BoundOperations)
        {
            // Bound operations are written as "Script.Operation"; both halves must exist, the
            // second on the type found for the first.
            var (script, name) = (operation.Split('.')[0], operation.Split('.')[1]);
            Assert.True(scripts.TryGetValue(script, out var type) && Operations.Has(type, name), $"no operation {operation}");
        }
        // Placed and Bound are markers in the script column and not class names, so their rows are
        // left out of the lookup.
        foreach (var (script, _) in RuleCatalog.All.Where(row => row.Script is not (RuleCatalog.Placed or RuleCatalog.Bound)))
            Assert.True(scripts.ContainsKey(script), $"rows of an unknown script {script}");
    }

    [Fact]
    public void Run_HearsTheRowsOfItsGame_AndLeavesNoListenerBehind()
    {
        Assert.False(RuleCoverage.Listening);
        var run = CoverageRun.Play([new Playthrough(3, Drive: true)]);
        Assert.Contains((nameof(Wildway.Game.Missions.GameWin), "Collider33 in level 3"), run.Reached);
        // The level 8 row belongs to a game that was not played, so hearing it would mean rows are
        // recorded without being reached.
        Assert.DoesNotContain((nameof(Wildway.Game.Missions.GameWin), "Collider33 in level 8"), run.Reached);
        Assert.False(RuleCoverage.Listening, "the run leaves no listener behind");
        Assert.Null(Engine.Ui.Button.Fired);
    }
}
