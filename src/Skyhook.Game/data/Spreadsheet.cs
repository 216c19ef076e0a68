namespace Sources;

/// <summary>
/// Keyed access to a parsed CSV grid: the first row holds the column keys, the first column the row keys.
/// The top-left cell belongs to neither and reads as empty through the indexers. Cells outside the grid read
/// as empty and ignore writes.
/// </summary>
public sealed class Spreadsheet
{
    /// <summary>Row keys: the first cell of every row.</summary>
    public readonly string?[] rows;

    /// <summary>Column keys: the cells of the first row.</summary>
    public readonly string?[] columns;

    /// <summary>The reader's grid, shared with it, [column, row].</summary>
    private readonly string?[,] data;

    public Spreadsheet(CsvReader reader)
    {
        data = reader.data;
        rows = new string?[Height];
        for (var r = 0; r < Height; r++)
            rows[r] = data[0, r];
        columns = new string?[Width];
        for (var c = 0; c < Width; c++)
            columns[c] = data[c, 0];
    }

    public int Width => data.GetLength(0);

    public int Height => data.GetLength(1);

    public string this[int c, int r]
    {
        get => IsValid(c, r) ? data[c, r] ?? "" : "";
        set
        {
            if (IsValid(c, r))
                data[c, r] = value;
        }
    }

    public string this[string c, string r] => this[ExtensionArray.IndexOf(columns, c), ExtensionArray.IndexOf(rows, r)];

    public string this[string c, int r] => this[ExtensionArray.IndexOf(columns, c), r];

    public string this[int c, string r] => this[c, ExtensionArray.IndexOf(rows, r)];

    /// <summary>The cells of row <paramref name="r"/>, column 0 first; with <paramref name="trim"/> empty cells are left out.</summary>
    public List<string> GetRow(int r, bool trim)
    {
        var cells = new List<string>(Width);
        for (var c = 0; c < Width; c++)
            Take(cells, data[c, r], trim);
        return cells;
    }

    /// <summary>The cells of column <paramref name="c"/>, row 0 first; with <paramref name="trim"/> empty cells are left out.</summary>
    public List<string> GetColumn(int c, bool trim)
    {
        var cells = new List<string>(Height);
        for (var r = 0; r < Height; r++)
            Take(cells, data[c, r], trim);
        return cells;
    }

    /// <summary>The first column whose cell in <paramref name="row"/> is exactly <paramref name="key"/>, or −1.</summary>
    public int GetColumnIndex(string key, int row)
    {
        for (var c = 0; c < Width; c++)
        {
            if (string.Equals(data[c, row], key, StringComparison.Ordinal))
                return c;
        }
        return -1;
    }

    /// <summary>The first row whose cell in <paramref name="col"/> is exactly <paramref name="key"/>, or −1.</summary>
    public int GetRowIndex(string key, int col)
    {
        for (var r = 0; r < Height; r++)
        {
            if (string.Equals(data[col, r], key, StringComparison.Ordinal))
                return r;
        }
        return -1;
    }

    private bool IsValid(int c, int r) => c >= 0 && c < Width && r >= 0 && r < Height && (c != 0 || r != 0);

    private static void Take(List<string> cells, string? cell, bool trim)
    {
        if (!trim || !string.IsNullOrEmpty(cell))
            cells.Add(cell ?? "");
    }
}
