using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

/// <summary>A headless world with a 1280x720 canvas, fake fonts and pointer helpers.</summary>
internal sealed class UIScene : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly UISystem UI;
    public readonly Canvas Canvas;

    public UIScene()
    {
        UI = UISystem.Of(Host.World);
        UI.Fonts = new FakeFonts();
        Canvas = UINode.CreateCanvas("Canvas");
    }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A node pinned by its top-left corner at (x, y) of the parent, with an image that takes the pointer.</summary>
    public RectTransform Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var rt = UINode.Create(name, parent ?? Root);
        rt.Anchor(Alignment.TopLeft, new Vector2(x, y), new Vector2(w, h));
        rt.Add<Image>();
        return rt;
    }

    public void Tap(float x, float y) => Host.Tap(x, y);

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Host.Input.SetPointer(true, from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.SetPointer(true, Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        if (!release) return;
        Host.Input.SetPointer(false, to);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
