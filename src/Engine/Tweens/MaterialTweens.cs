using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens of a material's colour and opacity. A material is shared by every renderer that uses it; the renderer
/// forms give that renderer its own copy first and end quietly when the renderer is destroyed.
/// </summary>
public static class MaterialTweens
{
    /// <summary>Fades a material's opacity; a fade below 1 marks it transparent.</summary>
    public static TweenHandle FadeTo(this Material material, float alpha, float seconds) =>
        new(Start(material, TweenProperty.MaterialAlpha, new Vector4(alpha, 0f, 0f, 0f), seconds));

    /// <summary>Changes a material's colour, opacity included.</summary>
    public static TweenHandle ColorTo(this Material material, Color color, float seconds) =>
        new(Start(material, TweenProperty.MaterialColor, TweenTargets.FromColor(color), seconds));

    /// <summary>Fades this renderer alone: it gets its own copy of its material.</summary>
    public static TweenHandle FadeTo(this MeshRenderer renderer, float alpha, float seconds) =>
        renderer.OwnMaterial().FadeTo(alpha, seconds).LivesWith(renderer);

    /// <summary>Changes this renderer's colour alone: it gets its own copy of its material.</summary>
    public static TweenHandle ColorTo(this MeshRenderer renderer, Color color, float seconds) =>
        renderer.OwnMaterial().ColorTo(color, seconds).LivesWith(renderer);

    static Tween Start(Material material, TweenProperty property, Vector4 end, float seconds) =>
        TweenSystem.Current.StartProperty(property, material, TweenValueMode.Absolute, end, Vector4.One, seconds);
}
