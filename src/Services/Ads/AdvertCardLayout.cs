using System.Numerics;

namespace Services.Ads;

/// <summary>
/// Where the parts of a full-screen advert's card stand in a window of a given size: the card fills the window, the
/// close button sits in the top-right corner, the title, format, countdown and hint lines down the middle and the
/// progress bar along the bottom. Sizes are laid out for 1280×720 and scaled with the window.
/// </summary>
public readonly struct AdvertCardLayout
{
    public AdvertCardLayout(int width, int height)
    {
        float scale = MathF.Min(width / 1280f, height / 720f);
        float margin = 24f * scale;
        Card = new ScreenRect(0, 0, width, height);
        CloseButton = new ScreenRect(width - margin - 150f * scale, height - margin - 56f * scale, 150f * scale, 56f * scale);
        CloseLabel = new TextSpot(CloseButton.Centre, 28f * scale);
        Title = new TextSpot(new Vector2(width * 0.5f, height * 0.66f), 110f * scale);
        Format = new TextSpot(new Vector2(width * 0.5f, height * 0.52f), 36f * scale);
        Countdown = new TextSpot(new Vector2(width * 0.5f, height * 0.40f), 52f * scale);
        Hint = new TextSpot(new Vector2(width * 0.5f, height * 0.27f), 26f * scale);
        ProgressTrack = new ScreenRect(width * 0.1f, 48f * scale, width * 0.8f, 14f * scale);
    }

    public ScreenRect Card { get; }
    public ScreenRect CloseButton { get; }
    public TextSpot CloseLabel { get; }
    public TextSpot Title { get; }
    public TextSpot Format { get; }
    public TextSpot Countdown { get; }
    public TextSpot Hint { get; }
    public ScreenRect ProgressTrack { get; }

    /// <summary>The filled part of the progress bar for a share 0..1 of the advert watched.</summary>
    public ScreenRect ProgressFill(float watched) => ProgressTrack with { Width = ProgressTrack.Width * Math.Clamp(watched, 0f, 1f) };
}
