using System.Numerics;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A small window that asks how many of a stack (discard, sell, storage): a title, the keypad running from 1 to the
/// number given, and one action button; the close button (<c>closeBtn</c>) and the shade (<c>backBtn</c>) close it.
/// </summary>
public abstract class UICountWindow : UIBase
{
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Keypad keypad = null!;

    CompositeDisposable? _disposables;

    /// <summary>The count chosen on the keypad.</summary>
    protected int Chosen { get; private set; } = 1;

    /// <summary>
    /// Opens the window with the keypad up to <paramref name="max"/>; <paramref name="action"/> runs
    /// <paramref name="act"/>, and each chosen count also goes to <paramref name="counted"/>.
    /// </summary>
    protected void ShowCount(Button action, Action act, int max, Action<int>? counted = null)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(action, act);
        keypad.Initialize(max);
        _disposables.Add(keypad.NumTextNotifier.Subscribe(n =>
        {
            Chosen = n;
            counted?.Invoke(n);
        }));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    /// <summary>
    /// The window root named after <typeparamref name="T"/>: a box of <paramref name="size"/> titled
    /// <paramref name="titleKey"/>, the keypad <paramref name="keypadTop"/> below its top edge.
    /// </summary>
    protected static (T Window, RectTransform Box) BuildCount<T>(World world, Vector2 size, string titleKey, float keypadTop)
        where T : UICountWindow, new()
    {
        var (root, box, back, close) = PopupParts.Window(world, typeof(T).Name, size);
        var window = root.GameObject.AddComponent<T>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, titleKey);
        window.keypad = Keypad.Build(world, box, new Vector2(420, 220));
        ((RectTransform)window.keypad.Transform).Anchor(Alignment.Top, new Vector2(0, keypadTop), new Vector2(420, 220));
        window.keypad.GameObject.Name = nameof(keypad);
        return (window, box);
    }
}
