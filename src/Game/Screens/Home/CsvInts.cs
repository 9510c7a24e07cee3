using System.Globalization;

namespace Game.Screens;

/// <summary>The remote map lists: comma-separated whole numbers, where a piece that is not a number reads as 1.</summary>
public static class CsvInts
{
    public static List<int> ParseCsvInts(string? text)
    {
        var numbers = new List<int>();
        if (string.IsNullOrWhiteSpace(text)) return numbers;
        foreach (var piece in text.Split(','))
            numbers.Add(int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 1);
        return numbers;
    }
}
