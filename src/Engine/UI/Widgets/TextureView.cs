namespace Engine.UI;

/// <summary>
/// Shows a whole texture in its rectangle, such as what a camera draws into a <see cref="RenderTexture"/> (a live 3D
/// preview inside a screen). Nothing is drawn without a texture.
/// </summary>
public sealed class TextureView : Widget
{
    public Texture? Texture;

    /// <summary>Keeps the texture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect;

    internal override void Emit(DrawListBuilder draw, float alpha)
    {
        var color = DrawColor(alpha);
        if (Texture == null || color.A <= 0.001f) return;
        var rect = Rect.ScreenRect;
        if (PreserveAspect) rect = rect.Fitted((float)Texture.Width / Texture.Height);
        draw.Texture(rect, Texture, color);
    }
}
