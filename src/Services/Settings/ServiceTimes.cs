namespace Services;

/// <summary>How long the stand-ins may be told to take: a wait beyond these would leave the game waiting for ever.</summary>
public static class ServiceTimes
{
    /// <summary>Starting a service, loading an advert, fetching the remote configuration.</summary>
    public const float MaxWaitSeconds = 60f;

    /// <summary>A full-screen advert's length.</summary>
    public const float MaxAdvertSeconds = 120f;

    /// <summary>A banner's reload period.</summary>
    public const float MaxRefreshSeconds = 3600f;

    /// <summary>The time within 0..<paramref name="max"/>; not-a-number counts as 0.</summary>
    public static float Clamp(float seconds, float max) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, max);

    public static bool InRange(float seconds, float max) => seconds >= 0f && seconds <= max;
}
