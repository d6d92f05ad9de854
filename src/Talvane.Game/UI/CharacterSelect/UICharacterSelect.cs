using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Character selection: a used slot starts the game, an empty one opens job selection.</summary>
public sealed class UICharacterSelect : UIBase
{
    public const string DeleteCharacterKey = "DeleteCharacter";

    Action? _onActivated;

    public void Initialize(Action onActivated) => _onActivated = onActivated;

    /// <summary>One row per character slot of the game constants.</summary>
    public int SlotCount => BGManager.GameConst.CharacterSlotCount;

    /// <summary>Whether the account lists the slot as holding a character.</summary>
    public static bool HasCharacter(int slot) => DBManager.Instance.DBAccountManager.CharacterSlotList.Contains(slot);

    /// <summary>The player chose a slot: a used one is played, an empty one gets a new character.</summary>
    public void OnSlotChosen(int slot)
    {
        if (HasCharacter(slot))
        {
            DBManager.Instance.characterId = slot;
            SceneLoader.Instance.LoadScene(SceneLoader.GameScene, null, _onActivated);
        }
        else GameManager.Instance?.OpenJobSelect(slot);
    }

    /// <summary>The player pressed a slot's delete button: asks first, deletes on OK.</summary>
    public void OnDeleteChosen(int slot) =>
        GameManager.Instance?.OpenCharacterDelete(DeleteCharacterKey, () => DeleteCharacter(slot), true);

    static void DeleteCharacter(int slot)
    {
        var db = DBManager.Instance;
        if (!HasCharacter(slot)) return;
        db.GetCharacter(slot)?.Delete();
        db.DBAccountManager.RemoveSlot(slot);
        db.DBAccountManager.Save();
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_CharacterSelect");
        go.AddComponent<UICharacterSelect>();
        return go;
    }
}
