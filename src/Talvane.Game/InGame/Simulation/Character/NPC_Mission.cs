using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Quest;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The mission giver: instead of talking it wears a mark for the character's mission: "?" while none is accepted,
/// "..." while the accepted one is under way, "!" once it can be handed in. The marks follow the mission's own
/// publications (accepted, replaced) and the NPC's start on each map load.
/// </summary>
public sealed class NPC_Mission : NPC
{
    public GameObject? questionObj;
    public GameObject? exclamationtalkObj;
    public GameObject? ingObj;

    CompositeDisposable? disposables;

    protected override void Start()
    {
        disposables = new CompositeDisposable();
        characterAnimation?.StartAnimation();
        // it never moves: its drawing order is set once
        characterImage?.LayerOrderUpdater();
        var missions = DBManager.Instance.CurrentCharacter?.DBMissionManager;
        missions?.MissionNotifier.Subscribe(this, static (_, self) => self.ShowMark()).AddTo(disposables);
    }

    void ShowMark()
    {
        var character = DBManager.Instance.CurrentCharacter;
        if (character == null) return;
        DBMission mission = character.DBMissionManager.Mission;
        if (!mission.Accept)
        {
            Show(question: true, done: false, ing: false);
            return;
        }
        BGMission row = BGManager.Instance.GetMission(mission.Id) ?? throw BGManager.MissingRow("Mission", $"Id {mission.Id}");
        bool done;
        if (row.ConsumeId != 0)
        {
            var consume = BGManager.Instance.GetConsumeList(row.ConsumeId);
            if (consume.Count == 0) throw BGManager.MissingRow("Consume", $"Id {row.ConsumeId}");
            // counted over every entry of the item, as handing the mission in counts it
            done = character.DBItemManager.HasItemCount(consume[0].ItemId, consume[0].ItemQuantity);
        }
        else done = mission.Count >= row.RequireCount;
        Show(question: false, done: done, ing: !done);
    }

    void Show(bool question, bool done, bool ing)
    {
        questionObj?.SetActive(question);
        exclamationtalkObj?.SetActive(done);
        ingObj?.SetActive(ing);
    }

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }
}
