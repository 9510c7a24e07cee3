using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A floor of tiles, three across, where only a winding path is safe: every other tile kills ("Trap"), or, where
/// <see cref="SkipTiles"/> is set, offers the skip ("TrapTele"). <see cref="Path"/> gives the safe column of each
/// row; a row also keeps the previous row's column safe, so the path never narrows to a corner.
/// </summary>
public sealed record TrapFloorSection(IReadOnlyList<int> Path, bool SkipTiles = false) : ISection
{
    const int Columns = 3;
    const float Tile = 2f;

    public void Build(CourseBuild course)
    {
        var surface = SkipTiles ? Surface.Skip : Surface.Trap;
        string tag = SkipTiles ? TagConst.TRAP_TELE : TagConst.TRAP;
        for (int row = 0; row < Path.Count; row++)
        {
            int previous = row == 0 ? Path[0] : Path[row - 1];
            int low = Math.Min(previous, Path[row]), high = Math.Max(previous, Path[row]);
            float z = row * Tile + Tile / 2f;
            for (int column = 0; column < Columns; column++)
            {
                var centre = new Vector3((column - 1) * Tile, -0.5f, z);
                var size = new Vector3(Tile, 1f, Tile);
                if (column >= low && column <= high)
                {
                    course.Ground("Safe tile", centre, size, Surface.Step);
                    continue;
                }
                course.Hazard("Trap tile", centre, size, surface);
                course.Volume("Trap tile", new Vector3(centre.X, 0.25f, z), new Vector3(Tile - 0.3f, 0.5f, Tile - 0.3f), tag);
            }
            course.WayPoints(new Vector3((Path[row] - 1) * Tile, 0f, z));
        }
        course.Cursor = course.Cursor.Advanced(Path.Count * Tile);
    }
}
