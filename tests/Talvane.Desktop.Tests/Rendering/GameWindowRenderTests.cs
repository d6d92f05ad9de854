using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>The game scene's window canvases draw an alert and a toast over the game through the real back end.</summary>
public class GameWindowRenderTests
{
    const int W = 1280, H = 720;
    static readonly Color Game = new Color32(40, 160, 60);

    [Fact]
    public void An_alert_and_a_toast_draw_over_the_game()
    {
        var previous = Localizer.Current;
        var previousArt = ContentDatabase.AssetResolver;
        try
        {
            var f = RenderHarness.Render(W, H, (ctx, res) =>
            {
                // the world first: the texts and the art set below are its own
                using var world = new World();
                Localizer.Current = Localizer.Load(ContentDatabase.DefaultFolder, "en");
                ContentDatabase.AssetResolver = new ArtAssetResolver(ArtGenerator.Generate(ContentCatalogue.Load(ContentDatabase.DefaultFolder)), res);
                GameScenes.RegisterTemplates(world);
                // a plain green field stands for the game under the windows
                var game = UINode.CreateCanvas("Game", 0, world);
                game.RectTransform.Child("Field").Stretch().Add<Image>().Color = Game;
                GameScenes.CreateWindowCanvases(world);
                var popup = world.Find(UIManager.GroupName)!.Transform;
                var inGame = world.Find(UIManager.GroupInGameName)!.Transform;
                world.Resources.Instantiate<UIAlertMessage>(UIAlertMessage.Path, popup)!.Initialize("Max_Inventory");
                world.Resources.Instantiate<UIInGameMessage>(UIInGameMessage.Path, inGame)!.Initialize("LevelUp");
                for (int i = 0; i < 40; i++) world.Update(1 / 60.0); // both have popped open
                RenderSystem.Of(world).Context = ctx;
                world.Render();
            });
            // the alert's shade darkens the field; its box sits in the middle, the toast strip near the bottom
            int green = f.CountWhere(0, 0, W, H, c => c.G > 140 && c.R < 60);
            Assert.True(green < W * H / 20, $"{green} pixels of the field are not shaded");
            int centre = f.CountWhere(W / 2 - 200, H / 2 - 80, W / 2 + 200, H / 2 + 80, c => c.G < 80 && c.B > c.G);
            Assert.True(centre > 200 * 80, $"only {centre} pixels of the alert's box at the centre");
            int text = f.CountWhere(W / 2 - 280, H / 2 - 100, W / 2 + 280, H / 2 + 20, c => c.R > 200 && c.G > 200 && c.B > 200);
            Assert.True(text > 100, $"only {text} pixels of the alert's text");
            // the toast draws on the in-game canvas, under the alert's shade: its text shows dimmed on the dark strip
            int toast = f.CountWhere(W / 2 - 300, H - 230, W / 2 + 300, H - 130, c => c.R > 35 && c.G > 35 && c.B > 35);
            Assert.True(toast > 50, $"only {toast} pixels of the toast's text");
        }
        finally
        {
            Localizer.Current = previous;
            ContentDatabase.AssetResolver = previousArt;
        }
    }
}
