using System.Numerics;
using CourseBuilder.Course;
using Engine;

namespace CourseBuilder.Levels;

/// <summary>
/// The craft desk: decks of light wood edged with coloured tape, giant tape rolls, cassettes and pencils standing
/// about, above a green cutting mat; a cool blue haze in the distance, so the warm decks stand out from it.
/// </summary>
public sealed class TapesTheme : Theme
{
    static readonly Color[] TapeColours = [new(0.96f, 0.78f, 0.2f), new(0.92f, 0.36f, 0.32f), new(0.32f, 0.58f, 0.94f), new(0.44f, 0.8f, 0.5f)];

    public override string Name => "Tapes";

    public override IReadOnlyDictionary<Surface, MaterialSpec> Surfaces { get; } = new Dictionary<Surface, MaterialSpec>
    {
        [Surface.Deck] = new(new Color(0.9f, 0.78f, 0.58f)),
        [Surface.DeckSide] = new(new Color(0.52f, 0.35f, 0.22f)),
        [Surface.Stripe] = new(new Color(0.96f, 0.78f, 0.2f)),
        [Surface.Step] = new(new Color(0.84f, 0.8f, 0.74f)),
        [Surface.Ladder] = new(new Color(0.55f, 0.38f, 0.24f)),
        [Surface.Chute] = new(new Color(0.35f, 0.62f, 0.96f)),
        [Surface.Rail] = new(new Color(0.9f, 0.9f, 0.88f)),
        [Surface.Trap] = new(new Color(0.92f, 0.22f, 0.16f), Emission: new Color(0.35f, 0.05f, 0.02f)),
        [Surface.Skip] = new(new Color(0.62f, 0.28f, 0.9f), Emission: new Color(0.2f, 0.06f, 0.3f)),
        [Surface.Pad] = new(new Color(0.95f, 0.94f, 0.9f)),
        [Surface.CheckpointOff] = new(new Color(0.55f, 0.56f, 0.6f)),
        [Surface.CheckpointOn] = new(new Color(0.3f, 0.9f, 0.45f), Emission: new Color(0.1f, 0.45f, 0.18f)),
        [Surface.Wall] = new(new Color(0.4f, 0.5f, 0.72f)),
        [Surface.Crate] = new(new Color(0.88f, 0.7f, 0.44f)),
        [Surface.Weapon] = new(new Color(0.8f, 0.82f, 0.86f), Emission: new Color(0.15f, 0.15f, 0.18f)),
        [Surface.Box] = new(new Color(0.78f, 0.58f, 0.34f)),
        [Surface.Shelf] = new(new Color(0.5f, 0.52f, 0.58f)),
        [Surface.Drink] = new(new Color(0.25f, 0.72f, 0.96f), Emission: new Color(0.05f, 0.2f, 0.3f)),
        [Surface.Wind] = new(new Color(0.85f, 0.95f, 1f, 0.1f), Transparent: true),
        [Surface.WindLift] = new(new Color(0.7f, 0.92f, 1f, 0.2f), Transparent: true),
        [Surface.Floor] = new(new Color(0.3f, 0.52f, 0.44f)),
        [Surface.Platform] = new(new Color(0.98f, 0.8f, 0.22f), Emission: new Color(0.2f, 0.15f, 0.02f)),
        [Surface.Plank] = new(new Color(0.7f, 0.5f, 0.3f)),
        [Surface.DropTile] = new(new Color(0.98f, 0.55f, 0.18f)),
        [Surface.Train] = new(new Color(0.86f, 0.16f, 0.14f), Emission: new Color(0.3f, 0.04f, 0.02f)),
        [Surface.Rails] = new(new Color(0.4f, 0.38f, 0.36f)),
        [Surface.HazardFloor] = new(new Color(0.34f, 0.32f, 0.34f)),
        [Surface.Warning] = new(new Color(1f, 0.55f, 0.05f), Emission: new Color(0.6f, 0.25f, 0f)),
        [Surface.Thorn] = new(new Color(0.7f, 0.72f, 0.76f)),
        [Surface.Hammer] = new(new Color(0.86f, 0.14f, 0.12f), Emission: new Color(0.25f, 0.03f, 0.02f)),
        [Surface.Ball] = new(new Color(0.88f, 0.16f, 0.12f), Emission: new Color(0.3f, 0.04f, 0.02f)),
        [Surface.Cannon] = new(new Color(0.18f, 0.18f, 0.2f)),
        [Surface.Mine] = new(new Color(0.16f, 0.16f, 0.18f)),
        [Surface.Chest] = new(new Color(0.6f, 0.4f, 0.22f)),
        [Surface.Glass] = new(new Color(0.6f, 0.88f, 1f, 0.5f), Transparent: true),
        [Surface.GlassFrame] = new(new Color(0.55f, 0.58f, 0.64f)),
        [Surface.VanishingStair] = new(new Color(0.66f, 0.52f, 0.96f), Transparent: true),
        [Surface.VanishingEdge] = new(new Color(1f, 0.55f, 0.05f), Emission: new Color(0.6f, 0.25f, 0f), Transparent: true),
        [Surface.Trapdoor] = new(new Color(0.98f, 0.84f, 0.12f), Emission: new Color(0.22f, 0.18f, 0.02f)),
        [Surface.GuessCube] = new(new Color(0.98f, 0.7f, 0.1f), Emission: new Color(0.25f, 0.14f, 0f)),
        [Surface.Landing] = new(new Color(0.5f, 0.8f, 0.98f)),
        [Surface.Edge] = new(new Color(0.16f, 0.11f, 0.09f)),
        [Surface.Void] = new(new Color(0.09f, 0.09f, 0.15f)),
    };

