using Talvane.Engine.Rendering;

namespace Talvane.Engine.Text;

/// <summary>
/// Reads the inline colour tags of a text: "&lt;color=#RRGGBB&gt;", "&lt;color=#RRGGBBAA&gt;", "&lt;color=name&gt;"
/// (the value may be quoted) and "&lt;/color&gt;". Anything else that starts with '&lt;' is ordinary text.
/// </summary>
public static class ColorTag
{
    /// <summary>What a tag at a point of the text is.</summary>
    public enum Kind
    {
        /// <summary>Not a colour tag: ordinary text.</summary>
        None,
        /// <summary>An opening tag that sets a colour.</summary>
        Open,
        /// <summary>A closing tag that goes back to the colour before.</summary>
        Close,
    }

    /// <summary>Reads a tag at <paramref name="index"/>; on success <paramref name="length"/> covers it whole.</summary>
    public static Kind TryRead(string text, int index, out int length, out Color color)
    {
        length = 0;
        color = default;
        if (index >= text.Length || text[index] != '<') return Kind.None;
        int close = text.IndexOf('>', index + 1);
        if (close < 0) return Kind.None;
        var inner = text.AsSpan(index + 1, close - index - 1);
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            length = close - index + 1;
            return Kind.Close;
        }
        if (!inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return Kind.None;
        var value = inner["color=".Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (!Rendering.Color.TryParseHtml(value, out color)) return Kind.None;
        length = close - index + 1;
        return Kind.Open;
    }

    /// <summary>The text with every valid colour tag removed (what a reader sees).</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryRead(text, i, out int len, out _) != Kind.None)
            {
                i += len;
                continue;
            }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }
}
