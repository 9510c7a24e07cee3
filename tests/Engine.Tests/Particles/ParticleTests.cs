/*
 * Tests how a ParticleEffect emits, ages and clears its particles, by running a host for given
 * spans of time and reading the effect afterwards. The effects come from Fountain, which emits 10
 * particles a second that live 1 second, so a steady state holds about 10. Counts are checked as
 * ranges, since a time span may end one particle early or late.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

public class ParticleTests
{
    static ParticleEffect Fountain(Action<ParticleEffect>? configure = null)
    {
        var effect = new SceneObject("Fountain").AddComponent<ParticleEffect>();
        // Switched off while it is set up, so that enabling it last starts it with the caller's
        // settings, which override the defaults above them.
        effect.Enabled = false;
        effect.EmissionRate = 10f;
        effect.StartLifetimeMin = effect.StartLifetimeMax = 1f;
        effect.Duration = 5f;
        configure?.Invoke(effect);
        effect.Enabled = true;
        return effect;
    }

    [Fact]
    public void A_steady_rate_fills_up_to_rate_times_lifetime_and_bursts_add_on_top()
    {
        using var host = TestScenes.Start(_ => { });
        var effect = Fountain(e => e.Bursts.Add(new ParticleBurst(2f, 25)));
        host.Seconds(0.5f);
        Assert.InRange(effect.ParticleCount, 4, 6);
        host.Seconds(1f);
        Assert.InRange(effect.ParticleCount, 9, 11);
        // Time is now 2.05 s: the burst at 2 s adds 25 to the steady 10. A second later those 25
        // have outlived their 1 s and 10 remain.
        host.Seconds(0.55f);
        Assert.InRange(effect.ParticleCount, 34, 36);
        host.Seconds(1f);
        Assert.InRange(effect.ParticleCount, 9, 11);
    }

    [Fact]
    public void Stopping_lets_the_live_particles_finish_and_a_non_looping_effect_ends_after_its_duration()
    {
        using var host = TestScenes.Start(_ => { });
        var effect = Fountain(e => e.Looping = false);
        host.Seconds(2f);
        effect.Stop();
        // Stop ends emission only; the effect counts as playing until its last particle dies, at
        // most 1 s later.
        Assert.True(effect.IsPlaying);
        host.Seconds(1.1f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.Play();
        // Emission ends at 5 s, so at 5.5 s just those born in the last half second are left,
        // about 5.
        host.Seconds(5.5f);
        Assert.False(effect.IsEmitting);
        Assert.InRange(effect.ParticleCount, 1, 6);
        host.Seconds(1f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Particles_fall_with_gravity_shrink_over_life_and_never_exceed_the_cap()
    {
        using var host = TestScenes.Start(_ => { });
        var effect = Fountain(e =>
        {
            e.Gravity = 1f;
            e.StartSpeedMin = e.StartSpeedMax = 0f;
            e.SizeOverLife = new LifetimeCurve(1f, 0f);
            e.ColorOverLife = new LifetimeGradient(Color.White, Color.Clear);
            // The cap is reached after about 0.05 s, and with a lifetime of 1 s no particle has
            // died by the time of the check.
            e.EmissionRate = 1000f;
            e.MaxParticles = 50;
        });
        host.Seconds(0.5f);
        Assert.Equal(50, effect.ParticleCount);
        var oldest = effect.Particles.ToArray().MaxBy(p => p.Age);
        // Free fall from rest is half of g times age squared, about 1.2 m at 0.5 s; the factor 0.8
        // leaves room for the error of stepping in frames.
        Assert.True(oldest.Position.Y < -0.5f * 9.81f * oldest.Age * oldest.Age * 0.8f);
        Assert.True(effect.SizeOf(oldest) < oldest.StartSize);
        Assert.True(effect.ColorOf(oldest).A < 1f);
    }

    [Fact]
    public void A_scaled_time_of_zero_freezes_the_effect_and_disabling_it_clears_it()
    {
        using var host = TestScenes.Start(_ => { });
        var effect = Fountain();
        host.Seconds(0.5f);
        int count = effect.ParticleCount;
        host.Runtime.Time.TimeScale = 0f;
        host.Seconds(1f);
        // In a second of running time the count would have grown from about 5 to 10, so an equal
        // count shows that emission stood still.
        Assert.Equal(count, effect.ParticleCount);
        effect.Enabled = false;
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(Vector3.Zero, effect.WorldBounds.Size);
    }
}
