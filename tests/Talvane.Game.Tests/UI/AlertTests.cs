using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

[Collection(ContentDatabaseCollection.Name)]
public sealed class AlertTests
{
    [Fact]
    public void A_message_is_dropped_while_one_of_its_kind_is_open()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        UIManager ui = UIManager.Instance;

        ui.ShowInGameMessage("Max_Inventory");
        ui.ShowInGameMessage("Max_Item");
        ui.ShowAlertMessage("Dungeon_Clear");

        UIInGameMessage toast = Assert.Single(host.World.FindObjectsOfType<UIInGameMessage>());
        Assert.Equal("Message/Max_Inventory", toast.TextKey);
        Assert.Single(host.World.FindObjectsOfType<UIAlertMessage>());
        toast.Close();
        host.Step();
        ui.ShowInGameMessage("Max_Item");
        Assert.Equal("Message/Max_Item", Assert.Single(host.World.FindObjectsOfType<UIInGameMessage>()).TextKey);
    }

    [Fact]
    public void The_reward_window_shows_one_viewer_slot_per_entry()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        using var game = new InventoryGame();
        List<(BGItem, DBItem)> entries = [InventoryGame.Pair(InventoryGame.Gold, 3000), InventoryGame.Pair(InventoryGame.Ore, 1)];

        UIManager.Instance.ShowAlertSlot("Success_Reward", entries);
        UIManager.Instance.ShowAlertSlot("Success_Reward", entries);

        UIAlertSlot window = Assert.Single(host.World.FindObjectsOfType<UIAlertSlot>());
        Assert.Equal([InventoryGame.Gold, InventoryGame.Ore], window.Slots.Select(s => s.Item!.Id));
        Assert.All(window.Slots, s => Assert.Equal(SlotType.Viewer, s.SlotType));
        Assert.Equal(("3000", ""), (window.Slots[0].CountText, window.Slots[1].CountText));
    }
}
