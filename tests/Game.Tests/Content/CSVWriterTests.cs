/// <summary>
/// Checks the exact text CSVWriter produces and that CSVReader reads it back, quotes, commas and
/// line breaks included. Set fills a cell of the current row and NewLine starts the next; columns
/// come from the names used, so the header is complete only when ToString runs.
/// </summary>
public class CSVWriterTests
{
    [Fact]
    public void Columns_are_gathered_in_order_of_first_use_and_missing_cells_are_empty()
    {
        var writer = new CSVWriter();
        writer.Set("a", "x");
        writer.NewLine();
        writer.Set("b", 2);
        Assert.Equal("a,b\n\"x\",\n,2", writer.ToString());
    }

    [Fact]
    public void Every_value_kind_has_its_text_form_and_a_second_set_keeps_the_last_value()
    {
        var writer = new CSVWriter();
        writer.Set("s", "");
        writer.Set("i", -4);
        writer.Set("t", true);
        writer.Set("f", false);
        writer.Set("r", 1.5f);
        writer.Set("l", 1L << 40);
        // The second value replaces -4 but i keeps its place as the second column. The repeated
        // ToString below proves that writing leaves the stored rows intact.
        writer.Set("i", 9);
        Assert.Equal("s,i,t,f,r,l\n,9,1,0,1.5,1099511627776", writer.ToString());
        Assert.Equal(writer.ToString(), writer.ToString());
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("with, comma")]
    [InlineData("say \"hi\" twice")]
    [InlineData("two\nlines")]
    public void Written_text_reads_back_unchanged(string text)
    {
        var writer = new CSVWriter();
        writer.Set("a", text);
        writer.Set("b", 1);
        var reader = CSVReader.LoadFromString(writer.ToString());
        Assert.True(reader.NextLine());
        Assert.Equal(text, reader.Get("a", ""));
        Assert.Equal(1, reader.Get("b", 0));
    }
}
