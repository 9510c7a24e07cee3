/*
 * Builds the icon in memory from simple shapes, each covering the ones before it, and gives it to
 * the window, which must already be open.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's icon, drawn here: a gold checkpoint flag on a white pole over a purple disc.</summary>
internal static class WindowIcon
{
    const int Size = 64;

    public static void Apply()
    {
        // Starts fully transparent, so the corners outside the disc stay clear.
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, new Raylib_cs.Color(123, 44, 191, 255));
            Raylib.ImageDrawRectangle(ref image, 20, 12, 5, 42, Raylib_cs.Color.White);
            Raylib.ImageDrawTriangle(ref image, new Vector2(25, 12), new Vector2(25, 34), new Vector2(50, 23), new Raylib_cs.Color(255, 196, 0, 255));
            Raylib.ImageDrawRectangle(ref image, 14, 52, 18, 4, Raylib_cs.Color.White);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            // The image's memory is not garbage collected, so it is released even if drawing
            // throws.
            Raylib.UnloadImage(image);
        }
    }
}
