using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Game.TimeTrials;

/// <summary>
/// A ghost on disk: a small header ("CDGHOST", a version, the physics step in microseconds, the pose count, the run's
/// time in milliseconds), then the poses deflated, each as the change from the one before — millimetres of position,
/// 1/65536 turns of facing, the state — in zigzag variable-length numbers, so a still or steady runner costs a byte
/// or two a step.
/// </summary>
public static class GhostCodec
{
    static ReadOnlySpan<byte> Magic => "CDGHOST"u8;
    const byte Version = 1;
    const int HeaderSize = 7 + 1 + 4 + 4 + 4;
    const float Millimetres = 1000f, TurnUnits = 65536f / 360f;

    public static byte[] Write(GhostTrack track, float physicsStep, int runMilliseconds)
    {
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        header[7] = Version;
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], (int)MathF.Round(physicsStep * 1_000_000f));
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], track.Count);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], runMilliseconds);
        output.Write(header);
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            int x = 0, y = 0, z = 0, yaw = 0, state = 0;
            Span<byte> scratch = stackalloc byte[5 * 5];
            foreach (var pose in track.Poses)
            {
                int length = 0;
                Next(Quantise(pose.Position.X), ref x, scratch, ref length);
                Next(Quantise(pose.Position.Y), ref y, scratch, ref length);
                Next(Quantise(pose.Position.Z), ref z, scratch, ref length);
                Next(Turn(pose.Yaw), ref yaw, scratch, ref length, wrap: true);
                Next(pose.State, ref state, scratch, ref length);
                deflate.Write(scratch[..length]);
            }
        }
        return output.ToArray();
    }

    /// <summary>Reads a ghost back; throws <see cref="InvalidDataException"/> for anything that is not a whole ghost of this version.</summary>
    public static GhostRecord Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderSize || !bytes[..7].SequenceEqual(Magic)) throw new InvalidDataException("it is not a ghost file");
        if (bytes[7] != Version) throw new InvalidDataException($"it is a ghost of version {bytes[7]}, not {Version}");
        float step = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]) / 1_000_000f;
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        int milliseconds = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        if (count < 0 || count > GhostTrack.LongestRun || !(step > 0f) || milliseconds < 0) throw new InvalidDataException("its header is damaged");
        var track = new GhostTrack(Math.Max(1, count));
        using var deflate = new DeflateStream(new MemoryStream(bytes[HeaderSize..].ToArray()), CompressionMode.Decompress);
        int x = 0, y = 0, z = 0, yaw = 0, state = 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                x += ReadSigned(deflate);
                y += ReadSigned(deflate);
                z += ReadSigned(deflate);
                yaw = (ushort)(yaw + ReadSigned(deflate));
                state += ReadSigned(deflate);
                track.Add(new GhostPose(new Vector3(x, y, z) / Millimetres, yaw / TurnUnits, (byte)state));
            }
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"its poses are damaged ({e.Message})", e);
        }
        return new GhostRecord(track, step, milliseconds);
    }

    static int Quantise(float metres) => (int)MathF.Round(Math.Clamp(metres, -1_000_000f, 1_000_000f) * Millimetres);

    static int Turn(float yaw)
    {
        float turned = yaw % 360f;
        if (turned < 0f) turned += 360f;
        return (ushort)(int)MathF.Round(turned * TurnUnits);
    }

    static void Next(int value, ref int last, Span<byte> into, ref int length, bool wrap = false)
    {
        int change = value - last;
        if (wrap) change = (short)(ushort)change;
        last = value;
        uint zigzag = (uint)((change << 1) ^ (change >> 31));
        while (zigzag >= 0x80)
        {
            into[length++] = (byte)(zigzag | 0x80);
            zigzag >>= 7;
        }
        into[length++] = (byte)zigzag;
    }

    static int ReadSigned(Stream input)
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            int next = input.ReadByte();
            if (next < 0) throw new InvalidDataException("it ends before its last pose");
            value |= (uint)(next & 0x7F) << shift;
            if ((next & 0x80) == 0) return (int)(value >> 1) ^ -(int)(value & 1);
        }
        throw new InvalidDataException("it holds a number too long to be a pose's");
    }
}

/// <summary>A ghost read back: its poses, the physics step they were taken at, and the run's time.</summary>
public sealed record GhostRecord(GhostTrack Track, float PhysicsStep, int RunMilliseconds);
