using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The craft desk: decks of light wood edged with coloured tape, giant tape rolls, cassettes and pencils standing
/// about, above a green cutting mat; a cool blue haze in the distance, so the warm decks stand out from it.
/// </summary>
public sealed class TapesTheme : Theme
{
    /// <summary>
    /// TapeRoll wraps its colour number by this array's length, so a fifth colour also needs a
    /// Tape4 entry in PropMaterials.
    /// </summary>
    static readonly Color[] TapeColours = [new(0.96f, 0.78f, 0.2f), new(0.92f, 0.36f, 0.32f), new(0.32f, 0.58f, 0.94f), new(0.44f, 0.8f, 0.5f)];

    public override string Name => "Tapes";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces => DeskPalette.Surfaces;

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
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

    /// <summary>Props every eight metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        // Abs keeps the seed from going negative, so the remainders taken from it below stay
        // valid: pick lands in 0 to 4 and the tape number in 0 to 3.
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        // A stretch of 3 or less gets no props; one of 12 gets two, at 2 and 10.
        for (float z = 2f; z < length - 1f; z += 8f)
        {
            // Each step adds 8, which moves pick on by 3 modulo 5. With seed 0 the picks run 2, 0,
            // 3, 1, 4, so five props in a row hold one cassette, one pencil and three tape rolls.
            int pick = (seed + (int)z) % 5;
            // The cast comes before the division, so z of 2, 10 and 18 gives 0, 1 and 2 and the
            // side flips at each step. An odd seed swaps the side that comes first.
            float side = ((seed + (int)z / 8) & 1) == 0 ? -1f : 1f;
            // Props stand 6 beyond the half width and 2.5 below the cursor; with a half width of 2
            // the sideways offset is 8.
            var foot = at.World(side * (halfWidth + 6f), -2.5f, z);
            switch (pick)
            {
                // The near quarter turn, 75 or 105 degrees depending on the side, lays the
                // cassette's long face roughly along the course.
                case 2: Cassette(course, foot, at.Yaw + 90f + side * 15f); break;
                case 3: Pencil(course, foot, at.Yaw + side * 30f); break;
                default: TapeRoll(course, foot, at.Yaw, pick + seed); break;
            }
        }
    }

    /// <summary>A roll of tape standing on its side: the coloured tape, its cardboard core and the hole.</summary>
    void TapeRoll(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        var tape = PropMaterial($"Tape{colour % TapeColours.Length}");
        var centre = foot + new Vector3(0f, 2.6f, 0f);
        Parts.Decor(course, "Tape roll", centre, new Vector3(5f, 1.6f, 5f), tape, yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
        Parts.Decor(course, "Tape core", centre, new Vector3(2.8f, 1.7f, 2.8f), PropMaterial("Core"), yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
        Parts.Decor(course, "Tape hole", centre, new Vector3(2.4f, 1.75f, 2.4f), PropMaterial("Hole"), yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f);
    }

    /// <summary>A cassette standing on end: the dark shell, its label and the two spool holes.</summary>
    void Cassette(CourseBuild course, Vector3 foot, float yaw)
    {
        var centre = foot + new Vector3(0f, 2.2f, 0f);
        Parts.Decor(course, "Cassette", centre, new Vector3(6f, 3.8f, 0.8f), PropMaterial("Cassette"), yaw);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Parts.Decor(course, "Cassette label", centre + Vector3.Transform(new Vector3(0f, 0.6f, -0.42f), turn),
            new Vector3(5f, 1.6f, 0.05f), PropMaterial("Label"), yaw);
        foreach (float x in new[] { -1.4f, 1.4f })
            Parts.Decor(course, "Cassette spool", centre + Vector3.Transform(new Vector3(x, -0.6f, -0.42f), turn),
                new Vector3(0.9f, 0.06f, 0.9f), PropMaterial("Tape2"), yaw, PrimitiveShape.Cylinder, pitch: 90f);
    }

    /// <summary>A pencil leaning up out of the void.</summary>
    void Pencil(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -20f * MathF.PI / 180f, 0f);
        var up = Vector3.Transform(MathX.Up, turn);
        Parts.Decor(course, "Pencil", foot + up * 3f, new Vector3(0.7f, 7f, 0.7f), PropMaterial("Pencil"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
        Parts.Decor(course, "Pencil eraser", foot + up * 6.9f, new Vector3(0.72f, 0.8f, 0.72f), PropMaterial("Eraser"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
        Parts.Decor(course, "Pencil lead", foot + up * -0.8f, new Vector3(0.4f, 1f, 0.4f), PropMaterial("Lead"), yaw, PrimitiveShape.Cylinder, pitch: -20f);
    }
}
