using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the navigation debug view (mesh, links, agents' paths) while it is shown; call it inside the 3D pass.</summary>
internal static class NavigationDebugDrawing
{
    static readonly List<NavDebugLine> Lines = new();

    public static void Draw(Runtime runtime)
    {
        var navigation = runtime.FindSystem<Navigation>();
        if (navigation is not { ShowDebug: true }) return;
        navigation.CollectDebugLines(Lines);
        foreach (var line in Lines)
            Raylib.DrawLine3D(RaylibConvert.ToDraw(line.From), RaylibConvert.ToDraw(line.To), RaylibConvert.ToDraw(line.Color));
    }
}
