/*
 * Looks a shader's text up among the executing assembly's embedded resources under "Shaders." plus
 * the file name, so "sky.fs" is read from "Shaders.sky.fs"; a missing resource throws
 * InvalidOperationException.
 */
using System.Reflection;

namespace Engine.Desktop;

/// <summary>Reads the GLSL files embedded in this assembly from Rendering/Shaders.</summary>
internal static class ShaderSource
{
    public static string Read(string fileName)
    {
        var assembly = Assembly.GetExecutingAssembly();
        using var stream = assembly.GetManifestResourceStream($"Shaders.{fileName}")
            ?? throw new InvalidOperationException($"The shader '{fileName}' is not embedded in {assembly.GetName().Name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
