namespace Wildway.Desktop.Tests;

/// <summary>
/// Tests that count what the window's drawing allocates run alone: with other tests busy in the same process, their garbage sets
/// collections going that charge the counted thread (see <see cref="Wildway.Engine.Testing.AllocationCount"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "allocation measurement";
}
