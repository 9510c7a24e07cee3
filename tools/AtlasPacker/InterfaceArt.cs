/*
 * Draws the interface pictures in code and returns them as named items, which Packer then lays out
 * in one atlas. A shape is a function from a point to a signed distance in pixels, with y growing
 * downward. ShapeCanvas calls it at each pixel centre and turns the distance into coverage, so
 * these functions run many thousands of times per picture. Paint serves the one-colour white
 * shapes; pictures with several layers chain Fill calls, where later layers cover earlier ones.
 */
using System.Numerics;
using Engine.UI;
using static AtlasPacker.Sdf;

namespace AtlasPacker;

/// <summary>
/// The pictures of the interface atlas, drawn here from shapes: the rounded panel, its soft shadow, the circle and
/// the stick's ring, the switch faces, the icons and the skin portraits. Icons are white (the interface tints them)
/// except the coin; the switch faces and portraits are drawn in their own colours.
/// </summary>
public static class InterfaceArt
{
    /// <summary>
    /// The icon shapes and Middle are written in coordinates of a 128-pixel square, so changing
    /// this alone would crop or pad the icons, not scale them.
    /// </summary>
    public const int IconSize = 128;
    public const int RoundedRadius = 48;
    public const int ShadowBlur = 24;
    static readonly Vector3 White = Vector3.One;
    static readonly Vector4 Solid = Vector4.One;
    static readonly Vector2 Middle = new(64f, 64f);

    /// <summary>
    /// Names must be unique across the whole list, portraits included, because Packer throws on a
    /// duplicate.
    /// </summary>
    public static List<PackItem> All()
    {
        var items = new List<PackItem>
        {
            new(UiSprites.Rounded, Rounded(), [RoundedRadius, RoundedRadius, RoundedRadius, RoundedRadius]),
            new(UiSprites.Shadow, Shadow(), [ShadowBlur * 2, ShadowBlur * 2, ShadowBlur * 2, ShadowBlur * 2]),
            new(UiSprites.Circle, Paint(128, p => Circle(p, Middle, 63.5f))),
            new(UiSprites.Ring, Ring()),
            new(UiSprites.SwitchOn, SwitchFace(new Vector4(0.2f, 0.78f, 0.35f, 1f), new Vector4(0.12f, 0.54f, 0.23f, 1f))),
            new(UiSprites.SwitchOff, SwitchFace(new Vector4(0.7f, 0.66f, 0.74f, 1f), new Vector4(0.5f, 0.46f, 0.55f, 1f))),
            new(UiSprites.ThickRing, Paint(256, p => Sdf.Ring(p, new Vector2(128f), 112f, 28f))),
        };
        foreach (var (name, shape) in Icons()) items.Add(new PackItem(name, Paint(IconSize, shape)));
        items.Add(new PackItem(UiSprites.Coin, Coin()));
        items.AddRange(SkinPortraits.All());
        return items;
    }

    /// <summary>
    /// The canvas starts white at zero alpha and is painted white, so only alpha varies across the
    /// picture and a tint colours the soft edges evenly.
    /// </summary>
    static Bitmap Paint(int size, Func<Vector2, float> shape) => new ShapeCanvas(size, size, White).Fill(shape, Solid).ToBitmap();

    static Bitmap Rounded()
    {
        // 48 + 4 + 48 = 100 pixels: the slicing borders cover exactly the rounded corners, leaving
        // a 4-pixel straight strip in the middle to stretch.
        int size = RoundedRadius * 2 + 4;
        var half = new Vector2(size * 0.5f);
        return Paint(size, p => Box(p, half, half, RoundedRadius));
    }

    /// <summary>A rounded square blurred into a soft shadow with <see cref="ShadowBlur"/> pixels of fall-off all round.</summary>
    static Bitmap Shadow()
    {
        // 24 * 4 + 16 = 112 pixels. The box keeps 24 pixels clear on each side, spanning 24 to 88,
        // so the blur has room to fade outward. The 48-pixel borders hold that margin and the
        // 24-pixel corner radius, leaving 16 pixels to stretch. Sigma is 24 / 2.5 = 9.6, so the
        // margin is 2.5 sigmas wide.
        int size = ShadowBlur * 4 + 16;
        var centre = new Vector2(size * 0.5f);
        var coverage = ShapeCanvas.BlurredCoverage(size, size, p => Box(p, centre, centre - new Vector2(ShadowBlur), ShadowBlur), ShadowBlur / 2.5f);
        return new ShapeCanvas(size, size, Vector3.Zero).FillCoverage(coverage, new Vector4(0f, 0f, 0f, 1f)).ToBitmap();
    }

