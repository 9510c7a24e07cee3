using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A conveyor belt laid along the cursor from <c>fromZ</c> to <c>toZ</c> (see <see cref="ConveyorBelt"/>): a rubber
/// belt to walk on between two steel rails, bright slats running on it the way it carries, and the volume above it
/// that carries the player standing there.
/// </summary>
public static class ConveyorPiece
{
    const float SlatEvery = 0.8f;
    const float Carry = 1.2f;

    /// <summary>The belt, carrying at <paramref name="speed"/> m/s along the cursor (negative: back toward the cursor).</summary>
    public static ConveyorBelt Build(PieceSite site, float fromZ, float toZ, float speed, float width = Decks.Width)
    {
        float length = toZ - fromZ, middle = (fromZ + toZ) / 2f;
        Parts.Ground(site, "Conveyor", new Vector3(0f, -Decks.Depth / 2f, middle), new Vector3(width, Decks.Depth, length), Surface.Belt);
        foreach (float side in new[] { -1f, 1f })
            Parts.Decor(site, "Conveyor rail", site.Cursor.World(side * (width / 2f + 0.06f), 0.05f, middle), new Vector3(0.14f, 0.2f, length), site.Material(Surface.GlassFrame), site.Cursor.Yaw);
        var slats = Parts.Item(site, "Conveyor slats", new Vector3(0f, 0.012f, middle));
        int count = Math.Max(1, (int)(length / SlatEvery));
        for (int i = 0; i < count; i++)
        {
            var slat = Parts.Shape(site, slats.Transform, "Slat", new Vector3(0f, 0f, -length / 2f + (i + 0.5f) * length / count), new Vector3(width - 0.3f, 0.02f, 0.18f), Surface.BeltSlat);
            slat.CastsShadows = false;
        }
        var volume = Parts.Volume(site, "Conveyor carry", new Vector3(0f, Carry / 2f, middle), new Vector3(width, Carry, length), SceneObject.Untagged);
        var belt = volume.AddComponent<ConveyorBelt>();
        belt._speed = speed;
        belt._slats = slats.Transform;
        belt._length = length;
        return belt;
    }
}
