using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;
using VellEngine;

namespace CourseBuilder.Sections;

/// <summary>
/// A wall across a wide deck with a row of doorways, each blocked by an orange cube banded black and marked "?",
/// all alike: a tap on the true one (<see cref="TrueDoor"/>) breaks it away; a false one bursts and kills whoever breaks
/// it, and stays. Only the true doorway's sill is in the bots' mesh, and a one-way teleport link puts the bots past
/// its cube, which they cannot break.
/// </summary>
public sealed record GuessCubeSection(int TrueDoor, int Doors = 3) : ISection
{
    const float Approach = 3f;
    const float Doorway = 1.4f;
    const float Pillar = 0.45f;
    const float Sill = 0.6f;
    const float Cube = 1.35f;
    /// <summary>Tall enough to walk through once the cube is gone; the space above a cube is too low to squeeze through.</summary>
    const float DoorHeight = 2.3f;
    const float WallHeight = 3f;
    const float Landing = 4f;

    float DeckWidth => Doors * Doorway + (Doors + 1) * Pillar;

    public void Build(CourseBuild course)
    {
        if (TrueDoor < 0 || TrueDoor >= Doors) throw new ArgumentOutOfRangeException(nameof(TrueDoor), TrueDoor, $"a row of {Doors} doorways");
        float width = DeckWidth, wallZ = Approach + Sill / 2f;
        Decks.Deck(course, "Cube approach", 0f, Approach, width);
        for (int door = 0; door <= Doors; door++)
            Parts.Solid(course, "Cube wall", new Vector3(-width / 2f + Pillar / 2f + door * (Doorway + Pillar), (WallHeight - Decks.Depth) / 2f, wallZ),
                new Vector3(Pillar, WallHeight + Decks.Depth, Sill), Surface.Wall);
        Parts.Solid(course, "Cube lintel", new Vector3(0f, (DoorHeight + WallHeight) / 2f, wallZ), new Vector3(width, WallHeight - DoorHeight, Sill), Surface.Wall);
        for (int door = 0; door < Doors; door++) DoorwayWithCube(course, door, wallZ);
        var before = new Vector3(DoorX(TrueDoor), 0f, Approach - Cube / 2f - 0.6f);
        course.RestPoint(before);
        CourseLinks.Teleport.Place(course, "Cube doorway", course.Cursor.World(before), course.Cursor.World(DoorX(TrueDoor), 0f, Approach + Sill + 1f),
            twoWay: false);
        Decks.Deck(course, "Cube landing", Approach + Sill, Approach + Sill + Landing, width);
        course.WayPoints(new Vector3(0f, 0f, Approach + Sill + Landing - 0.5f));
        course.Cursor = course.Cursor.Advanced(Approach + Sill + Landing);
    }

    /// <summary>Where the middle of doorway <paramref name="door"/> stands across the way, in the section's frame.</summary>
    public float DoorX(int door) => -DeckWidth / 2f + Pillar + Doorway / 2f + door * (Doorway + Pillar);

    /// <summary>A doorway's sill, walkable by all but in the bots' mesh only under the true cube, and the cube standing on it.</summary>
    void DoorwayWithCube(CourseBuild course, int door, float wallZ)
    {
        bool isTrue = door == TrueDoor;
        var sillCentre = new Vector3(DoorX(door), -Decks.Depth / 2f, wallZ);
        var sillSize = new Vector3(Doorway, Decks.Depth, Sill);
        if (isTrue) Parts.Ground(course, "Cube sill", sillCentre, sillSize, Surface.DeckSide);
        else Parts.Solid(course, "Cube sill", sillCentre, sillSize, Surface.DeckSide);
        var centre = new Vector3(DoorX(door), Cube / 2f, wallZ);
        var prompt = TouchPoints.Item(course, "Guess cube", TagConst.OBJ_BREAK, centre, new Vector3(Cube), Surface.GuessCube, PrimitiveShape.Box, multiClick: true, reach: 0.8f);
        var cube = prompt.Object;
        Parts.Renderer(Parts.Child(cube.Transform, "Band", scale: new Vector3(Cube + 0.02f, 0.22f, Cube + 0.02f)), course.Material(Surface.Cannon));
        Parts.Label(cube.Transform, "Mark", "?", new Vector3(0f, 0.35f, -Cube / 2f - 0.02f), 0.6f);
        var burst = HazardParts.Burst(cube.Transform, "Cube shards", Vector3.Zero, new Color(0.98f, 0.7f, 0.1f), 50, playWhenShown: true);
        burst.Object.SetActive(false);
        var fade = burst.Object.AddComponent<Destructor>();
        fade.TimeDestructor = 1f;
        fade._isDestroy = true;
        var breaker = cube.AddComponent<CubeBreak>();
        breaker._fx = burst.Object;
        breaker._isTrue = isTrue;
        prompt.Calls(breaker, nameof(CubeBreak.Break));
        if (isTrue) prompt.Calls(cube.AddComponent<ObjBreak>(), nameof(ObjBreak.Break));
    }
}
