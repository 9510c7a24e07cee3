using System.Globalization;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// The map lists a game uses before any remote list has been fetched: every level of the level table, in table order,
/// open, the first marked most played and the next two as new. The store's defaults and the remote configuration's
/// both read these, so they always agree on the number of maps.
/// </summary>
public static class MapListDefaults
{
    static readonly int LevelCount = LevelTable.Levels.Count();

    public static readonly string ListBtn = Join(i => i + 1);
    public static readonly string ListOpenMap = Join(_ => 1);
    public static readonly string ListLabel = Join(i => i == 0 ? 1 : i <= 2 ? 2 : 0);

    static string Join(Func<int, int> entry) =>
        string.Join(",", Enumerable.Range(0, LevelCount).Select(i => entry(i).ToString(CultureInfo.InvariantCulture)));
}
