/*
 * Checks the dimming layer behind stacked windows and the button layout of a question, on real
 * windows in a headless world. The constructor registers the templates and canvases before it
 * starts the shared window manager, and each test then opens windows, steps frames and reads shade
 * flags or layout. Dispose shuts the manager down while its world still exists.
 */
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>Stacked windows dim the screen once, and a question with OK alone centres it.</summary>
public sealed class WindowShadeTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly InventoryGame _game = new();

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;

    public WindowShadeTests()
    {
        GameScenes.RegisterTemplates(W);
        GameScenes.CreateWindowCanvases(W);
        Ui.Initialize();
    }

    public void Dispose()
    {
        Ui.Dispose();
        _game.Dispose();
        _host.Dispose();
    }

    List<UIBase> Shaded() =>
        Ui.Windows.Where(w => w.HasShade).ToList();

    [Fact]
    public void Three_open_windows_show_one_dim_layer_under_the_top_most_and_closing_it_hands_the_shade_down()
    {
        // Frames are stepped after each opening so that a window has settled before the next one
        // covers it.
        Ui.OpenInventory();
        _host.Step(15);
        Ui.OpenExpandSlot();
        _host.Step(15);
        Ui.ShowAlertMessage("Max_Item");
        _host.Step(15);

        var shaded = Shaded();
        Assert.Equal(3, shaded.Count);
        UIBase top = Assert.Single(shaded, w => w.ShadeShown);
        Assert.IsType<UIAlertMessage>(top);
        Assert.Equal(3, Ui.Windows.Count); // the stack is as it was

        // No frame is stepped between a close and its check, so the shade has to pass to the
        // window below during Close itself.
        top.Close();
        UIBase next = Assert.Single(Shaded(), w => w.ShadeShown);
        Assert.IsType<UIExpandSlot>(next);
        Ui.Windows[^1].Close();
        Assert.IsType<UIInventory>(Assert.Single(Shaded(), w => w.ShadeShown));
    }

    [Fact]
    public void The_title_screens_windows_show_one_dim_layer_too_though_they_open_without_the_animation()
    {
        // These windows are instantiated straight onto the canvas rather than opened through the
        // manager, and two frames are enough for the shade to show.
        var canvas = UINode.CreateCanvas(GameManager.CanvasName, world: W);
        var slots = W.Resources.Instantiate<UICharacterSelect>(UICharacterSelect.Path, canvas.Transform)!;
        _host.Step(2);
        Assert.True(slots.ShadeShown);
        var name = W.Resources.Instantiate<UICharacterNickname>(UICharacterNickname.Path, canvas.Transform)!;
        _host.Step(2);
        Assert.Equal((false, true), (slots.ShadeShown, name.ShadeShown));
        name.Close();
        Assert.True(slots.ShadeShown);
    }

    [Theory]
    [InlineData(true, false)] // OK beside Cancel: the left half of the row
    [InlineData(false, true)] // OK alone: the middle of the row
    public void A_question_centres_OK_when_it_has_no_cancel(bool withCancel, bool centred)
    {
        Ui.ShowAlertFuncMessage("DungeonExit", () => { }, withCancel);
        var question = W.FindObjectOfType<UIAlertFuncMessage>()!;
        var ok = (RectTransform)question.okBtn!.Transform;
        // Distance of the button's centre from the middle of its row: in a row 400 wide, a centre
        // at 200 gives 0 and counts as centred, while one at 100 gives -100 and does not.
        float offCentre = ok.Rect.Center.X - ok.ParentRect!.Width / 2;
        Assert.Equal(centred, Math.Abs(offCentre) < 0.5f);
        // The cancel button exists in both cases and is only inactive when not wanted, hence the
        // check on its active flag.
        Assert.Equal(withCancel, question.cancelBtn!.GameObject.ActiveSelf);
    }
}
