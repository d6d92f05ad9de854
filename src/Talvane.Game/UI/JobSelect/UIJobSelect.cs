using Com.Talvane.Core.Managers;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Job selection for a new character; a chosen job opens nickname entry.</summary>
public sealed class UIJobSelect : UIBase
{
    public int Slot { get; private set; }

    public void Initialize(int slot) => Slot = slot;

    public void OnJobChosen(int job) => GameManager.Instance?.OpenCharacterName(job, Slot);

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_JobSelect");
        go.AddComponent<UIJobSelect>();
        return go;
    }
}
