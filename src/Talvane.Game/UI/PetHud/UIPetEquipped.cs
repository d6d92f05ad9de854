using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pet equip window ("UI/PetHud/UI_PetEquipped"): one pet slot per slot of the table, in order; a tap places the
/// chosen pet, takes it out or buys a locked slot.
/// </summary>
public sealed class UIPetEquipped : UIBase
{
    public const string Path = "UI/PetHud/UI_PetEquipped";

    public RectTransform content = null!;
    public Button cancelBtn = null!;

    public int PetId { get; private set; }

    public void Initialize(int petId)
    {
        PetId = petId;
        Show();
        ListWindowParts.Bind(cancelBtn, Close);
        if (DBManager.Instance.CurrentCharacter is not { } character) return;
        for (int i = 0; i < BGManager.Instance.GetPetHudCount(); i++)
        {
            UIPetSlot slot = World.Resources.InstantiateRequired<UIPetSlot>(UIPetSlot.Path, content);
            slot.SetEquippedType(i, petId, character.DBPetHudManager);
            slot.Initialize(i);
        }
    }

    public static GameObject Build(World world) => PickerLayout.Build<UIPetEquipped>(world, nameof(UIPetEquipped),
        "Pet/PetEquipped", UIPetSlot.Size, BGManager.BGPetHudList.Count, (w, c, b) => (w.content, w.cancelBtn) = (c, b));
}
