using Com.Talvane.Core.Managers;
using System.Numerics;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Job selection for a new character; a chosen job opens nickname entry.</summary>
public sealed class UIJobSelect : UIBase
{
    public int Slot { get; private set; }

    public void Initialize(int slot) => Slot = slot;

    public void OnJobChosen(int job) => GameManager.Instance?.OpenCharacterName(job, Slot);

    static readonly JobType[] Jobs = [JobType.Warrior, JobType.Ranger, JobType.Magician];

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIJobSelect), new Vector2(720, 320));
        var window = root.AddComponent<UIJobSelect>();
        var row = box.Child("content").Stretch(new Padding(30, 40, 30, 110));
        for (int i = 0; i < Jobs.Length; i++)
        {
            var job = Jobs[i];
            var cell = row.Child("UIJobSelectList").Span(new Vector2(i / 3f, 0), new Vector2((i + 1) / 3f, 1), new Padding(8, 0));
            TitleWindowParts.TextButton(cell.Child("selectBtn").Stretch(), "Job/" + job, "", () => window.OnJobChosen((int)job));
        }
        TitleWindowParts.TextButton(box.Child("closeBtn").StretchBottom(56, 30, 220, 220), "Common/Cancel", "", window.Close);
        return root;
    }
}
