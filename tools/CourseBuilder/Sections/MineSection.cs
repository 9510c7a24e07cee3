using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A field of tiles, two across, some of them mined: a dark disc with a blinking red light that blows up under
/// whoever stays on it. <see cref="Path"/> gives the clear column of each row; a row also keeps the previous row's
/// column clear, so the way never narrows to a corner. The bots' mesh leaves the mined tiles out.
/// </summary>
public sealed record MineSection(IReadOnlyList<int> Path) : ISection
{
    const int Columns = 2;
    const float Tile = 2f;

    public void Build(CourseBuild course)
    {
        for (int row = 0; row < Path.Count; row++)
        {
            int previous = row == 0 ? Path[0] : Path[row - 1];
            float z = row * Tile + Tile / 2f;
            for (int column = 0; column < Columns; column++)
            {
                var centre = new Vector3((column - 0.5f) * Tile, -0.5f, z);
                var size = new Vector3(Tile, 1f, Tile);
                if (column == Path[row] || column == previous)
                {
                    Parts.Ground(course, "Clear tile", centre, size, Surface.Step);
                    continue;
                }
                Parts.Solid(course, "Mined tile", centre, size, Surface.Floor);
                MinePiece.Build(course, new Vector3(centre.X, 0f, z));
            }
            course.WayPoints(new Vector3((Path[row] - 0.5f) * Tile, 0f, z));
        }
        course.Cursor = course.Cursor.Advanced(Path.Count * Tile);
    }
}
