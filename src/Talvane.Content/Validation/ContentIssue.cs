namespace Talvane.Content.Validation;

/// <summary>
/// One broken rule: the table (or file), the row with its key where there is one, the field, and what is wrong.
/// </summary>
public sealed record ContentIssue(string Table, int? Row, string? Key, string? Field, string Message)
{
    public override string ToString()
    {
        var place = Table;
        if (Row is { } row)
        {
            place += Key is null ? $" row {row}" : $" row {row} ({Key})";
        }

        if (Field is not null)
        {
            place += $", field {Field}";
        }

        return $"{place}: {Message}";
    }
}
