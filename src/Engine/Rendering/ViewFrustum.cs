using System.Numerics;

namespace Engine;

/// <summary>The volume a camera sees, for deciding whether something could be on screen.</summary>
public readonly struct ViewFrustum
{
    readonly Vector3 _position, _forward, _right, _up;
    readonly float _near, _far, _tanHalfHeight, _tanHalfWidth, _halfHeight, _halfWidth;
    readonly bool _orthographic;

    /// <param name="aspect">Width over height of the view.</param>
    public ViewFrustum(Camera camera, float aspect)
    {
        var t = camera.Transform;
        _position = t.Position;
        _forward = t.Forward;
        _right = t.Right;
        _up = t.Up;
        _near = camera.NearClip;
        _far = camera.FarClip;
        _orthographic = camera.Orthographic;
        _tanHalfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        _tanHalfWidth = _tanHalfHeight * aspect;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = camera.OrthographicSize * aspect;
    }

    /// <summary>True when any part of the sphere may lie inside the view.</summary>
    public bool Overlaps(Vector3 centre, float radius)
    {
        var d = centre - _position;
        float z = Vector3.Dot(d, _forward);
        if (z < _near - radius || z > _far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(d, _right));
        float y = MathF.Abs(Vector3.Dot(d, _up));
        if (_orthographic) return x <= _halfWidth + radius && y <= _halfHeight + radius;
        return x - z * _tanHalfWidth <= radius * MathF.Sqrt(1f + _tanHalfWidth * _tanHalfWidth)
               && y - z * _tanHalfHeight <= radius * MathF.Sqrt(1f + _tanHalfHeight * _tanHalfHeight);
    }
}
