using System.Globalization;
using System.Numerics;

namespace Talvane.Engine.Input;

/// <summary>
/// Scripted input, one step per line; blank lines and lines starting with '#' are skipped:
/// <code>
/// wait N                     let N frames pass
/// tap X Y                    pointer down at (X, Y) for one frame, then up
/// drag X1 Y1 X2 Y2 FRAMES    pointer down at the first point, moved to the second over FRAMES frames, then up
/// key NAME                   the key down for one frame, then up (names as in <see cref="Key"/>, any case)
/// text WORDS                 WORDS typed in one frame, as the keyboard's text input would deliver them
/// screenshot FILE            ask the host to save this frame as a PNG
/// </code>
/// Coordinates are reference-resolution pixels from the top left.
/// </summary>
public sealed class InputScript
{
    InputScript(IReadOnlyList<InputScriptStep> steps) => Steps = steps;

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public static InputScript Load(string path) => Parse(File.ReadAllLines(path));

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
            string verb = parts[0].ToLowerInvariant();
            switch (verb)
            {
                case "wait":
                    Args(n, parts, 1, "wait N");
                    steps.Add(new(InputScriptStepKind.Wait, n, Frames: Count(n, parts[1])));
                    break;
                case "tap":
                    Args(n, parts, 2, "tap X Y");
                    steps.Add(new(InputScriptStepKind.Tap, n, From: new Vector2(Coord(n, parts[1]), Coord(n, parts[2]))));
                    break;
                case "drag":
                    Args(n, parts, 5, "drag X1 Y1 X2 Y2 FRAMES");
                    steps.Add(new(InputScriptStepKind.Drag, n,
                        From: new Vector2(Coord(n, parts[1]), Coord(n, parts[2])),
                        To: new Vector2(Coord(n, parts[3]), Coord(n, parts[4])),
                        Frames: Count(n, parts[5])));
                    break;
                case "key":
                    Args(n, parts, 1, "key NAME");
                    if (!Enum.TryParse<Key>(parts[1], ignoreCase: true, out var key) || key == Key.None ||
                        !Enum.IsDefined(key) || int.TryParse(parts[1], out _))
                        throw new InputScriptException(n, $"unknown key '{parts[1]}'");
                    steps.Add(new(InputScriptStepKind.Key, n, Key: key));
                    break;
                case "text":
                    if (parts.Length < 2) throw new InputScriptException(n, "expected: text WORDS");
                    steps.Add(new(InputScriptStepKind.Text, n, File: line[(parts[0].Length)..].Trim()));
                    break;
                case "screenshot":
                    if (parts.Length < 2) throw new InputScriptException(n, "expected: screenshot FILE");
                    steps.Add(new(InputScriptStepKind.Screenshot, n, File: line[(parts[0].Length)..].Trim()));
                    break;
                default:
                    throw new InputScriptException(n, $"unknown step '{parts[0]}' (wait, tap, drag, key, text or screenshot)");
            }
        }
        return new InputScript(steps);
    }

    static void Args(int line, string[] parts, int count, string form)
    {
        if (parts.Length != count + 1) throw new InputScriptException(line, $"expected: {form}");
    }

    static int Count(int line, string s)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < 1)
            throw new InputScriptException(line, $"'{s}' is not a whole number of at least 1");
        return v;
    }

    static float Coord(int line, string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new InputScriptException(line, $"'{s}' is not a number");
        return v;
    }
}
