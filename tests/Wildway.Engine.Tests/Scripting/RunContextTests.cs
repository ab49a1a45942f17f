/*
 * Checks that a RunLocal value belongs to one game even when several run in one process. Mine
 * reads the list of whichever run is current on the calling flow. Creating or running a Runtime
 * changes which run that is, so the tests read Mine right after such calls.
 */
namespace Wildway.Engine.Tests.Scripting;

public sealed class RunContextTests
{
    private static readonly RunLocal<List<string>> Notes = new();

    private static List<string> Mine => Notes.GetOrCreate(static () => new List<string>());

    [Fact]
    public void RunLocal_KeepsEachGamesOwnValue_WhenTwoRuntimesStepOnOneFlow()
    {
        // Each constructor makes its own run current, so the two notes land in separate lists.
        // Frame and LoadNow switch back to their own runtime's run and leave it current.
        var first = new Runtime();
        Mine.Add("first");
        var second = new Runtime();
        Mine.Add("second");

        first.Frame(1f / 60f);
        Assert.Equal(["first"], Mine);
        Assert.Same(first.Run, RunContext.Current);
        second.LoadNow(0);
        Assert.Equal(["second"], Mine);
    }

    [Fact]
    public async Task Runtime_TakesWhatStartUpSetBeforeIt_OnAFlowWithoutAGame()
    {
        var (before, after) = await OnFreshFlow(() =>
        {
            Mine.Add("set before the runtime");
            var before = RunContext.Current;
            return (before, new Runtime().Run);
        });

        Assert.Same(before, after);
    }

    [Fact]
    public async Task Games_OnSeparateFlows_NeverSeeEachOthersValues()
    {
        using var bothStarted = new Barrier(2);
        Task<string[]> Play(string name) => OnFreshFlow(() =>
        {
            var runtime = new Runtime();
            Mine.Add(name);
            // Holds both games until each has noted its name, so their lives overlap before either
            // runs a frame.
            bothStarted.SignalAndWait();
            runtime.Frame(1f / 60f);
            return Mine.ToArray();
        });

        var games = await Task.WhenAll(Play("a"), Play("b"));

        Assert.Equal([["a"], ["b"]], games);
    }

    private static Task<T> OnFreshFlow<T>(Func<T> body)
    {
        // Suppressing the flow starts the body without the caller's async-local values. The
        // suppression must be undone on the thread that set it, so the task is returned rather
        // than awaited inside the using.
        using (ExecutionContext.SuppressFlow()) return Task.Run(body);
    }
}
