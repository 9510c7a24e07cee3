using System.Numerics;
using Engine;
using Game.Bots;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A red-green room ahead of the cursor, <c>length</c> long: a walled floor, the watched area over most of it with
/// its red zone, and the watching figure in the far right corner, its back to the room until it turns.
/// </summary>
public static class RedGreenRoomPiece
{
    /// <summary>How far into the room the watched area begins, and how far before its end it stops.</summary>
    public const float WatchedFrom = 1.5f, WatchedShortOfEnd = 3f;

    const float WallHeight = 3f;
    const float FigureScale = 1.4f;

    public static RedGreenRoom Build(PieceSite site, float length, float width)
    {
        Parts.Ground(site, "Red-green floor", new Vector3(0f, -0.5f, length / 2f), new Vector3(width, 1f, length), Surface.RoomFloor);
        foreach (float side in new[] { -1f, 1f })
            Parts.Solid(site, "Red-green wall", new Vector3(side * (width / 2f + 0.25f), WallHeight / 2f, length / 2f), new Vector3(0.5f, WallHeight, length), Surface.RoomWall);
        var room = Parts.Item(site, "Red-green room", Vector3.Zero);
        room.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(room, new Vector3(width, WallHeight, length), new Vector3(0f, WallHeight / 2f, length / 2f));
        float watchedTo = length - WatchedShortOfEnd, middle = (WatchedFrom + watchedTo) / 2f;
        var watched = Parts.Child(room.Transform, "Watched area", new Vector3(0f, WallHeight / 2f, middle));
        watched.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(watched, new Vector3(width, WallHeight, watchedTo - WatchedFrom));
        var zone = Parts.Shape(site, room.Transform, "Red zone", new Vector3(0f, 0.02f, middle), new Vector3(width - 0.1f, 0.03f, watchedTo - WatchedFrom), Surface.RedZone);
        zone.CastsShadows = false;
        var behaviour = room.AddComponent<RedGreenRoom>();
        behaviour._redZone = zone.Object;
        behaviour._dolly = Figure(site, room.Transform, new Vector3(width / 2f - 1.3f, 0f, length - 1.5f));
        behaviour._chasing = watched.AddComponent<Chasing>();
        behaviour._redSound = site.Clip("light_red");
        behaviour._greenSound = site.Clip("light_green");
        return behaviour;
    }

    /// <summary>The figure, over 4 m tall: its face on its −Z side, placed facing away, so a half turn makes it watch.</summary>
    static DollRedGreen Figure(PieceSite site, Transform room, Vector3 at)
    {
        var figure = Parts.Child(room, "Figure", at, new Vector3(0f, 180f, 0f), new Vector3(FigureScale));
        var t = figure.Transform;
        Parts.Shape(site, t, "Dress", new Vector3(0f, 0.9f, 0f), new Vector3(1.5f, 1.8f, 1.5f), Surface.FigureDress, PrimitiveShape.Cylinder);
        Parts.Shape(site, t, "Body", new Vector3(0f, 2.05f, 0f), new Vector3(0.9f, 0.6f, 0.9f), Surface.FigureBody, PrimitiveShape.Cylinder);
        Parts.Shape(site, t, "Head", new Vector3(0f, 2.7f, 0f), new Vector3(0.8f), Surface.FigureSkin, PrimitiveShape.Sphere);
        Parts.Shape(site, t, "Hair", new Vector3(0f, 2.8f, 0.08f), new Vector3(0.86f, 0.75f, 0.8f), Surface.FigureHair, PrimitiveShape.Sphere);
        Parts.Shape(site, t, "Mouth", new Vector3(0f, 2.55f, -0.37f), new Vector3(0.22f, 0.04f, 0.04f), Surface.FigureHair);
        var doll = figure.AddComponent<DollRedGreen>();
        foreach (float x in new[] { -0.16f, 0.16f })
        {
            Parts.Shape(site, t, "Eye socket", new Vector3(x, 2.75f, -0.34f), new Vector3(0.12f), Surface.FigureHair, PrimitiveShape.Sphere);
            var eye = Parts.Shape(site, t, "Eye", new Vector3(x, 2.75f, -0.36f), new Vector3(0.15f), Surface.FigureEye, PrimitiveShape.Sphere);
            eye.CastsShadows = false;
            doll._eyes.Add(eye.Object);
        }
        return doll;
    }
}
