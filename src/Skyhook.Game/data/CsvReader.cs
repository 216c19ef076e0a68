namespace Sources;

/// <summary>
/// Parses the CSV text of a spreadsheet export into a grid of cells, indexed [column, row]. Carriage returns
/// are dropped everywhere, a backslash followed by n becomes a line feed, a quoted field may span lines
/// (doubled quotes inside it stand for one; an opening quote may end its line), a trailing empty field after a final comma is not added, and
/// records that are blank or hold only empty fields are dropped.
/// </summary>
public sealed class CsvReader
{
    /// <summary>The cells, [column, row]; null past the end of a record shorter than the widest one.</summary>
    public readonly string?[,] data;

    private readonly List<List<string>> lines = [];
    private readonly string[] fileLines;
    private readonly List<string> temp = [];
    private int index;
    private bool canRead;

    public CsvReader(string str)
    {
        var text = str.TrimEnd('\n').Replace("\r", "", StringComparison.Ordinal);
        fileLines = text.Split('\n');
        canRead = true;
        while (canRead)
        {
            if (ReadCSVLine() && temp.Any(field => field.Length > 0))
                lines.Add(ExtensionArray.Clone(temp));
        }

        var width = lines.Count == 0 ? 0 : lines.Max(record => record.Count);
        data = new string?[width, lines.Count];
        for (var j = 0; j < lines.Count; j++)
        {
            for (var k = 0; k < lines[j].Count; k++)
                data[k, j] = lines[j][k];
        }
    }

    /// <summary>True when the text ended inside a quoted field; that field keeps what was read of it.</summary>
    public bool Unterminated { get; private set; }

    /// <summary>Reads the next record into <see cref="temp"/>; false when no record is left.</summary>
    private bool ReadCSVLine()
    {
        temp.Clear();
        var text = ReadFileLine(skipEmptyLines: true);
        if (text == null)
            return false;
        text = ExpandLineFeeds(text);
        var start = 0;
        var inQuotes = false;
        var i = 0;
        while (true)
        {
            for (; i < text.Length; i++)
            {
                var ch = text[i];
                if (ch == '"')
                {
                    if (!inQuotes)
                    {
                        inQuotes = true;
                        start = i + 1;
                    }
                    else if (i == text.Length - 1)
                    {
                        temp.Add(Unquote(text[start..i]));
                        return true;
                    }
                    else if (text[i + 1] == '"')
                    {
                        i++;
                    }
                    else
                    {
                        temp.Add(Unquote(text[start..i]));
                        inQuotes = false;
                        if (text[i + 1] == ',')
                        {
                            i++;
                            start = i + 1;
                        }
                    }
                }
                else if (ch == ',' && !inQuotes)
                {
                    temp.Add(text[start..i]);
                    start = i + 1;
                }
            }

            // Open quotes first: a quote that ends its line opens a cell that goes on in the next line, even though
            // nothing of it has been read yet.
            if (inQuotes)
            {
                var next = ReadFileLine(skipEmptyLines: false);
                if (next != null)
                {
                    // The quoted field goes on in the next physical line: scan it again from its start.
                    text += "\n" + ExpandLineFeeds(next);
                    i = start;
                    continue;
                }
                Unterminated = true;
                temp.Add(Unquote(text[start..]));
                return true;
            }
            if (start >= text.Length)
                return true;
            temp.Add(text[start..]);
            return true;
        }
    }

    /// <summary>The next physical line, or null when none is left.</summary>
    private string? ReadFileLine(bool skipEmptyLines)
    {
        while (index < fileLines.Length)
        {
            var line = fileLines[index++];
            canRead = index < fileLines.Length;
            if (skipEmptyLines && line.Length == 0)
                continue;
            return line;
        }
        canRead = false;
        return null;
    }

    private static string ExpandLineFeeds(string line) => line.Replace("\\n", "\n", StringComparison.Ordinal);

    private static string Unquote(string field) => field.Replace("\"\"", "\"", StringComparison.Ordinal);
}
