using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Localisation;

namespace Com.Talvane.Core.System;

/// <summary>
/// Answers an input script's expectations about the game: the windows open (by class name), the alerts and toasts
/// shown, the character's map, level and items.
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

    public long? ItemCount(int id) => Playing() is { } character
        ? ItemListRules.HeldCount(character.DBItemManager.ItemList, id)
        : null;

    /// <summary>
    /// A script's fixture, given as a draw or a drop would give it and saved: "pet ID" (a pet, in no slot),
    /// "skill2 ID N" (copies of a second-system skill), "item ID N" (items into the inventory; of equipment, N new
    /// pieces), "exp N" (experience, as a kill gives it: reaching the level's requirement levels up with its effect).
    /// </summary>
    public string? Grant(string what)
    {
        if (Playing() is not { } character) return "no character plays yet";
        try
        {
            return Give(character, what);
        }
        catch (Exception e) when (e is FormatException or global::Talvane.Engine.Content.ContentException)
        {
            return e.Message;
        }
    }

    static string? Give(Com.Talvane.Core.DB.Character.DBCharacterManager character, string what)
    {
        string[] words = what.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int Number(int i) => i < words.Length && int.TryParse(words[i], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0
            ? v : throw new FormatException($"grant {what}: word {i + 1} is not a positive whole number");
        BGManager bg = BGManager.Instance;
        switch (words.Length > 0 ? words[0] : "")
        {
            case "pet":
                bg.GetPet(Number(1));
                DBManager.Instance.DBPetManager.AddPet(Number(1));
                DBManager.Instance.DBPetManager.Refresh();
                DBManager.Instance.DBPetManager.Save();
                return null;
            case "skill2":
                bg.GetSkill2(Number(1), 0);
                DBManager.Instance.DBSkill2Manager.AddCount(Number(1), Number(2));
                DBManager.Instance.DBSkill2Manager.Refresh();
                DBManager.Instance.DBSkill2Manager.Save();
                return null;
            case "item":
                character.DBItemManager.AddItem(bg.GetItem(Number(1)).ItemType, Number(1), Number(2));
                character.DBItemManager.Save();
                return null;
            case "exp":
                if (Com.Talvane.Core.Managers.GameManager.Instance?.Status is not { } status)
                    return "no player status yet";
                status.SetExp(status.GetExp() + Number(1));
                return null;
            default:
                throw new FormatException($"grant {what}: expected pet ID, skill2 ID N, item ID N or exp N");
        }
    }

    // asked on the main thread, inside the running world
    static Com.Talvane.Core.DB.Character.DBCharacterManager? Playing() =>
        DBManager.Instance.CurrentCharacter is { IsLoaded: true } c ? c : null;

    public void Dispose() => _listening.Dispose();
}
