namespace Wildway.Game.Tests;

/// <summary>
/// Tests that count what a frame allocates run alone, once the other tests are done. The count is the
/// test thread's, yet with other tests busy in the same process a mission frame that allocates nothing
/// on its own was now and then charged some 8 KB inside the physics step, work done for the process
/// rather than by the frame. The count itself is <see cref="Wildway.Engine.Testing.AllocationCount"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "allocation measurement";
}
