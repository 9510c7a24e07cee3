/*
 * Stores each object's pose relative to its parent and derives the world pose on demand. A change
 * marks the transform and its whole subtree dirty; the next read of WorldMatrix or Rotation
 * recomputes it, pulling fresh values from the parents first. World-space setters convert into the
 * parent's space and go through the local setters, which keeps marking in one place. The parent
 * link and the parent's child list must change together, and scenes and activation are told of a
 * new parent through the owning object.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with a cached world matrix.</summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is set, _world and _worldRotation are stale and must be read through the
    /// properties. A clean transform has clean ancestors, since Recompute refreshes the parent
    /// first.
    /// </summary>
    bool _dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Grows whenever this transform or one above it moves; colliders and renderers compare it.</summary>
    public long Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Kept at unit length, because building the matrix and chaining rotations rely on it.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty) Recompute();
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated, unscaled parent at x = 10, setting x = 12 stores a local x of 2.
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_dirty) Recompute();
            return _worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left to
        // recover the local part.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(MathX.Forward, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(MathX.Up, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Points take scale, rotation and translation. TransformDirection applies rotation only and so
    /// keeps length, while TransformVector applies scale and rotation but no translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, MathX.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // A target almost at this position gives no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() < MathX.VectorEpsilonSq) return;
        Rotation = MathX.LookRotation(direction, worldUp);
    }

    /// <summary>Turns about an axis in local (default) or world space.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = MathX.Euler(eulerDegrees);
        // A quaternion product applies its right factor first. Delta on the left therefore turns
        // about the world axes, and on the right about the transform's own axes.
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    /// <summary>
    /// A local delta is rotated but not scaled, so one unit moves one world unit whatever the
    /// scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    public int SiblingIndex
    {
        get => Parent == null ? Object.RootIndex : Parent._children.IndexOf(this);
        set
        {
            if (Parent == null) { Object.SetRootIndex(value); return; }
            var siblings = Parent._children;
            siblings.Remove(this);
            // The count is taken after removal, so a large index means last: in A, B, C, moving A
            // to 9 clamps to 2 and gives B, C, A.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>
    /// Counts a transform as its own child, which lets SetParent reject parenting to itself with
    /// the same test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Body/Head".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so an empty path returns this transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // The first child with the name wins and there is no backtracking: with two children
            // called "Body", only the first is searched for "Head".
            foreach (var child in current._children)
                if (child.Object.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant with the given name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Object.Name == name) return child;
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a shallower one.
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Object.Name}' under its own descendant '{parent.Object.Name}'.");
        // World pose and scene are read before relinking, since all of them are resolved through
        // the current parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var sceneBefore = Object.Scene;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // Moves the object in or out of its scene's root list and refreshes activation, which can
        // run component callbacks.
        Object.OnParentChanged(sceneBefore);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local scale of 0.5.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed when the local values are kept, because the cached world pose still belongs to
        // the old parent.
        MarkDirty();
    }

    /// <summary>Parents without touching activation or scenes; used while assembling copies and documents.</summary>
    internal void SetParentSilently(Transform parent)
    {
        // There is no descendant check here, so the caller must not pass a parent from this
        // subtree. Local values are kept, and activation is left to the caller.
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Clears both sides of the link, so the argument must be a child of this transform.
    /// </summary>
    internal void RemoveChild(Transform child)
    {
        _children.Remove(child);
        child.Parent = null;
    }

    /// <summary>
    /// A parent scale of zero cannot be divided out, so the world scale is kept as the local one
    /// instead of becoming infinite.
    /// </summary>
    static float Divide(float a, float b) => b == 0f ? a : a / b;

    void MarkDirty()
    {
        // Raised even when already dirty, because observers compare versions without necessarily
        // reading the matrix. One call may raise it several times, so only a difference is
        // meaningful, not its size.
        Version++;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    void Recompute()
    {
        // Vectors multiply from the left, so the factors apply in reading order: scale, then
        // rotation, then translation, and after that the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.WorldMatrix;
            // Tracked apart from the matrix, which mixes in scale. Quaternions chain the other way
            // round, so the parent stands on the left here.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
