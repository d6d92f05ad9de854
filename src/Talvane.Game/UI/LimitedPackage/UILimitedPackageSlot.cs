using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Time;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The HUD button of one timed package offer: its icon and the time left on the offer, counted against network
/// time ("Loading" until it has arrived; no text for an offer without an end). A tap opens the offer.
/// </summary>
public sealed class UILimitedPackageSlot : Component
{
    public const string Path = "UI/LimitedPackage/UI_LimitedPackageSlot";
    public static readonly Vector2 Size = new(88, 100);

    public Image iconImg = null!;
    public Label nameText = null!;
    public Label timeText = null!;
    public Button openBtn = null!;

    CompositeDisposable? _disposables;
    readonly ServerCountdown _countdown = new();

    public UILimitedPackageSlot() => Own(_countdown);

    /// <summary>The shop row of the offer; the HUD matches slots to package records by it.</summary>
    public int Id { get; private set; }

    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop row)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Shop = row;
        Id = row.Id;
        iconImg.Sprite = UIArt.Sprite(row.IconItemImg);
        nameText.Text = Localizer.Current.Tr("Shop/Shop_" + row.Id.ToString(CultureInfo.InvariantCulture));
        openBtn.OnClick.RemoveAllListeners();
        openBtn.OnClick.AddListener(() => UIManager.Instance.OpenLimitedPackage(row));
        _disposables.Add(TimeServer.Instance.TimeSubject.Subscribe(OnServerTime));
    }

    void OnServerTime(DateTime now)
    {
        if (Shop is not { } row) return;
        if (row.Time == 0)
        {
            _countdown.Stop();
            timeText.Text = "";
            return;
        }
        if (!DBTime.IsKnown(now))
        {
            _countdown.Stop();
            timeText.Text = ServerCountdown.LoadingText;
            return;
        }
        TimeSpan left = DBManager.Instance.DBLimitedPackageManager.GetRemainingTime(row, now) ?? TimeSpan.Zero;
        timeText.Text = ServerCountdown.Format(left);
        _countdown.Start(left, text => timeText.Text = text);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _countdown.Stop();
    }


    public static GameObject Build(World world) => BuildSlot<UILimitedPackageSlot>(world, nameof(UILimitedPackageSlot),
        static (slot, icon, name, time, open) => (slot.iconImg, slot.nameText, slot.timeText, slot.openBtn) = (icon, name, time, open));

    /// <summary>The HUD package button: an icon over its name and a time line; the whole of it is the button.</summary>
    internal static GameObject BuildSlot<T>(World world, string name, Action<T, Image, Label, Label, Button> bind) where T : Component, new()
    {
        var root = UINode.Create(world, name);
        root.SetSize(Size);
        var le = root.Add<LayoutElement>();
        le.PreferredWidth = Size.X;
        le.PreferredHeight = Size.Y;
        var back = root.Add<Image>();
        back.Color = new Color(0, 0, 0, 0.45f);
        back.RaycastTarget = false;
        var open = root.Child(nameof(openBtn)).Stretch();
        var hit = open.Add<Image>();
        hit.Color = Color.Clear;
        var button = open.Add<Button>();
        button.TargetGraphic = hit;
        var icon = root.Child(nameof(iconImg)).Anchor(Alignment.Top, new Vector2(0, 3), new Vector2(46, 46)).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // a package's name ("Level 13 Package") is wider than its place: it wraps onto two short lines
        var label = ShopParts.Text(root.Child(nameof(nameText)).StretchTop(30, 50, 1, 1), null, 12);
        label.Wrap = true;
        var time = ShopParts.Text(root.Child(nameof(timeText)).StretchBottom(20, 2, 2, 2), null, 17);
        time.Color = TitleWindowParts.AccentColor;
        var widget = root.GameObject.AddComponent<T>();
        bind(widget, icon, label, time, button);
        return root.GameObject;
    }
}
