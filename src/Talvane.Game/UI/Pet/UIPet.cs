using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pets ("UI/Pet/UI_Pet_"): every pet of the game as a grid of moving pictures, the pets in a pet slot first,
/// then the owned ones, each group by grade and id, highest first; it sorts again whenever a pet is gained or a slot
/// changes. A tap opens the pet's info; the buttons lead to the pet collection and the pet draw. It pauses the game
/// while it is open.
/// </summary>
public sealed class UIPet : UIGridWindow<UIPetScrollData, UIPetList>
{
    public const string Path = "UI/Pet/UI_Pet_";

    public Button collectBtn = null!;

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<UIPetList> Rows => Cards;

    protected override string CardPath => UIPetList.Path;

    public void Initialize()
    {
        PauseGame();
        ShowGrid(BGManager.Instance.GetDistinctPets().Select(p => new UIPetScrollData(p)), UIManager.Instance.OpenPetGacha);
        ListWindowParts.Bind(collectBtn, UIManager.Instance.OpenPetCollect);
    }

    protected override void Watch(CompositeDisposable subscriptions)
    {
        if (DBManager.Instance.CurrentCharacter is { } character)
            subscriptions.Add(character.DBPetHudManager.PetHudNotifier.Skip(1).Subscribe(_ => SortAndShow()));
        if (DBManager.Instance.DBPetManager is { } pets) subscriptions.Add(pets.PetListNotifier.Skip(1).Subscribe(_ => SortAndShow()));
    }

    /// <summary>Orders the pets: placed, owned, grade, id; each highest first.</summary>
    protected override UIPetScrollData[] Sort(UIPetScrollData[] records)
    {
        var placed = new HashSet<int>();
        if (DBManager.Instance.CurrentCharacter is { } character)
            foreach (var slot in character.DBPetHudManager.PetHudList) placed.Add(slot.PetId);
        var owned = new HashSet<int>();
        if (DBManager.Instance.DBPetManager is { } pets)
            foreach (var pet in pets.PetList) owned.Add(pet.Id);
        return records
            .OrderByDescending(r => placed.Contains(r.Pet.Id))
            .ThenByDescending(r => owned.Contains(r.Pet.Id))
            .ThenByDescending(r => r.Pet.Grade)
            .ThenByDescending(r => r.Pet.Id)
            .ToArray();
    }

    protected override void Bind(UIPetList card, UIPetScrollData record) => card.UpdateData(record);

    public static GameObject Build(World world)
    {
        var (window, box) = BuildGrid<UIPet>(world, "Common/Pet", UIPetList.Size, "Content", 130);
        window.collectBtn = ListWindowParts.Button(
            box.Child(nameof(collectBtn)).Anchor(Alignment.Bottom, new Vector2(-130, -20), new Vector2(230, 60)), "Common/Collection");
        return window.GameObject;
    }
}
