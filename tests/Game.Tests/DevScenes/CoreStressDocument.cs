/*
 * Builds the scene's JSON by hand: camera and light first, then one spinner per index, each led by
 * its own comma. Values depend only on the index and on constants, so repeated calls give the same
 * text, which DeveloperSceneTests compares with the stored file.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Game.Tests.DevScenes;

/// <summary>
/// Writes content/scenes/CoreStress.json, the engine core's load test: 2,000 objects on a 45-wide grid, each with a
/// spinner doing a little work every frame. Run the tests with CHECKPOINTDASH_REGENERATE=1 to rewrite the file.
/// </summary>
internal static class CoreStressDocument
{
    public const int ObjectCount = 2000;
    /// <summary>
    /// 45 x 45 gives 2,025 places, so the last row holds only 20 objects.
    /// </summary>
    const int Side = 45;

    public static string Generate()
    {
        var text = new StringBuilder();
        text.Append("{\n  \"objects\": [\n");
        var camera = new Vector3(0, 40, -60);
        // The vector from the camera to the origin is the negated position, so the camera faces
        // the grid's centre.
        var cameraRotation = MathX.ToEuler(MathX.LookRotation(-camera));
        text.Append($"    {{ \"name\": \"Main Camera\", \"tag\": \"MainCamera\", \"position\": {Vector(camera)}, \"rotation\": {Vector(cameraRotation)}, \"components\": [ {{ \"type\": \"Camera\" }} ] }},\n");
        text.Append("    { \"name\": \"Sun\", \"rotation\": [50, 30, 0], \"components\": [ { \"type\": \"DirectionalLight\" } ] }");
        for (int i = 0; i < ObjectCount; i++)
        {
            // Integer division makes Side / 2 equal 22, centring the grid. Index 47 is column 2,
            // row 1, which gives x = -30 and z = -31.5.
            var position = new Vector3((i % Side - Side / 2) * 1.5f, 0, (i / Side - Side / 2) * 1.5f);
            float degreesPerSecond = 30f + i % 60;
            float bobSpeed = 1f + i % 7 * 0.3f;
            text.Append($",\n    {{ \"name\": \"Stress {i}\", \"position\": {Vector(position)}, \"components\": [ {{ \"type\": \"Spinner\", \"fields\": ");
            text.Append($"{{ \"DegreesPerSecond\": {Number(degreesPerSecond)}, \"BobHeight\": 0.25, \"BobSpeed\": {Number(bobSpeed)} }} }} ] }}");
        }
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    static string Vector(Vector3 v) => $"[{Number(v.X)}, {Number(v.Y)}, {Number(v.Z)}]";

    /// <summary>
    /// Negative zero equals zero, so it is written as "0" and not "-0"; negating the camera's x of
    /// 0 produces one.
    /// </summary>
    static string Number(float value) => (value == 0f ? 0f : value).ToString("R", CultureInfo.InvariantCulture);
}
