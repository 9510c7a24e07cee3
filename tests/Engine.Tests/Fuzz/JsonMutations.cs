using System.Text;
using CsCheck;

namespace Engine.Tests.Fuzz;

/// <summary>
/// Hostile variants of a real file: values swapped for the ones that broke readers before (numbers beyond a float,
/// negative or huge counts, nulls, wrong kinds, escaping paths, dangling references), cuts, deletions and insertions,
/// one to four at a time.
/// </summary>
public static class JsonMutations
{
    static readonly string[] Hostile =
    [
        "1e39", "-1e39", "1e308", "-1", "0", "-0.5", "2147483648", "-2147483649", "1e9", "null", "\"\"", "\"x\"", "[]", "{}",
        "true", "[1e39, 0, 0]", "[0, 0, 0, 0]", "\"../../../etc/passwd\"", "\"/etc/passwd\"", "{ \"$ref\": \"nowhere\" }",
        "{ \"$asset\": \"../outside\" }", "\"Hum\"", "[null]", "{ \"a\": null }",
    ];

    enum Kind { ReplaceValue, ReplaceNumber, Truncate, Delete, Insert }

    readonly record struct Mutation(Kind Kind, int At, int Pick, int Span);

    /// <summary>Variants of <paramref name="original"/>; the text they start from stays a readable sample when printed.</summary>
    public static Gen<string> Of(string original)
    {
        var one = Gen.Select(Gen.Int[0, 4], Gen.Int[0, Math.Max(0, original.Length - 1)], Gen.Int[0, Hostile.Length - 1], Gen.Int[1, 80],
            (kind, at, pick, span) => new Mutation((Kind)kind, at, pick, span));
        return one.Array[1, 4].Select(mutations => mutations.Aggregate(original, Apply));
    }

    static string Apply(string text, Mutation mutation)
    {
        if (text.Length == 0) return text;
        int at = Math.Min(mutation.At, text.Length - 1);
        var hostile = Hostile[mutation.Pick];
        switch (mutation.Kind)
        {
            case Kind.ReplaceValue:
                int colon = text.IndexOf(':', at);
                return colon < 0 ? text : ReplaceToken(text, SkipBlanks(text, colon + 1), hostile);
            case Kind.ReplaceNumber:
                int digit = IndexOfNumber(text, at);
                return digit < 0 ? text : ReplaceToken(text, digit, hostile);
            case Kind.Truncate:
                return text[..at];
            case Kind.Delete:
                return text.Remove(at, Math.Min(mutation.Span, text.Length - at));
            default:
                return text.Insert(at, hostile);
        }
    }

    static int SkipBlanks(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        return at;
    }

    static int IndexOfNumber(string text, int from)
    {
        for (int i = from; i < text.Length; i++)
            if ((char.IsDigit(text[i]) || text[i] == '-') && i > 0 && (text[i - 1] is ':' or '[' or ',' or ' ')) return i;
        return -1;
    }

    /// <summary>Replaces the JSON value that starts at <paramref name="at"/> (a string, number, literal, or a whole array or object).</summary>
    static string ReplaceToken(string text, int at, string with)
    {
        if (at >= text.Length) return text;
        int end = EndOfValue(text, at);
        return new StringBuilder(text.Length + with.Length).Append(text, 0, at).Append(with).Append(text, end, text.Length - end).ToString();
    }

    static int EndOfValue(string text, int at)
    {
        char first = text[at];
        if (first == '"')
        {
            for (int i = at + 1; i < text.Length; i++)
                if (text[i] == '\\') i++;
                else if (text[i] == '"') return i + 1;
            return text.Length;
        }
        if (first is '[' or '{')
        {
            int depth = 0;
            bool inString = false;
            for (int i = at; i < text.Length; i++)
            {
                char c = text[i];
                if (inString)
                {
                    if (c == '\\') i++;
                    else if (c == '"') inString = false;
                }
                else if (c == '"') inString = true;
                else if (c is '[' or '{') depth++;
                else if (c is ']' or '}' && --depth == 0) return i + 1;
            }
            return text.Length;
        }
        int j = at;
        while (j < text.Length && text[j] is not (',' or '}' or ']') && !char.IsWhiteSpace(text[j])) j++;
        return j;
    }
}
