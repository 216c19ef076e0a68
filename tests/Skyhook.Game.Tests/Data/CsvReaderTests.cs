using Sources;

namespace Skyhook.Game.Tests.Data;

public sealed class CsvReaderTests
{
    // Each case: the CSV text, then the expected grid row by row, "|" between cells and "~" for a missing cell.
    public static TheoryData<string, string[]> Cases => new()
    {
        { "a,b,c\n1,\"x,y\",3", ["a|b|c", "1|x,y|3"] },
        { "k,\"say \"\"hi\"\"\"", ["k|say \"hi\""] },
        { "k,\"one\n\ntwo\"\nz,1", ["k|one\n\ntwo", "z|1"] },
        { "k,a\\nb", ["k|a\nb"] },
        { "\"ab\"cd,e", ["ab|ab\"cd|e"] },
        { "a,b,\n,,\nc", ["a|b", "c|~"] },
        { "a\n\n\nb\n\n", ["a", "b"] },
        { "a,b\r\nc,\"d\r\ne\"\r\n", ["a|b", "c|d\ne"] },
        { "a\nb,c,d", ["a|~|~", "b|c|d"] },
        { "a,\"\"\n\"\",\"\"", ["a|"] },
        // An opening quote that ends its line: the cell goes on in the next line, whatever that line holds.
        { "k,\"\nfirst,line\",next\nz,1", ["k|\nfirst,line|next", "z|1|~"] },
        { "k,\"\n\n\",v", ["k|\n\n|v"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_parses_into_the_expected_grid(string csv, string[] expectedRows)
    {
        var reader = new CsvReader(csv);

        // Rows without any text vanish: "a,b,", ",," and "c" leave two rows, and the unquoted
        // empty third column goes too.
        Assert.Equal(expectedRows, Rows(reader.data));
        Assert.False(reader.Unterminated);
    }

    [Fact]
    public void A_quoted_field_open_at_the_end_keeps_what_was_read_and_says_so()
    {
        var reader = new CsvReader("k,v\nkey,\"open\nstill open");

        Assert.Equal(["k|v", "key|open\nstill open"], Rows(reader.data));
        Assert.True(reader.Unterminated);
    }

    /// <summary>
    /// The grid is indexed column first, so dimension 1 counts the rows. A null cell prints as "~"
    /// to tell it from an empty one.
    /// </summary>
    private static string[] Rows(string?[,] grid) =>
        Enumerable.Range(0, grid.GetLength(1))
            .Select(r => string.Join('|', Enumerable.Range(0, grid.GetLength(0)).Select(c => grid[c, r] ?? "~")))
            .ToArray();
}
