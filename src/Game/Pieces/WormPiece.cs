using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>
/// A giant worm waiting under the ground to chase the player along <c>path</c> (points in the cursor frame, the
/// first its lair below the ground): a head with an open, toothed mouth and glowing eyes whose touch kills, and a
/// body of banded segments that taper towards the tail. It wakes on the player inside <c>area</c>.
/// </summary>
public static class WormPiece
{
    public const float HeadRadius = 1.1f, Spacing = 1.3f;
    public const int Segments = 12;

    public static WormChaser Build(PieceSite site, IReadOnlyList<Vector3> path, Chasing area, float speed, float delay = 1f)
    {
        var root = Parts.Item(site, "Worm", path[0]);
        var head = Parts.Child(root.Transform, "Worm head");
        head.Layer = PhysicsLayers.Sensor;
        var model = Parts.Child(head.Transform, "Head model");
        Head(site, model.Transform);
        var bite = head.AddComponent<CollisionSphere>();
        bite.IsTrigger = true;
        bite.Radius = HeadRadius;
        var worm = head.AddComponent<WormChaser>();
        worm.Chasing = area;
        worm._speed = speed;
        worm._delay = delay;
        worm._spacing = Spacing;
        worm._headModel = model;
        worm._roar = Parts.Sound(head, site.Clip("worm_roar"));
        for (int i = 0; i < path.Count; i++) worm._path.Add(EnemyParts.Marker(site, $"Worm path {i}", path[i]));
        for (int i = 0; i < Segments; i++) worm._segments.Add(Segment(site, root.Transform, i));
        return worm;
    }

    static void Head(PieceSite site, Transform head)
    {
        float r = HeadRadius;
        Parts.Shape(site, head, "Skull", Vector3.Zero, new Vector3(2.1f * r, 2f * r, 2.3f * r), Surface.WormSkin, PrimitiveShape.Sphere);
        Parts.Shape(site, head, "Collar", new Vector3(0f, 0f, -0.5f * r), new Vector3(2.25f * r, 0.35f * r, 2.25f * r), Surface.WormBand, PrimitiveShape.Cylinder, new Vector3(90f, 0f, 0f));
        Parts.Shape(site, head, "Mouth", new Vector3(0f, -0.15f * r, 1f * r), new Vector3(1.4f * r, 1f * r, 0.45f * r), Surface.WormMouth, PrimitiveShape.Sphere);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f + MathF.PI / 6f;
            var at = new Vector3(MathF.Cos(angle) * 0.55f * r, -0.15f * r + MathF.Sin(angle) * 0.38f * r, 1.12f * r);
            Parts.Shape(site, head, "Tooth", at, new Vector3(0.14f, 0.24f, 0.14f) * r, Surface.WormEye, rotation: new Vector3(0f, 0f, angle * MathX.Rad2Deg + 90f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Shape(site, head, "Eye", new Vector3(side * 0.55f * r, 0.6f * r, 0.72f * r), new Vector3(0.42f, 0.42f, 0.42f) * r, Surface.WormEye, PrimitiveShape.Sphere);
            Parts.Shape(site, head, "Pupil", new Vector3(side * 0.58f * r, 0.63f * r, 0.9f * r), new Vector3(0.18f, 0.24f, 0.12f) * r, Surface.WormMouth, PrimitiveShape.Sphere);
        }
    }

    /// <summary>Segment <paramref name="index"/> behind the head, smaller towards the tail; every other one banded.</summary>
    static Transform Segment(PieceSite site, Transform root, int index)
    {
        var segment = Parts.Child(root, $"Worm segment {index}");
        float size = 2f * HeadRadius * (1f - 0.5f * index / Segments);
        Parts.Shape(site, segment.Transform, "Skin", Vector3.Zero, new Vector3(size, size * 0.95f, size * 1.05f), Surface.WormSkin, PrimitiveShape.Sphere);
        if (index % 2 == 0)
            Parts.Shape(site, segment.Transform, "Band", Vector3.Zero, new Vector3(size * 1.04f, size * 0.25f, size * 1.04f), Surface.WormBand, PrimitiveShape.Cylinder, new Vector3(90f, 0f, 0f));
        return segment.Transform;
    }
}