    /// <summary>A square button face in its own colours (on and off switches swap whole pictures): a lip under a face.</summary>
    static Bitmap SwitchFace(Vector4 face, Vector4 lip)
    {
        // The lip spans y 8 to 172 and the face 4 to 156 over the same width, so 16 pixels of lip
        // show below the face. The last layer is a faint white gloss on the upper half, from y 14
        // to 74.
        const int size = 176;
        return new ShapeCanvas(size, size, new Vector3(lip.X, lip.Y, lip.Z))
            .Fill(p => Box(p, new(88, 90), new(84, 82), 36), lip)
            .Fill(p => Box(p, new(88, 80), new(84, 76), 36), face)
            .Fill(p => Box(p, new(88, 44), new(70, 30), 26), new Vector4(1f, 1f, 1f, 0.16f))
            .ToBitmap();
    }

    static Bitmap Ring()
    {
        // The solid ring covers radii 112 to 124, so it hides the edge of the translucent disc,
        // which ends at 120.
        var centre = new Vector2(128f);
        return new ShapeCanvas(256, 256, White)
            .Fill(p => Circle(p, centre, 120f), new Vector4(1f, 1f, 1f, 0.45f))
            .Fill(p => Sdf.Ring(p, centre, 118f, 12f), Solid)
            .ToBitmap();
    }

    /// <summary>
    /// The face sits 3 pixels above the rim's centre, so the rim shows 7 pixels at the top and 13
    /// at the bottom, which reads as thickness. The shine arc, 200 to 250 degrees, lies at the
    /// upper left, between star and edge.
    /// </summary>
    static Bitmap Coin()
    {
        var rim = new Vector4(0.84f, 0.52f, 0.02f, 1f);
        var face = new Vector4(1f, 0.78f, 0.05f, 1f);
        var shine = new Vector4(1f, 0.93f, 0.55f, 1f);
        return new ShapeCanvas(IconSize, IconSize, new Vector3(rim.X, rim.Y, rim.Z))
            .Fill(p => Circle(p, Middle, 56f), rim)
            .Fill(p => Circle(p, Middle - new Vector2(0, 3), 46f), face)
            .Fill(p => Star(p, Middle - new Vector2(0, 3), 26f, 11f), rim)
            .Fill(p => Arc(p, Middle - new Vector2(0, 3), 38f, 6f, 200f, 250f), shine)
            .ToBitmap();
    }

