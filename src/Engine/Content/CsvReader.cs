using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine;

/// <summary>
/// Reads CSV text (RFC 4180) record by record: comma separators; fields in double quotes may hold
/// commas, doubled quotes and line breaks; CRLF, LF or CR ends a record; a leading byte order mark
/// is skipped; empty lines are skipped. Line breaks inside quoted fields come out as "\n". Malformed
/// text (an unclosed quote, text after a closing quote, a quote inside an unquoted field) is kept as
/// far as it goes and reported in <see cref="Problems"/>; reading never throws.
/// </summary>
public sealed class CsvReader
{
    private const char Quote = '"';
    private const char Separator = ',';

    private readonly string text;
    private readonly List<CsvProblem> problems = new();
    private readonly StringBuilder field = new();
    private int position;
    private int line = 1;

    /// <summary>Starts reading the text at its first record.</summary>
    public CsvReader(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
        position = text.StartsWith('\uFEFF') ? 1 : 0;
    }

    /// <summary>What was malformed in the rows read so far, in reading order.</summary>
    public IReadOnlyList<CsvProblem> Problems => problems;

    /// <summary>Reads the next record; false at the end of the text.</summary>
    public bool TryReadRow([NotNullWhen(true)] out CsvRow? row)
    {
        SkipEmptyLines();
        if (position >= text.Length)
        {
            row = null;
            return false;
        }

        var startLine = line;
        var fields = new List<string>();
        do
        {
            fields.Add(position < text.Length && text[position] == Quote ? ReadQuotedField() : ReadPlainField());
        }
        while (TrySkip(Separator));

        TrySkipLineBreak();
        row = new CsvRow(startLine, fields);
        return true;
    }

    /// <summary>Reads every remaining record.</summary>
    public IReadOnlyList<CsvRow> ReadAll()
    {
        var rows = new List<CsvRow>();
        while (TryReadRow(out var row))
        {
            rows.Add(row);
        }

        return rows;
    }

    private string ReadPlainField()
    {
        var start = position;
        while (position < text.Length && !AtFieldEnd())
        {
            position++;
        }

        var value = text[start..position];
        if (value.Contains(Quote))
        {
            Report("a quote inside a field that does not start with one");
        }

        return value;
    }

    private string ReadQuotedField()
    {
        var openingLine = line;
        field.Clear();
        position++;
        while (true)
        {
            if (position >= text.Length)
            {
                problems.Add(new CsvProblem(openingLine, "a quoted field is not closed before the end of the text"));
                return field.ToString();
            }

            var character = text[position];
            if (character == Quote)
            {
                if (position + 1 < text.Length && text[position + 1] == Quote)
                {
                    field.Append(Quote);
                    position += 2;
                    continue;
                }

                position++;
                break;
            }

            if (TrySkipLineBreak())
            {
                field.Append('\n');
                continue;
            }

            field.Append(character);
            position++;
        }

        if (position < text.Length && !AtFieldEnd())
        {
            Report("text after the closing quote of a field");
            var start = position;
            while (position < text.Length && !AtFieldEnd())
            {
                position++;
            }

            field.Append(text, start, position - start);
        }

        return field.ToString();
    }

    private bool TrySkip(char character)
    {
        if (position >= text.Length || text[position] != character)
        {
            return false;
        }

        position++;
        return true;
    }

    private void SkipEmptyLines()
    {
        while (TrySkipLineBreak())
        {
            // Each pass consumed one empty line.
        }
    }

    private bool AtFieldEnd() => text[position] is Separator or '\r' or '\n';

    private bool TrySkipLineBreak()
    {
        if (position >= text.Length)
        {
            return false;
        }

        if (text[position] == '\r')
        {
            position += position + 1 < text.Length && text[position + 1] == '\n' ? 2 : 1;
        }
        else if (text[position] == '\n')
        {
            position++;
        }
        else
        {
            return false;
        }

        line++;
        return true;
    }

    private void Report(string message) => problems.Add(new CsvProblem(line, message));
}
