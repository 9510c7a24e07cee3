/*
 * Builds the loading screen from back to front: picture, dark shade, map name and bar. The name is
 * settled once, from the scene the SplashSceneManager holds at build time, while the picture and
 * the bar go to a SecondLoading component that works on them afterwards. The canvas is switched on
 * only when that component has both.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>The loading screen between the home screen and a map: the map's picture over the whole screen, its name and a bar.</summary>
public static class LoadingScene
{
    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static void Build(Scene scene)
    {
        ScenePieces.MainCamera(Vector3.Zero, Vector3.UnitZ, Theme.Backdrop);
        var canvas = UiKit.ScreenCanvas("Loading interface");
        canvas.Object.SetActive(false);
        var picture = UiKit.Image(canvas.Transform, "Picture", Color.White);
        picture.Rect.Stretch();
        picture.PreserveAspect = false;
        var shade = UiKit.Image(canvas.Transform, "Shade", new Color(0f, 0f, 0f, 0.35f));
        shade.Rect.Stretch();
        // The picture and the shade each cover the whole screen under the texts, so both have to
        // permit overlap.
        shade.Rect.MayOverlap = picture.Rect.MayOverlap = true;
        var target = SplashSceneManager.Current?.CurrentScene;
        // Shows the map's title only when a manager exists and its scene isn't Home; with no
        // manager the text is "Home".
        var title = UiKit.Caption(canvas.Transform, target is { } scene1 && scene1 != SceneType.Home ? MapTitles.Of(scene1) : "Home", Theme.TitleSize, "Map name");
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(1200f, 110f), new Vector2(0.5f, 0f));
        var bar = UiKit.ProgressBar(canvas.Transform, 0f, Theme.Gold, new Vector2(1000f, 40f), "Bar");
        // Places the bar's parent, since ProgressBar returns the inner, moving part.
        AnchoredRect.On(bar.Transform.Parent!.Object).Place(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(1000f, 40f), new Vector2(0.5f, 0f));
        var loading = canvas.Object.AddComponent<SecondLoading>();
        loading.Bg = picture;
        loading.Bar = bar;
        canvas.Object.SetActive(true);
    }
}
