namespace Talvane.Engine.Content;

/// <summary>One fault found while loading content: the file, and where known the row, field and line.</summary>
public sealed record ContentError(string File, int? Row, string? Field, int? Line, string Message)
{
    /// <summary>The place (file, line, row, field) and the message, on one line.</summary>
    public override string ToString()
    {
        var place = File;
        if (Line is { } line)
        {
            place += $":{line}";
        }

        if (Row is { } row)
        {
            place += $": row {row}";
        }

        if (Field is not null)
        {
            place += Row is null ? $": field {Field}" : $", field {Field}";
        }

        return $"{place}: {Message}";
    }
}
