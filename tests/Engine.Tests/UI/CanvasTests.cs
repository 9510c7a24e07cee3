/*
 * Checks how canvases are placed, ordered, faded and hit by the pointer, and that a settled
 * interface allocates no memory of its own. Scenes are built in the UiHost callback, frames are
 * stepped, and the results are read from the resolved rectangles and the draw list. The order of
 * the draw commands matters, since later commands paint over earlier ones. World canvases also
 * need a main camera in the scene to be projected through.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// Makes a world canvas of 200 by 100 units with a white image stretched over it. A visible
    /// label thus adds one Rect command as wide as the canvas, which lets tests recognise it in the
    /// draw list.
    /// </summary>
    static Canvas WorldLabel(Vector3 position, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var canvas = obj.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.Rect.Size = new Vector2(200, 100);
        UiKit.Image(obj.Transform, "Face", Color.White).Rect.Stretch();
        return canvas;
    }

    [Fact]
    public void A_world_canvas_hangs_at_its_projected_point_shrinks_with_distance_and_hides_behind_the_camera()
    {
        Canvas? near = null, far = null, behind = null;
        using var ui = new UiHost(root =>
        {
            new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().FieldOfView = 60f;
            near = WorldLabel(new Vector3(0, 0, 10), "Near");
            far = WorldLabel(new Vector3(2, 0, 20), "Far");
            behind = WorldLabel(new Vector3(0, 0, -5), "Behind");
        });
        ui.Host.Frames(1);
        // Half the 1080 pixel height divided by half the view height at 10 m. With a 60 degree
        // field of view that is 540 / (10 × tan 30°), about 93.5 pixels for each metre.
        float pixelsPerMetre = 540f / (10f * MathF.Tan(MathF.PI / 6f));
        Assert.Equal(new Vector2(960, 540), near!.Rect.ScreenRect.Center);
        // One canvas unit is 0.01 m, so the scale at 10 m is about 0.935.
        Assert.Equal(pixelsPerMetre * 0.01f, near.PixelScale, 4);
        // The far label is 2 m to the right at twice the distance, where a metre takes half as
        // many pixels: 960 + 2 × 46.8, about 1053.5.
        Assert.Equal(960 + 2 * pixelsPerMetre / 2, far!.Rect.ScreenRect.Center.X, 2);
        Assert.Equal(near.PixelScale / 2, far.PixelScale, 4);
        Assert.False(behind!.IsVisible);
        var faces = ui.Ui.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Rect).Select(c => c.Rect.Width).ToArray();
        // Far comes before near, so the nearer label is painted on top. Just two widths also means
        // that the label behind the camera draws nothing.
        Assert.Equal([far.Rect.ScreenRect.Width, near.Rect.ScreenRect.Width], faces);
    }

    [Fact]
    public void Screen_canvases_draw_over_world_canvases_in_sort_order_and_take_the_pointer_first()
    {
        UiImage? top = null, bottom = null;
        using var ui = new UiHost(root =>
        {
            new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            WorldLabel(new Vector3(0, 0, 5), "World");
            var upper = UiKit.ScreenCanvas("Upper", sortOrder: 2);
            top = UiKit.Image(upper.Transform, "Top", Color.Red);
            top.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            bottom = UiKit.Image(root, "Bottom", Color.Blue);
            bottom.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        });
        ui.Host.Frames(1);
        var colours = ui.Ui.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Rect).Select(c => c.Color).ToArray();
        // World first, then the root canvas, then the canvas with sort order 2, although Upper is
        // created before Bottom.
        Assert.Equal([Color.White, Color.Blue, Color.Red], colours);
        Assert.Equal(top!.Object, ui.Ui.HitTest(new Vector2(960, 540)));
        // 40 pixels from the centre is outside Top, which reaches 25, but inside Bottom, which
        // reaches 50.
        Assert.Equal(bottom!.Object, ui.Ui.HitTest(new Vector2(960 + 40, 540)));
    }

    [Fact]
    public void A_group_fades_everything_under_it_and_at_zero_draws_nothing()
    {
        WidgetGroup? group = null;
        using var ui = new UiHost(root =>
        {
            var panel = UiKit.Image(root, "Panel", Color.White);
            group = panel.Object.AddComponent<WidgetGroup>();
            group.Alpha = 0.5f;
            UiKit.Image(panel.Transform, "Child", new Color(1, 0, 0, 0.8f));
        });
        var alphas = ui.Ui.DrawList.Commands.ToArray().Select(c => c.Color.A).ToArray();
        // The group dims the image on its own object as well as the child: 1 × 0.5 and 0.8 × 0.5.
        Assert.Equal([0.5f, 0.4f], alphas);
        group!.Alpha = 0f;
        ui.Host.Frames(1);
        Assert.Equal(0, ui.Ui.DrawList.Commands.Length);
    }

    /// <summary>Bytes allocated on this thread over <paramref name="frames"/> frames.</summary>
    static long Allocated(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The host's own frame records grow now and then, so the interface is measured against a host without one,
    /// stepped through the same frames.
    /// </summary>
    [Fact]
    public void A_steady_interface_frame_allocates_nothing_beyond_the_hosts_own_records()
    {
        ScrollView? view = null;
        using var ui = new UiHost(root =>
        {
            UiKit.Button(root, "Play", ButtonStyle.Primary, UiSprites.Play).Rect.Position = new Vector2(-500, 300);
            UiKit.Switch(root, true);
            UiKit.Slider(root, 0, 10, 5).Rect.Position = new Vector2(0, -200);
            UiKit.Stick(root, StickMode.FollowFinger).Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
            view = UiKit.ScrollView(root);
            view.Rect.Place(Vector2.One, Vector2.Zero, new Vector2(500, 500));
            var grid = view.Content!.Object.AddComponent<GridLayout>();
            grid.FitHeight = true;
            for (int i = 0; i < 12; i++) UiKit.Caption(view.Content.Transform, $"Tile {i}");
        });
        var inside = view!.Rect.ScreenRect.Center;
        // Drags the list upwards with the pointer held, 4 pixels a step, so scrolling has been
        // exercised before the measurement.
        for (int i = 0; i < 30; i++) ui.Mouse(inside + new Vector2(0, i * 4), held: true);
        // Frames for the drag and the widgets to settle, so that the count covers steady frames
        // and not warm-up.
        ui.Host.Frames(30);
        long withInterface = Allocated(ui.Host, 60);

        using var plain = TestScenes.Start(_ => new SceneObject("Nothing"));
        // Matches the frames the other host has behind it: one at the start, 30 mouse steps and 30
        // to settle. Changing those counts above means changing this sum, or the two hosts'
        // records may grow at different moments.
        plain.Frames(1 + 30 + 30);
        long without = Allocated(plain, 60);
        Assert.True(withInterface <= without, $"{withInterface} bytes allocated in 60 frames, {without} without an interface");
    }
}
