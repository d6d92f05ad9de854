using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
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

/// <summary>
/// One character slot of the selection screen: empty, it shows a plus and creates a character; used, it shows the
/// character's level, job icon, nickname and look, plays on a tap and can be deleted.
/// </summary>
public sealed class UICharacterSelectList : Component
{
    public const string Path = "UI/CharacterSelect/UI_CharacterSelectList";

    public Button selectBtn = null!;
    public Button deleteBtn = null!;
    public Label levelText = null!;
    public Label nicknameText = null!;
    public Label plusText = null!;
    public Image jobImage = null!;
    public GameObject plusIcon = null!;
    public GameObject topBox = null!;
    public GameObject bottomBox = null!;
    public UICharacterPreview characterBuilder = null!;

    CompositeDisposable? _disposables;
    Action? _selectProcess;

    /// <summary>The slot this row stands for.</summary>
    public int CharacterNum { get; private set; }

    /// <summary>The slot's character, or null while the slot is empty.</summary>
    public DBCharacterManager? Character { get; private set; }

    public void Initialize(DBCharacterManager? character, int characterNum, Action? selectProcess)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Character = character;
        CharacterNum = characterNum;
        _selectProcess = selectProcess;
        selectBtn.OnClick.RemoveAllListeners();
        selectBtn.OnClick.AddListener(Select);
        deleteBtn.OnClick.RemoveAllListeners();
        deleteBtn.OnClick.AddListener(Delete);
        // a character made in this slot by the nickname window shows at once
        DBManager.Instance.DBAccountManager.SlotListNotifier.Subscribe(this, static (list, row) =>
        {
            if (!list.Contains(row.CharacterNum)) return;
            row.Character = DBManager.Instance.GetCharacter(row.CharacterNum);
            row.Refresh();
        }).AddTo(_disposables);
        Refresh();
    }

    /// <summary>Shows the slot as it stands: the plus when empty, else the character.</summary>
    public void Refresh()
    {
        DBCharacterManager? character = Character;
        bool used = character != null;
        topBox.SetActive(used);
        bottomBox.SetActive(used);
        jobImage.GameObject.SetActive(used);
        characterBuilder.GameObject.SetActive(used);
        deleteBtn.GameObject.SetActive(used);
        plusIcon.SetActive(!used);
        plusText.GameObject.SetActive(!used);
        if (character == null)
        {
            levelText.Text = "";
            nicknameText.Text = "";
            return;
        }
        if (character.IsDamaged)
        {
            // its record could not be read or mended: it can only be deleted, the other slots play on
            jobImage.GameObject.SetActive(false);
            characterBuilder.GameObject.SetActive(false);
            levelText.Text = "";
            nicknameText.Text = Localizer.Current.Tr("Common/DamagedCharacter");
            return;
        }
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", character.DBStatusManager.Level);
        jobImage.Sprite = UIArt.Sprite("Art/Job/" + character.DBStatusManager.Job);
        nicknameText.Text = character.Nickname ?? "";
        characterBuilder.ShowCharacter(character.DBStatusManager.Job,
            character.DBEquipmentSlotManager.EquipmentList, character.DBCostumeManager.EquippedId);
    }

    /// <summary>A used slot is played; an empty one opens job selection for it; a damaged one asks to be deleted.</summary>
    public void Select()
    {
        if (Character == null)
        {
            GameManager.Instance?.OpenJobSelect(CharacterNum);
            return;
        }
        if (!Character.IsLoaded)
        {
            Delete();
            return;
        }
        if (SceneLoader.Instance.IsLoading) return;
        DBManager.Instance.characterId = CharacterNum;
        // levels reached from now on may put a newly unlocked skill on the HUD
        DBManager.Instance.SubscribeLevel();
        SceneLoader.Instance.LoadScene(SceneLoader.GameScene, null, _selectProcess);
    }

    /// <summary>Asks first; on OK the slot's save goes and the row shows empty.</summary>
    public void Delete() =>
        GameManager.Instance?.OpenCharacterDelete(UICharacterSelect.DeleteCharacterKey, ConfirmDelete, true);

    void ConfirmDelete()
    {
        DBManager db = DBManager.Instance;
        DBCharacterManager? character = Character;
        if (character == null || !db.DBAccountManager.CharacterSlotList.Contains(CharacterNum)) return;
        var slots = db.DBAccountManager.CharacterSlotList;
        int at = slots.IndexOf(CharacterNum);
        // one commit: a crash between them would leave a listed slot with no record
        try
        {
            using (DBStore.Batch())
            {
                character.Delete();
                Character = null;
                db.DBAccountManager.RemoveSlot(CharacterNum);
                db.DBAccountManager.Save();
            }
        }
        catch (Exception e) when (DBStore.IsWriteFailure(e))
        {
            // nothing was deleted on disk (the player is told): the slot comes back as it was
            slots.Insert(Math.Min(at, slots.Count), CharacterNum);
            character.Load();
            Character = character;
            db.DBAccountManager.SlotListNotifier.OnNext(slots);
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UICharacterSelectList));
        var row = root.Add<UICharacterSelectList>();
        row.selectBtn = TitleWindowParts.TextButton(root.Child(nameof(selectBtn)).Stretch(), null, "", static () => { });

        var preview = root.Child(nameof(characterBuilder)).StretchLeft(110, 14, 6, 6);
        var image = preview.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        row.characterBuilder = preview.Add<UICharacterPreview>();
        row.characterBuilder.Image = image;

        var top = root.Child(nameof(topBox)).Span(new Vector2(0, 0), new Vector2(1, 0.5f), new Padding(140, 10, 150, 2));
        row.topBox = top.GameObject;
        var icon = top.Child(nameof(jobImage)).StretchLeft(44);
        row.jobImage = icon.Add<Image>();
        row.jobImage.PreserveAspect = true;
        row.jobImage.RaycastTarget = false;
        row.levelText = Label(top.Child(nameof(levelText)).Stretch(new Padding(56, 0, 0, 0)), 26, TitleWindowParts.AccentColor);

        var bottom = root.Child(nameof(bottomBox)).Span(new Vector2(0, 0.5f), new Vector2(1, 1), new Padding(140, 2, 150, 10));
        row.bottomBox = bottom.GameObject;
        row.nicknameText = Label(bottom.Child(nameof(nicknameText)).Stretch(), 28, TitleWindowParts.TextColor);

        var plus = root.Child(nameof(plusIcon)).Anchor(Alignment.Center, new Vector2(-80, 0), new Vector2(50, 60));
        row.plusIcon = plus.GameObject;
        var plusLabel = TitleWindowParts.Text(plus, null, "+", 56);
        plusLabel.RaycastTarget = false;
        row.plusText = TitleWindowParts.Text(root.Child(nameof(plusText)).Anchor(Alignment.Center, new Vector2(55, 0), new Vector2(190, 50)),
            "Common/Create", size: 28, align: Alignment.Left);
        row.plusText.RaycastTarget = false;

        row.deleteBtn = TitleWindowParts.TextButton(root.Child(nameof(deleteBtn)).StretchRight(120, 14, 28, 28), "Common/Delete", "",
            static () => { }, new global::Talvane.Engine.Rendering.Color(0.5f, 0.2f, 0.22f, 1));
        return root.GameObject;
    }

    static Label Label(RectTransform at, float size, global::Talvane.Engine.Rendering.Color color)
    {
        var label = TitleWindowParts.Text(at, null, "", size, Alignment.Left);
        label.Color = color;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
