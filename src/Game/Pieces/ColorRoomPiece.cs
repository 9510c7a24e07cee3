using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A colour room ahead of the cursor: <c>columns</c> by <c>rows</c> square tiles level with the way, walled on both
/// sides, over the drop; the room deals them their colours and patterns when it wakes. Its volume reaches just below
/// the tiles, so whoever falls through a missing tile leaves the room.
/// </summary>
public static class ColorRoomPiece
{
    public const float TileSize = 2.5f;
    const float Gap = 0.12f;
    const float TileDepth = 0.4f;
    const float WallHeight = 3f;

    public static ColorRoomTrigger Build(PieceSite site, int columns, int rows)
    {
        float width = columns * TileSize, length = rows * TileSize;
        var room = Parts.Item(site, "Colour room", Vector3.Zero);
        // Under the ground group, so the tiles are walked on and the mesh is built over them.
        room.Transform.SetParent(site.Ground);
        room.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(room, new Vector3(width, WallHeight, length), new Vector3(0f, WallHeight / 2f - 0.3f, length / 2f));
        for (int row = 0; row < rows; row++)
        {
            var group = Parts.Child(room.Transform, $"Tile row {row}");
            for (int column = 0; column < columns; column++)
                Tile(site, group.Transform, new Vector3((column + 0.5f) * TileSize - width / 2f, -TileDepth / 2f, (row + 0.5f) * TileSize));
        }
        foreach (float side in new[] { -1f, 1f })
            Parts.Solid(site, "Colour room wall", new Vector3(side * (width / 2f + 0.25f), WallHeight / 2f - 0.5f, length / 2f), new Vector3(0.5f, WallHeight + 1f, length), Surface.RoomWall);
        var trigger = room.AddComponent<ColorRoomTrigger>();
        trigger._callSound = site.Clip("colour_call");
        trigger._removeSound = site.Clip("tiles_away");
        return trigger;
    }

    static void Tile(PieceSite site, Transform group, Vector3 at)
    {
        const float drawn = TileSize - Gap;
        var tile = Parts.Child(group, "Tile", at, scale: new Vector3(drawn, TileDepth, drawn));
        tile.Layer = PhysicsLayers.Ground;
        Parts.Renderer(tile, site.Material(Surface.ColourTile));
        // The solid reaches the neighbours' edges, so the floor is one walkable surface.
        tile.AddComponent<CollisionBox>().Size = new Vector3(TileSize / drawn, 1f, TileSize / drawn);
        site.Placed(tile, new Vector3(TileSize, TileDepth, TileSize), 0f, walkable: true);
    }
}
