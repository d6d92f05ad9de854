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
    public int Job { get; private set; }
    public int Slot { get; private set; }

    public void Initialize(int job, int slot)
    {
        Job = job;
        Slot = slot;
    }

    /// <summary>
    /// Creates the character with the nickname (trimmed, not empty) in one commit and closes; false when refused,
    /// or when the save could not be written (the player is told, the slot stays empty and the window stays open).
    /// </summary>
    public bool Confirm(string nickname)
    {
        nickname = nickname.Trim();
        var db = DBManager.Instance;
        if (nickname.Length == 0 || db.DBAccountManager.CharacterSlotList.Contains(Slot)) return false;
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
        // back to the slot list, where the new character now stands
        World.FindObjectOfType<UIJobSelect>()?.Close();
        Close();
        return true;
    }

    /// <summary>At most this many characters in a nickname.</summary>
    public const int NicknameLimit = 12;

    InputField? _input;

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UICharacterNickname), new Vector2(600, 300));
        var window = root.AddComponent<UICharacterNickname>();
        var field = box.Child("inputField").StretchTop(64, 50, 40, 40);
        field.Add<Image>().Color = new global::Talvane.Engine.Rendering.Color(0.08f, 0.07f, 0.12f, 1);
        var input = field.Add<InputField>();
        input.CharacterLimit = NicknameLimit;
        input.TextComponent = TitleWindowParts.Text(field.Child("Text").Stretch(new Padding(14, 6)), null, "", 28, Alignment.Left);
        input.TextComponent.RaycastTarget = false;
        window._input = input;
        TitleWindowParts.TextButton(box.Child("okBtn").StretchBottom(56, 36, 40, 320), "Common/Create", "",
            () => window.Confirm(input.Text));
        TitleWindowParts.TextButton(box.Child("closeBtn").StretchBottom(56, 36, 320, 40), "Common/Cancel", "", window.Close);
        return root;
    }

    /// <summary>The nickname typed so far.</summary>
    public string TypedNickname => _input?.Text ?? "";
}
