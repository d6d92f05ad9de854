using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Nickname entry for a new character of a job in a slot.</summary>
public sealed class UICharacterNickname : UIBase
{
    public const string Path = "UI/CharacterSelect/UI_CharacterNickname";

    /// <summary>At most this many characters in a nickname.</summary>
    public const int NicknameLimit = 12;

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button okBtn = null!;
    public InputField inputField = null!;

    public int Job { get; private set; }
    public int Slot { get; private set; }

    public void Initialize(int job, int characterNum)
    {
        Job = job;
        Slot = characterNum;
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        okBtn.OnClick.RemoveAllListeners();
        okBtn.OnClick.AddListener(() => Confirm(inputField.Text));
    }

    /// <summary>
    /// Creates the character with the nickname in one commit and closes; refused without a word (false) when the
    /// name is empty, holds a character the input's font cannot show, or the slot already holds a character. A save
    /// the disk refuses is told to the player (false): the slot stays empty and the window open to try again.
    /// </summary>
    public bool Confirm(string nickname)
    {
        if (nickname.Length == 0) return false;
        if (inputField.TextComponent is { } font && HasUnsupportedCharacters(nickname, font)) return false;
        var db = DBManager.Instance;
        // a listed slot holds a character: making one there would overwrite its save
        if (db.DBAccountManager.CharacterSlotList.Contains(Slot)) return false;
        db.characterId = Slot;
        try
        {
            using (DBStore.Batch())
            {
                db.CreateCharacter(Slot, (JobType)Job);
                var character = db.GetCharacter(Slot)!;
                character.Nickname = nickname;
                character.Save();
                db.DBAccountManager.AddSlot(Slot);
                db.DBAccountManager.Save();
            }
        }
        catch (Exception e) when (DBStore.IsWriteFailure(e))
        {
            // nothing reached the disk: the live account and slot go back to match it
            if (db.DBAccountManager.CharacterSlotList.Contains(Slot)) db.DBAccountManager.RemoveSlot(Slot);
            db.GetCharacter(Slot)?.Unload();
            return false;
        }
        Close();
        return true;
    }

    /// <summary>True when the label's font (its own faces, nothing added on demand) lacks a glyph for a character of the text.</summary>
    public static bool HasUnsupportedCharacters(string text, Label font) => !font.FontHasGlyphs(text);

    /// <summary>The nickname typed so far.</summary>
    public string TypedNickname => inputField.Text;

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UICharacterNickname), new Vector2(600, 320));
        var window = root.AddComponent<UICharacterNickname>();
        TitleWindowParts.Text(box.Child("Title").StretchTop(50, 18, 80, 80), "Nickname/Title", size: 28);
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(14, 14), new Vector2(56, 56)), "<");
        var field = box.Child(nameof(inputField)).StretchTop(64, 90, 40, 40);
        field.Add<Image>().Color = new global::Talvane.Engine.Rendering.Color(0.08f, 0.07f, 0.12f, 1);
        var input = field.Add<InputField>();
        input.CharacterLimit = NicknameLimit;
        input.TextComponent = TitleWindowParts.Text(field.Child("Text").Stretch(new Padding(14, 6)), null, "", 28, Alignment.Left);
        input.TextComponent.RaycastTarget = false;
        window.inputField = input;
        window.okBtn = TitleWindowParts.TextButton(box.Child(nameof(okBtn)).StretchBottom(56, 36, 40, 320), "Common/Create", "", static () => { });
        window.closeBtn = TitleWindowParts.TextButton(box.Child(nameof(closeBtn)).StretchBottom(56, 36, 320, 40), "Common/Cancel", "", static () => { });
        return root;
    }
}
