using BrindleHollow.Framework.Foundation.Csv;

namespace BrindleHollow.Framework.Tests.Foundation.Csv;

[Collection(SharedEngineState.Name)]
public sealed class CSVReaderTests
{
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData(",a", new[] { "", "a" })]
    [InlineData("", new string[0])]
    [InlineData("key,", new[] { "key", "" })]
    [InlineData(",", new[] { "", "" })]
    [InlineData("a\",b", new[] { "a\",b" })]
    public void Lines_split_into_fields(string line, string[] fields) => Assert.Equal(fields, CSVReader.SplitCsvLine(line));

    [Theory]
    [InlineData("plain")]
    [InlineData("{\"a\":1,\"b\":[2,3]}")]
    [InlineData(",,")]
    [InlineData("\",")]
    [InlineData(",\"")]
    [InlineData("say \"\"hi\"\"")]
    public void Escaped_fields_read_back_unchanged(string text)
    {
        var line = "key," + CSVReader.GetJsonStringWithCsvFormat(text);
        Assert.Equal(["key", text], CSVReader.SplitCsvLine(line));
    }

    [Fact]
    public void Saved_table_with_empty_value_reads_back_and_grid_has_spare_row_and_column()
    {
        var path = Path.Combine(Path.GetTempPath(), $"keys-{Guid.NewGuid():N}.csv");
        try
        {
            CSVReader.SaveCSV(new Dictionary<string, string> { ["greeting"] = "hello", ["empty"] = "" }, path);
            var text = File.ReadAllText(path).Replace("\r\n", "\n", StringComparison.Ordinal);
            var rows = CSVReader.SplitCsvGridByRows(text);
            Assert.Equal(["empty", ""], CSVReader.SplitCsvLine(rows[1]));
        }
        finally
        {
            File.Delete(path);
        }

        var grid = CSVReader.SplitCsvGrid("a,b,c\n[@comment] skip\nd,e");
        Assert.Equal((4, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal("e", grid[1, 1]);
        Assert.Null(grid[2, 1]);
    }
}
