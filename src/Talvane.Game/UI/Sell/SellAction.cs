using System.Numerics;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The sell and discard windows' shared steps: the price row of their layouts and the actions with their messages.</summary>
internal static class SellAction
{
    public static DBItemManager Inventory() => DBManager.Instance.CurrentCharacter?.DBItemManager
        ?? throw new InvalidOperationException("no character is loaded");

    /// <summary>Sells and reports: the payment in the reward alert with the reward sound, or the refusal.</summary>
    public static void Sell(DBItem record, int count)
    {
        string? refusal = Inventory().Sell(record, count, out var granted);
        if (refusal is not null)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        UIManager.Instance.ShowAlertSlot("Success_Reward", [granted]);
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    /// <summary>Discards and reports "Success_Discard" with the reward sound, or the refusal.</summary>
    public static void Discard(DBItem record, int count)
    {
        string? refusal = Inventory().Discard(record, count);
        UIManager.Instance.ShowAlertMessage(refusal ?? "Success_Discard");
        if (refusal is null) SFX.Instance?.PlaySound(SFXType.Reward);
    }

    /// <summary>An icon and an amount side by side, centred in the box at <paramref name="top"/>; nodes "{prefix}Img" and "{prefix}Text".</summary>
    public static (Image Img, Label Text) PriceRow(RectTransform box, string prefix, float top)
    {
        var row = box.Child(prefix + "Row").StretchTop(64, top, 100, 100);
        var img = PopupParts.Icon(row.Child(prefix + "Img").Anchor(Alignment.Left, new Vector2(40, 0), new Vector2(64, 64)));
        var text = PopupParts.Text(row.Child(prefix + "Text").Stretch(new Padding(124, 0, 0, 0)), "", 30, Alignment.Left);
        NumberFont.Use(text, 3);
        return (img, text);
    }
}
