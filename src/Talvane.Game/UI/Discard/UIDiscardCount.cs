using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Throws away a chosen number of a stackable item ("UI/Discard/UI_DiscardCount"), the keypad running from 1 to the
/// number owned; on discard it closes, then removes them.
/// </summary>
public sealed class UIDiscardCount : UIBase
{
    public const string Path = "UI/Discard/UI_DiscardCount";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button discardBtn = null!;
    public Keypad keypad = null!;

    CompositeDisposable? _disposables;

    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Count { get; private set; } = 1;

    public void Initialize(BGItem item, DBItem record)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Item = item;
        Record = record;
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(discardBtn, DiscardStack);
        keypad.Initialize(record.Count);
        _disposables.Add(keypad.NumTextNotifier.Subscribe(n => Count = n));
    }

    /// <summary>Closes, then removes the chosen count and says "Success_Discard" ("NotEnough_Item" when fewer are left).</summary>
    public void DiscardStack()
    {
        Close();
        if (Record is { } record) SellAction.Discard(record, Count);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UIDiscardCount), new Vector2(480, 440));
        var window = root.GameObject.AddComponent<UIDiscardCount>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Discard");
        window.keypad = Keypad.Build(world, box, new Vector2(420, 220));
        ((RectTransform)window.keypad.Transform).Anchor(Alignment.Top, new Vector2(0, 80), new Vector2(420, 220));
        window.keypad.GameObject.Name = "keypad";
        window.discardBtn = PopupParts.TextButton(box.Child("discardBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/Discard", "Art/UI/Button_Red");
        return root.GameObject;
    }
}
