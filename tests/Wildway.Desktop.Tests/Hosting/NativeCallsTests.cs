using Raylib_cs;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Testing;

namespace Wildway.Desktop.Tests.Hosting;

[Collection(AllocationMeasurement.Name)]
public sealed class NativeCallsTests
{
    [Fact]
    public void RaylibCall_AllocatesNothingTheFirstTimeItRuns_OnceBound()
    {
        // A call that needs no window and that nothing else here makes: its first run is the one counted.
        long allocated = AllocationCount.Allocated(NativeCalls.Bind, () => Raylib.ColorContrast(Color.Gray, 0.5f));

        Assert.Equal(0, allocated);
    }
}