    /// <summary>
    /// Subtracting a number from a finished shape grows it by that many pixels and rounds its outer
    /// corners, as the "- 6f" does for the play triangle.
    /// </summary>
    static IEnumerable<(string Name, Func<Vector2, float> Shape)> Icons()
    {
        yield return (UiSprites.Play, p => Polygon(p, [new(44, 28), new(44, 100), new(102, 64)]) - 6f);
        yield return (UiSprites.Pause, p => Union(Box(p, new(44, 64), new(14, 40), 7), Box(p, new(84, 64), new(14, 40), 7)));
        yield return (UiSprites.Settings, Gear);
        // The door reaches y 114, past the walls' bottom at 112, so it cuts right through the
        // lower edge.
        yield return (UiSprites.Home, p => Subtract(Union(Polygon(p, [new(64, 16), new(116, 62), new(12, 62)]) - 4f,
            Box(p, new(64, 82), new(36, 30), 6)), Box(p, new(64, 96), new(11, 18), 4)));
        yield return (UiSprites.Close, p => Union(Segment(p, new(36, 36), new(92, 92), 18), Segment(p, new(92, 36), new(36, 92), 18)));
        yield return (UiSprites.Check, p => Union(Segment(p, new(28, 66), new(54, 92), 18), Segment(p, new(54, 92), new(102, 38), 18)));
        yield return (UiSprites.Star, p => Star(p, Middle + new Vector2(0, 4), 56f, 24f));
        yield return (UiSprites.Heart, Heart);
        yield return (UiSprites.Lock, Lock);
        yield return (UiSprites.Shield, p => Subtract(Polygon(p, [new(64, 12), new(106, 28), new(102, 72), new(64, 114), new(26, 72), new(22, 28)]) - 4f,
            Polygon(p, [new(64, 30), new(88, 40), new(86, 70), new(64, 96)])));
        yield return (UiSprites.Sound, Sound);
        yield return (UiSprites.Music, Music);
        // Crossed first cuts a 30-pixel band out of the icon, then lays a 12-pixel stroke along
        // its middle, which leaves (30 - 12) / 2 = 9 clear pixels on either side.
        yield return (UiSprites.SoundOff, p => Crossed(p, Sound));
        yield return (UiSprites.MusicOff, p => Crossed(p, Music));
        // The right handle runs from 270 to 90 degrees: Arc wraps the span to 180, passing through
        // 0, so it bulges right while the left one bulges left.
        yield return (UiSprites.Trophy, p => Union(Union(Polygon(p, [new(32, 18), new(96, 18), new(90, 56), new(64, 74), new(38, 56)]) - 4f,
            Union(Arc(p, new(32, 40), 16f, 9f, 90f, 270f), Arc(p, new(96, 40), 16f, 9f, 270f, 90f))),
            Union(Box(p, new(64, 84), new(8, 14)), Box(p, new(64, 104), new(28, 8), 4))));
        yield return (UiSprites.Arrow, p => Union(Segment(p, new(24, 64), new(84, 64), 18), Polygon(p, [new(66, 30), new(106, 64), new(66, 98)]) - 3f));
        // The arc leaves a 90-degree gap at the upper right, from 300 round to 30 degrees, and the
        // arrowhead sits at its 300-degree end.
        yield return (UiSprites.Refresh, p => Union(Arc(p, Middle, 36f, 14f, 30f, 300f), Polygon(p, [new(82, 18), new(106, 44), new(76, 52)]) - 2f));
        yield return (UiSprites.Video, p => Union(Subtract(Box(p, new(54, 64), new(40, 30), 10), Polygon(p, [new(44, 48), new(44, 80), new(70, 64)])),
            Polygon(p, [new(96, 56), new(118, 42), new(118, 86), new(96, 72)]) - 2f));
        yield return (UiSprites.Bolt, p => Polygon(p, [new(74, 10), new(30, 72), new(60, 72), new(50, 118), new(98, 52), new(68, 52), new(80, 10)]) - 2f);
        yield return (UiSprites.Flag, p => Union(Segment(p, new(32, 18), new(32, 112), 10), Polygon(p, [new(36, 20), new(104, 36), new(36, 64)]) - 3f));
        yield return (UiSprites.Gift, Gift);
        yield return (UiSprites.Jetpack, Jetpack);
        yield return (UiSprites.HighJump, p => Union(Union(Segment(p, new(28, 64), new(64, 30), 16), Segment(p, new(64, 30), new(100, 64), 16)),
            Union(Segment(p, new(28, 100), new(64, 66), 16), Segment(p, new(64, 66), new(100, 100), 16))));
        yield return (UiSprites.Skip, p => Union(Polygon(p, [new(16, 28), new(16, 100), new(62, 64)]), Polygon(p, [new(62, 28), new(62, 100), new(108, 64)])) - 3f);
        // Up is 270 degrees, so the arcs fan out evenly about it. Radii 30, 54 and 78 with a
        // thickness of 12 leave 12-pixel gaps between them.
        yield return (UiSprites.Wifi, p => Union(Union(Circle(p, new(64, 102), 11), Arc(p, new(64, 102), 30f, 12f, 225f, 315f)),
            Union(Arc(p, new(64, 102), 54f, 12f, 225f, 315f), Arc(p, new(64, 102), 78f, 12f, 228f, 312f))));
        yield return (UiSprites.Clock, p => Union(Union(Sdf.Ring(p, new(64, 70), 42f, 12f), Box(p, new(64, 18), new(14, 7), 3)),
            Union(Segment(p, new(64, 70), new(64, 44), 10), Segment(p, new(64, 70), new(84, 80), 10))));
    }

    /// <summary>
    /// Both waves cross 0 degrees, which points right: 300 to 60 wraps to a span of 120.
    /// </summary>
    static float Sound(Vector2 p) => Union(Polygon(p, [new(18, 48), new(40, 48), new(66, 24), new(66, 104), new(40, 80), new(18, 80)]) - 3f,
        Union(Arc(p, new(66, 64), 22f, 10f, 300f, 60f), Arc(p, new(66, 64), 42f, 10f, 305f, 55f)));

