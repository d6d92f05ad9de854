using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using R3;
using System.Globalization;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Character selection: a used slot starts the game, an empty one opens job selection.</summary>
public sealed class UICharacterSelect : UIBase
{
    public const string DeleteCharacterKey = "DeleteCharacter";

    Action? _onActivated;
    RectTransform? _list;
    IDisposable? _slots;

    /// <summary>Keeps the callback for the game start and lists the slots, again whenever the account's slots change.</summary>
    public void Initialize(Action onActivated)
    {
        _onActivated = onActivated;
        _list = Transform.Find("Box/content") as RectTransform;
        _slots?.Dispose();
        _slots = DBManager.Instance.DBAccountManager.SlotListNotifier.Subscribe(_ => ShowSlots());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _slots?.Dispose();
    }

    void ShowSlots()
    {
        if (_list == null) return;
        foreach (var child in _list.Children.ToArray()) child.GameObject.Destroy();
        int count = SlotCount;
        for (int slot = 0; slot < count; slot++)
        {
            int s = slot;
            var row = _list.Child("UICharacterSelectList").Span(new Vector2(0, slot / (float)count), new Vector2(1, (slot + 1) / (float)count), new Padding(0, 6));
            var character = HasCharacter(slot) ? DBManager.Instance.GetCharacter(slot) : null;
            if (character == null)
            {
                TitleWindowParts.TextButton(row.Child("selectBtn").Stretch(), null, "+  " + Localizer.Current.Tr("Common/Create"), () => OnSlotChosen(s));
                continue;
            }
            if (character.IsDamaged)
            {
                // its record could not be read or mended: it can only be deleted, the other slots play on
                TitleWindowParts.TextButton(row.Child("selectBtn").Span(Vector2.Zero, new Vector2(0.78f, 1)), null,
                    Localizer.Current.Tr("Common/DamagedCharacter"), () => OnDeleteChosen(s));
                TitleWindowParts.TextButton(row.Child("deleteBtn").Span(new Vector2(0.8f, 0), Vector2.One), "Common/Delete", "",
                    () => OnDeleteChosen(s), new global::Talvane.Engine.Rendering.Color(0.5f, 0.2f, 0.22f, 1));
                continue;
            }
            var status = character.DBStatusManager;
            string text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}  {1}  ·  {2}", status.Level,
                character.Nickname, Localizer.Current.Tr("Job/" + status.Job));
            TitleWindowParts.TextButton(row.Child("selectBtn").Span(Vector2.Zero, new Vector2(0.78f, 1)), null, text, () => OnSlotChosen(s));
            TitleWindowParts.TextButton(row.Child("deleteBtn").Span(new Vector2(0.8f, 0), Vector2.One), "Common/Delete", "",
                () => OnDeleteChosen(s), new global::Talvane.Engine.Rendering.Color(0.5f, 0.2f, 0.22f, 1));
        }
    }

    /// <summary>One row per character slot of the game constants.</summary>
    public int SlotCount => BGManager.GameConst.CharacterSlotCount;

    /// <summary>Whether the account lists the slot as holding a character.</summary>
    public static bool HasCharacter(int slot) => DBManager.Instance.DBAccountManager.CharacterSlotList.Contains(slot);

    /// <summary>The player chose a slot: a used one is played, an empty one gets a new character; a damaged one is never played.</summary>
    public void OnSlotChosen(int slot)
    {
        if (HasCharacter(slot))
        {
            if (DBManager.Instance.GetCharacter(slot) is not { IsLoaded: true }) return;
            DBManager.Instance.characterId = slot;
            // levels reached from now on may put a newly unlocked skill on the HUD
            DBManager.Instance.SubscribeLevel();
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
        var character = db.GetCharacter(slot);
        var slots = db.DBAccountManager.CharacterSlotList;
        int at = slots.IndexOf(slot);
        // one commit: a crash between them would leave a listed slot with no record
        try
        {
            using (DBStore.Batch())
            {
                character?.Delete();
                db.DBAccountManager.RemoveSlot(slot);
                db.DBAccountManager.Save();
            }
        }
        catch (Exception e) when (DBStore.IsWriteFailure(e))
        {
            // nothing was deleted on disk (the player is told): the slot comes back as it was
            slots.Insert(Math.Min(at, slots.Count), slot);
            db.DBAccountManager.SlotListNotifier.OnNext(slots);
            character?.Load();
        }
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UICharacterSelect), new Vector2(640, 460));
        TitleWindowParts.Text(box.Child("Title").StretchTop(60, 16), "Common/Start", size: 32);
        box.Child("content").Stretch(new Padding(30, 90, 30, 30));
        root.AddComponent<UICharacterSelect>();
        return root;
    }
}
