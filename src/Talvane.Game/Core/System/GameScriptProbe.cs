using Com.Talvane.Core.DB;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Localisation;

namespace Com.Talvane.Core.System;

/// <summary>
/// Answers an input script's expectations about the game: the windows open (by class name), the alerts and toasts
/// shown, the character's map and level.
/// </summary>
public sealed class GameScriptProbe : IScriptProbe, IDisposable
{
    readonly World _world;
    readonly List<string> _shown = new();
    readonly IDisposable _listening;

    public GameScriptProbe(World world)
    {
        _world = world;
        _listening = ShownMessages.Listen(world, key =>
        {
            lock (_shown) _shown.Add(key);
        });
    }

    public void OpenWindows(List<string> into)
    {
        // a window on its way out no longer counts
        foreach (var w in _world.FindObjectsOfType<UIBase>())
            if (!w.IsClosing) into.Add(w.GetType().Name);
    }

    public void TakeMessages(List<(string Key, string Text)> into)
    {
        lock (_shown)
        {
            foreach (var key in _shown) into.Add((key, Localizer.Current.Tr(key)));
            _shown.Clear();
        }
    }

    public int? CurrentMap => Playing()?.DBWorldMapManager.GetHere();

    public int? Level => Playing()?.DBStatusManager.Level;

    // asked on the main thread, inside the running world
    static Com.Talvane.Core.DB.Character.DBCharacterManager? Playing() =>
        DBManager.Instance.CurrentCharacter is { IsLoaded: true } c ? c : null;

    public void Dispose() => _listening.Dispose();
}
