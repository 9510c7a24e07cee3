/*
 * Lays out a fixed camera, a sun, a floor and a row of coloured boxes in one pass, leaving the
 * only motion to a Spinner on the middle box.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>A few coloured boxes on a floor under the sun, with one turning slowly.</summary>
internal static class BoxesScene
{
    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0, 6, -12), new Vector3(0, 1, 0));
        SceneKit.Sun(new Vector3(50, 30, 0));
        SceneKit.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), new Color(0.55f, 0.75f, 0.45f));
        var palette = new[]
        {
            new Color(0.95f, 0.35f, 0.3f), new Color(0.3f, 0.6f, 0.95f), new Color(0.98f, 0.8f, 0.25f),
            new Color(0.6f, 0.4f, 0.9f), new Color(0.3f, 0.85f, 0.7f),
        };
        for (int i = 0; i < palette.Length; i++)
        {
            // Subtracting 2, the middle index of five colours, centres the row: x runs from -6 to
            // 6.
            float x = (i - 2) * 3f;
            // The centre sits at half the height, so each base rests on the floor's top at y = 0;
            // the last box is 3.5 tall with its centre at 1.75.
            var box = SceneKit.Box($"Box {i + 1}", new Vector3(x, 0.75f + i * 0.25f, 2f), new Vector3(1.5f, 1.5f + i * 0.5f, 1.5f), palette[i]);
            if (i == 2) box.AddComponent<Spinner>().DegreesPerSecond = 45f;
        }
    }
}
