using System.Numerics;

namespace Engine;

/// <summary>What one surface is built with: its agents' size and reach, and the area type it gives its polygons.</summary>
internal readonly record struct BuildSettings(float AgentRadius, float AgentHeight, float MaxSlope, float StepHeight, int Area);

/// <summary>
/// Builds the walkable polygons of one surface in two stages. <see cref="Cut"/>: walkable faces are the up-facing
/// faces of its colliders within the slope limit, and every solid (of this surface and of the others) that stands
/// within the agent's height above a face is cut out of it. <see cref="Finish"/>: the pieces are eroded by the agent's
/// radius along every edge that leads nowhere (no piece of any surface beyond it within step height), and merged back
/// into as few convex polygons as the result allows.
/// </summary>
internal static class SurfaceBuilder
{
    /// <summary>Matter at most this far above a face lies on it rather than over it.</summary>
    const float RestingMargin = 0.01f;

    /// <summary>Polygons smaller than this (square metres) after erosion are too small to matter.</summary>
    const float SmallestPolygon = 1e-3f;

    static readonly float OctagonReach = 1f / MathF.Cos(MathF.PI / 8f);

    /// <summary>The walkable faces of <paramref name="own"/> with the room that <paramref name="solids"/> take above them cut out.</summary>
    public static List<NavPolygon> Cut(BuildSettings settings, IReadOnlyList<Collider> own, IReadOnlyList<Collider> solids)
    {
        var faces = WalkableFaces.Collect(own, settings.MaxSlope);
        return CutClearance(faces, SolidShapes(solids), settings);
    }

    /// <summary>The finished polygons of cut pieces, eroded against themselves and the cut pieces of the other surfaces.</summary>
    public static List<NavPolygon> Finish(IReadOnlyList<NavPolygon> pieces, IReadOnlyList<NavPolygon> neighbours, float agentRadius) =>
        Merge(agentRadius > 0f ? Erode(pieces, neighbours, agentRadius) : new List<NavPolygon>(pieces));

    static List<SolidShape> SolidShapes(IReadOnlyList<Collider> colliders)
    {
        var shapes = new List<SolidShape>();
        var corners = new List<Vector3>();
        foreach (var collider in colliders)
        {
            corners.Clear();
            WalkableFaces.AppendOutwardTriangles(collider, corners);
            if (collider is CollisionMesh)
            {
                for (int i = 0; i + 2 < corners.Count; i += 3)
                    if (SolidShape.FromTriangle(corners[i], corners[i + 1], corners[i + 2]) is { } thin) shapes.Add(thin);
            }
            else if (SolidShape.FromConvex(corners, 0, corners.Count) is { } body) shapes.Add(body);
        }
        return shapes;
    }

    static List<NavPolygon> CutClearance(List<WalkableFace> faces, List<SolidShape> shapes, BuildSettings settings)
    {
        var grid = new GroundGrid(8f);
        for (int i = 0; i < shapes.Count; i++) grid.Add(i, shapes[i].Box);
        var nearby = new List<int>();
        var pieces = new List<List<Vector2>>();
        var next = new List<List<Vector2>>();
        var result = new List<NavPolygon>();
        foreach (var face in faces)
        {
            pieces.Clear();
            pieces.Add(face.Outline);
            grid.Query(GroundBox.Of(face.Outline), nearby);
            foreach (int index in nearby)
            {
                var shape = shapes[index];
                if (shape.MaxY <= face.MinY + RestingMargin || shape.MinY >= face.MaxY + settings.AgentHeight) continue;
                var blocked = shape.RegionBlocking(face.Plane, RestingMargin, settings.AgentHeight);
                if (blocked != null && !SubtractFromAll(ref pieces, ref next, blocked)) break;
            }
            foreach (var piece in pieces) result.Add(new NavPolygon(piece, face.Plane, settings.Area, settings.StepHeight));
        }
        return result;
    }

    /// <summary>Takes a convex region out of every piece (using <paramref name="spare"/> for the result); false when nothing is left.</summary>
    static bool SubtractFromAll(ref List<List<Vector2>> pieces, ref List<List<Vector2>> spare, List<Vector2> region)
    {
        spare.Clear();
        foreach (var piece in pieces) Polygon2D.Subtract(piece, region, spare);
        (pieces, spare) = (spare, pieces);
        return pieces.Count > 0;
    }

    /// <summary>A strip of the eroding radius along an edge that leads nowhere, at the edge's height.</summary>
    readonly record struct Margin(List<Vector2> Outline, Vector2 Middle, float Height, float Reach);

    static List<NavPolygon> Erode(IReadOnlyList<NavPolygon> pieces, IReadOnlyList<NavPolygon> neighbours, float radius)
    {
        var margins = Margins(pieces, neighbours, radius);
        var grid = new GroundGrid(8f);
        for (int i = 0; i < margins.Count; i++) grid.Add(i, GroundBox.Of(margins[i].Outline));
        var nearby = new List<int>();
        var fragments = new List<List<Vector2>>();
        var next = new List<List<Vector2>>();
        var result = new List<NavPolygon>();
        foreach (var piece in pieces)
        {
            fragments.Clear();
            fragments.Add(new List<Vector2>(piece.Outline));
            grid.Query(piece.Box, nearby);
            foreach (int index in nearby)
            {
                var margin = margins[index];
                if (MathF.Abs(piece.Plane.HeightAt(margin.Middle) - margin.Height) > margin.Reach) continue;
                if (!SubtractFromAll(ref fragments, ref next, margin.Outline)) break;
            }
            foreach (var fragment in fragments) result.Add(new NavPolygon(fragment, piece.Plane, piece.Area, piece.StepHeight));
        }
        return result;
    }

