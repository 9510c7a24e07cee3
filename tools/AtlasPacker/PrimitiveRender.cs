/*
 * Draws small pictures of primitives on the CPU. Render wraps each primitive in a Placed, lets
 * Frame find the square to show, sends a grid of parallel rays through Trace, averages the samples
 * into pixels and passes them to Outlined. Trace asks each Placed for its hit and shades the
 * nearest one. Colours stay premultiplied by alpha until Outlined divides them out for the bitmap.
 */
using System.Numerics;
using Engine;

namespace AtlasPacker;

/// <summary>A built-in primitive mesh placed in the world, in one colour: what a mesh renderer draws.</summary>
public readonly record struct Primitive(PrimitiveShape Shape, Matrix4x4 World, Vector3 Colour);

/// <summary>
/// Renders primitives as the game's meshes are shaped (box 1 m across, sphere 1 m across, cylinder and capsule
/// 1 m wide and 2 m tall) by casting rays through every pixel: an orthographic view from a given direction,
/// framed on what is drawn, lit from above left, sampled four times a pixel and outlined, on a clear background.
/// </summary>
public static class PrimitiveRender
{
    /// <summary>
    /// Counted along each axis, so 2 gives four rays a pixel; a 128 pixel picture casts 256 × 256
    /// rays.
    /// </summary>
    const int Samples = 2;
    /// <summary>
    /// Points towards the light and is fixed in world space, so turning the view changes which side
    /// of the picture is lit.
    /// </summary>
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.9f, 0.6f));
    static readonly Vector3 Outline = new(0.12f, 0.1f, 0.14f);

    /// <summary>A square picture of the primitives seen from <paramref name="yaw"/> and <paramref name="pitch"/> degrees (0, 0: from the front, looking along -Z).</summary>
    public static Bitmap Render(IReadOnlyList<Primitive> primitives, int size, float yaw, float pitch, float margin = 0.1f)
    {
        var view = MathX.Euler(pitch, yaw + 180f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        var shapes = primitives.Select(p => new Placed(p)).ToArray();
        var (centre, half) = Frame(shapes, right, up);
        // The margin is a share of the half-size: a half of 0.5 with margin 0.1 becomes 0.55,
        // leaving 0.05 free on each side of the longer extent.
        half *= 1f + margin;
        var colour = new Vector4[size * size];
        int n = Samples * size;
        var sampled = new Vector4[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Rays go through sample centres, hence the 0.5. v falls as y grows because row 0
                // is the top of the picture.
                float u = ((x + 0.5f) / n * 2f - 1f) * half, v = (1f - (y + 0.5f) / n * 2f) * half;
                // Rays start well back from the centre because the shape tests reject surfaces
                // behind the origin; a half of 0.5 puts the start 3 units back.
                var origin = centre + right * u + up * v - forward * (4f * half + 1f);
                sampled[y * n + x] = Trace(shapes, origin, forward);
            }
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++) sum += sampled[(y * Samples + sy) * n + x * Samples + sx];
                // Misses are all zero and hits have alpha 1, so the average is a premultiplied
                // colour: one hit in four gives alpha 0.25 and a quarter of the hit's colour.
                colour[y * size + x] = sum / (Samples * Samples);
            }
        return Outlined(colour, size);
    }

    static Vector4 Trace(Placed[] shapes, Vector3 origin, Vector3 direction)
    {
        float nearest = float.MaxValue;
        Vector3 normal = default, colour = default;
        foreach (var shape in shapes)
            if (shape.Hit(origin, direction, out float t, out var n) && t < nearest)
            {
                nearest = t;
                normal = n;
                colour = shape.Colour;
            }
        if (nearest == float.MaxValue) return Vector4.Zero;
        float diffuse = MathF.Max(0f, Vector3.Dot(normal, Light));
        // The rim term is 0 where the surface faces the viewer and nears 1 where it turns edge-on,
        // which lightens silhouettes.
        float rim = MathF.Pow(1f - MathF.Abs(Vector3.Dot(normal, direction)), 3f);
        // A surface turned from the light keeps half its colour; one facing it reaches 1.05 times,
        // plus rim, so the result is clamped below.
        var lit = colour * (0.5f + 0.55f * diffuse) + new Vector3(0.18f * rim);
        return new Vector4(Vector3.Clamp(lit, Vector3.Zero, Vector3.One), 1f);
    }

    /// <summary>Premultiplied samples to a picture with a dark ring around what was drawn.</summary>
    static Bitmap Outlined(Vector4[] colour, int size)
    {
        var bitmap = new Bitmap(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = colour[y * size + x];
                float ring = 0f;
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -2; dx <= 2; dx++)
                    {
                        int px = x + dx, py = y + dy;
                        // The limit of 5 drops just the four corners of the 5 × 5 block (2² + 2² =
                        // 8) and keeps offsets such as 2,1, making the ring roundish.
                        if (px < 0 || py < 0 || px >= size || py >= size || dx * dx + dy * dy > 5) continue;
                        ring = MathF.Max(ring, colour[py * size + px].W);
                    }
                float alpha = MathF.Max(c.W, ring);
                // The outline fills the alpha that the drawing leaves open. With c.W 0.25 beside a
                // solid pixel, alpha is 1 and the outline adds 0.75 of its colour. Dividing by
                // alpha undoes the premultiplication, and the zero case avoids dividing by 0.
                var rgb = alpha <= 0f ? Outline : (new Vector3(c.X, c.Y, c.Z) + Outline * (alpha - c.W)) / alpha;
                bitmap.SetPixel(x, y, Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha));
            }
        return bitmap;
    }

    static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    /// <summary>The centre and half-size of a square that holds every shape's corners as seen along the view.</summary>
    static (Vector3 Centre, float Half) Frame(Placed[] shapes, Vector3 right, Vector3 up)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var shape in shapes)
            foreach (var corner in shape.Corners())
            {
                var p = new Vector2(Vector3.Dot(corner, right), Vector3.Dot(corner, up));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                sum += corner;
                count++;
            }
        // With nothing to draw, a unit frame avoids dividing by a zero count, and the picture
        // comes out clear.
        if (count == 0) return (Vector3.Zero, 1f);
        var mid = (min + max) / 2f;
        var depth = sum / count;
        // Across the picture the centre is the middle of the extents; along the view it is the
        // mean corner depth, found by removing the right and up parts from the average.
        var centre = right * mid.X + up * mid.Y + (depth - right * Vector3.Dot(depth, right) - up * Vector3.Dot(depth, up));
        return (centre, MathF.Max(max.X - min.X, max.Y - min.Y) / 2f);
    }

    /// <summary>A primitive with its inverse placement, tested in its own unit space.</summary>
    readonly struct Placed
    {
        readonly Primitive _primitive;
        readonly Matrix4x4 _inverse;
        readonly Matrix4x4 _normalMatrix;

        public Placed(Primitive primitive)
        {
            _primitive = primitive;
            Matrix4x4.Invert(primitive.World, out _inverse);
            // Normals need the inverse transpose to stay perpendicular to the surface when a
            // primitive is scaled unevenly.
            _normalMatrix = Matrix4x4.Transpose(_inverse);
        }

        public Vector3 Colour => _primitive.Colour;

        public IEnumerable<Vector3> Corners()
        {
            // Cylinders and capsules reach 1 up and down, the others 0.5. These are corners of the
            // enclosing box, so round shapes may be framed loosely but not cropped.
            float h = _primitive.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 1f : 0.5f;
            for (int i = 0; i < 8; i++)
                yield return Vector3.Transform(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -h : h, (i & 4) == 0 ? -0.5f : 0.5f), _primitive.World);
        }

        public bool Hit(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
        {
            var o = Vector3.Transform(origin, _inverse);
            // The direction is deliberately left unnormalised after the transform: its changed
            // length keeps t equal to the distance along the world ray.
            var d = Vector3.TransformNormal(direction, _inverse);
            normal = default;
            bool hit = _primitive.Shape switch
            {
                PrimitiveShape.Sphere => Sphere(o, d, Vector3.Zero, out t, out normal),
                PrimitiveShape.Cylinder => Cylinder(o, d, out t, out normal),
                PrimitiveShape.Capsule => Capsule(o, d, out t, out normal),
                _ => Box(o, d, out t, out normal),
            };
            if (hit) normal = Vector3.Normalize(Vector3.TransformNormal(normal, _normalMatrix));
            return hit;
        }

        static bool Box(Vector3 o, Vector3 d, out float t, out Vector3 normal)
        {
            // Each axis narrows the stretch of ray inside the box: near is the last entry, far the
            // first exit. From z = -3 along +Z, near is 2.5 and far 3.5.
            float near = float.MinValue, far = float.MaxValue;
            int axis = 0;
            for (int i = 0; i < 3; i++)
            {
                float oi = o[i], di = d[i];
                if (MathF.Abs(di) < 1e-9f)
                {
                    // A ray parallel to these two faces has no crossing to compute, so it misses
                    // if it starts outside them and otherwise leaves the stretch unchanged.
                    if (oi < -0.5f || oi > 0.5f) { t = 0; normal = default; return false; }
                    continue;
                }
                float a = (-0.5f - oi) / di, b = (0.5f - oi) / di;
                if (a > b) (a, b) = (b, a);
                if (a > near) { near = a; axis = i; }
                far = MathF.Min(far, b);
            }
            t = near;
            normal = default;
            if (near > far || far < 0) return false;
            // The entry face looks against the ray, so travelling towards +X gives a normal of -X.
            normal[axis] = d[axis] > 0 ? -1f : 1f;
            return true;
        }

        static bool Sphere(Vector3 o, Vector3 d, Vector3 centre, out float t, out Vector3 normal)
        {
            var oc = o - centre;
            // The radius is 0.5, hence 0.25. b is half the usual linear term, so the factors 4 and
            // 2 drop out of the formula; a is kept because d need not have unit length.
            float a = Vector3.Dot(d, d), b = Vector3.Dot(oc, d), c = Vector3.Dot(oc, oc) - 0.25f;
            float disc = b * b - a * c;
            t = 0;
            normal = default;
            if (disc < 0) return false;
            t = (-b - MathF.Sqrt(disc)) / a;
            if (t < 0) return false;
            normal = oc + d * t;
            return true;
        }

        /// <summary>The side of a unit-wide upright tube between two heights.</summary>
        static bool Side(Vector3 o, Vector3 d, float low, float high, out float t, out Vector3 normal)
        {
            float a = d.X * d.X + d.Z * d.Z, b = o.X * d.X + o.Z * d.Z, c = o.X * o.X + o.Z * o.Z - 0.25f;
            float disc = b * b - a * c;
            t = 0;
            normal = default;
            // A ray running along the tube's axis has no side crossing; dividing by its near-zero
            // a would be meaningless.
            if (a < 1e-12f || disc < 0) return false;
            t = (-b - MathF.Sqrt(disc)) / a;
            float y = o.Y + d.Y * t;
            // Testing just the nearer crossing is enough for a ray from outside: if it lies beyond
            // the ends, the ray can enter only through a cap or end sphere.
            if (t < 0 || y < low || y > high) return false;
            normal = new Vector3(o.X + d.X * t, 0, o.Z + d.Z * t);
            return true;
        }

        static bool Cylinder(Vector3 o, Vector3 d, out float t, out Vector3 normal)
        {
            bool hit = Side(o, d, -1f, 1f, out t, out normal);
            foreach (float cap in new[] { 1f, -1f })
            {
                if (MathF.Abs(d.Y) < 1e-9f) continue;
                float tc = (cap - o.Y) / d.Y;
                var p = o + d * tc;
                // A cap counts within radius 0.5 and when nearer than the hit so far. Straight
                // down from y = 3, the top gives 2 and the bottom's 4 is rejected.
                if (tc < 0 || p.X * p.X + p.Z * p.Z > 0.25f || (hit && tc >= t)) continue;
                hit = true;
                t = tc;
                normal = new Vector3(0, cap, 0);
            }
            return hit;
        }

        static bool Capsule(Vector3 o, Vector3 d, out float t, out Vector3 normal)
        {
            bool hit = Side(o, d, -0.5f, 0.5f, out t, out normal);
            // Whole spheres are tested, not halves: their inner parts lie within the tube, so a
            // nearer hit wins over them.
            foreach (float end in new[] { 0.5f, -0.5f })
            {
                if (!Sphere(o, d, new Vector3(0, end, 0), out float ts, out var ns) || (hit && ts >= t)) continue;
                hit = true;
                t = ts;
                normal = ns;
            }
            return hit;
        }
    }
}
