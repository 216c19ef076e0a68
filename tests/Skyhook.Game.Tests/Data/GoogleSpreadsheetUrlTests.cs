/*
 * Checks that a sheet address is split into document and sheet id and turned into a CSV export
 * address. The service address in front of the document is a static setting, which one test
 * replaces and then restores.
 */
using System.Globalization;
using Sources;

namespace Skyhook.Game.Tests.Data;

public sealed class GoogleSpreadsheetUrlTests
{
    [Fact]
    public void A_sheet_address_splits_into_document_and_sheet_and_exports_with_a_fresh_random_part()
    {
        var url = new GoogleSpreadsheetUrl(GoogleSpreadsheetUrl.DefaultService + "1AbC-d/edit#gid=4217");

        Assert.Equal("1AbC-d", url.Table);
        Assert.Equal("4217", url.Grid);
        var first = url.Export();
        Assert.StartsWith("https://docs.google.com/spreadsheets/d/1AbC-d/export?format=csv&gid=4217&rand=", first, StringComparison.Ordinal);
        // The number is written with a dot, so it must be parsed independently of the machine's
        // culture.
        var rand = float.Parse(first[(first.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        Assert.InRange(rand, 0f, 1f);
        Assert.NotEqual(first, url.Export());
    }

    [Fact]
    public void The_base_address_is_a_setting()
    {
        try
        {
            GoogleSpreadsheetUrl.GoogleSpreadsheet = "http://127.0.0.1:9/sheets/";
            var url = new GoogleSpreadsheetUrl("http://127.0.0.1:9/sheets/doc/edit?gid=0");

            Assert.Equal("doc", url.Table);
            Assert.StartsWith("http://127.0.0.1:9/sheets/doc/export?format=csv&gid=0&rand=", url.Export(), StringComparison.Ordinal);
        }
        finally
        {
            // The setting is static and would leak into other tests if a failed check skipped this
            // step.
            GoogleSpreadsheetUrl.GoogleSpreadsheet = GoogleSpreadsheetUrl.DefaultService;
        }
    }

    /// <summary>
    /// The first address has the service prefix but no slash to end the document id; the second is
    /// shorter than the prefix itself.
    /// </summary>
    [Theory]
    [InlineData("https://docs.google.com/spreadsheets/d/no-slash")]
    [InlineData("short")]
    public void An_address_without_a_slash_after_the_document_is_refused(string address)
    {
        var error = Assert.Throws<FormatException>(() => new GoogleSpreadsheetUrl(address));

        Assert.Contains(address, error.Message, StringComparison.Ordinal);
    }
}
