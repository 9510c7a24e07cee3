/*
 * Drives navigation agents over a flat floor and checks how they speed up, stop, hold, avoid each
 * other and react to a rebuilt mesh. Each test builds its surface and agents inside the
 * TestScenes.Start callback, sends the agents off with GoTo and then steps the host by frames or
 * seconds. Transform.Position is the object's place and MeshPosition the agent's place on the
 * mesh; the two differ when an agent has a height offset or does not drive its transform.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class AgentTests
{
    /// <summary>
    /// The floor is centred on the position it is given, so x and z run from -10 to 10, and its top
    /// lies at the given height, where the agents stand at y 0.
    /// </summary>
    static readonly Vector3 Floor = new(20, 1, 20);

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_arrives_within_its_arrival_distance_and_stops(float arrivalDistance)
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            agent = Agent("Walker", new Vector3(-6, 0, 0), a => a.ArrivalDistance = arrivalDistance);
        });
        Assert.True(agent!.GoTo(new Vector3(6, 0, 0)));
        host.Seconds(6f);
        Assert.True(agent.Arrived);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        float left = Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, 0));
        // With 1.5 the agent must stop between 1.45 and 1.52 m from the goal. With 0 the lower
        // limit is negative, so only the 0.02 m above matters.
        Assert.InRange(left, arrivalDistance - 0.05f, arrivalDistance + 0.02f);
        var stoppedAt = agent.Transform.Position;
        host.Seconds(1f);
        // Compared exactly, so even a slow drift after arrival would fail.
        Assert.Equal(stoppedAt, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_speeds_up_turns_to_face_its_way_and_keeps_to_its_speed()
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            agent = Agent("Walker", new Vector3(-6, 0, -6), a => a.HeightOffset = 1f);
        });
        agent!.GoTo(new Vector3(6, 0, -6));
        host.Frames(1);
        float first = agent.Velocity.Length();
        // One frame lasts 1/60 s, so the speed can grow by at most a sixtieth of the acceleration;
        // the lower limit shows that the agent set off at once.
        Assert.InRange(first, 0.01f, agent.Acceleration / 60f + 0.01f);
        host.Seconds(1.5f);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 2);
        // The floor is at y 0, so the transform's height is the height offset alone.
        Assert.Equal(1f, agent.Transform.Position.Y, 3);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"faces {agent.Transform.Forward}");
    }

    [Fact]
    public void Before_it_is_sent_anywhere_an_agents_destination_is_where_it_stands_and_a_goal_off_the_mesh_is_refused()
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            agent = Agent("Walker", new Vector3(2, 0, 3));
        });
        host.Frames(1);
        Assert.Equal(new Vector3(2, 0, 3), agent!.Destination);
        Assert.False(agent.GoTo(new Vector3(40, 0, 0)));
        Assert.False(agent.HasPath);
        // A refused goal must leave the earlier destination alone; x 40 is 30 m past the floor's
        // edge.
        Assert.Equal(new Vector3(2, 0, 3), agent.Destination);
    }

    [Fact]
    public void A_halted_agent_keeps_its_path_and_goes_on_when_let_go()
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            agent = Agent("Walker", new Vector3(-6, 0, 0));
        });
        agent!.GoTo(new Vector3(6, 0, 0));
        host.Seconds(0.5f);
        agent.Halted = true;
        // Read right after halting, with no frame between, so the exact comparison below also
        // rules out any braking distance.
        var heldAt = agent.Transform.Position;
        host.Seconds(1f);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        agent.Halted = false;
        host.Seconds(6f);
        Assert.True(agent.Arrived);
    }

    [Fact]
    public void An_agent_that_does_not_drive_its_transform_still_moves_along_its_path()
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            agent = Agent("Walker", new Vector3(-6, 0, 0), a => a.DrivesPosition = false);
        });
        agent!.GoTo(new Vector3(6, 0, 0));
        host.Seconds(1f);
        // The transform stays exactly at its start while the mesh position has gone more than 2 m
        // in the same second.
        Assert.Equal(new Vector3(-6, 0, 0), agent.Transform.Position);
        Assert.True(agent.MeshPosition.X > -4f);
    }

    [Fact]
    public void Agents_meeting_head_on_keep_apart_and_both_get_through()
    {
        NavAgent? a = null, b = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            a = Agent("A", new Vector3(-6, 0, 0));
            b = Agent("B", new Vector3(6, 0, 0));
        });
        a!.GoTo(new Vector3(6, 0, 0));
        b!.GoTo(new Vector3(-6, 0, 0));
        float closest = float.MaxValue;
        for (int frame = 0; frame < 600; frame++)
        {
            host.Frames(1);
            // Measured after each frame, since the agents are closest only briefly while passing,
            // and a check at the end would miss it.
            closest = MathF.Min(closest, Ground(a.MeshPosition, b.MeshPosition));
        }
        Assert.True(closest >= a.Radius + b.Radius - 0.05f, $"came within {closest} m");
        // The ends are judged by distance, with 1.2 m of room, and not by Arrived.
        Assert.True(Ground(a.MeshPosition, new Vector3(6, 0, 0)) < 1.2f && Ground(b.MeshPosition, new Vector3(-6, 0, 0)) < 1.2f);
    }

    [Fact]
    public void Agents_sent_to_one_point_gather_around_it_without_overlapping()
    {
        var agents = new List<NavAgent>();
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Floor", Vector3.Zero, Floor));
            // The agents start 1.2 m apart, from x -6 to -1.2, so none of them overlap before they
            // set off.
            for (int i = 0; i < 5; i++) agents.Add(Agent($"Agent {i}", new Vector3(-6 + i * 1.2f, 0, -6)));
        });
        foreach (var agent in agents) agent.GoTo(new Vector3(0, 0, 5));
        host.Seconds(10f);
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(Ground(agents[i].MeshPosition, agents[j].MeshPosition) >= 0.95f, $"agents {i} and {j} overlap");
        // Five bodies cannot share one point, so each only has to end within 2.5 m of it.
        Assert.All(agents, agent => Assert.True(Ground(agent.MeshPosition, new Vector3(0, 0, 5)) < 2.5f));
    }

    [Fact]
    public void After_a_rebuild_an_agent_finds_its_way_around_what_appeared()
    {
        NavAgent? agent = null;
        NavSurface? surface = null;
        SceneObject? props = null;
        using var host = TestScenes.Start(_ =>
        {
            props = new SceneObject("Props");
            surface = Surface(Platform("Floor", Vector3.Zero, Floor), props);
            agent = Agent("Walker", new Vector3(-6, 0, 0));
        });
        agent!.GoTo(new Vector3(6, 0, 0));
        host.Seconds(0.5f);
        // The wall goes under the props object the surface was given at the start, so the rebuild
        // takes it in. It spans z -5 to 5 at x 0, right across the straight way the agent is
        // already on.
        Platform("Wall", new Vector3(0, 3, 0), new Vector3(1, 3, 10), props!.Transform);
        surface!.Build();
        float widest = 0f;
        for (int frame = 0; frame < 600 && !agent.Arrived; frame++)
        {
            host.Frames(1);
            // The agent starts on the line z 0, so the greatest distance from it shows how far it
            // went around. The wall ends 5 m out and the agent must clear it by a further 0.5 m,
            // hence the 5.5 below.
            widest = MathF.Max(widest, MathF.Abs(agent.MeshPosition.Z));
        }
        Assert.True(agent.Arrived);
        Assert.True(widest >= 5.5f, $"went only {widest} m aside");
    }
}
