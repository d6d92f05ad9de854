namespace Talvane.Engine.Input;

/// <summary>
/// A script line that cannot be understood; the message names the line, on one line: control characters of the
/// script's text are shown escaped (\u001B), never written out.
/// </summary>
public sealed class InputScriptException(int line, string message) : Exception($"line {line}: {Escape(message)}")
{
    /// <summary>The script line (from 1) that could not be understood.</summary>
    public int Line { get; } = line;

    private static string Escape(string text)
    {
        if (!text.Any(IsHidden)) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (IsHidden(c)) escaped.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static bool IsHidden(char c) =>
        char.IsControl(c) || c == '\uFFFD' ||
        char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator;
}
