/*
 * Narrows a search to items filed near a box. Add lists an item's number in each cell its box
 * touches, and Query gathers the numbers from the cells under its own box. Sharing a cell does not
 * prove overlap, so callers still test the results exactly.
 */
namespace Engine;

/// <summary>Items (by number) filed in square ground cells by their boxes, for finding what lies near a box quickly.</summary>
internal sealed class GroundGrid
{
    readonly float _cellSize;
    readonly Dictionary<long, List<int>> _cells = new();
    int[] _seen = new int[64];
    int _visit;

    public GroundGrid(float cellSize) => _cellSize = cellSize;

    public void Add(int item, GroundBox box)
    {
        var (x0, z0, x1, z1) = CellRange(box);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<int>(4);
                list.Add(item);
            }
        // Query indexes _seen by item number, so adding item 64 grows it from 64 entries to 128.
        if (item >= _seen.Length) Array.Resize(ref _seen, Math.Max(item + 1, _seen.Length * 2));
    }

    /// <summary>Fills <paramref name="results"/> with every item whose cells meet the box, each once.</summary>
    public void Query(GroundBox box, List<int> results)
    {
        results.Clear();
        // Stamping items with the visit number saves clearing _seen for each query; 0 marks an
        // item not yet seen.
        if (++_visit == int.MaxValue)
        {
            Array.Clear(_seen);
            _visit = 1;
        }
        var (x0, z0, x1, z1) = CellRange(box);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (int item in list)
                {
                    if (_seen[item] == _visit) continue;
                    _seen[item] = _visit;
                    results.Add(item);
                }
            }
    }

    (int, int, int, int) CellRange(GroundBox box) =>
        (Cell(box.Min.X), Cell(box.Min.Y), Cell(box.Max.X), Cell(box.Max.Y));

    /// <summary>
    /// Floor, unlike a plain cast, puts -4 in cell -1 when cells are 8 wide.
    /// </summary>
    int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / _cellSize, -1e8f, 1e8f));

    /// <summary>
    /// The uint cast keeps a negative z from sign-extending over x's half.
    /// </summary>
    static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
