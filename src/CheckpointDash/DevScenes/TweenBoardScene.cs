/*
 * Lays out a board of tweened objects and leaves them running: Build places the camera, sun and
 * backdrop, then calls one builder for each area of the board. The builders keep no references;
 * each starts endless tweens on the boxes it makes, or hands the work to a looping TimelinePlayer.
 * Positions are fixed numbers chosen to sit in front of the backdrop, so moving one area means
 * checking its neighbours.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Every easing as a marker running along its lane (columns in, out, in-out; a row per family, then linear and
/// flash), the three loop modes, a sequence, and the "TweenBoard" timeline clip driving a crate, a lamp and the camera.
/// </summary>
internal static class TweenBoardScene
{
    const float LaneLength = 5f;
    /// <summary>
    /// The lanes share one run time and one pause, a cycle of 2.2 seconds, so the markers set off
    /// together and their easings can be compared side by side.
    /// </summary>
    const float LaneSeconds = 1.6f;
    const float LanePause = 0.6f;

    /// <summary>
    /// Each family joined to each variant must spell an Easing member exactly, as in "Sine" +
    /// "InOut"; Enum.Parse throws on a name it doesn't find, which would stop Build.
    /// </summary>
    static readonly string[] Families = ["Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Back", "Elastic", "Bounce"];
    static readonly string[] Variants = ["In", "Out", "InOut"];

    public static void Build(Scene scene)
    {
        // Camera and backdrop share the centre (3.5, 6.2), so the view meets the backdrop
        // squarely; shift both together.
        SceneKit.MainCamera(new Vector3(3.5f, 6.2f, -16.5f), new Vector3(3.5f, 6.2f, 0));
        SceneKit.Sun(new Vector3(30, 12, 0));
        SceneKit.Box("Backdrop", new Vector3(3.5f, 6.2f, 1), new Vector3(44, 24, 0.2f), new Color(0.16f, 0.18f, 0.22f));
        BuildEasingLanes();
        BuildLoops(new Vector3(13, 11, 0));
        BuildSequence(new Vector3(13, 6.5f, 0));
        BuildTimelineClip(new Vector3(14, 1, 0));
    }

    static void BuildEasingLanes()
    {
        for (int row = 0; row < Families.Length; row++)
        {
            var colour = FamilyColour(row);
            for (int column = 0; column < Variants.Length; column++)
                Lane(Enum.Parse<Easing>(Families[row] + Variants[column]), column, row, colour);
        }
        // These two have no In, Out or InOut variants, so they take the row below the last family,
        // at y = 1.5.
        Lane(Easing.Linear, 0, Families.Length, Color.White);
        Lane(Easing.Flash, 1, Families.Length, new Color(1f, 0.95f, 0.4f));
    }

    static void Lane(Easing easing, int column, int row, Color colour)
    {
        // Columns start at x = -10.5, -3.5 and 3.5. With lanes 5 long that leaves 2 units between
        // them, room for easings such as Back and Elastic that overshoot their ends.
        var start = new Vector3(-10.5f + column * 7f, 11.5f - row, 0f);
        // A box is positioned by its centre, hence the shift of half a lane; the 0.3 in z puts the
        // rail behind the marker.
        var lane = SceneKit.Box($"{easing} lane", start + new Vector3(LaneLength / 2f, 0, 0.3f), new Vector3(LaneLength, 0.08f, 0.08f), colour * 0.5f);
        lane.GetComponent<MeshRenderer>()!.CastsShadows = false;
        var marker = SceneKit.Box($"{easing} marker", start, new Vector3(0.4f), colour, PrimitiveShape.Sphere);
        // The pause is inside the looped sequence, so the marker rests at the far end before each
        // restart.
        Tweens.Sequence()
            .Then(marker.Transform.MoveTo(start + new Vector3(LaneLength, 0, 0), LaneSeconds).Eased(easing))
            .ThenWait(LanePause)
            .Looped(Tweens.Forever);
    }

    static Color FamilyColour(int family)
    {
        // The cast avoids integer division, which would give 0 for every family. The channels are
        // cosines about a third of a turn apart, ranging from 0.1 to 1: family 0 gives about (1,
        // 0.33, 0.33), a red, and family 5 about (0.1, 0.77, 0.77), a teal.
        float hue = family / (float)Families.Length;
        return new Color(0.55f + 0.45f * MathF.Cos(6.283f * hue), 0.55f + 0.45f * MathF.Cos(6.283f * (hue - 0.33f)),
            0.55f + 0.45f * MathF.Cos(6.283f * (hue - 0.67f)));
    }

    /// <summary>Start over, back and forth, carry on (four steps, then home), and a fade back and forth.</summary>
    static void BuildLoops(Vector3 origin)
    {
        var startOver = SceneKit.Box("Loop start over", origin, new Vector3(0.6f), new Color(0.95f, 0.45f, 0.35f));
        startOver.Transform.MoveBy(new Vector3(4, 0, 0), 1f).Eased(Easing.SineInOut).Looped(Tweens.Forever);

        var backAndForth = SceneKit.Box("Loop back and forth", origin + new Vector3(0, -1, 0), new Vector3(0.6f), new Color(0.4f, 0.8f, 0.45f));
        backAndForth.Transform.MoveBy(new Vector3(4, 0, 0), 1f).Eased(Easing.SineInOut).Looped(Tweens.Forever, LoopMode.BackAndForth);

        var carryOn = SceneKit.Box("Loop carry on", origin + new Vector3(0, -2, 0), new Vector3(0.6f), new Color(0.4f, 0.6f, 0.95f));
        // Four carried-on steps of 1 unit add up to 4, and the second move takes back exactly 4,
        // so the endless outer loop doesn't drift. Change the step count or length and the return
        // must change with it.
        Tweens.Sequence()
            .Then(carryOn.Transform.MoveBy(new Vector3(1, 0, 0), 0.4f).Eased(Easing.BackOut).Looped(4, LoopMode.CarryOn))
            .Then(carryOn.Transform.MoveBy(new Vector3(-4, 0, 0), 0.8f).Eased(Easing.QuadInOut))
            .Looped(Tweens.Forever);

        var fader = SceneKit.Box("Loop fade", origin + new Vector3(5.5f, -1, 0), new Vector3(0.8f), new Color(0.9f, 0.9f, 0.9f));
        // Stops at 0.15 instead of 0, so the box stays faintly visible at its dimmest.
        fader.GetComponent<MeshRenderer>()!.FadeTo(0.15f, 1.2f).Eased(Easing.SineInOut).Looped(Tweens.Forever, LoopMode.BackAndForth);
    }

    /// <summary>Rise while growing, pause, turn orange, slide, shrink back, turn blue: then all over again.</summary>
    static void BuildSequence(Vector3 origin)
    {
        var box = SceneKit.Box("Sequence box", origin, new Vector3(0.8f), new Color(0.35f, 0.55f, 0.95f));
        var renderer = box.GetComponent<MeshRenderer>()!;
        // With runs beside the step before it, while Then waits for that step to finish; a round
        // lasts 2.7 seconds. Size and colour end at their starting values, but the moves add up to
        // 4 units right, so only the position jumps on restart.
        Tweens.Sequence()
            .Then(box.Transform.MoveBy(new Vector3(0, 1.5f, 0), 0.6f).Eased(Easing.QuadOut))
            .With(box.Transform.ScaleTo(1.3f, 0.6f).Eased(Easing.BackOut))
            .ThenWait(0.3f)
            .Then(renderer.ColorTo(new Color(1f, 0.6f, 0.2f), 0.3f))
            .Then(box.Transform.MoveBy(new Vector3(4, -1.5f, 0), 0.8f).Eased(Easing.CubicInOut))
            .With(box.Transform.ScaleTo(0.8f, 0.8f).Eased(Easing.QuadIn))
            .Then(renderer.ColorTo(new Color(0.35f, 0.55f, 0.95f), 0.3f))
            .ThenWait(0.4f)
            .Looped(Tweens.Forever);
    }

    static void BuildTimelineClip(Vector3 origin)
    {
        var director = new SceneObject("Timeline");
        director.Transform.Position = origin;
        var crate = SceneKit.Box("Crate", origin, new Vector3(0.9f), new Color(0.75f, 0.55f, 0.3f));
        crate.Transform.SetParent(director.Transform);
        var lamp = SceneKit.Box("Lamp", origin + new Vector3(-1.5f, 3.2f, 0), new Vector3(0.5f), new Color(1f, 0.95f, 0.5f), PrimitiveShape.Sphere);
        lamp.Transform.SetParent(director.Transform);
        // Timeline and Loop are set before the player is attached, so the component already knows
        // its clip when it joins the object.
        var player = new TimelinePlayer { Timeline = "TweenBoard", Loop = true };
        director.AttachComponent(player);
    }
}
