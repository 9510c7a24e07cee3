using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads a float only when the text's number fits one: the serializer alone turns 1e39 into an infinity without a
/// word. A number beyond the range is a <see cref="JsonException"/>, which the serializer reports with its path.
/// </summary>
public sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out double number))
            throw new JsonException("a number is needed here");
        if (!double.IsFinite(number) || Math.Abs(number) > float.MaxValue)
            throw new JsonException($"{number.ToString(System.Globalization.CultureInfo.InvariantCulture)} is beyond what a float holds");
        return (float)number;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>Reads a double only when it is finite (1e400 would be an infinity).</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out double number))
            throw new JsonException("a number is needed here");
        if (!double.IsFinite(number)) throw new JsonException("the number is beyond what a double holds");
        return number;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
