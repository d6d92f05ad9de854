/*
 * Fills one window with set-bonus rows from either the artifact table or the pet table. Both
 * public initializers lead to the private Show, which records the mode, opens the window, counts
 * the owned kinds once and gives that same number to the heading and to each row, so the two
 * agree. Show relies on the references that Build sets on the component.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The set bonuses of owning many kinds of artifacts, or of pets: each row locked until enough kinds are owned. Shows only.</summary>
public sealed class UICollect : UIBase
{
    public const string Path = "UI/Collect/UI_Collect_";

    public Label countText = null!;
    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    /// <summary>True in pet mode, false in artifact mode.</summary>
    public bool PetMode { get; private set; }

    public void InitializeArtifact() => Show(pet: false);

    public void InitializePet() => Show(pet: true);

    /// <summary>Artifacts count from level 1; every owned pet counts.</summary>
    public static int Owned(bool pet) => pet
        ? DBManager.Instance.DBPetManager.PetList.Count
        : DBManager.Instance.DBArtifactManager.ArtifactsList.Count(a => a.Level > 0);

    void Show(bool pet)
    {
        PetMode = pet;
        Show();
        // Setup can run again on the same window, so old listeners go first; otherwise one press
        // would call Close once per opening.
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        // Of three artifacts in the list at levels 0, 1 and 5, two are counted; three pets count
        // as three.
        int owned = Owned(pet);
        countText.Text = Localizer.Format("{0} {1}", Localizer.Current.Tr("Collect/Collects"), owned);
        // Rows left by an earlier opening, perhaps in the other mode, must go before new ones are
        // added.
        ScreenParts.Clear(content);
        if (pet)
            foreach (BGPetCollect row in BGManager.BGPetCollectList)
                World.Resources.Instantiate<UICollectList>(UICollectList.Path, content)?.Initialize(row.Count, row.Stat, row.StatValue, owned);
        else
            foreach (BGArtifactCollect row in BGManager.BGArtifactCollectList)
                World.Resources.Instantiate<UICollectList>(UICollectList.Path, content)?.Initialize(row.Count, row.Stat, row.StatValue, owned);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UICollect), "", ScreenParts.BoxSize(world), out Button close, out Button back);
        var window = root.AddComponent<UICollect>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        // The window is made with an empty title and its Title label is reused for the count. The
        // rename has to follow the Find, which looks for the old name.
        window.countText = box.Find("Title")!.GameObject.GetComponent<Label>()!;
        window.countText.GameObject.Name = "countText";
        var list = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16)));
        window.content = list.Content!;
        window.content.GameObject.Name = "content";
        return root;
    }
}
