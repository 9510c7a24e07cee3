using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The animation records' readers, generated at build time: reading the clips at start-up needs no reflection.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(FiniteFloatConverter), typeof(FiniteDoubleConverter)])]
[JsonSerializable(typeof(ClipReader.ClipRecord))]
[JsonSerializable(typeof(AnimationSetupReader.SetupRecord))]
internal sealed partial class AnimationJsonContext : JsonSerializerContext;
