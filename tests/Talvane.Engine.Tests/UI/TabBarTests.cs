/*
 * Checks how a tab bar shares its width, reports taps and numbers its tabs when some are hidden or
 * cleared. xUnit creates the class anew for each test, so every test has its own scene, which
 * Dispose closes. Bar adds the tabs to a node 300 wide, and a Step lays them out before a test
 * measures or taps them.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public sealed class TabBarTests : IDisposable
{
    readonly UIScene _scene = new();

    public void Dispose() => _scene.Dispose();

    TabBar Bar(params string[] names)
    {
        var node = _scene.Root.Child("Tabs").Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(300, 40));
        var bar = node.Add<TabBar>();
        foreach (var name in names) bar.AddTab(name, null, name);
        return bar;
    }

    [Fact]
    public void Tabs_share_the_width_and_a_tap_selects_and_tells_again_on_the_selected_tab()
    {
        var bar = Bar("All", "Equipment", "Potion");
        var told = new List<int>();
        bar.OnSelect.AddListener(told.Add);
        bar.SelectWithoutNotify(0);
        _scene.Host.Step();
        Assert.Equal(100f, bar.Tabs[1].Width);

        // Tab 1 covers x from 100 to 200. The second tap is reported although the selection stays
        // the same.
        _scene.Tap(150, 20);
        _scene.Tap(150, 20);
        Assert.Equal([1, 1], told);
        Assert.Equal(1, bar.Selected);
        Assert.Equal(bar.SelectedColor, bar.Tabs[1].GameObject.GetComponent<Image>()!.Color);
        Assert.Equal(bar.NormalColor, bar.Tabs[0].GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_hidden_tab_keeps_the_other_indexes_and_cleared_tabs_are_gone_at_once()
    {
        var bar = Bar("A", "B", "C");
        var told = new List<int>();
        bar.OnSelect.AddListener(told.Add);
        bar.SetTabVisible(1, false);
        _scene.Host.Step();
        _scene.Tap(250, 20); // two tabs of 150: the right one is still tab 2
        Assert.Equal([2], told);

        bar.Clear();
        bar.AddTab("D", null, "D");
        _scene.Host.Step();
        // The tap had selected tab 2; Clear sets Selected back to -1, and adding a tab does not
        // select it.
        Assert.Equal((1, -1, 300f), (bar.Tabs.Count, bar.Selected, bar.Tabs[0].Width));
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.Select(1));
    }
}
