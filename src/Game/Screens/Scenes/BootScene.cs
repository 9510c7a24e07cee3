/*
 * Builds the start-up screen: sky and camera, then a canvas with the title, the progress bar and
 * the percentage. The bar and the label are handed to a FirstSceneLoad component, which drives
 * them from then on. The canvas is switched on last, after that wiring.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The boot screen: the game's title over the sky and the start-up bar that <see cref="FirstSceneLoad"/> fills.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static void Build(Scene scene)
    {
        ScenePieces.SunAndSky(Color.FromBytes(92, 142, 230), Color.FromBytes(255, 214, 170), Color.FromBytes(120, 150, 120));
        ScenePieces.MainCamera(new Vector3(0f, 1.5f, -6f), new Vector3(0f, 2.5f, 0f), Color.FromBytes(255, 214, 170));
        var canvas = UiKit.ScreenCanvas("Boot interface");
        // Keeps the loader from being active before it has its bar and label.
        canvas.Object.SetActive(false);
        var title = UiKit.Caption(canvas.Transform, "Checkpoint Dash", Theme.TitleSize * 1.6f, "Title");
        title.Rect.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1400f, 160f));
        var bar = UiKit.ProgressBar(canvas.Transform, 0f, Theme.Gold, new Vector2(900f, 44f), "Bar");
        // ProgressBar returns the moving part, so the position is set on its parent, which holds
        // the whole bar.
        AnchoredRect.On(bar.Transform.Parent!.Object).Place(new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(900f, 44f));
        var percent = UiKit.Caption(canvas.Transform, "0%", Theme.BodySize, "Percent");
        percent.Rect.Place(new Vector2(0.5f, 0.28f), new Vector2(0f, -60f), new Vector2(300f, 50f));
        var loader = canvas.Object.AddComponent<FirstSceneLoad>();
        loader.Bar = bar;
        loader.ProgressText = percent;
        canvas.Object.SetActive(true);
    }
}
