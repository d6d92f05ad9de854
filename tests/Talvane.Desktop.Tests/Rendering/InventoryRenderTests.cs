using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>
/// The inventory drawn over the shipped content in both orientations, with an inventory filled to the last slot and
/// with more than fits (under a piece's window or its enchant window): every cell and the equipment panel show, and
/// the counter turns red.
/// </summary>
public class InventoryRenderTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_inventory_draws_its_grid_panel_and_counter_in_either_orientation(bool portrait, bool overFull)
    {
        int w = portrait ? 720 : 1280, h = portrait ? 1280 : 720;
        int cells = 0, capacity = 0;
        string counter = "";
        Color counterColour = default;
        var f = RenderHarness.Render(w, h, (ctx, res) =>
        {
            // the globals go back on the drawing thread, before another render test's drawing starts
            var previous = Localizer.Current;
            var previousArt = ContentDatabase.AssetResolver;
            try
            {
                Localizer.Current = Localizer.Load(ContentDatabase.DefaultFolder, "en");
                ContentDatabase.AssetResolver = new ArtAssetResolver(ArtGenerator.Generate(ContentCatalogue.Load(ContentDatabase.DefaultFolder)), res);
                BGRegistry.Load(ContentDatabase.DefaultFolder);
                BGManager.Instance.LoadAll();
                using var save = DBStore.Attach(new MemorySaveStore());
                using var world = new World();
                world.DrawContext = ctx;
                world.Screen.Orientation = portrait ? Orientation.Portrait : Orientation.Landscape;
                GameScenes.RegisterTemplates(world);
                GameScenes.CreateWindowCanvases(world);
                var db = DBManager.Instance;
                db.Initialize();
                db.CreateCharacter(0, JobType.Warrior);
                db.characterId = 0;
                var items = db.CurrentCharacter!.DBItemManager;
                capacity = items.Capacity;
                // equipment, then stacks of potions and materials until every slot is used (or more than that)
                var rows = BGManager.BGItemList.Where(r => !r.Invisible && r.ItemType != ItemType.Currency).ToList();
                int k = 0;
                while (items.UsedSlotCount() < capacity + (overFull ? 6 : 0))
                {
                    BGItem row = rows[k++ % rows.Count];
                    items.AddItem(row.ItemType, row.Id, row.ItemType == ItemType.Equipment ? 1 : 7);
                }
                var sword = items.ItemList.OfType<Com.Talvane.Core.DB.Item.DBEquipment>()
                    .FirstOrDefault(e => BGManager.Instance.GetEquipment(e.Id).EquipmentType == EquipmentType.Weapon);
                if (sword != null) db.CurrentCharacter.DBEquipmentSlotManager.Equip(sword);

                var popup = world.Find(UIManager.GroupName)!.Transform;
                var inventory = world.Resources.Instantiate<UIInventory>("UI/UI_Inventory_" + (portrait ? "Vertical" : "Horizontal"), popup)!;
                inventory.Initialize();
                if (overFull)
                {
                    // a piece's window over the grid: its name, requirements, option lines and actions
                    var piece = items.ItemList.OfType<Com.Talvane.Core.DB.Item.DBEquipment>().First();
                    var row = BGManager.Instance.GetItem(piece.Id);
                    // landscape: the piece's window; portrait: its enchant window
                    if (!portrait) world.Resources.Instantiate<UIItemInfo>("UI/UI_ItemInfo", popup)!.Initialize(SlotType.Have, row, piece);
                    else world.Resources.Instantiate<UIEnchant>("UI/UI_Enchant", popup)!.Initialize(row, piece);
                }
                for (int i = 0; i < 40; i++) world.Update(1 / 60.0);
                cells = inventory.infiniteScroll.Items.Count;
                counter = inventory.expandSlotText.Text;
                counterColour = inventory.expandSlotText.Color;
                RenderSystem.Of(world).Context = ctx;
                world.Render();
                ctx.End();
                ctx.Begin(w, h);
                inventory.Close();
                UIManager.Instance.Dispose();
            }
            finally
            {
                Localizer.Current = previous;
                ContentDatabase.AssetResolver = previousArt;
                ContentDatabase.Unload();
            }
        });
        Assert.Equal(capacity, cells);
        Assert.Equal(new Color(1, 0, 0, 1), counterColour);
        Assert.EndsWith("/" + capacity, counter);
        // the grid's cells are framed: many bright frame pixels across the window
        int bright = f.CountWhere(0, 0, w, h, c => c.R > 150 && c.G > 150);
        Assert.True(bright > 2000, $"only {bright} bright pixels");
    }
}
