/*
 * Turns art keys into sprites: the constants and GradeFrame supply keys for one Sprite overload to
 * look up in the content database's resolver, while the other unwraps a content row's asset.
 */
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.UI;

/// <summary>Sprites of the interface skin and of content rows, or null where the art set has none.</summary>
public static class UIArt
{
    public const string Slot = "Art/UI/Slot";
    public const string SlotSelect = "Art/UI/Slot_Select";
    public const string GaugeFrame = "Art/UI/Gauge_Frame";
    public const string JoystickBase = "Art/UI/Joystick_Base";
    public const string JoystickKnob = "Art/UI/Joystick_Knob";
    public const string White = "Art/UI/White";
    public const string Panel = "Art/UI/Panel";
    public const string Button = "Art/UI/Button";
    public const string ButtonGreen = "Art/UI/Button_Green";

    /// <summary>
    /// The grade is appended as given, so 3 yields "Art/UI/Frame_Grade_3".
    /// </summary>
    public static string GradeFrame(int grade) => "Art/UI/Frame_Grade_" + grade;

    /// <summary>
    /// Gives null when no resolver is set or the result is not a Sprite.
    /// </summary>
    public static Sprite? Sprite(string key) =>
        ContentDatabase.AssetResolver?.Resolve(ContentAssetKind.Sprite, key) as Sprite;

    public static Sprite? Sprite(ContentAsset? asset) => asset?.Value as Sprite;
}
