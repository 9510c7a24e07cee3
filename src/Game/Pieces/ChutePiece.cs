using System.Numerics;
using Game.LevelFlow;
using Game.Links;

namespace Game.Pieces;

/// <summary>
/// A chute down <c>drop</c> metres over <c>length</c> metres, between rails, onto a landing deck, ahead of the cursor.
/// The chute's forward axis points down the slope, which is the way a slider is carried. The landing lies a little
/// below the chute's end: a slide ends only where nothing is under the slider, so a flush landing would carry it on.
/// </summary>
public static class ChutePiece
{
    /// <summary>The flat deck before the chute's top.</summary>
    public const float Start = 2f;

    /// <summary>How far below the chute's end the landing lies, metres.</summary>
    public const float SlideOff = 0.6f;

    /// <summary>Builds the chute; returns the height of the landing's top relative to the cursor.</summary>
    public static float Build(PieceSite site, float drop, float length, float landing = 4f)
    {
        float landingTop = -(drop + SlideOff);
        Decks.Deck(site, "Chute top", 0f, Start);
        float pitch = MathF.Atan2(drop, length) * 180f / MathF.PI, slope = MathF.Sqrt(length * length + drop * drop);
        var middle = new Vector3(0f, -0.1f - drop / 2f, Start + length / 2f);
        Parts.Solid(site, "Chute", middle, new Vector3(2f, 0.2f, slope), Surface.Chute, pitch, TagConst.SLIDE);
        foreach (float side in new[] { -1.1f, 1.1f })
            Parts.Solid(site, "Chute rail", middle + new Vector3(side, 0.35f, 0f), new Vector3(0.2f, 0.5f, slope), Surface.Rail, pitch);
        Decks.Deck(site, "Chute landing", Start + length - 0.3f, Start + length + landing, top: landingTop);
        CourseLinks.Slide.Place(site, "Slide", site.Cursor.World(0f, 0f, 1f), site.Cursor.World(0f, landingTop, Start + length + 1.5f), twoWay: false);
        return landingTop;
    }
}
