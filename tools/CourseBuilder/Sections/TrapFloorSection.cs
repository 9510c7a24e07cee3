using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A floor of tiles, three across, where only a winding path is safe: every other tile kills ("Trap"), or, where
/// <see cref="SkipTiles"/> is set, offers the skip ("TrapTele"). <see cref="Path"/> gives the safe column of each
/// row; a row also keeps the previous row's column safe, so the path never narrows to a corner. On a floor that kills,
/// the bots may also take one reckless line straight over a trap tile, where those that are not shielded die.
/// </summary>
public sealed record TrapFloorSection(IReadOnlyList<int> Path, bool SkipTiles = false) : ISection
{
    const int Columns = 3;
    const float Tile = 2f;

    public void Build(CourseBuild course)
    {
        var surface = SkipTiles ? Surface.Skip : Surface.Trap;
        string tag = SkipTiles ? TagConst.TRAP_TELE : TagConst.TRAP;
        var shortcut = Shortcut();
        for (int row = 0; row < Path.Count; row++)
        {
            float z = row * Tile + Tile / 2f;
            for (int column = 0; column < Columns; column++)
            {
                var centre = new Vector3((column - 1) * Tile, -0.5f, z);
                var size = new Vector3(Tile, 1f, Tile);
                if (IsSafe(row, column))
                {
                    Parts.Ground(course, "Safe tile", centre, size, Surface.Step);
                    continue;
                }
                Parts.Solid(course, "Trap tile", centre, size, surface);
                Parts.Volume(course, "Trap tile", new Vector3(centre.X, 0.25f, z), new Vector3(Tile - 0.3f, 0.5f, Tile - 0.3f), tag);
            }
            if (!SkipTiles && row == shortcut.Row + 1)
            {
                var landing = new Vector3((shortcut.Column - 1) * Tile, 0f, z + Tile);
                course.WayPoints(new Vector3((Path[row] - 1) * Tile, 0f, z), landing);
                var from = new Vector3(landing.X, 0f, z - Tile / 2f - 0.5f);
                CourseLinks.TrapShortcut.Place(course, "Trap shortcut", course.Cursor.World(from), course.Cursor.World(landing - new Vector3(0f, 0f, 0.5f)),
                    twoWay: false);
                continue;
            }
            course.WayPoints(new Vector3((Path[row] - 1) * Tile, 0f, z));
        }
        course.Cursor = course.Cursor.Advanced(Path.Count * Tile);
    }

    bool IsSafe(int row, int column)
    {
        int previous = row == 0 ? Path[0] : Path[row - 1];
        return column >= Math.Min(previous, Path[row]) && column <= Math.Max(previous, Path[row]);
    }

    /// <summary>The first tile that is safe with a trap tile right after it and a safe one after that; row -2 when there is none.</summary>
    (int Row, int Column) Shortcut()
    {
        for (int row = 0; row + 2 < Path.Count; row++)
            for (int column = 0; column < Columns; column++)
                if (IsSafe(row, column) && !IsSafe(row + 1, column) && IsSafe(row + 2, column)) return (row, column);
        return (-2, 0);
    }
}
