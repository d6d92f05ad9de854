using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One row of a price: the cost item's icon and "{owned}/{needed}", white when the player owns enough and red when
/// not, as it stands when shown.
/// </summary>
public sealed class UICostRow : Component
{
    public static readonly Color Enough = Color.White;
    public static readonly Color Short = new(1, 0, 0, 1);

    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;

    public string Text => consumeItemQuantityText.Text;

    /// <summary>Shows a cost row against the current character's inventory.</summary>
    public void Show(BGConsume row)
    {
        GameObject.SetActive(true);
        BGItem item = BGManager.Instance.GetItem(row.ItemId);
        consumeItemImg.Sprite = UIArt.Sprite(item.UIItemImg);
        var inventory = DBManager.Instance.CurrentCharacter?.DBItemManager;
        long owned = inventory is null ? 0 : ItemListRules.HeldCount(inventory.ItemList, row.ItemId);
        consumeItemQuantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, row.ItemQuantity);
        consumeItemQuantityText.Color = owned >= row.ItemQuantity ? Enough : Short;
    }

    /// <summary>Fills one row per cost row under <paramref name="parent"/>, reusing the rows made before and hiding the rest.</summary>
    public static void ShowAll(RectTransform parent, IReadOnlyList<BGConsume> rows, List<UICostRow> pool)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (i == pool.Count) pool.Add(Build(parent));
            var rt = (RectTransform)pool[i].Transform;
            rt.Anchor(Alignment.Top, new Vector2(0, i * (Height + 6)), new Vector2(260, Height));
            pool[i].Show(rows[i]);
        }
        for (int i = rows.Count; i < pool.Count; i++) pool[i].GameObject.SetActive(false);
    }

    public const float Height = 44;

    public static UICostRow Build(RectTransform parent)
    {
        var root = parent.Child(nameof(UICostRow)).Anchor(Alignment.Top, Vector2.Zero, new Vector2(260, Height));
        var row = root.Add<UICostRow>();
        var icon = root.Child("consumeItemImg").Anchor(Alignment.Left, Vector2.Zero, new Vector2(Height, Height));
        row.consumeItemImg = icon.Add<Image>();
        row.consumeItemImg.PreserveAspect = true;
        row.consumeItemImg.RaycastTarget = false;
        row.consumeItemQuantityText = TitleWindowParts.Text(root.Child("consumeItemQuantityText").Stretch(new Padding(Height + 10, 0, 0, 0)),
            null, "", 24, Alignment.Left);
        row.consumeItemQuantityText.Wrap = false;
        NumberFont.Use(row.consumeItemQuantityText, 2);
        return row;
    }
}
