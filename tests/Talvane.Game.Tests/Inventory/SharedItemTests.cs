/*
 * Checks that shared items belong to the account and not to one character. Two characters of one
 * game, a and b, add, remove and save through their own DBItemManager, while a shared entry is the
 * same object in both. Saving writes shared entries to the ShareItemData record and a character's
 * own items to that character's record, and a reboot puts the two back together.
 */
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.Inventory;

public sealed class SharedItemTests : IDisposable
{
    private readonly InventoryGame game = new();
    private readonly DBCharacterManager a;
    private readonly DBCharacterManager b;

    public SharedItemTests()
    {
        a = game.Character;
        // When a test class constructor throws, xUnit has no instance to dispose, so the game
        // already built by the field initializer is released here.
        try
        {
            b = game.Create(1, JobType.Ranger);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Dispose() => game.Dispose();

    private string SharedSave => game.Store.Text("ShareItemData")!;

    [Fact]
    public void A_shared_item_gained_by_one_character_survives_a_save_of_another()
    {
        a.DBItemManager.AddItem(ItemType.Misc, Shared, 3);
        a.DBItemManager.Save();
        b.DBItemManager.Save(); // played second in the same run

        Assert.Contains($"\"Id\":{Shared},\"Count\":3", SharedSave);
        DBItem seen = Assert.Single(b.DBItemManager.ItemList, i => i.Id == Shared);
        // Because both managers hold one object, a save by b writes the current count and not an
        // older copy of its own.
        Assert.Same(a.DBItemManager.GetData(Shared), seen);

        b.DBItemManager.AddItem(ItemType.Misc, Shared, 2);
        b.DBItemManager.Save();
        a.DBItemManager.Save();
        Assert.Equal(5, a.DBItemManager.GetData(Shared)!.Count);
        Assert.Contains($"\"Id\":{Shared},\"Count\":5", SharedSave);
    }

    [Fact]
    public void A_shared_item_used_up_by_one_character_is_gone_for_every_character()
    {
        a.DBItemManager.AddItem(ItemType.Misc, Shared, 3);
        a.DBItemManager.Save();

        b.DBItemManager.RemoveItem(ItemType.Misc, Shared, 3, Guid.Empty);
        b.DBItemManager.Save();
        a.DBItemManager.Save();

        Assert.Null(a.DBItemManager.GetData(Shared));
        Assert.DoesNotContain($"{Shared}", SharedSave);
        DBCharacterManager again = game.Reboot(1);
        Assert.Null(again.DBItemManager.GetData(Shared));
        Assert.Null(game.Db.GetCharacter(0)!.DBItemManager.GetData(Shared));
    }

    [Fact]
    public void Shared_items_are_saved_only_in_the_account_record_and_come_back_after_the_own_items()
    {
        a.DBItemManager.AddItem(ItemType.Misc, Shared, 4);
        a.DBItemManager.AddItem(ItemType.Misc, Ore, 1);
        a.DBItemManager.Save();

        Assert.DoesNotContain($"\"Id\":{Shared},\"Count\"", game.Store.Text("CharacterData_0"));
        Assert.Contains($"\"Id\":{Ore},\"Count\"", game.Store.Text("CharacterData_0"));

        DBCharacterManager loaded = game.Reboot(0);
        // Own items come first after loading, although the shared item was added before the ore.
        Assert.Equal([Ore, Shared], loaded.DBItemManager.ItemList.Select(i => i.Id));
        Assert.Same(game.Db.DBShareItemManager.ItemList[0], loaded.DBItemManager.ItemList[1]);
        Assert.Same(loaded.DBItemManager.GetData(Shared), game.Db.GetCharacter(1)!.DBItemManager.GetData(Shared));
    }
}
