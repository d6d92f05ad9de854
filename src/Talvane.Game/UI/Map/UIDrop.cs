/*
 * Fills one cell of a monster's drop strip from a BGDrop row. Build lays out the cell and wires
 * uISlot and rateText, so it has to run before Initialize, which looks up the item and writes
 * both. UIMonsterList creates one cell per drop.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One drop of a monster: the item with its count, and the table's chance.</summary>
public sealed class UIDrop : Component
{
    public const string Path = "UI/Map/UI_Drop";
    public const float Width = 110, Height = 150;

    public UISlot uISlot = null!;
    public Label rateText = null!;

    public void Initialize(BGDrop drop)
    {
        BGItem item = BGManager.Instance.GetItem(drop.ItemId);
        // The slot takes a DBItem, so one is made from the drop: the count it carries is the
        // drop's Count, not what the player owns.
        uISlot.Initialize(item, new DBItem(item.Id, drop.Count));
        rateText.Text = RateText(drop.DropRate);
    }

    /// <summary>The chance as the table gives it, in ten-thousandths of a percent: 2500 reads "0.25%".</summary>
    public static string RateText(int dropRate) =>
        Localizer.Current.Tr("Map/DropRate") + (dropRate / 10000f).ToString(CultureInfo.InvariantCulture) + "%";

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIDrop));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Width, Height));
        var layout = root.Add<LayoutElement>();
        layout.PreferredWidth = Width;
        layout.PreferredHeight = Height;
        var drop = root.GameObject.AddComponent<UIDrop>();
        var slot = world.Resources.Instantiate<UISlot>(UISlot.Path, root)!;
        slot.GameObject.Name = "uISlot";
        ((RectTransform)slot.Transform).Anchor(Alignment.Top, new Vector2(0, 4), new Vector2(UISlot.Size, UISlot.Size));
        drop.uISlot = slot;
        drop.rateText = ScreenParts.Line(root.Child("rateText").StretchBottom(36, 4), "", 17, Alignment.Center);
        // The translated prefix and the percentage share one label in a cell 110 units wide, so
        // long text wraps.
        drop.rateText.Wrap = true;
        return root.GameObject;
    }
}
