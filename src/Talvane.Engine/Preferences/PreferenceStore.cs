using System.Text.Json;

namespace Talvane.Engine.Preferences;

/// <summary>
/// Small whole-number settings by key, kept in "preferences.json" in the data folder and written after every change
/// (through a temporary file and a rename, so a crash never leaves half a file). A file that cannot be read is moved
/// aside to "preferences.json.bad" and the store starts empty, so the bad copy stays for a look and nothing is lost silently.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>Why the file on disk was set aside when it was opened, or null.</summary>
    public string? LoadProblem { get; }

    /// <summary>A store kept only in memory (tests, tools).</summary>
    public PreferenceStore() { }

    /// <summary>Opens (or starts) the store in <paramref name="dataDir"/>, which the host chooses.</summary>
    public PreferenceStore(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        _path = Path.Combine(dataDir, FileName);
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    throw new FormatException($"the value of '{p.Name}' is not a whole number");
                _values[p.Name] = v;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _values.Clear();
            LoadProblem = $"{_path}: {e.Message}; moved aside to {FileName}.bad";
            File.Copy(_path, _path + ".bad", overwrite: true);
            File.Delete(_path);
        }
    }

    /// <summary>Whether a value is stored under the key.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The number stored under the key, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    /// <summary>Stores a number under the key and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value && _path != null && File.Exists(_path)) return;
        _values[key] = value;
        Save();
    }

    /// <summary>Removes the key's value and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Save()
    {
        if (_path == null) return;
        string tmp = _path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.Flush();
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, _path, overwrite: true);
    }
}
