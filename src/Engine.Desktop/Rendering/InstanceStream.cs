using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The per-copy data of one pass, collected on the CPU, sent to the GPU in one upload, then drawn from in
/// ranges: each range draws one mesh that many times in a single instanced call. Its buffers only grow, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    const int GlFloat = 0x1406;
    SurfaceInstance[] _items = new SurfaceInstance[256];
    int _count;
    uint _buffer;
    int _bufferCapacity;

    public int Count => _count;

    /// <summary>Empties the stream, with room for twice <paramref name="expectedCopies"/> once it holds fewer, so a scene that grows a little never makes it grow again.</summary>
    public void Clear(int expectedCopies)
    {
        _count = 0;
        if (_items.Length < expectedCopies) _items = new SurfaceInstance[expectedCopies * 2];
    }

    /// <summary>Adds one copy; returns its index, the start of a range of one.</summary>
    public int Add(in SurfaceInstance instance)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = instance;
        return _count++;
    }

    /// <summary>Room for <paramref name="count"/> copies at the end, to be filled in; <paramref name="first"/> is the index of the first.</summary>
    public Span<SurfaceInstance> Reserve(int count, out int first)
    {
        first = _count;
        if (_count + count > _items.Length) Array.Resize(ref _items, Math.Max(_items.Length * 2, _count + count));
        _count += count;
        return _items.AsSpan(first, count);
    }

    /// <summary>Sends what was added since <see cref="Clear"/> to the GPU; call before drawing any range.</summary>
    public void Upload()
    {
        if (_count == 0) return;
        fixed (SurfaceInstance* data = _items)
        {
            if (_count > _bufferCapacity)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _bufferCapacity = _items.Length;
                _buffer = Rlgl.LoadVertexBuffer(data, _bufferCapacity * SurfaceInstance.Stride, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_buffer, data, _count * SurfaceInstance.Stride, 0);
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> once per copy in the range with the shader in use; <paramref name="surface"/>
    /// feeds colour, emission and texture placement too, else only the world matrix (the depth pass).
    /// </summary>
    public void Draw(Mesh mesh, int first, int count, bool surface)
    {
        if (count <= 0) return;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        int offset = first * SurfaceInstance.Stride;
        for (int column = 0; column < 4; column++)
            Attach(SurfaceInstance.ModelLocation + column, offset + column * sizeof(System.Numerics.Vector4));
        if (surface)
        {
            Attach(SurfaceInstance.ColorLocation, offset + SurfaceInstance.ColorOffset);
            Attach(SurfaceInstance.EmissionLocation, offset + SurfaceInstance.EmissionOffset);
            Attach(SurfaceInstance.UvTransformLocation, offset + SurfaceInstance.UvTransformOffset);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        for (int location = SurfaceInstance.ModelLocation; location <= SurfaceInstance.UvTransformLocation; location++)
            Rlgl.DisableVertexAttribute((uint)location);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    static void Attach(int location, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, 4, GlFloat, false, SurfaceInstance.Stride, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _bufferCapacity = 0;
    }
}
