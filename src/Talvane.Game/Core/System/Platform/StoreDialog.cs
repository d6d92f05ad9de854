/*
 * Builds the purchase dialog in code and reports one choice to the callback given to Open. The
 * three buttons, and LocalStore.Choose in scripted runs, all end in Choose, which closes the
 * dialog and then calls back. LocalStore acts on the answer there.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.System.Platform;

/// <summary>The local store's purchase dialog: the product, its price, and buy, cancel or fail.</summary>
public sealed class StoreDialog : Component
{
    /// <summary>
    /// In LocalStore only Buy creates a purchase; Cancel is reported as "UserCancelled" and Fail as
    /// "PaymentDeclined".
    /// </summary>
    public enum Choice
    {
        Buy,
        Cancel,
        Fail,
    }

    public const string CanvasName = "StoreDialog";

    /// <summary>
    /// Non-null only while a choice is still owed; Choose clears it.
    /// </summary>
    Action<Choice>? _chosen;

    public StoreProduct? Product { get; private set; }

    public static StoreDialog Open(World world, StoreProduct product, Action<Choice> chosen)
    {
        var canvas = UINode.CreateCanvas(CanvasName, sortingOrder: 1000, world: world);
        // Without this a scene switch could remove the dialog before the store got its answer.
        canvas.GameObject.KeepAcrossLoads();
        var root = canvas.RectTransform;
        root.Child("Shade").Stretch().Add<Image>().Color = new Color(0, 0, 0, 0.6f);
        var box = root.Child("Box").Anchor(Alignment.Center, Vector2.Zero, new Vector2(520, 300));
        box.Add<Image>().Color = new Color(0.95f, 0.95f, 0.97f, 1);
        // Heights and offsets within the 300-unit box: title 20 to 80, product 90 to 130, price
        // 135 to 175, buttons 220 to 280.
        Text(box.Child("Title").StretchTop(60, 20), "Test purchase", 30);
        Text(box.Child("Product").StretchTop(40, 90), product.Id, 22);
        Text(box.Child("Price").StretchTop(40, 135), product.Price, 26);

        var dialog = canvas.GameObject.AddComponent<StoreDialog>();
        dialog.Product = product;
        dialog._chosen = chosen;
        var row = box.Child("Buttons").StretchBottom(60, 20, 20, 20);
        // The buttons split the row by fractions of its width, so Cancel runs from one third to
        // two thirds.
        AddButton(row, "Buy", new Vector2(0, 0), new Vector2(1 / 3f, 1), () => dialog.Choose(Choice.Buy));
        AddButton(row, "Cancel", new Vector2(1 / 3f, 0), new Vector2(2 / 3f, 1), () => dialog.Choose(Choice.Cancel));
        AddButton(row, "Fail", new Vector2(2 / 3f, 0), new Vector2(1, 1), () => dialog.Choose(Choice.Fail));
        return dialog;
    }

    static void Text(RectTransform at, string text, float size)
    {
        var label = at.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = new Color(0.1f, 0.1f, 0.15f, 1);
        label.Alignment = Alignment.Center;
        label.Wrap = false;
    }

    static void AddButton(RectTransform row, string text, Vector2 min, Vector2 max, Action click)
    {
        var node = row.Child(text).Span(min, max, new Padding(8, 0));
        var image = node.Add<Image>();
        image.Color = new Color(0.25f, 0.4f, 0.7f, 1);
        var button = node.Add<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        var label = node.Child("Text").Stretch().Add<Label>();
        label.Text = text;
        label.FontSize = 22;
        label.Alignment = Alignment.Center;
        // Lets a tap on the text reach the button's image.
        label.RaycastTarget = false;
    }

    public void Choose(Choice choice)
    {
        if (_chosen == null) return;
        var chosen = _chosen;
        // Cleared before the callback runs, so a second tap or a nested call returns early and one
        // dialog can't buy twice.
        _chosen = null;
        GameObject.Destroy();
        chosen(choice);
    }
}
