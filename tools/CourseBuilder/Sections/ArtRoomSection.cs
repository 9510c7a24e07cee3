using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>The art room: the colour room (see <see cref="ColorRoomSection"/>) with easels of half-painted canvases and paint pots round its sides.</summary>
public sealed record ArtRoomSection(int Columns = 4, int Rows = 8) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new ColorRoomSection(Columns, Rows));
        float halfWidth = Columns * ColorRoomPiece.TileSize / 2f, length = Rows * ColorRoomPiece.TileSize;
        int easel = 0;
        for (float z = 3f; z < length; z += 4f)
            foreach (float side in new[] { -1f, 1f })
                LibraryProps.Easel(course, at.World(side * (halfWidth + 1.6f), -0.8f, z), at.Yaw - side * 90f, easel++);
    }
}
