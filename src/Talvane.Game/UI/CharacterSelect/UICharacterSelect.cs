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

    /// <summary>The player chose a slot.</summary>
    public void OnSlotChosen(int slot, bool hasCharacter)
    {
        if (hasCharacter) SceneLoader.Instance.LoadScene(SceneLoader.GameScene, null, _onActivated);
        else GameManager.Instance?.OpenJobSelect(slot);
    }

    /// <summary>The player pressed a slot's delete button.</summary>
    public void OnDeleteChosen(Action deleteAction) =>
        GameManager.Instance?.OpenCharacterDelete(DeleteCharacterKey, deleteAction, true);

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_CharacterSelect");
        go.AddComponent<UICharacterSelect>();
        return go;
    }
}
