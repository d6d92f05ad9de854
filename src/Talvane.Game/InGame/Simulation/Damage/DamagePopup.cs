using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;

namespace Com.Talvane.Core.InGame.Simulation.Damage;

/// <summary>
/// The number of one hit, shown above the character that took it: it rises for a little over half a second, fades
/// out and destroys itself. A miss shows "MISS"; a hit on the player is red, a critical hit orange and larger.
/// </summary>
public sealed class DamagePopup : Component
{
    public const string Path = "InGame/Damage/DamagePopup";
    public const float RiseDuration = 0.55f;
    public const float FadeSpeed = 3f;
    public const float BaseFontSize = 36f;

    public static readonly Color PlayerHurtColor = ConstColor.ParseColor("#FF0000FF");
    public static readonly Color CriticalColor = ConstColor.ParseColor("#FD7F40FF");
    public static readonly Color NormalColor = ConstColor.ParseColor("#FFFFFFFF");

    public WorldText? damageText;

    float remaining;
    Vector3 motion;
    Color outline;
    bool animating;

    public bool IsAnimating => animating;

    /// <summary>A popup for one hit at world (x, y); callers add their own height above the target.</summary>
    public static DamagePopup? Create(float x, float y, long value, bool critical, bool playerHurt)
    {
        var spawner = DamageSpawner.I;
        if (spawner == null) return null;
        var go = spawner.World.Resources.Instantiate(spawner.damagePopup, spawner.Transform);
        var popup = go?.GetComponent<DamagePopup>();
        if (popup == null)
        {
            go?.Destroy();
            return null;
        }
        go!.Transform.Position = new Vector3(x, y, 0);
        go.Transform.LocalRotation = 0;
        popup.Show(spawner, value, critical, playerHurt);
        return popup;
    }

    void Show(DamageSpawner spawner, long value, bool critical, bool playerHurt)
    {
        var text = damageText!;
        text.SpriteFont = spawner.DigitFont;
        if (value == 0)
        {
            text.Text = "MISS";
            if (text.SpriteFont == null) text.CharacterSpacing = -2.5f;
        }
        else
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
            if (critical) text.FontSize *= 1.2f;
        }
        // the art's digits carry their own ink outline; a drawn outline round a glyph picture is a black box
        text.OutlineWidth = text.SpriteFont == null ? ArtSprites.PixelScale : 0;
        var color = playerHurt ? PlayerHurtColor : critical && value != 0 ? CriticalColor : NormalColor;
        text.GradientTop = color;
        text.GradientBottom = color;
        outline = text.OutlineColor;

        remaining = RiseDuration;
        text.SortingOrder = spawner.NextSortingOrder();
        motion = new Vector3(0, WorldScale.Units(15f), 0);
        animating = true;
    }

    // One step a frame: rise while time is left, then fade the fill and the outline together, then go. Paused time
    // moves nothing.
    protected override void Update()
    {
        if (!animating) return;
        float dt = World.Time.DeltaTime;
        if (remaining > 0)
        {
            Transform.Position += motion * dt / 2.5f;
            remaining -= dt;
            return;
        }
        var text = damageText;
        if (text.IsAlive() && outline.A > 0)
        {
            float fade = FadeSpeed * dt;
            text.GradientTop = text.GradientTop.WithAlpha(text.GradientTop.A - fade);
            text.GradientBottom = text.GradientBottom.WithAlpha(text.GradientBottom.A - fade);
            outline = outline.WithAlpha(outline.A - fade);
            text.OutlineColor = outline;
            return;
        }
        animating = false;
        GameObject.Destroy();
    }

    protected override void OnDisable() => animating = false;

    /// <summary>The popup template: an outlined world text on the damage layer.</summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, nameof(DamagePopup));
        var text = root.AddComponent<WorldText>();
        text.FontSize = BaseFontSize;
        text.OutlineWidth = ArtSprites.PixelScale;
        text.OutlineColor = Color.Black;
        text.SortingLayerName = GameLayers.DamageSorting;
        root.AddComponent<DamagePopup>().damageText = text;
        return root;
    }
}
