using System.Globalization;
using System.Numerics;
using System.Text;
using Talvane.Engine;
using Talvane.Engine.Gui;
using Talvane.Engine.Logging;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.Debug;

/// <summary>
/// The developer's error recorder: keeps the last lines of the main-thread log and, after an error or an exception,
/// puts them aside and offers to save everything put aside to a text file in the data folder.
/// </summary>
public sealed class LogManager : Component, IGuiHandler
{
    public const int RecentLineLimit = 50;
    public const string FileNameFormat = "ErrorLogs_{0:yyyy-MM-dd_HH-mm-ss}.txt";
    public const string PromptCaption = "Save Logs?";
    public const string SaveLabel = "Save";
    public const string CancelLabel = "Cancel";

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    readonly Queue<string> recentLines = new(RecentLineLimit);
    readonly List<List<string>> errorBatches = new();
    bool savePromptShown;
    bool _listening;

    public bool SavePromptShown => savePromptShown;
    public IReadOnlyCollection<string> RecentLines => recentLines;
    public IReadOnlyList<IReadOnlyList<string>> ErrorBatches => errorBatches;

    /// <summary>The file the last save wrote, if any.</summary>
    public string? LastSavedFile { get; private set; }

    /// <summary>Starts listening to the main-thread log and drawing the prompt.</summary>
    public void Initialize()
    {
        if (_listening) return;
        _listening = true;
        World.Log.MessageLogged += OnMessage;
        GuiSystem.Of(World).Add(this);
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        _listening = false;
        World.Log.MessageLogged -= OnMessage;
        GuiSystem.Of(World).Remove(this);
    }

    void OnMessage(LogEntry e) => HandleLog(e.Message, e.StackTrace, e.Type);

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        AddRecentLine(FormatLine(message));
        if (type is LogType.Error or LogType.Exception) RecordError(message, stackTrace);
    }

    string FormatLine(string text) =>
        "[" + World.Clock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + "] " + text;

    void AddRecentLine(string line)
    {
        while (recentLines.Count >= RecentLineLimit) recentLines.Dequeue();
        recentLines.Enqueue(line);
    }

    void RecordError(string message, string stackTrace)
    {
        AddRecentLine(FormatLine("ERROR: " + message + "\n" + stackTrace));
        SnapshotRecentLines();
        savePromptShown = true;
    }

    void SnapshotRecentLines()
    {
        if (recentLines.Count == 0) return;
        errorBatches.Add(new List<string>(recentLines));
        recentLines.Clear();
    }

    void ClearErrorBatches() => errorBatches.Clear();

    public void OnGui(GuiContext gui)
    {
        if (!savePromptShown) return;
        int x = (int)gui.ScreenSize.X / 2 - 150, y = (int)gui.ScreenSize.Y / 2 - 75;
        var box = new UIRect(x, y, 300, 150);
        var save = new UIRect(x + 10, y + 30, 280, 40);
        var cancel = new UIRect(x + 10, y + 80, 280, 40);
        gui.Box(box, PromptCaption);
        var ev = gui.Event;
        if (ev.Type == GuiEventType.PointerUp && Inside(save, ev.PointerPosition))
        {
            if (SaveErrorLog())
            {
                ClearErrorBatches();
                savePromptShown = false;
            }
        }
        if (ev.Type == GuiEventType.PointerUp && Inside(cancel, ev.PointerPosition))
        {
            ClearErrorBatches();
            savePromptShown = false;
        }
        gui.Button(save, SaveLabel);
        gui.Button(cancel, CancelLabel);
    }

    static bool Inside(UIRect r, Vector2 p) => p.X >= r.X && p.X < r.X + r.Width && p.Y >= r.Y && p.Y < r.Y + r.Height;

    /// <summary>
    /// Writes every batch to a new file in the data folder; false (batches kept, failure logged) when it could not.
    /// A second save in the same second gets a numbered name instead of replacing the first file.
    /// </summary>
    public bool SaveErrorLog()
    {
        if (errorBatches.Count == 0) return true;
        try
        {
            string folder = World.Launch.DataDirectory;
            string name = string.Format(CultureInfo.InvariantCulture, FileNameFormat, World.Clock.Now);
            using var file = CreateNew(folder, name, out string path);
            using (var w = new StreamWriter(file, Utf8NoBom))
            {
                w.NewLine = "\n";
                foreach (var batch in errorBatches)
                    foreach (var line in batch)
                        w.WriteLine(line);
            }
            LastSavedFile = path;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            World.Log.Exception(e, "saving the error log");
            return false;
        }
    }

    static FileStream CreateNew(string folder, string name, out string path)
    {
        string stem = Path.GetFileNameWithoutExtension(name), ext = Path.GetExtension(name);
        for (int n = 0; ; n++)
        {
            path = Path.Combine(folder, n == 0 ? name : $"{stem}_{n}{ext}");
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            }
            catch (IOException) when (File.Exists(path) && n < 1000)
            {
                // taken by an earlier save in the same second
            }
        }
    }
}
