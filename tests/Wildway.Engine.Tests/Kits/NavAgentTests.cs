/*
 * Checks how a NavAgent moves, using a harness that advances the scene by frames or seconds
 * without a real clock. Walker builds a scene with one agent at 2 m/s, optionally with patrol
 * points; each test then steps the harness and reads the agent's transform.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Kits;

public class NavAgentTests
{
    private static (SceneHarness Harness, NavAgent Agent) Walker(params Vector3[] patrol)
    {
        var harness = SceneHarness.Start(scene =>
        {
            var agent = scene.Create("Walker").Add(new NavAgent { Speed = 2f, TurnSpeed = 720f });
            agent.Patrol.AddRange(patrol);
        });
        return (harness, harness.Object("Walker").Get<NavAgent>()!);
    }

    [Fact]
    public void Agent_WalksToItsDestinationAtItsSpeed_FacingTheWay()
    {
        var (harness, agent) = Walker();
        agent.Destination = new Vector3(0f, 5f, 10f);
        harness.StepSeconds(1f);

        var position = agent.Transform.Position;
        // One second at 2 m/s covers 2 m. The destination lies 5 m up, yet the agent's height
        // stays 0, so only the ground-plane part of the way counts.
        Assert.Equal(2f, position.Z, 1);
        Assert.Equal(0f, position.Y);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.99f);
        harness.StepSeconds(5f);
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void Agent_StandsStill_WhenDisabled()
    {
        var (harness, agent) = Walker(new Vector3(10f, 0f, 0f), Vector3.Zero);
        harness.StepSeconds(0.5f);
        agent.Enabled = false;
        var stopped = agent.Transform.Position;
        harness.StepSeconds(2f);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void Agent_PacesBetweenItsPatrolPoints()
    {
        var (harness, agent) = Walker(new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 0f));
        float farthest = 0f, backAgain = float.MaxValue;
        for (int frame = 0; frame < 300; frame++)
        {
            harness.Step();
            float x = agent.Transform.Position.X;
            // Each new farthest x restarts backAgain there, so backAgain ends as the lowest x
            // reached after the turn, not the starting 0.
            if (x > farthest) (farthest, backAgain) = (x, x);
            backAgain = MathF.Min(backAgain, x);
        }
        Assert.InRange(farthest, 3.6f, 4f);
        Assert.InRange(backAgain, 0f, 0.4f);
    }
}
