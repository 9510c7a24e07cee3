using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the navigation debug view (mesh, links, agents' paths) over the drawn scene while it is shown.</summary>
internal static class NavigationDebugDrawing
{
    static readonly List<NavDebugLine> Lines = new();

    /// <summary>Call after the scene pass of <paramref name="camera"/>, while its depth buffer still holds the scene.</summary>
    public static void Draw(Runtime runtime, Camera camera)
    {
        var navigation = runtime.FindSystem<Navigation>();
        if (navigation is not { ShowDebug: true }) return;
        navigation.CollectDebugLines(Lines);
        Raylib.BeginMode3D(ScenePass.ToCamera3D(camera));
        foreach (var line in Lines)
            Raylib.DrawLine3D(RaylibConvert.ToDraw(line.From), RaylibConvert.ToDraw(line.To), RaylibConvert.ToDraw(line.Color));
        Raylib.EndMode3D();
    }
}
