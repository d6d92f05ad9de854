/*
 * Previews one skill level-up, shows its price and carries it out. Build lays out the window and
 * sets the fields that Initialize writes to. Initialize calls the inherited ShowSkill, which
 * stores the row and binds the level-up button to LevelUp, then adds the next level's figures and
 * the item price. LevelUp checks copies and items again at the tap, since the shown price is a
 * snapshot, then pays, raises the level and closes.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Raises a rune skill one level ("UI/Skill2/UI_Skill2LevelUp"): the damage and hits now and after, and the price,
/// paid in copies of the skill (the level's need) and items. The first level-up unlocks a drawn skill.
/// </summary>
public sealed class UISkill2LevelUp : UISkill2Window
{
    public const string Path = "UI/Skill2/UI_Skill2LevelUp";

    public Label damageTextAfter = null!;
    public Label countTextAfter = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;

    /// <summary>
    /// Expects the row of the skill's stored level, below the highest one: "now" and the price come
    /// from this row, but "after" from the stored level plus one. At stored level 3 the row must be
    /// level 3, and "after" reads row 4. UISkill2Info.LevelUp turns away the highest level before
    /// opening this.
    /// </summary>
    public void Initialize(BGSkill2 skill)
    {
        ShowSkill(skill);
        BGSkill2 next = BGManager.Instance.GetSkill2(skill.Id, DBManager.Instance.DBSkill2Manager.GetLevel(skill.Id) + 1);
        damageTextAfter.Text = Damage(next);
        countTextAfter.Text = Hits(next);
        ShowPrice(skill);
    }

    /// <summary>
    /// Shows only the first item of the cost list; the copies needed appear on the card's own
    /// gauge.
    /// </summary>
    void ShowPrice(BGSkill2 skill)
    {
        List<BGConsume> cost = BGManager.Instance.GetConsumeList(skill.ConsumeId);
        if (cost.Count == 0)
        {
            consumeItemImg.Enabled = false;
            consumeItemQuantityText.Text = "";
            return;
        }
        BGConsume price = cost[0];
        var inventory = DBManager.Instance.CurrentCharacter?.DBItemManager;
        // Without a loaded character the stock counts as 0, so a price of 5 reads "0/5" in the
        // Short colour; "5/5" already counts as enough.
        long owned = inventory is null ? 0 : DB.Item.ItemListRules.HeldCount(inventory.ItemList, price.ItemId);
        consumeItemImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(price.ItemId).UIItemImg);
        consumeItemQuantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, price.ItemQuantity);
        consumeItemQuantityText.Color = owned >= price.ItemQuantity ? UICostRow.Enough : UICostRow.Short;
    }

    /// <summary>
    /// Spends the level's copies and items and raises the skill one level: too few copies is "NotEnough_Skill", too
    /// few items "NotEnough_Item", and nothing is paid on either.
    /// </summary>
    public override void LevelUp()
    {
        if (Skill is not { } skill || DBManager.Instance.CurrentCharacter is not { } character) return;
        var skills = DBManager.Instance.DBSkill2Manager;
        int count = skills.GetCount(skill.Id);
        if (count < skill.NeedCount)
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Skill");
            return;
        }
        if (!character.DBItemManager.HasConsume(skill.ConsumeId, 1))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        using (DBStore.Batch())
        {
            // A refused payment leaves before the level is touched, and the window stays open.
            if (!BGManager.Instance.PayConsume(character.DBItemManager, skill.ConsumeId, null, 1)) return;
            // The last argument is the copies left over: 7 held with a need of 5 leaves 2.
            skills.LevelUp(skill.Id, 1, count - skill.NeedCount);
            skills.Save();
        }
        SFX.Instance?.PlaySound(SFXType.Reward);
        // Skill still holds the old level's row, so staying open would offer the old price and
        // need again.
        Close();
    }

    /// <summary>
    /// BuildSkill leaves the damage, count and level-up button fields unset, so they must be filled
    /// here before ShowSkill uses them.
    /// </summary>
    public static GameObject Build(World world)
    {
        // The card starts at 36 and is 150 wide, ending at 186; the "now" labels start at 206 and
        // end at 376, where the arrow begins.
        var (window, box) = BuildSkill<UISkill2LevelUp>(world, new Vector2(620, 500), 36);

        // now on the left, after on the right of the arrow
        window.damageText = TitleWindowParts.Text(box.Child(nameof(damageText)).Anchor(Alignment.TopLeft, new Vector2(206, 100), new Vector2(170, 40)), null, "", 22, Alignment.Left);
        window.countText = TitleWindowParts.Text(box.Child(nameof(countText)).Anchor(Alignment.TopLeft, new Vector2(206, 150), new Vector2(170, 40)), null, "", 22, Alignment.Left);
        TitleWindowParts.Text(box.Child("arrow").Anchor(Alignment.TopLeft, new Vector2(376, 122), new Vector2(40, 40)), null, ">", 26);
        var after = new Color(0.4f, 1, 1, 1);
        window.damageTextAfter = TitleWindowParts.Text(box.Child(nameof(damageTextAfter)).Anchor(Alignment.TopLeft, new Vector2(420, 100), new Vector2(170, 40)), null, "", 22, Alignment.Left);
        window.countTextAfter = TitleWindowParts.Text(box.Child(nameof(countTextAfter)).Anchor(Alignment.TopLeft, new Vector2(420, 150), new Vector2(170, 40)), null, "", 22, Alignment.Left);
        window.damageTextAfter.Color = after;
        window.countTextAfter.Color = after;

        var price = box.Child("price").Anchor(Alignment.Bottom, new Vector2(0, -104), new Vector2(260, 44));
        var icon = price.Child(nameof(consumeItemImg)).Anchor(Alignment.Left, Vector2.Zero, new Vector2(44, 44)).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        window.consumeItemImg = icon;
        // The left padding of 54 clears the 44-wide icon with a gap of 10.
        window.consumeItemQuantityText = TitleWindowParts.Text(price.Child(nameof(consumeItemQuantityText)).Stretch(new Padding(54, 0, 0, 0)), null, "", 24, Alignment.Left);
        NumberFont.Use(window.consumeItemQuantityText, 2);
        window.skillEnchantBtn = ListWindowParts.Button(
            box.Child(nameof(skillEnchantBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 62)), "Common/LevelUp");
        return window.GameObject;
    }
}
