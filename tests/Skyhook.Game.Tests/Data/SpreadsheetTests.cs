/*
 * Checks reading, writing and searching a Spreadsheet, which wraps the grid of a CsvReader and
 * addresses cells by column first, then row. Column names come from the first row and row names
 * from the first column.
 */
using Sources;

namespace Skyhook.Game.Tests.Data;

public sealed class SpreadsheetTests
{
    /// <summary>
    /// The blank row and the surplus empty cell are dropped by the reader, leaving 3 columns and 4
    /// rows, with ui_ok in row 3. The German cell of ui_pause is missing and must read as empty.
    /// </summary>
    private static Spreadsheet Sheet() => new(new CsvReader("key,English,German\nui_exit,Exit,Beenden\nui_pause,Pause\n,,\nui_ok,OK,,"));

    [Fact]
    public void Cells_are_found_by_position_and_by_key_and_the_corner_reads_empty()
    {
        var sheet = Sheet();

        Assert.Equal("Beenden", sheet[2, 1]);
        Assert.Equal("Beenden", sheet["German", "ui_exit"]);
        Assert.Equal("Pause", sheet["English", 2]);
        Assert.Equal("OK", sheet[1, "ui_ok"]);
        Assert.Equal("", sheet[0, 0]);
        Assert.Equal("key", sheet.rows[0]);
        Assert.Equal("key", sheet.columns[0]);
        Assert.Equal("", sheet["German", "ui_pause"]);
    }

    /// <summary>
    /// Valid columns are 0 to 2 and valid rows 0 to 3. The corner lies inside the grid but is
    /// treated like an outside cell, so its stored "key" must survive the write.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 4)]
    [InlineData(0, 0)]
    public void Cells_outside_the_grid_read_empty_and_ignore_writes(int c, int r)
    {
        var sheet = Sheet();

        sheet[c, r] = "written";

        Assert.Equal("", sheet[c, r]);
        Assert.Equal("", sheet["French", "ui_exit"]);
        Assert.Equal("", sheet["English", "ui_missing"]);
        Assert.Equal("key", sheet.rows[0]);
    }

    [Fact]
    public void A_write_inside_the_grid_reaches_the_shared_grid()
    {
        var reader = new CsvReader("key,English\nui_exit,Exit");
        var sheet = new Spreadsheet(reader);

        sheet[1, 1] = "Leave";

        Assert.Equal("Leave", reader.data[1, 1]);
    }

    [Fact]
    public void Rows_and_columns_list_their_cells_with_or_without_the_empty_ones()
    {
        var sheet = Sheet();

        Assert.Equal(["ui_pause", "Pause", ""], sheet.GetRow(2, trim: false));
        Assert.Equal(["ui_pause", "Pause"], sheet.GetRow(2, trim: true));
        Assert.Equal(["German", "Beenden", "", ""], sheet.GetColumn(2, trim: false));
        Assert.Equal(["German", "Beenden"], sheet.GetColumn(2, trim: true));
    }

    [Fact]
    public void Index_lookups_take_the_first_exact_match()
    {
        var sheet = new Spreadsheet(new CsvReader("key,English,English\nExit,x,exit\nexit,y"));

        // The second argument is the row to search for a column, and the column to search for a
        // row.
        Assert.Equal(1, sheet.GetColumnIndex("English", 0));
        Assert.Equal(-1, sheet.GetColumnIndex("english", 0));
        Assert.Equal(2, sheet.GetRowIndex("exit", 0));
        // In column 2 "exit" stands in row 1, while in column 0 row 1 holds "Exit", which differs
        // in case.
        Assert.Equal(1, sheet.GetRowIndex("exit", 2));
        Assert.Equal(-1, sheet.GetRowIndex("Quit", 0));
    }
}
