using System.Numerics;

namespace Engine.Tests.Navigation;

/// <summary>Builders for the small navigation fixture scenes: platforms, ramps, a surface over them, links and agents.</summary>
internal static class NavKit
{
    /// <summary>A box collider whose top face is centred on <paramref name="topCentre"/>.</summary>
    public static SceneObject Platform(string name, Vector3 topCentre, Vector3 size, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.Position = topCentre - new Vector3(0f, size.Y * 0.5f, 0f);
        obj.AddComponent<CollisionBox>().Size = size;
        return obj;
    }

    /// <summary>A ramp rising along +Z from <paramref name="foot"/> (the middle of its low edge) by <paramref name="rise"/> over <paramref name="run"/>.</summary>
    public static SceneObject Ramp(string name, Vector3 foot, float width, float run, float rise)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = foot + new Vector3(0f, rise * 0.5f, run * 0.5f);
        obj.Transform.LocalScale = new Vector3(width, rise, run);
        obj.AddComponent<CollisionConvexMesh>().Mesh = PrimitiveMeshes.Get(PrimitiveShape.Ramp);
        return obj;
    }

    /// <summary>A surface over the given objects, built at once.</summary>
    public static NavSurface Surface(params SceneObject[] sources)
    {
        var surface = new SceneObject("Surface").AddComponent<NavSurface>();
        surface.Sources.AddRange(sources);
        surface.Build();
        return surface;
    }

    public static NavLink Link(string name, Vector3 start, Vector3 end, bool twoWay = true, int area = NavAreas.Jump)
    {
        var link = new SceneObject(name).AddComponent<NavLink>();
        link.Start = start;
        link.End = end;
        link.TwoWay = twoWay;
        link.Area = area;
        return link;
    }

    public static NavAgent Agent(string name, Vector3 at, Action<NavAgent>? configure = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavAgent>();
        configure?.Invoke(agent);
        return agent;
    }

    public static Engine.Navigation Nav => Engine.Navigation.Current;

    public static Vector3 NearestOnMesh(Vector3 point, float radius = 2f)
    {
        Assert.True(Nav.NearestPoint(point, radius, out var hit), $"no mesh near {point}");
        return hit.Position;
    }

    public static bool OnMesh(Vector3 point, float radius = 0.05f) => Nav.NearestPoint(point, radius, out _);

    public static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
