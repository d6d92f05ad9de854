using Talvane.Art.Imaging;

namespace Talvane.Art.Characters;

/// <summary>
/// Every frame of one character look on one image: a grid of 32x32 frames, ten to a row, in the order
/// Ready, Run, Die, Slash, Shot, then Slash and Shot over each Run frame (so an action keeps the legs running).
/// Frames face right; facing left is the same frame mirrored about the pivot.
/// </summary>
public sealed class CharacterSheet
{
    public const int FrameSize = 32;
    public const int Columns = 10;
    /// <summary>The pivot of every frame: the middle of the bottom edge of the feet.</summary>
    public const float PivotX = 16, PivotY = 29;

    private const int ReadyStart = 0, RunStart = 4, DieStart = 10, SlashStart = 14, ShotStart = 18, SlashRunStart = 22, ShotRunStart = 46;
    public const int FrameCount = 70;

    internal CharacterSheet(CharacterLook look, PixelImage image)
    {
        Look = look;
        Image = image;
    }

    public CharacterLook Look { get; }
    public PixelImage Image { get; }

    /// <summary>The frame shown for a base motion frame with an optional action frame over it.</summary>
    public static int FrameIndex(CharacterMotion baseMotion, int baseFrame, CharacterMotion? action, int actionFrame)
    {
        if (baseMotion == CharacterMotion.Die) return DieStart + Math.Clamp(baseFrame, 0, 3);
        if (action is CharacterMotion.Slash or CharacterMotion.Shot)
        {
            int a = Math.Clamp(actionFrame, 0, 3);
            if (baseMotion == CharacterMotion.Run)
                return (action == CharacterMotion.Slash ? SlashRunStart : ShotRunStart) + a * 6 + Mod(baseFrame, 6);
            return (action == CharacterMotion.Slash ? SlashStart : ShotStart) + a;
        }
        return baseMotion == CharacterMotion.Run ? RunStart + Mod(baseFrame, 6) : ReadyStart + Mod(baseFrame, 4);
    }

    /// <summary>All frames as (base motion, base frame, action, action frame), in index order.</summary>
    public static IEnumerable<(CharacterMotion Base, int BaseFrame, CharacterMotion? Action, int ActionFrame)> Frames()
    {
        for (int i = 0; i < 4; i++) yield return (CharacterMotion.Ready, i, null, 0);
        for (int i = 0; i < 6; i++) yield return (CharacterMotion.Run, i, null, 0);
        for (int i = 0; i < 4; i++) yield return (CharacterMotion.Die, i, null, 0);
        for (int i = 0; i < 4; i++) yield return (CharacterMotion.Ready, 0, CharacterMotion.Slash, i);
        for (int i = 0; i < 4; i++) yield return (CharacterMotion.Ready, 0, CharacterMotion.Shot, i);
        for (int a = 0; a < 4; a++)
            for (int b = 0; b < 6; b++) yield return (CharacterMotion.Run, b, CharacterMotion.Slash, a);
        for (int a = 0; a < 4; a++)
            for (int b = 0; b < 6; b++) yield return (CharacterMotion.Run, b, CharacterMotion.Shot, a);
    }

    /// <summary>The rectangle of a frame on the image.</summary>
    public static (int X, int Y, int W, int H) FrameRect(int index)
        => (index % Columns * FrameSize, index / Columns * FrameSize, FrameSize, FrameSize);

    public PixelImage Frame(int index)
    {
        var (x, y, w, h) = FrameRect(index);
        return Image.Crop(x, y, w, h);
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
