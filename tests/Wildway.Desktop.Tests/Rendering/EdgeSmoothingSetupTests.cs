/*
 * Checks the choice of edge smoothing: multisampling if the window has it, otherwise a post pass
 * if that compiles, otherwise none.
 */
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class EdgeSmoothingSetupTests
{
    /// <summary>
    /// The last column pins down that the post pass is compiled only when it is needed, so a window
    /// with multisampling never pays for it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, EdgeSmoothing.Off, false)]
    [InlineData(false, false, true, EdgeSmoothing.Off, false)]
    [InlineData(true, true, true, EdgeSmoothing.Multisampling, false)]
    [InlineData(true, false, true, EdgeSmoothing.PostPass, true)]
    [InlineData(true, false, false, EdgeSmoothing.Off, true)]
    public void Choose_FallsBackToThePostPass_OnlyWhenAskedAndTheWindowHasNoMultisampling(
        bool asked, bool multisampled, bool postPassCompiles, EdgeSmoothing given, bool postPassTried)
    {
        bool tried = false;

        // The delegate notes that it was called.
        var smoothing = EdgeSmoothingSetup.Choose(asked, multisampled, () =>
        {
            tried = true;
            return postPassCompiles;
        });

        Assert.Equal(given, smoothing);
        Assert.Equal(postPassTried, tried);
    }
}
