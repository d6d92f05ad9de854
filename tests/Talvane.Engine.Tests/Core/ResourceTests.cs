/*
 * Covers the two halves of loading by path: turning a path into a template name for the current
 * screen orientation, and building that template under a parent.
 */
using Talvane.Engine.Hosting;

namespace Talvane.Engine.Tests.Core;

public class ResourceTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    [Theory]
    [InlineData(Orientation.Landscape, "UI/Popup_", "UI/Popup_Horizontal")]
    [InlineData(Orientation.Portrait, "UI/Popup_", "UI/Popup_Vertical")]
    [InlineData(Orientation.Portrait, "UI/Popup", "UI/Popup")]
    [InlineData(Orientation.Landscape, "UI/Popup_Vertical", "UI/Popup_Vertical")]
    public void A_path_ending_in_an_underscore_gets_the_orientation_suffix(Orientation o, string path, string expected)
    {
        W.Screen.Orientation = o;
        Assert.Equal(expected, W.Resources.ResolvePath(path));
    }

    [Fact]
    public void Instantiate_builds_under_the_parent_and_returns_the_component()
    {
        var log = new List<string>();
        // Registered under the full name, while the call below asks for "UI/Box_"; portrait
        // orientation supplies the missing "Vertical".
        W.Resources.RegisterTemplate("UI/Box_Vertical", w =>
        {
            var root = new GameObject(w, "Box");
            var child = new GameObject(w, "Inner");
            child.Transform.SetParent(root.Transform);
            var r = child.AddComponent<Recorder>();
            r.Log = log;   // set after AddComponent: Awake has not run yet
            r.Id = "inner";
            return root;
        });
        W.Screen.Orientation = Orientation.Portrait;
        var parent = new GameObject("Canvas");
        // The Recorder sits on the inner child and not on the root, so the lookup must search
        // below the root.
        var r = W.Resources.Instantiate<Recorder>("UI/Box_", parent.Transform);
        Assert.NotNull(r);
        // No step has run: the hooks fire before Instantiate returns, once the template is
        // complete.
        Assert.Equal(["inner.Awake", "inner.OnEnable"], log);
        var box = parent.Transform.GetChild(0).GameObject;
        Assert.Equal("Box(Clone)", box.Name);
        Assert.Same(box, W.Find("Box(Clone)"));
        // An unregistered path gives null and does not throw.
        Assert.Null(W.Resources.Instantiate("UI/Missing"));
    }
}
