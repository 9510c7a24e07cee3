/*
 * Keeps one texture per label object and draws it as a blended quad in the scene. Draw asks
 * TextureFor for the texture, which calls Render when the label is new or its text or outline
 * setting has changed, then sizes the quad and sends it through QuadBatch. Prune has to be called
 * from time to time to release textures of dead labels, and Dispose releases the rest along with
 * the font.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws 3D text labels: each label's text is drawn once into a texture (white letters, dark outline, with smaller
/// copies for small sizes so the letters stay sharp) and re-drawn only when the text changes; the quad is tinted
/// with the label's colour, sized within the label's share of the view's height.
/// </summary>
internal sealed class LabelPainter : IDisposable
{
    /// <summary>
    /// Clear pixels on each side of the text; it must stay above the outline's reach of 3 pixels or
    /// the edge would be cut off.
    /// </summary>
    const int Padding = 6;
    readonly LabelFont _font = new();
    readonly Dictionary<TextLabel, (string Text, bool Outline, Texture2D Texture)> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<TextLabel> _gone = new();

    public void Draw(TextLabel label, in ViewBasis view, float opacity)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var texture = TextureFor(label);
        var t = label.Transform;
        float line = view.Orthographic ? label.LineHeight * t.LossyScale.Y : label.DrawnLineHeight(view.DepthOf(t.Position), view.FieldOfView);
        // The line height covers the 64 font pixels, not the padding, so the quad grows by the
        // texture's share. A one-line texture 76 pixels high with a line of 0.5 gives 0.59375, and
        // at 200 pixels wide the width becomes 1.5625.
        float height = line * texture.Height / (float)LabelFont.PixelSize;
        float width = height * texture.Width / Math.Max(1, texture.Height);
        var right = label.FacesCamera ? view.Right : t.Right;
        var up = label.FacesCamera ? view.Up : t.Up;
        QuadBatch.Begin(texture, DrawMode.Quads);
        var color = label.Color;
        // Quad spans its centre plus and minus each vector, hence the halves. Colour and opacity
        // are applied here as a tint, so changing them needs no new texture.
        QuadBatch.Quad(t.Position, right * (width * 0.5f), up * (height * 0.5f), RaylibConvert.ToDraw(color with { A = color.A * opacity }));
        QuadBatch.End();
    }

    Texture2D TextureFor(TextLabel label)
    {
        if (_textures.TryGetValue(label, out var entry) && entry.Text == label.Text && entry.Outline == label.Outline) return entry.Texture;
        // For a label not met before, entry is the default value with Id 0 and there is nothing to
        // unload; otherwise this frees the outdated texture before its entry is overwritten.
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        var texture = Render(label.Text, label.Outline);
        _textures[label] = (label.Text, label.Outline, texture);
        return texture;
    }

    Texture2D Render(string text, bool outline)
    {
        var font = _font.Font;
        var size = Raylib.MeasureTextEx(font, text, LabelFont.PixelSize, 1f);
        var image = Raylib.GenImageColor((int)size.X + Padding * 2, (int)size.Y + Padding * 2, new Raylib_cs.Color(0, 0, 0, 0));
        var origin = new Vector2(Padding, Padding);
        if (outline)
        {
            var edge = new Raylib_cs.Color(20, 20, 28, 255);
            // The steps -3, 0 and 3 on both axes, without the centre, give eight dark copies
            // around the letters. They are drawn first so the white text covers their middle.
            for (int dx = -3; dx <= 3; dx += 3)
                for (int dy = -3; dy <= 3; dy += 3)
                    if (dx != 0 || dy != 0) Raylib.ImageDrawTextEx(ref image, font, text, origin + new Vector2(dx, dy), LabelFont.PixelSize, 1f, edge);
        }
        Raylib.ImageDrawTextEx(ref image, font, text, origin, LabelFont.PixelSize, 1f, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // The smaller copies must exist before the trilinear filter is set, since that filter
        // blends between them.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Drops the textures of labels that are no longer alive.</summary>
    public void Prune()
    {
        foreach (var label in _textures.Keys)
            if (!label.IsAlive) _gone.Add(label);
        // Dead labels are gathered first and removed afterwards, so the dictionary is not changed
        // while its keys are walked.
        foreach (var label in _gone)
        {
            Raylib.UnloadTexture(_textures[label].Texture);
            _textures.Remove(label);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, _, texture) in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _font.Dispose();
    }
}