    /// <summary>The margins along every stretch of every piece's edges that no other piece or neighbour continues.</summary>
    static List<Margin> Margins(IReadOnlyList<NavPolygon> pieces, IReadOnlyList<NavPolygon> neighbours, float radius)
    {
        var all = new List<NavPolygon>(pieces.Count + neighbours.Count);
        all.AddRange(pieces);
        all.AddRange(neighbours);
        var grid = new GroundGrid(8f);
        for (int i = 0; i < all.Count; i++) grid.Add(i, all[i].Box);
        var nearby = new List<int>();
        var joined = new List<(float, float)>();
        var margins = new List<Margin>();
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            grid.Query(piece.Box.Grown(3f * EdgeJoins.Tolerance), nearby);
            for (int edge = 0; edge < piece.Outline.Length; edge++)
            {
                joined.Clear();
                foreach (int other in nearby)
                    if (other != p && EdgeJoins.Find(piece, edge, all[other], out float t0, out float t1)) joined.Add((t0, t1));
                foreach (var (from, to) in OpenStretches(joined, piece.EdgeStart(edge), piece.EdgeEnd(edge)))
                {
                    var a = Vector2.Lerp(piece.EdgeStart(edge), piece.EdgeEnd(edge), from);
                    var b = Vector2.Lerp(piece.EdgeStart(edge), piece.EdgeEnd(edge), to);
                    var middle = (a + b) * 0.5f;
                    margins.Add(new Margin(Octagonal(a, b, radius), middle, piece.Plane.HeightAt(middle), piece.StepHeight + 1e-3f));
                }
            }
        }
        return margins;
    }

    /// <summary>The parts of [0, 1] that none of the joined stretches covers, each at least a millimetre long.</summary>
    static IEnumerable<(float From, float To)> OpenStretches(List<(float From, float To)> joined, Vector2 a, Vector2 b)
    {
        float shortest = 1e-3f / MathF.Max(Vector2.Distance(a, b), 1e-6f);
        joined.Sort();
        float cursor = 0f;
        var open = new List<(float, float)>();
        foreach (var (from, to) in joined)
        {
            if (from - cursor > shortest) open.Add((cursor, from));
            cursor = MathF.Max(cursor, to);
        }
        if (1f - cursor > shortest) open.Add((cursor, 1f));
        return open;
    }

    /// <summary>The segment a–b swept by an octagon whose sides lie <paramref name="radius"/> from its centre, counter-clockwise.</summary>
    static List<Vector2> Octagonal(Vector2 a, Vector2 b, float radius)
    {
        var along = b - a;
        float length = along.Length();
        var d = length > 1e-6f ? along / length : Vector2.UnitX;
        var n = new Vector2(-d.Y, d.X);
        var outline = new List<Vector2>(8);
        for (int k = 0; k < 8; k++)
        {
            float angle = MathF.PI / 8f + k * MathF.PI / 4f;
            var offset = (d * MathF.Cos(angle) + n * MathF.Sin(angle)) * (radius * OctagonReach);
            outline.Add((k is 0 or 1 or 6 or 7 ? b : a) + offset);
        }
        return outline;
    }

    /// <summary>Joins neighbouring pieces of one plane and area wherever their union is still convex.</summary>
    static List<NavPolygon> Merge(List<NavPolygon> pieces)
    {
        var outlines = new List<List<Vector2>?>(pieces.Count);
        var sizes = new List<float>(pieces.Count);
        var grid = new GroundGrid(8f);
        for (int i = 0; i < pieces.Count; i++)
        {
            outlines.Add(new List<Vector2>(pieces[i].Outline));
            sizes.Add(pieces[i].Size);
            grid.Add(i, pieces[i].Box);
        }
        var nearby = new List<int>();
        var union = new List<Vector2>();
        for (int i = 0; i < pieces.Count; i++)
        {
            bool grew = true;
            while (grew && outlines[i] != null)
            {
                grew = false;
                var box = GroundBox.Of(outlines[i]!).Grown(EdgeJoins.Tolerance);
                grid.Query(box, nearby);
                foreach (int j in nearby)
                {
                    if (j == i || outlines[j] == null || !CanShare(pieces[i], pieces[j])) continue;
                    if (!box.Overlaps(GroundBox.Of(outlines[j]!))) continue;
                    union.Clear();
                    union.AddRange(outlines[i]!);
                    union.AddRange(outlines[j]!);
                    var hull = Polygon2D.ConvexHull(union);
                    float sum = sizes[i] + sizes[j];
                    if (MathF.Abs(Polygon2D.SignedArea(hull) - sum) > 1e-4f * sum + 1e-5f) continue;
                    outlines[i] = hull;
                    sizes[i] = Polygon2D.SignedArea(hull);
                    outlines[j] = null;
                    grid.Add(i, GroundBox.Of(hull));
                    grew = true;
                    break;
                }
            }
        }
        var merged = new List<NavPolygon>();
        for (int i = 0; i < pieces.Count; i++)
            if (outlines[i] != null && sizes[i] >= SmallestPolygon)
                merged.Add(new NavPolygon(outlines[i]!, pieces[i].Plane, pieces[i].Area, pieces[i].StepHeight));
        return merged;
    }

    static bool CanShare(NavPolygon a, NavPolygon b) =>
        a.Area == b.Area && a.StepHeight == b.StepHeight && a.Plane.SameAs(b.Plane, 1e-4f);
}
