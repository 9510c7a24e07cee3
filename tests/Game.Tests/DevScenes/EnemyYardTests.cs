/*
 * Runs the enemy yard scene for eight simulated seconds with the player left where the scene puts
 * it, then checks what the yard holds and what happened there. The services are installed as
 * unreachable and started before the scene is loaded. Enemy counts are compared with the scene's
 * own constants, while gunfire is judged by each robot's volleys and by the player's health.
 */
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.Enemies;
using Engine;
using Game.Bots;
using Game.Player;
using Game.Services;
using Services;
using Services.Tests;

namespace Game.Tests.DevScenes;

public class EnemyYardTests
{
    [Fact]
    public void The_enemy_yard_holds_every_enemy_and_on_the_training_pad_every_gun_fires_with_nothing_amiss()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        ServiceHub.Install(host.Runtime, TestSettings.Create(reachable: false));
        ServiceFronts.Start();
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Assert.True(host.LoadFirstScene(EnemyYardScene.Name));
        var player = PlayerController.Current!;
        // The lowest health is kept frame by frame, so a hit still counts if the health has risen
        // again by the end.
        float lowest = player.Health;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            host.Frames(1);
            lowest = MathF.Min(lowest, player.Health);
        }
        var guards = Find.Components<BotController>();
        var robots = guards.OfType<RobotBotController>().ToList();
        // Robots are BotControllers too and appear in the first list, so they are subtracted to
        // leave the plain guards.
        Assert.Equal(EnemyYardScene.GuardCount, guards.Count - robots.Count);
        Assert.Equal(EnemyYardScene.RobotCount + 1, robots.Count);
        Assert.NotNull(Find.Component<BotLook>());
        Assert.NotNull(Find.Component<EyeMonster>());
        Assert.NotNull(Find.Component<BotMoveToward>());
        Assert.Equal(3, Find.Components<BulletIdle>().Count);
        // Checked robot by robot, since damage to the player alone would not show that every gun
        // fired.
        Assert.All(robots, r => Assert.True(r.Gun!.Volleys > 0, $"{r.Object.Name} at {r.Transform.Position} never fired at the pad"));
        Assert.False(player.IsDead, "the training pad let the player die");
        Assert.True(lowest < player.MaxHealth, "no shot hit the player on the pad");
        // Offline, the remote configuration's failed fetch is the one error expected.
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && !e.Message.StartsWith("FetchComplete"));
    }
}
