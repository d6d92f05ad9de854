/*
 * Checks the damage popups in a headless world: what a hit's value, critical flag and target do to
 * the look, how a popup rises, fades and is destroyed, and which popup draws on top. The
 * constructor defines the layers and registers the spawner and popup templates, and this has to
 * come before a test calls DamagePopup.Create. Nothing moves until a test steps the host, at 60
 * frames a second, and the time scale of the world holds or releases the animation.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;

namespace Talvane.Game.Tests.Simulation;

public sealed class DamagePopupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public DamagePopupTests()
    {
        GameLayers.Define(host.World);
        host.World.Resources.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
        host.World.Resources.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A value of zero wins over the critical flag: the text is MISS and the size stays 36. A hit
    /// on the player wins over the critical colour but not over the critical size, so 42 as a
    /// critical on the player is red at 43.2, which is 36 x 1.2.
    /// </summary>
    public static TheoryData<long, bool, bool, string, string, float> Looks => new()
    {
        // value, critical, on the player -> text, colour, size
        { 0, false, false, "MISS", "#FFFFFFFF", 36 },
        { 0, true, false, "MISS", "#FFFFFFFF", 36 },
        { 0, true, true, "MISS", "#FF0000FF", 36 },
        { 7, false, false, "7", "#FFFFFFFF", 36 },
        { 1234567890123, true, false, "1234567890123", "#FD7F40FF", 43.2f },
        { 42, true, true, "42", "#FF0000FF", 43.2f },
        { 42, false, true, "42", "#FF0000FF", 36 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void APopupShowsTheHitInItsColourAndSize(long value, bool critical, bool playerHurt, string text, string color, float size)
    {
        var popup = DamagePopup.Create(10, 20, value, critical, playerHurt)!;
        var t = popup.damageText!;
        Assert.Equal(text, t.Text);
        Color32.TryParseHtml(color, out var c);
        Assert.Equal((Color)c, t.GradientTop);
        Assert.Equal((Color)c, t.GradientBottom);
        Assert.Equal(size, t.FontSize, 3);
        Assert.Equal(value == 0 ? -2.5f : 0f, t.CharacterSpacing);
        Assert.Equal(new Vector3(10, 20, 0), popup.Transform.Position);
        Assert.Same(DamageSpawner.I!.Transform, popup.Transform.Parent);
        Assert.Equal(GameLayers.DamageSorting, t.SortingLayerName);
    }

    [Fact]
    public void APopupRisesSixDesignUnitsASecondThenFadesOutAndGoes()
    {
        var popup = DamagePopup.Create(0, 100, 5, false, false)!;
        host.Step(33); // 0.55 s of rising
        // 33 frames are 0.55 s, so the popup should be near 100 + 9.9. The range is narrower than
        // one frame's rise of 0.3 on either side, so a single frame too many or too few fails.
        Assert.InRange(popup.Transform.Position.Y, 100 + 18 * 0.54f, 100 + 18 * 0.56f); // 6 design units, 18 world units a second
        Assert.Equal(1f, popup.damageText!.OutlineColor.A);
        float top = popup.Transform.Position.Y;
        // The rise has ended by now and the fade is about half done after ten frames, so the whole
        // fade takes about twenty.
        host.Step(10);
        Assert.Equal(top, popup.Transform.Position.Y);
        Assert.InRange(popup.damageText.OutlineColor.A, 0.4f, 0.6f);
        Assert.InRange(popup.damageText.GradientTop.A, 0.4f, 0.6f);

        host.World.Time.TimeScale = 0;
        float alpha = popup.damageText.OutlineColor.A;
        // Thirty frames would outlast the rest of the fade, so a fade that ignored the time scale
        // would have destroyed the popup here.
        host.Step(30);
        Assert.Equal(alpha, popup.damageText.OutlineColor.A);
        Assert.False(popup.IsDestroyed);

        host.World.Time.TimeScale = 1;
        host.Step(12);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void NewerPopupsDrawOverOlderOnesUntilTheCountStartsAgain()
    {
        var first = DamagePopup.Create(0, 0, 1, false, false)!;
        var second = DamagePopup.Create(0, 0, 2, false, false)!;
        // No frame passes between the two calls, so both popups sit on the same spot and just the
        // sorting order separates them.
        Assert.Equal(first.damageText!.SortingOrder + 1, second.damageText!.SortingOrder);
        Assert.Equal(first.Transform.Position, second.Transform.Position);

        // Moves the counter to the end of its range instead of creating thousands of popups: the
        // next one takes 30000, the one after it starts again at 0.
        DamageSpawner.I!.SortingCounter = DamageSpawner.SortingLimit - 1;
        Assert.Equal(30000, DamagePopup.Create(0, 0, 3, false, false)!.damageText!.SortingOrder);
        Assert.Equal(0, DamagePopup.Create(0, 0, 4, false, false)!.damageText!.SortingOrder);
        Assert.Equal(1, DamagePopup.Create(0, 0, 5, false, false)!.damageText!.SortingOrder);
    }

    [Fact]
    public void ADisabledPopupStopsWhereItIs()
    {
        var popup = DamagePopup.Create(0, 0, 9, false, false)!;
        host.Step(5);
        popup.GameObject.SetActive(false);
        var at = popup.Transform.Position;
        // A running popup is gone after about 55 frames, so 120 frames show that switching it off
        // ended the animation.
        host.Step(120);
        Assert.False(popup.IsDestroyed);
        Assert.Equal(at, popup.Transform.Position);
        Assert.False(popup.IsAnimating);
    }
}
