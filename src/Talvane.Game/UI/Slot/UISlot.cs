using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The shared item-slot widget ("UI/UI_Slot"): an item's icon and grade, its count (hidden below 2) and, for an
/// equipment piece, its enchant level as "+{0}". A draw result shows the drawn skill2, pet or artifact by id.
/// </summary>
public sealed class UISlot : Component
{
    public const string Path = "UI/UI_Slot";

    int _resultCount;

    public SlotType SlotType { get; set; }

    public BGItem? Item { get; private set; }

    public DBItem? Record { get; private set; }

    /// <summary>The kind of draw result shown, or null when the slot shows an item row.</summary>
    public GachaType? ResultType { get; private set; }

    /// <summary>The id of the draw result shown: a skill2, pet or artifact id, or an item id when it is an item.</summary>
    public int ResultId { get; private set; }

    public bool ResultIsItem { get; private set; }

    /// <summary>The icon shown; null for a new pet, which shows its character instead.</summary>
    public ContentAsset? Icon { get; private set; }

    /// <summary>The grade the frame is tinted with.</summary>
    public int Grade { get; private set; }

    /// <summary>
    /// The count text: an item's count, empty below 2; a draw result's "x{0}", empty for a single one.
    /// </summary>
    public string CountText => ResultType is not null
        ? _resultCount > 1 ? string.Format(CultureInfo.InvariantCulture, "x{0}", _resultCount) : ""
        : Record is { Count: >= 2 } r ? r.Count.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The enchant text of an equipment piece, "+{0}"; empty for anything else.</summary>
    public string EnchantText => ResultType is null && Record is DBEquipment e
        ? string.Format(CultureInfo.InvariantCulture, "+{0}", e.Enchant)
        : "";

    /// <summary>An item row with the player's record of it (rewards, drops, item info).</summary>
    public void Initialize(BGItem item, DBItem record)
    {
        ResultType = null;
        Item = item;
        Record = record;
        Icon = item.UIItemImg;
        Grade = item.Grade;
    }

    /// <summary>
    /// One draw result by id: a skill2 shows its level-0 row's icon, an artifact its sprite, a pet turned into an
    /// item that item's icon, and a new pet its character; each framed by its grade. The stored row, record and
    /// slot type stay as they were.
    /// </summary>
    public void Initialize(GachaType type, int id, int count, bool isItem)
    {
        BGManager bg = BGManager.Instance;
        (Icon, Grade) = type switch
        {
            GachaType.Skill => Skill2Look(bg.GetSkill2(id, 0)),
            GachaType.Pet when isItem => ItemLook(bg.GetItem(id)),
            GachaType.Pet => (null, bg.GetPet(id).Grade),
            GachaType.Artifact => ArtifactLook(bg.GetArtifact(id)),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a kind of draw"),
        };
        ResultType = type;
        ResultId = id;
        ResultIsItem = isItem;
        _resultCount = count;
    }

    static (ContentAsset?, int) Skill2Look(BGSkill2 row) => (row.Icon, row.Grade);

    static (ContentAsset?, int) ItemLook(BGItem row) => (row.UIItemImg, row.Grade);

    static (ContentAsset?, int) ArtifactLook(BGArtifact row) => (row.ItemImg, row.Grade);

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_Slot");
        go.AddComponent<UISlot>();
        return go;
    }
}