    public override IReadOnlyDictionary<string, MaterialSpec> PropMaterials { get; } = new Dictionary<string, MaterialSpec>
    {
        ["Tape0"] = new(TapeColours[0]),
        ["Tape1"] = new(TapeColours[1]),
        ["Tape2"] = new(TapeColours[2]),
        ["Tape3"] = new(TapeColours[3]),
        ["Core"] = new(new Color(0.74f, 0.6f, 0.42f)),
        ["Hole"] = new(new Color(0.22f, 0.18f, 0.15f)),
        ["Cassette"] = new(new Color(0.16f, 0.16f, 0.2f)),
        ["Label"] = new(new Color(0.95f, 0.93f, 0.85f)),
        ["Pencil"] = new(new Color(0.98f, 0.76f, 0.22f)),
        ["Eraser"] = new(new Color(0.95f, 0.55f, 0.6f)),
        ["Lead"] = new(new Color(0.3f, 0.3f, 0.32f)),
    };

    public override Color SkyTop => new(0.36f, 0.56f, 0.9f);
    public override Color SkyHorizon => new(0.86f, 0.87f, 0.95f);
    public override Color SkyGround => new(0.55f, 0.6f, 0.58f);
    public override Color Fog => new(0.8f, 0.83f, 0.93f);
    public override float FogStart => 35f;
    public override float FogEnd => 120f;
    public override Color SunColour => new(1f, 0.93f, 0.82f);
    public override Color Ambient => new(0.46f, 0.44f, 0.5f);
    public override float FloorHeight => -24f;
    public override IReadOnlyList<string> Music { get; } = ["music_1", "music_2"];

    /// <summary>Props every eight metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += 8f)
        {
            int pick = (seed + (int)z) % 5;
            float side = ((seed + (int)z / 8) & 1) == 0 ? -1f : 1f;
            var foot = at.World(side * (halfWidth + 6f), -2.5f, z);
            switch (pick)
            {
                case 2: Cassette(course, foot, at.Yaw + 90f + side * 15f); break;
                case 3: Pencil(course, foot, at.Yaw + side * 30f); break;
                default: TapeRoll(course, foot, at.Yaw, pick + seed); break;
            }
        }
    }

    /// <summary>A roll of tape standing on its side: the coloured tape, its cardboard core and the hole.</summary>
    void TapeRoll(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        string tape = MaterialName($"Tape{colour % TapeColours.Length}");
        var centre = foot + new Vector3(0f, 2.6f, 0f);
        course.Decor("Tape roll", centre, new Vector3(5f, 1.6f, 5f), tape, yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
        course.Decor("Tape core", centre, new Vector3(2.8f, 1.7f, 2.8f), MaterialName("Core"), yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
        course.Decor("Tape hole", centre, new Vector3(2.4f, 1.75f, 2.4f), MaterialName("Hole"), yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
    }

    /// <summary>A cassette standing on end: the dark shell, its label and the two spool holes.</summary>
    void Cassette(CourseBuild course, Vector3 foot, float yaw)
    {
        var centre = foot + new Vector3(0f, 2.2f, 0f);
        course.Decor("Cassette", centre, new Vector3(6f, 3.8f, 0.8f), MaterialName("Cassette"), yaw);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        course.Decor("Cassette label", centre + Vector3.Transform(new Vector3(0f, 0.6f, -0.42f), turn),
            new Vector3(5f, 1.6f, 0.05f), MaterialName("Label"), yaw);
        foreach (float x in new[] { -1.4f, 1.4f })
            course.Decor("Cassette spool", centre + Vector3.Transform(new Vector3(x, -0.6f, -0.42f), turn),
                new Vector3(0.9f, 0.06f, 0.9f), MaterialName("Tape2"), yaw, PrimitiveShape.Cylinder, pitch: 90f);
    }

    /// <summary>A pencil leaning up out of the void.</summary>
    void Pencil(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -20f * MathF.PI / 180f, 0f);
        var up = Vector3.Transform(MathX.Up, turn);
        course.Decor("Pencil", foot + up * 3f, new Vector3(0.7f, 7f, 0.7f), MaterialName("Pencil"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
        course.Decor("Pencil eraser", foot + up * 6.9f, new Vector3(0.72f, 0.8f, 0.72f), MaterialName("Eraser"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
        course.Decor("Pencil lead", foot + up * -0.8f, new Vector3(0.4f, 1f, 0.4f), MaterialName("Lead"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
    }
}