    static float Music(Vector2 p) => Union(Union(Circle(p, new(38, 94), 16), Circle(p, new(90, 84), 16)),
        Union(Union(Segment(p, new(50, 94), new(50, 30), 10), Segment(p, new(102, 84), new(102, 20), 10)), Segment(p, new(50, 30), new(102, 20), 16)));

    /// <summary>An icon struck through from top-left to bottom-right, with a clear gap either side of the stroke.</summary>
    static float Crossed(Vector2 p, Func<Vector2, float> icon) =>
        Union(Subtract(icon(p), Segment(p, new(14, 14), new(114, 114), 30)), Segment(p, new(18, 18), new(110, 110), 12));

    /// <summary>Two capsule tanks held by a strap, a nozzle under each and a flame below it.</summary>
    static float Jetpack(Vector2 p)
    {
        // A segment's thickness is its full width, so each tank is 30 wide and its round ends
        // reach 15 pixels beyond the end points, down to y 93, where they overlap the nozzles
        // starting at 90.
        float tanks = Union(Segment(p, new(38, 30), new(38, 78), 30), Segment(p, new(90, 30), new(90, 78), 30));
        float strap = Box(p, new(64, 50), new(30, 7), 3);
        float nozzles = Union(Box(p, new(38, 96), new(9, 6), 2), Box(p, new(90, 96), new(9, 6), 2));
        float flames = Union(Polygon(p, [new(28, 106), new(48, 106), new(38, 126)]), Polygon(p, [new(80, 106), new(100, 106), new(90, 126)]));
        return Union(Union(tanks, strap), Union(nozzles, flames - 1f));
    }

    static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        // Even corners take the outer radius and odd ones the inner, 36 degrees apart; -90 puts
        // the first point straight up. The final 2 pixels round the tips and make the star
        // slightly larger than outer.
        for (int i = 0; i < 10; i++) corners[i] = centre + (i % 2 == 0 ? outer : inner) * Direction(-90f + i * 36f);
        return Polygon(p, corners) - 2f;
    }

    static float Gear(Vector2 p)
    {
        float body = Circle(p, Middle, 38f);
        // Turning the point instead of the tooth lets one upright box serve all eight. Each tooth
        // spans y 6 to 34 and so overlaps the disc, whose top is at 26. The hole is cut last, from
        // the joined shape.
        for (int i = 0; i < 8; i++) body = Union(body, Box(Rotate(p, Middle, i * 45f), new(64, 20), new(10, 14), 4));
        return Subtract(body, Circle(p, Middle, 16f));
    }

    static float Lock(Vector2 p)
    {
        float body = Subtract(Box(p, new(64, 84), new(40, 30), 10), Circle(p, new(64, 80), 9));
        // The half ring passes over the top and ends at y 48; the legs carry it down to 60, inside
        // the body that starts at 54, so no gap shows.
        float shackle = Union(Arc(p, new(64, 48), 24f, 12f, 180f, 360f), Union(Segment(p, new(40, 48), new(40, 60), 12), Segment(p, new(88, 48), new(88, 60), 12)));
        return Union(body, shackle);
    }

    static float Heart(Vector2 p) =>
        Union(Union(Circle(p, new(44, 48), 26), Circle(p, new(84, 48), 26)), Polygon(p, [new(20, 60), new(108, 60), new(64, 108)]) - 4f);

    static float Gift(Vector2 p)
    {
        float box = Union(Box(p, new(64, 84), new(40, 28), 6), Box(p, new(64, 50), new(46, 10), 5));
        float ribbon = Union(Box(p, new(64, 72), new(8, 42)), Box(p, new(64, 50), new(48, 3)));
        float bow = Union(Sdf.Ring(p, new(50, 30), 11f, 8f), Sdf.Ring(p, new(78, 30), 11f, 8f));
        // The ribbon, grown by 1 pixel, is cut out of the box before a narrower band is laid in
        // the slot: half-widths 9 and 5 leave a 4-pixel gap on each side. Without that cut the
        // white band would vanish into the white box.
        return Union(Subtract(box, ribbon - 1f), Union(Box(p, new(64, 72), new(5, 40)), bow));
    }
}
