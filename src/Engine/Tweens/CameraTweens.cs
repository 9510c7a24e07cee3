namespace Engine;

/// <summary>Tweens of a camera's lens; each ends quietly when the camera is destroyed.</summary>
public static class CameraTweens
{
    /// <summary>Changes the vertical field of view (degrees) of a perspective camera.</summary>
    public static TweenHandle FieldOfViewTo(this Camera camera, float degrees, float seconds) =>
        TweenSystem.Current.StartNumber(TweenProperty.FieldOfView, camera, degrees, seconds, camera);

    /// <summary>Changes the half-height (metres) that an orthographic camera shows.</summary>
    public static TweenHandle OrthographicSizeTo(this Camera camera, float size, float seconds) =>
        TweenSystem.Current.StartNumber(TweenProperty.OrthographicSize, camera, size, seconds, camera);
}
