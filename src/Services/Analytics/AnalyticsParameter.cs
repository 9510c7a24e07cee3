/*
 * Pairs a name with one value, and the constructor picked by the argument's type sets Kind, which
 * tells whether Text, Integer or Real holds it.
 */
namespace Services.Analytics;

public enum AnalyticsValueKind { Text, Integer, Real }

/// <summary>A named value sent with an analytics event: text, a whole number or a real number.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string text)
    {
        Name = name;
        Kind = AnalyticsValueKind.Text;
        Text = text;
    }

    /// <summary>
    /// An int argument also binds here, since C# prefers long to double: 5 becomes Integer, 5.0
    /// becomes Real.
    /// </summary>
    public AnalyticsParameter(string name, long integer)
    {
        Name = name;
        Kind = AnalyticsValueKind.Integer;
        Text = "";
        Integer = integer;
    }

    public AnalyticsParameter(string name, double real)
    {
        Name = name;
        Kind = AnalyticsValueKind.Real;
        Text = "";
        Real = real;
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    public string Text { get; }
    public long Integer { get; }
    public double Real { get; }
}
