using System.Numerics;

namespace Engine;

/// <summary>
/// Emits particles from its object along its up axis within a cone: at a steady rate and in bursts, for
/// <see cref="Duration"/> seconds a cycle, repeating when <see cref="Looping"/>. Particles fall with
/// <see cref="Gravity"/> (a multiple of 9.81 m/s²), and take their colour and size over their life from a gradient
/// and a curve. Simulated on scaled time once per frame, the same on the headless host and on the desktop.
/// </summary>
public sealed class ParticleEffect : Drawable
{
    public const float StandardGravity = 9.81f;

    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnActivate = true;
    public float StartLifetimeMin = 1f, StartLifetimeMax = 1f;
    public float StartSpeedMin = 5f, StartSpeedMax = 5f;
    public float StartSizeMin = 0.2f, StartSizeMax = 0.2f;
    public Color StartColor = Color.White;
    public float Gravity;
    public float EmissionRate = 10f;
    public List<ParticleBurst> Bursts = new();
    public float SpreadAngle = 25f;
    public float EmitRadius;
    public ParticleSpace Space = ParticleSpace.World;
    public int MaxParticles = 1000;
    public LifetimeGradient ColorOverLife = new();
    public LifetimeCurve SizeOverLife = new();
    public Texture? Texture;

    /// <summary>Added light: glows add to what is behind them instead of covering it.</summary>
    public bool Additive;

    public int Seed = 1;

    [NonSerialized] Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] int _count;
    [NonSerialized] bool _emitting;
    [NonSerialized] float _cycleTime;
    [NonSerialized] float _emitDebt;
    [NonSerialized] int _nextBurst;
    [NonSerialized] RandomSource? _random;
    static readonly Comparison<ParticleBurst> ByTime = (a, b) => a.Time.CompareTo(b.Time);
    const float ShortestCycle = 0.05f;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    public override Bounds WorldBounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            float size = 0f;
            for (int i = 0; i < _count; i++)
            {
                var p = ToWorld(_particles[i].Position);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                size = MathF.Max(size, _particles[i].StartSize);
            }
            return Bounds.FromMinMax(min - new Vector3(size), max + new Vector3(size));
        }
    }

    public Vector3 ToWorld(Vector3 particlePosition) =>
        Space == ParticleSpace.Local ? Transform.TransformPoint(particlePosition) : particlePosition;

    /// <summary>Starts a new cycle from its beginning; particles already alive stay.</summary>
    public void Play()
    {
        Bursts.Sort(ByTime);
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Emits particles at once, outside the rate and bursts.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Runtime.Current.System<ParticleSimulation>().Effects.Add(this);
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Runtime.Current.System<ParticleSimulation>().Effects.Remove(this);
        Stop(clear: true);
    }

    /// <summary>
    /// Advances the effect by <paramref name="dt"/> seconds: ages and moves particles, then emits; the rate and the
    /// bursts are scaled by <paramref name="share"/> (the render quality's particle share).
    /// </summary>
    public void Simulate(float dt, float share = 1f)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (_emitting) EmitFor(dt, share);
    }

    void Age(float dt)
    {
        var fall = new Vector3(0, -Gravity * StandardGravity * dt, 0);
        if (Space == ParticleSpace.Local) fall = Transform.InverseTransformDirection(fall);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    void EmitFor(float dt, float share)
    {
        float duration = MathF.Max(ShortestCycle, Duration);
        float start = _cycleTime;
        float end = start + dt;
        float emitEnd = MathF.Min(end, duration);
        if (emitEnd > start)
        {
            _emitDebt += EmissionRate * share * (emitEnd - start);
            int whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
        }
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time < end && Bursts[_nextBurst].Time <= duration)
        {
            if (Bursts[_nextBurst].Time >= start) Emit((int)MathF.Round(Bursts[_nextBurst].Count * share));
            _nextBurst++;
        }
        _cycleTime = end;
        if (_cycleTime < duration) return;
        if (Looping)
        {
            float carry = _cycleTime - duration;
            Play();
            if (carry > 0f) EmitFor(carry, share);
        }
        else
        {
            _emitting = false;
        }
    }

    void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count >= _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        _random ??= new RandomSource(Seed);
        var r = _random;
        var direction = ConeDirection(r);
        var offset = EmitRadius > 0f ? RandomInDisc(r) * EmitRadius : Vector3.Zero;
        var position = offset;
        if (Space == ParticleSpace.World)
        {
            position = Transform.TransformPoint(offset);
            direction = Transform.TransformDirection(direction);
        }
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * r.Range(StartSpeedMin, StartSpeedMax),
            Lifetime = r.Range(StartLifetimeMin, StartLifetimeMax),
            StartSize = r.Range(StartSizeMin, StartSizeMax),
            StartColor = StartColor,
        };
    }

    Vector3 ConeDirection(RandomSource r)
    {
        float spread = MathX.Clamp(SpreadAngle, 0f, 180f) * MathX.Deg2Rad;
        float cos = 1f - r.Value * (1f - MathF.Cos(spread));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float around = r.Value * MathF.Tau;
        return new Vector3(MathF.Cos(around) * sin, cos, MathF.Sin(around) * sin);
    }

    static Vector3 RandomInDisc(RandomSource r)
    {
        float radius = MathF.Sqrt(r.Value);
        float around = r.Value * MathF.Tau;
        return new Vector3(MathF.Cos(around) * radius, 0f, MathF.Sin(around) * radius);
    }

    /// <summary>A particle's colour now: its start colour times the gradient at its age.</summary>
    public Color ColorOf(in Particle p) => p.StartColor * ColorOverLife.Evaluate(p.LifeFraction);

    public float SizeOf(in Particle p) => p.StartSize * SizeOverLife.Evaluate(p.LifeFraction);
}
