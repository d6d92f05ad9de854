using System.Globalization;
using System.Numerics;
using System.Text;

namespace Talvane.Engine.Input;

/// <summary>
/// Scripted input, one step per line; blank lines and lines starting with '#' are skipped:
/// <code>
/// wait N                     let N frames pass
/// tap X Y                    pointer down at (X, Y) for one frame, then up
/// tap @NAME  /  tap @NAME#K  the same at the centre of the first (K-th, from 0) visible UI node named NAME
/// drag X1 Y1 X2 Y2 FRAMES    pointer down at the first point, moved to the second over FRAMES frames, then up
/// drag @NAME X2 Y2 FRAMES    the same from the centre of a named node; +N or -N is an offset from that centre
/// key NAME                   the key down for one frame, then up (names as in <see cref="Key"/>, any case)
/// text WORDS                 WORDS typed in one frame, as the keyboard's text input would deliver them
/// screenshot FILE            ask the host to save this frame as a PNG
/// expect window NAME         a window of that class is open (expect no window NAME: none is)
/// expect node NAME(#K)       a visible UI node of that name (the K-th, from 0) is shown (expect no node NAME: none is)
/// expect message KEY         an alert or toast with that key (or its text) was shown since the last expect message
/// expect text WORDS          a visible label shows WORDS
/// expect scene NAME          the active scene
/// expect map ID              the character's current map
/// expect level N             the character's level
/// expect item ID N           how many of the item the character holds (a stack's count, or its pieces)
/// grant WORDS                a test fixture: the game gives what WORDS name (the game's own forms, for example
///                            "pet 6001"), once a character plays
/// restart                    the end of this run; the rest plays in the next run on the same data
/// </code>
/// Coordinates are reference-resolution pixels from the top left. Node steps and expectations wait (up to
/// <see cref="InputScriptPlayer.PatienceFrames"/> frames) until they hold.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptStep> steps) => Steps = steps;

    /// <summary>The steps, in the order they play.</summary>
    public IReadOnlyList<InputScriptStep> Steps { get; }

    /// <summary>Reads a script file; a line that is not UTF-8 text is refused with its bytes shown escaped.</summary>
    public static InputScript Load(string path) => Parse(ReadLines(File.ReadAllBytes(path)));

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static List<string> ReadLines(byte[] bytes)
    {
        var lines = new List<string>();
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        int n = 0;
        while (start <= bytes.Length)
        {
            n++;
            int end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0) end = bytes.Length;
            ReadOnlySpan<byte> line = bytes.AsSpan(start, end - start);
            if (line.EndsWith("\r"u8)) line = line[..^1];
            try
            {
                lines.Add(StrictUtf8.GetString(line));
            }
            catch (DecoderFallbackException)
            {
                throw new InputScriptException(n, $"not UTF-8 text: '{EscapeBytes(line)}'");
            }
            if (end == bytes.Length) break;
            start = end + 1;
        }
        return lines;
    }

    private static string EscapeBytes(ReadOnlySpan<byte> line)
    {
        var text = new StringBuilder();
        foreach (byte b in line)
        {
            if (b is >= 0x20 and < 0x7F) text.Append((char)b);
            else text.Append(CultureInfo.InvariantCulture, $"\\x{b:X2}");
        }
        return text.ToString();
    }

    /// <summary>Reads a script from its lines; a malformed line throws an <see cref="InputScriptException"/> that names it.</summary>
    public static InputScript Parse(IEnumerable<string> lines)
    {
        var steps = new List<InputScriptStep>();
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            steps.Add(ParseStep(n, line, parts) with { Source = line });
        }
        return new InputScript(steps);
    }

    private static InputScriptStep ParseStep(int n, string line, string[] parts)
    {
        switch (parts[0].ToLowerInvariant())
        {
            case "wait":
                Args(n, parts, 1, "wait N");
                return new(InputScriptStepKind.Wait, n, Frames: Count(n, parts[1]));
            case "tap":
                if (parts.Length > 1 && parts[1].StartsWith('@'))
                {
                    Args(n, parts, 1, "tap @NAME or tap @NAME#K");
                    var (name, index) = NodeName(n, parts[1]);
                    return new(InputScriptStepKind.TapNode, n, Name: name, Index: index);
                }
                Args(n, parts, 2, "tap X Y or tap @NAME");
                return new(InputScriptStepKind.Tap, n, From: new Vector2(Coord(n, parts[1]), Coord(n, parts[2])));
            case "drag":
                if (parts.Length > 1 && parts[1].StartsWith('@'))
                {
                    Args(n, parts, 4, "drag @NAME X2 Y2 FRAMES");
                    var (name, index) = NodeName(n, parts[1]);
                    return new(InputScriptStepKind.DragNode, n, Name: name, Index: index,
                        To: new Vector2(Coord(n, parts[2]), Coord(n, parts[3])), Frames: Count(n, parts[4]),
                        OffsetX: IsOffset(parts[2]), OffsetY: IsOffset(parts[3]));
                }
                Args(n, parts, 5, "drag X1 Y1 X2 Y2 FRAMES or drag @NAME X2 Y2 FRAMES");
                return new(InputScriptStepKind.Drag, n,
                    From: new Vector2(Coord(n, parts[1]), Coord(n, parts[2])),
                    To: new Vector2(Coord(n, parts[3]), Coord(n, parts[4])),
                    Frames: Count(n, parts[5]));
            case "key":
                Args(n, parts, 1, "key NAME");
                if (!Enum.TryParse<Key>(parts[1], ignoreCase: true, out var key) || key == Key.None ||
                    !Enum.IsDefined(key) || int.TryParse(parts[1], out _))
                {
                    throw new InputScriptException(n, $"unknown key '{parts[1]}'");
                }

                return new(InputScriptStepKind.Key, n, Key: key);
            case "text":
                if (parts.Length < 2) throw new InputScriptException(n, "expected: text WORDS");
                return new(InputScriptStepKind.Text, n, File: Rest(line, 1));
            case "screenshot":
                if (parts.Length < 2) throw new InputScriptException(n, "expected: screenshot FILE");
                return new(InputScriptStepKind.Screenshot, n, File: Rest(line, 1));
            case "expect":
                return ParseExpect(n, line, parts);
            case "grant":
                if (parts.Length < 2) throw new InputScriptException(n, "expected: grant WORDS");
                return new(InputScriptStepKind.Grant, n, Name: Rest(line, 1));
            case "restart":
                Args(n, parts, 0, "restart");
                return new(InputScriptStepKind.Restart, n);
            default:
                throw new InputScriptException(n,
                    $"unknown step '{parts[0]}' (wait, tap, drag, key, text, screenshot, expect, grant or restart)");
        }
    }

    private const string ExpectForms =
        "expect window NAME, expect no window NAME, expect node NAME, expect no node NAME, expect message KEY, " +
        "expect text WORDS, expect scene NAME, expect map ID, expect level N or expect item ID N";

    private static InputScriptStep ParseExpect(int n, string line, string[] parts)
    {
        string what = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
        switch (what)
        {
            case "window":
                Args(n, parts, 2, "expect window NAME");
                return new(InputScriptStepKind.ExpectWindow, n, Name: parts[2]);
            case "node":
            {
                Args(n, parts, 2, "expect node NAME or expect node NAME#K");
                var (name, index) = NodeName(n, "@" + parts[2]);
                return new(InputScriptStepKind.ExpectNode, n, Name: name, Index: index);
            }
            case "no":
                if (parts.Length == 4 && parts[2].Equals("window", StringComparison.OrdinalIgnoreCase))
                    return new(InputScriptStepKind.ExpectNoWindow, n, Name: parts[3]);
                if (parts.Length == 4 && parts[2].Equals("node", StringComparison.OrdinalIgnoreCase))
                {
                    var (name, index) = NodeName(n, "@" + parts[3]);
                    return new(InputScriptStepKind.ExpectNoNode, n, Name: name, Index: index);
                }
                throw new InputScriptException(n, "expected: expect no window NAME or expect no node NAME");
            case "message":
                if (parts.Length < 3) throw new InputScriptException(n, "expected: expect message KEY");
                return new(InputScriptStepKind.ExpectMessage, n, Name: Rest(line, 2));
            case "text":
                if (parts.Length < 3) throw new InputScriptException(n, "expected: expect text WORDS");
                return new(InputScriptStepKind.ExpectText, n, Name: Rest(line, 2));
            case "scene":
                Args(n, parts, 2, "expect scene NAME");
                return new(InputScriptStepKind.ExpectScene, n, Name: parts[2]);
            case "map":
                Args(n, parts, 2, "expect map ID");
                return new(InputScriptStepKind.ExpectMap, n, Number: Whole(n, parts[2], 0));
            case "level":
                Args(n, parts, 2, "expect level N");
                return new(InputScriptStepKind.ExpectLevel, n, Number: Whole(n, parts[2], 1));
            case "item":
                Args(n, parts, 3, "expect item ID N");
                return new(InputScriptStepKind.ExpectItem, n, Number: Whole(n, parts[2], 1), Amount: Whole(n, parts[3], 0));
            default:
                throw new InputScriptException(n, $"expected one of: {ExpectForms}");
        }
    }

    // the line after its first `words` words, spacing inside kept
    private static string Rest(string line, int words)
    {
        int i = 0;
        for (int w = 0; w < words; w++)
        {
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
        }
        return line[i..].Trim();
    }

    private static (string Name, int Index) NodeName(int line, string token)
    {
        string s = token[1..];
        int index = 0;
        int hash = s.LastIndexOf('#');
        if (hash >= 0)
        {
            index = Whole(line, s[(hash + 1)..], 0);
            s = s[..hash];
        }
        if (s.Length == 0) throw new InputScriptException(line, $"'{token}' names no node (@NAME or @NAME#K)");
        return (s, index);
    }

    private static bool IsOffset(string s) => s.StartsWith('+') || s.StartsWith('-');

    private static void Args(int line, string[] parts, int count, string form)
    {
        if (parts.Length != count + 1) throw new InputScriptException(line, $"expected: {form}");
    }

    private static int Count(int line, string s) => Whole(line, s, 1);

    private static int Whole(int line, string s, int min)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new InputScriptException(line, $"'{s}' is not a whole number of at least {min}");
        return v;
    }

    private static float Coord(int line, string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new InputScriptException(line, $"'{s}' is not a number");
        return v;
    }
}
