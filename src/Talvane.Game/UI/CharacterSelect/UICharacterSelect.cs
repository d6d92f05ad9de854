using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Character selection: one row per character slot; a used slot starts the game, an empty one opens job selection.</summary>
public sealed class UICharacterSelect : UIBase
{
    public const string Path = "UI/CharacterSelect/UI_CharacterSelect";

    public const string DeleteCharacterKey = "DeleteCharacter";

    public RectTransform content = null!;

    readonly List<UICharacterSelectList> _rows = [];

    /// <summary>The slot rows, in slot order.</summary>
    public IReadOnlyList<UICharacterSelectList> Rows => _rows;

    /// <summary>Lays out one row per slot of the game constants; each row then follows the account's slot list itself.</summary>
    public void Initialize(Action selectProcess)
    {
        foreach (UICharacterSelectList old in _rows)
            if (old.IsAlive()) old.GameObject.Destroy();
        _rows.Clear();
        int count = SlotCount;
        for (int slot = 0; slot < count; slot++)
        {
            UICharacterSelectList row = World.Resources.Instantiate<UICharacterSelectList>(UICharacterSelectList.Path, content)
                ?? throw new InvalidOperationException("the character row template is missing");
            ((RectTransform)row.Transform).Span(new Vector2(0, slot / (float)count), new Vector2(1, (slot + 1) / (float)count), new Padding(0, 6));
            DBCharacterManager? character = HasCharacter(slot) ? DBManager.Instance.GetCharacter(slot) : null;
            row.Initialize(character, slot, selectProcess);
            _rows.Add(row);
        }
    }

    /// <summary>One row per character slot of the game constants.</summary>
    public int SlotCount => BGManager.GameConst.CharacterSlotCount;

    /// <summary>Whether the account lists the slot as holding a character.</summary>
    public static bool HasCharacter(int slot) => DBManager.Instance.DBAccountManager.CharacterSlotList.Contains(slot);

    /// <summary>The player chose a slot: a used one is played, an empty one gets a new character.</summary>
    public void OnSlotChosen(int slot) => _rows[slot].Select();

    /// <summary>The player pressed a slot's delete button: asks first, deletes on OK.</summary>
    public void OnDeleteChosen(int slot) => _rows[slot].Delete();

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UICharacterSelect), new Vector2(640, 560));
        TitleWindowParts.Text(box.Child("Title").StretchTop(60, 16), "Common/Start", size: 32);
        var window = root.AddComponent<UICharacterSelect>();
        window.content = box.Child("content").Stretch(new Padding(30, 90, 30, 30));
        return root;
    }
}
