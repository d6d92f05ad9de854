using Com.Talvane.Core.DB;
using R3;
using System.Globalization;
using System.Numerics;
using System.Text;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The story shown at a character's first game start, page by page, typed one letter every 0.05 s of real time
/// while the game stands paused. Closing it marks the character as having seen it.
/// </summary>
public sealed class UIIntro : UIBase
{
    public const string Path = "UI/Intro/UI_Intro";

    public static readonly TimeSpan TypingInterval = TimeSpan.FromSeconds(0.05);

    public Button closeBtn = null!;
    public Button nextBtn = null!;
    public Label descText = null!;

    readonly StringBuilder _typed = new();
    CompositeDisposable _typing = new();
    string _pageText = "";

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>True while the page is being typed out.</summary>
    public bool IsTyping { get; private set; }

    public void Initialize()
    {
        closeBtn.OnClick.RemoveAllListeners();
        closeBtn.OnClick.AddListener(Close);
        nextBtn.OnClick.RemoveAllListeners();
        nextBtn.OnClick.AddListener(Next);
        PauseGame();
        Page = 0;
        ShowPage(PageText(Page));
    }

    static string PageText(int page) =>
        Localizer.Current.Tr(string.Format(CultureInfo.InvariantCulture, "Intro/Desc_{0}", page));

    void ShowPage(string text)
    {
        _typing.Dispose();
        _typing = new CompositeDisposable();
        _typed.Clear();
        descText.Text = "";
        _pageText = text;
        IsTyping = text.Length > 0;
        if (!IsTyping) return;
        Observable.Interval(TypingInterval, World.Reactive.UnscaledTime)
            .Take(text.Length)
            .Subscribe(this, static (_, intro) => intro.TypeNext(), static (_, intro) => intro.IsTyping = false)
            .AddTo(_typing);
    }

    void TypeNext()
    {
        _typed.Append(_pageText[_typed.Length]);
        descText.Text = _typed.ToString();
    }

    /// <summary>While typing, the whole page at once; else the next page, or the end after the last.</summary>
    public void Next()
    {
        if (IsTyping)
        {
            CompleteTyping();
            return;
        }
        string text = PageText(Page + 1);
        if (text.Length == 0)
        {
            Close();
            return;
        }
        Page++;
        ShowPage(text);
    }

    void CompleteTyping()
    {
        _typing.Dispose();
        _typing = new CompositeDisposable();
        descText.Text = _pageText;
        IsTyping = false;
    }

    /// <summary>Marks the intro seen for the character, lets the game run and goes.</summary>
    public override void Close()
    {
        if (!this.IsAlive() || IsClosing) return;
        if (DBManager.Instance.CurrentCharacter is { } character)
        {
            character.Intro = true;
            character.Save();
        }
        _typing.Dispose();
        _typing = new CompositeDisposable();
        IsTyping = false;
        base.Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _typing.Dispose();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIIntro), new Vector2(680, 400));
        var window = root.AddComponent<UIIntro>();
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-14, 14), new Vector2(56, 56)), "X");
        window.descText = TitleWindowParts.Text(box.Child(nameof(descText)).Stretch(new Padding(44, 84, 44, 110)), null, "", 28, Alignment.TopLeft);
        window.descText.RaycastTarget = false;
        window.nextBtn = TitleWindowParts.TextButton(box.Child(nameof(nextBtn)).StretchBottom(60, 30, 220, 220), "Common/Next", "", static () => { });
        return root;
    }
}
