using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A toast, not a window: the message pops up, stays 1.5 s, then shrinks and fades away and the object is
/// destroyed, 2.5 s in all on unscaled time.
/// </summary>
public abstract class UIMessageBase : Component
{
    public const float PopSeconds = 0.5f;
    public const float HoldSeconds = 1.5f;
    public const float FadeSeconds = 0.5f;

    public Transform? scaleTarget;
    public Label? messageText;
    public CanvasGroup? canvasGroup;

    Sequence? _sequence;

    /// <summary>The localisation key of the text shown.</summary>
    public string TextKey { get; private set; } = "";

    public virtual void Initialize(string message)
    {
        TextKey = UIAlertBase.MessagePrefix + message;
        if (messageText != null) messageText.Key = TextKey;
        ShownMessages.Report(World, TextKey);
        Transform target = scaleTarget.IsAlive() ? scaleTarget : Transform;
        CanvasGroup? group = canvasGroup ?? GetComponent<CanvasGroup>();
        _sequence?.Kill();
        target.LocalScale = Vector3.Zero;
        if (group != null) group.Alpha = 1;
        var sequence = new Sequence(World)
            .Append(target.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(target.TweenScale(0f, FadeSeconds));
        if (group != null) sequence.Join(group.TweenAlpha(0f, FadeSeconds));
        _sequence = sequence.AppendCallback(() => GameObject.Destroy()).SetIgnoreTimeScale();
    }

    protected override void OnDestroy() => _sequence?.Kill();

    /// <summary>The toast layout: a dark strip with the message in the lower middle of the canvas, taking no taps.</summary>
    protected static GameObject BuildLayout<T>(World world) where T : UIMessageBase, new()
    {
        var root = UINode.Create(world, typeof(T).Name);
        root.Stretch();
        var toast = root.GameObject.AddComponent<T>();
        toast.canvasGroup = root.Add<CanvasGroup>();
        toast.canvasGroup.BlocksRaycasts = false;
        var strip = root.Child("Strip").Anchor(Alignment.Bottom, new Vector2(0, -160), new Vector2(620, 72));
        var image = strip.Add<Image>();
        image.Color = TitleWindowParts.Shade;
        image.RaycastTarget = false;
        toast.scaleTarget = strip;
        toast.messageText = TitleWindowParts.Text(strip.Child(nameof(messageText)).Stretch(new Padding(16, 8)), null, "", 26);
        return root.GameObject;
    }
}
