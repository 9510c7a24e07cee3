using System.Numerics;

namespace Engine;

/// <summary>
/// A view into the scene. The main camera is the active one tagged "MainCamera". A camera with a
/// <see cref="TargetTexture"/> draws into it instead of the screen. Conversions: viewport points run from (0, 0) at
/// the bottom-left to (1, 1) at the top-right, screen points are pixels from the bottom-left, and the z of either
/// is the distance in metres in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    static long _shownCounter;

    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;
    public bool Orthographic;

    /// <summary>Half the height of the view in metres, when orthographic.</summary>
    public float OrthographicSize = 5f;

    public Color Background = new(0.53f, 0.75f, 0.95f);

    /// <summary>Among screen cameras the highest depth is shown.</summary>
    public float Depth;

    public RenderTexture? TargetTexture;

    internal long ShownAt;

    /// <summary>The active camera tagged "MainCamera", else the first active camera.</summary>
    public static Camera? Main => Runtime.CurrentOrNull?.FindSystem<RenderRegistry>()?.MainCamera;

    /// <summary>The size in pixels of what this camera draws into.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            if (TargetTexture != null) return (TargetTexture.Width, TargetTexture.Height);
            var input = Runtime.CurrentOrNull?.Input;
            return input == null ? (1280, 720) : (input.ScreenWidth, input.ScreenHeight);
        }
    }

    public float Aspect
    {
        get
        {
            var (w, h) = PixelSize;
            return (float)w / Math.Max(1, h);
        }
    }

    /// <summary>World to camera space: +X right, +Y up, +Z forward from the camera.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space (row vectors, x and y in -1..1 after the divide, w the distance ahead).</summary>
    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    public Matrix4x4 Projection(float aspect)
    {
        float n = NearClip, f = FarClip;
        if (Orthographic)
        {
            float size = MathF.Max(1e-4f, OrthographicSize);
            return new Matrix4x4(
                1f / (size * aspect), 0, 0, 0,
                0, 1f / size, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float focal = 1f / MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2f * f * n / (f - n), 0);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(local, 1f), ProjectionMatrix);
        float w = Orthographic ? 1f : (MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W);
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ndcX = viewport.X * 2f - 1f, ndcY = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, z);
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            local = new Vector3(ndcX * tan * Aspect * z, ndcY * tan * z, z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var (w, h) = PixelSize;
        return new Vector3(viewport.X * w, viewport.Y * h, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var (w, h) = PixelSize;
        return new Vector3(screen.X / w, screen.Y / h, screen.Z);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X, screen.Y) / PixelSizeVector);

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        var far = ViewportToWorldPoint(new Vector3(viewport, NearClip + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    Vector2 PixelSizeVector
    {
        get
        {
            var (w, h) = PixelSize;
            return new Vector2(w, h);
        }
    }

    protected override void OnActivated()
    {
        ShownAt = Interlocked.Increment(ref _shownCounter);
        Runtime.Current.System<RenderRegistry>().Cameras.Add(this);
    }

    protected override void OnDeactivated() => Runtime.Current.System<RenderRegistry>().Cameras.Remove(this);
}
