using System.Numerics;
using CourseBuilder.Course;
using Game.Bots;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The boss fight: the bazooka waits on a plinth beside the way in, shells float over the arena floor, and the boss
/// stands at the far side before a shut door. In the arena the bazooka fires rockets at the boss by itself; the boss
/// fires back; when the boss falls, the door opens on the way out. The first step into the arena's gate plays the
/// boss's entrance (see <see cref="BossEntrancePiece"/>), naming the boss <c>Title</c> with <c>Line</c> under it.
/// </summary>
public sealed record BossArenaSection(float Health = 40f, string Title = "THE BOSS", string Line = "Fire the bazooka: its rockets find the boss") : ISection
{
    const float Approach = 5f;
    const float Arena = 16f;
    const float Exit = 3f;
    const float ArenaWidth = 14f;

    public void Build(CourseBuild course)
    {
        float arenaEnd = Approach + Arena;
        Decks.Deck(course, "Arena approach", 0f, Approach);
        Decks.Deck(course, "Arena floor", Approach, arenaEnd, ArenaWidth);
        Decks.Deck(course, "Arena exit", arenaEnd, arenaEnd + Exit);
        EnemyParts.Pool(course);
        BazookaStandPiece.Build(course, new Vector3(1.6f, 0f, Approach / 2f));
        foreach (float x in new[] { -4f, 0f, 4f }) AmmunitionPiece.Build(course, new Vector3(x, 0f, Approach + 4f));
        var area = EnemyParts.WalkArea(course, new Vector3(0f, 0f, arenaEnd - 3f), new Vector3(8f, 2f, 2f));
        var boss = RobotPiece.Boss(course, new Vector3(-3f, 0f, arenaEnd - 3f), area, health: Health, interval: 1f, damage: 5f, range: 18f);
        BossEntrancePiece.Build(course, new Vector3(0f, 1.5f, Approach - 1f), new Vector3(Decks.Width, 3f, 2f), boss.Transform, Title, Line);
        var door = Parts.Solid(course, "Arena door", new Vector3(0f, 1.5f, arenaEnd + 0.3f), new Vector3(Decks.Width, 3f, 0.4f), Surface.Wall);
        boss.Object.AddComponent<DoorTrigger>()._door = door;
        foreach (float side in new[] { -1f, 1f })
            Parts.Solid(course, "Arena wall", new Vector3(side * (Decks.Width / 2f + (ArenaWidth - Decks.Width) / 4f), 1.5f, arenaEnd + 0.3f),
                new Vector3((ArenaWidth - Decks.Width) / 2f, 3f, 0.4f), Surface.Wall);
        var arena = Parts.Volume(course, "Boss arena", new Vector3(0f, 1.5f, Approach + Arena / 2f), new Vector3(ArenaWidth, 3f, Arena), Engine.SceneObject.Untagged)
            .AddComponent<BossArena>();
        arena._boss = boss;
        arena._aimPoint = boss.Transform.Find(RobotPiece.AimPointName);
        course.WayPoints(new Vector3(0f, 0f, Approach + Arena / 2f));
        course.WayPoints(new Vector3(0f, 0f, arenaEnd + Exit - 1f));
        course.Cursor = course.Cursor.Advanced(arenaEnd + Exit);
    }
}
