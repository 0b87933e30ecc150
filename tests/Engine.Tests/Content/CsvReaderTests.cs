/*
 * Pins down the CSV dialect that CsvReader accepts: its quoting, line ends, empty lines and line
 * numbers, and what it reports for malformed text. The tables pair an input with its expected
 * records, which Describe turns into short strings for comparison. Problems are collected beside
 * the records and do not stop the reading.
 */
namespace Engine.Tests;

public sealed class CsvReaderTests
{
    // Each row is written as "<line>: [field] [field] ...".
    public static TheoryData<string, string, string[]> Grammar => new()
    {
        { "plain fields", "key,en,de\nHELLO,Hello,Hallo", ["1: [key] [en] [de]", "2: [HELLO] [Hello] [Hallo]"] },
        { "quoted comma", "a,\"b, c\",d", ["1: [a] [b, c] [d]"] },
        { "doubled quotes", "\"say \"\"hi\"\"\",\"\"\"\"", ["1: [say \"hi\"] [\"]"] },
        { "quoted empty field", "\"\",x", ["1: [] [x]"] },
        { "multi-line cell", "k,\"line one\nline two\"\nnext,row", ["1: [k] [line one\nline two]", "3: [next] [row]"] },
        { "CRLF records and a CRLF inside quotes", "a,b\r\nc,\"d\r\ne\"\r\nf,g\r\n", ["1: [a] [b]", "2: [c] [d\ne]", "4: [f] [g]"] },
        { "lone CR ends a record", "a\rb", ["1: [a]", "2: [b]"] },
        { "byte order mark", "\uFEFFkey,en\nK,V", ["1: [key] [en]", "2: [K] [V]"] },
        { "trailing newline", "a,b\n", ["1: [a] [b]"] },
        { "no trailing newline", "a,b", ["1: [a] [b]"] },
        { "empty lines are skipped", "\n\na\n\n\r\nb\n\n", ["3: [a]", "6: [b]"] },
        { "ragged rows", "a,b,c\nd\ne,f,g,h\n", ["1: [a] [b] [c]", "2: [d]", "3: [e] [f] [g] [h]"] },
        { "empty fields and a trailing comma", ",,\nx,", ["1: [] [] []", "2: [x] []"] },
        { "spaces are kept", " a , b ", ["1: [ a ] [ b ]"] },
        { "non-ASCII text", "ja,\"日本語の「テキスト」\",한국어", ["1: [ja] [日本語の「テキスト」] [한국어]"] },
        { "empty text", "", [] },
    };

    [Theory]
    [MemberData(nameof(Grammar))]
    public void Well_formed_text_gives_its_records_with_the_line_each_starts_on(string name, string text, string[] expected)
    {
        var reader = new CsvReader(text);

        // The comparison walks through the records first, so the problems are looked at after the
        // text has been read.
        Assert.Equal(expected, reader.ReadAll().Select(Describe));
        Assert.True(reader.Problems.Count == 0, name);
    }

    public static TheoryData<string, string[], int, string> Malformed => new()
    {
        { "a,\"open\nstill open", ["1: [a] [open\nstill open]"], 1, "not closed" },
        { "a,b\nc,\"d\"e,f", ["1: [a] [b]", "2: [c] [de] [f]"], 2, "after the closing quote" },
        { "x\nsay \"hi\",y", ["1: [x]", "2: [say \"hi\"] [y]"], 2, "quote inside a field" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_text_is_read_as_far_as_it_goes_and_each_problem_is_reported_with_its_line(string text, string[] expected, int problemLine, string problem)
    {
        var reader = new CsvReader(text);

        Assert.Equal(expected, reader.ReadAll().Select(Describe));
        var reported = Assert.Single(reader.Problems);
        Assert.Equal(problemLine, reported.LineNumber);
        Assert.Contains(problem, reported.Message);
    }

    [Fact]
    public void Rows_can_be_read_one_at_a_time_and_a_short_row_answers_empty_past_its_end()
    {
        var reader = new CsvReader("key,en\nHELLO\n");

        Assert.True(reader.TryReadRow(out var header));
        Assert.True(reader.TryReadRow(out var row));
        // The line feed at the end of the text does not start another, empty row.
        Assert.False(reader.TryReadRow(out _));

        Assert.Equal("en", header.Field(1));
        // The row has one field, so index 1 is past its end; a negative index gives an empty
        // string as well instead of throwing.
        Assert.Equal(("HELLO", string.Empty, string.Empty), (row.Field(0), row.Field(1), row.Field(-1)));
    }

    /// <summary>
    /// The brackets make empty fields and outer spaces visible: an empty field shows as [].
    /// </summary>
    private static string Describe(CsvRow row) => $"{row.LineNumber}: " + string.Join(" ", row.Fields.Select(field => $"[{field}]"));
}
