/*
 * Draws each particle as a quad spanned by the camera's right and up vectors, with one QuadBatch
 * run and one texture per effect.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws a particle effect's live particles as camera-facing soft discs (or the effect's texture).</summary>
internal sealed class ParticlePainter
{
    readonly ImageTexture _disc = ImageTexture.SoftDisc("Particle", 32);

    public void Draw(ParticleEffect effect, in ViewBasis view, TextureCache textures)
    {
        var particles = effect.Particles;
        if (particles.Length == 0) return;
        if (effect.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        QuadBatch.Begin(textures.Get(effect.Texture ?? _disc), DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // The quad reaches this far to each side of its centre, so size 2 gives half 1;
            // particles shrunk to nothing are skipped.
            float half = effect.SizeOf(p) * 0.5f;
            if (half <= 0f) continue;
            QuadBatch.Quad(effect.ToWorld(p.Position), view.Right * half, view.Up * half, RaylibConvert.ToDraw(effect.ColorOf(p)));
        }
        QuadBatch.End();
        // Comes after End has flushed the quads, and leaves alpha blending on for whatever is
        // drawn next.
        if (effect.Additive) Raylib.BeginBlendMode(BlendMode.Alpha);
    }
}
