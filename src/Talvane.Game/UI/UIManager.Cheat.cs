using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The developer's cheat window. No control of the game opens it: a developer build calls <see cref="OpenCheat"/>.</summary>
public sealed partial class UIManager
{
    UICheat? _cheat;

    /// <summary>The open cheat panel, if any.</summary>
    public UICheat? Cheat => _cheat.IsAlive() ? _cheat : null;

    /// <summary>Builds and opens the cheat panel under the window root, unless one is open.</summary>
    public void OpenCheat()
    {
        if (_cheat.IsAlive()) return;
        _cheat = World.Current.Resources.Instantiate<UICheat>(UICheat.Path, _group);
        _cheat?.Initialize();
    }
}
