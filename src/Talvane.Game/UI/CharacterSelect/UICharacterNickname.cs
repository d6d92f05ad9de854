using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Nickname entry for a new character of a job in a slot.</summary>
public sealed class UICharacterNickname : UIBase
{
    public int Job { get; private set; }
    public int Slot { get; private set; }

    public void Initialize(int job, int slot)
    {
        Job = job;
        Slot = slot;
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_CharacterNickname");
        go.AddComponent<UICharacterNickname>();
        return go;
    }
}
