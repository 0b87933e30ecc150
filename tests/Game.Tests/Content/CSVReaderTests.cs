/*
 * Pins how CSVReader turns text into rows and typed cells. A reader is made from a string,
 * NextLine moves it to the next data row, and Get reads a cell by column name, falling back to the
 * default passed in. Two helpers cover the common paths: one joins whole rows into comparable
 * strings, the other yields a reader already standing on a single cell. Log captures check the
 * error lines, since bad cells, unknown columns and broken tables are logged and do not throw.
 */
using Engine;

public class CSVReaderTests
{
    /// <summary>Reads every row of the text as "a|b|c" (missing cells as "-") with no errors allowed.</summary>
    private static List<string> Rows(string text, params string[] columns)
    {
        var reader = CSVReader.LoadFromString(text);
        reader.ignoreMissingColumns = true;
        var rows = new List<string>();
        while (reader.NextLine())
        {
            rows.Add(string.Join("|", columns.Select(column => reader.Get(column, "-"))));
        }

        return rows;
    }

    /// <summary>
    /// Rows go under the header a,b,c, and semicolons in the expected text part the rows. Quotes
    /// group a cell only when they open it, so a b"c,d"e is split at its comma. A lone 4 in the
    /// last row leaves b and c reading 2 and 3 from the row before, while 4,5 leaves c empty.
    /// </summary>
    [Theory]
    [InlineData("1,,3", "1|-|3")]
    [InlineData("1,2,", "1|2|-")]
    [InlineData("1,2,3\n4", "1|2|3;4|2|3")]
    [InlineData("1,2,3\n4,5", "1|2|3;4|5|-")]
    [InlineData("\"x, y\",z", "x, y|z|-")]
    [InlineData("\"\"\"hi\"\"\",,", "\"hi\"|-|-")]
    [InlineData("\"\\\"hi\\\"\",,", "\"hi\"|-|-")]
    [InlineData("a b\"c,d\"e,,", "a b\"c,d\"e|-|-")]
    [InlineData("\"line\nbreak\",x,", "line\nbreak|x|-")]
    [InlineData("line\\nbreak,,", "line\nbreak|-|-")]
    [InlineData("x,\"never closed,x\ny", "x|never closed,x\n|-")]
    [InlineData("x,y,\"", "x|y|-")]
    public void Cells_follow_the_quote_and_escape_rules(string rows, string expected)
    {
        Assert.Equal(expected.Split(';'), Rows("a,b,c\n" + rows, "a", "b", "c"));
    }

    /// <summary>
    /// The last case mixes line ends and puts blank lines between and after the rows; none of them
    /// may produce an empty row.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\n1,2\r\n3,4")]
    [InlineData("a,b\n1,2\n3,4")]
    [InlineData("a,b\r1,2\r3,4")]
    [InlineData("a,b\n\n1,2\n\r\n\n3,4\n\n\n")]
    public void Every_line_end_and_blank_lines_read_the_same_rows(string text)
    {
        Assert.Equal(["1|2", "3|4"], Rows(text, "a", "b"));
    }

    [Fact]
    public void A_header_alone_has_columns_and_no_rows_and_an_empty_text_has_neither()
    {
        var headerOnly = CSVReader.LoadFromString("a,b\n");
        Assert.Equal(["a", "b"], headerOnly.columns);
        Assert.False(headerOnly.NextLine());
        Assert.True(headerOnly.EOF);

        var empty = CSVReader.LoadFromText("");
        Assert.Empty(empty.columns);
        Assert.False(empty.NextLine());
        Assert.False(CSVReader.LoadFromString(null).NextLine());
    }

    /// <summary>
    /// Numbers are true unless zero, and words are trimmed and matched in any letter case. A cell
    /// that is neither gives the default and one error line in total across the two reads below.
    /// </summary>
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("-3", true, true)]
    [InlineData("true", true, true)]
    [InlineData(" TRUE ", true, true)]
    [InlineData("0", true, false)]
    [InlineData("false", true, false)]
    [InlineData("yes", false, false)]
    [InlineData("", false, false)]
    public void Bool_cells(string cell, bool parses, bool value)
    {
        var reader = OneCell(cell);
        using var log = Log.Capture();
        Assert.Equal(parses, reader.Get("a", out bool res, false));
        Assert.Equal(value, res);
        Assert.Equal(value, reader.Get("a", false));
        Assert.Equal(parses ? 0 : 1, log.Messages(LogLevel.Error).Count(m => m == "CSVReader: invalid column: a"));
    }

    /// <summary>
    /// Commas count as group separators wherever they stand, so 1,5 reads as 15, and brackets mean
    /// a negative number. Text that does not parse gives the default 7.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,500.25", 1500.25f)]
    [InlineData("(2)", -2f)]
    [InlineData("3e2", 300f)]
    [InlineData("1,5", 15f)]
    [InlineData("abc", 7f)]
    [InlineData("", 7f)]
    public void Float_cells_parse_under_the_invariant_format(string cell, float expected)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, OneCell(cell).Get("a", 7f));
    }

    /// <summary>
    /// Spaces around the digits are accepted, but a fraction or a number beyond the int range, such
    /// as 99999999999, gives the default 9.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("4.5", 9)]
    [InlineData("99999999999", 9)]
    public void Int_cells(string cell, int expected)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, OneCell(cell).Get("a", 9));
    }

    [Fact]
    public void A_missing_column_gives_the_default_and_logs_once_per_read_and_twice_for_a_typed_read()
    {
        var reader = OneCell("x");
        using var log = Log.Capture();
        Assert.Equal("def", reader.Get("nope", "def"));
        Assert.Equal(5, reader.Get("nope", 5));
        // One line comes from the string read and two from the int read, which makes three. With
        // ignoreMissingColumns set, the next read still gives its default but the count stays at
        // three.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m == "CSVReader: invalid column: nope"));

        reader.ignoreMissingColumns = true;
        Assert.Equal(5, reader.Get("nope", 5));
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void A_duplicate_column_leaves_the_table_unloaded()
    {
        using var log = Log.Capture();
        var reader = CSVReader.LoadFromString("a,b,a\n1,2,3");
        Assert.Contains("(CSVReader): Duplicate column: a", log.Messages(LogLevel.Error));
        Assert.Empty(reader.columns);
        Assert.False(reader.NextLine());
    }

    /// <summary>
    /// The failure is final: the third call does not go on to 6,7. The row number in the message
    /// counts data rows from 1, without the header.
    /// </summary>
    [Fact]
    public void A_row_with_more_fields_than_columns_stops_the_table_there()
    {
        using var log = Log.Capture();
        var reader = CSVReader.LoadFromString("a,b\n1,2\n3,4,5\n6,7");
        Assert.True(reader.NextLine());
        Assert.False(reader.NextLine());
        Assert.False(reader.NextLine());
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("row 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The outer quotes are removed, but the doubled quote inside stays doubled, unlike in a data
    /// cell.
    /// </summary>
    [Fact]
    public void Header_names_are_not_unescaped()
    {
        var reader = CSVReader.LoadFromString("\"a\"\"b\",c\n1,2");
        Assert.True(reader.ContainsColumn("a\"\"b"));
    }

    private static CSVReader OneCell(string cell)
    {
        // Quoting the cell keeps commas inside it, so 1,500.25 stays one field under the only
        // column.
        var reader = CSVReader.LoadFromString("a\n\"" + cell + "\"\n");
        Assert.True(reader.NextLine());
        return reader;
    }
}
