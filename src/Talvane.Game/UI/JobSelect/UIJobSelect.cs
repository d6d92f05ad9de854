/*
 * Lets the player pick a job for a new character and hands the choice on to nickname entry.
 * UIJobSelect.Build makes the window, and Initialize fills it with one UIJobSelectList per job,
 * giving each the character number and its own Close as callback. A click on a row runs Choose,
 * which opens nickname entry with the job and that number and then calls back to close the window.
 * Initialize may be called again: it replaces the old rows.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Type;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Job selection for a new character: one row per job; a chosen job closes it and opens nickname entry.</summary>
public sealed class UIJobSelect : UIBase
{
    public const string Path = "UI/JobSelect/UI_JobSelect";

    public RectTransform content = null!;

    readonly List<UIJobSelectList> _rows = [];

    public int Slot { get; private set; }

    /// <summary>The job rows, in the order of the job list.</summary>
    public IReadOnlyList<UIJobSelectList> Rows => _rows;

    public void Initialize(int characterNum)
    {
        Slot = characterNum;
        // A row may already have been destroyed along with its nodes, so only living ones are
        // destroyed here; the list is then emptied either way.
        foreach (UIJobSelectList old in _rows)
            if (old.IsAlive()) old.GameObject.Destroy();
        _rows.Clear();
        // Enum.GetValues sorts by numeric value, so the enum's numbers decide the order from left
        // to right, and a new job gets a row without any change here.
        JobType[] jobs = Enum.GetValues<JobType>().Where(j => j != JobType.None).ToArray();
        // Each row takes an equal share of the width: of four jobs, row 1 spans 0.25 to 0.5. The
        // cast to float matters, as whole-number division would give 0 for each left edge.
        for (int i = 0; i < jobs.Length; i++)
        {
            UIJobSelectList row = World.Resources.Instantiate<UIJobSelectList>(UIJobSelectList.Path, content)
                ?? throw new InvalidOperationException("the job row template is missing");
            ((RectTransform)row.Transform).Span(new Vector2(i / (float)jobs.Length, 0), new Vector2((i + 1) / (float)jobs.Length, 1), new Padding(8, 0));
            row.Initialize(jobs[i], characterNum, Close);
            _rows.Add(row);
        }
        // Opened last, once all the rows are in place.
        Open();
    }

    /// <summary>The player chose a job: nickname entry opens and this window closes.</summary>
    public void OnJobChosen(int job) => _rows.First(r => (int)r.job == job).Choose();

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIJobSelect), new Vector2(660, 440));
        var window = root.AddComponent<UIJobSelect>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(50, 14), "Job/Select", size: 30);
        window.content = box.Child("content").Stretch(new Padding(24, 70, 24, 100));
        TitleWindowParts.TextButton(box.Child("closeBtn").StretchBottom(56, 28, 220, 220), "Common/Cancel", "", window.Close);
        return root;
    }
}

/// <summary>One job of the job selection: its name, icon and look.</summary>
public sealed class UIJobSelectList : Component
{
    public const string Path = "UI/JobSelect/UI_JobSelectList";

    public Button selectBtn = null!;
    public Label jobName = null!;
    public Image jobIcon = null!;
    public UICharacterPreview characterBuilder = null!;
    public JobType job;

    int _characterNum;
    Action? _action;

    public void Initialize(JobType job, int characterNum, Action action)
    {
        this.job = job;
        _characterNum = characterNum;
        _action = action;
        // Drops the empty handler from Build, and keeps a repeated Initialize from making one
        // click choose twice.
        selectBtn.OnClick.RemoveAllListeners();
        selectBtn.OnClick.AddListener(Choose);
        jobName.Key = "Job/" + job;
        jobIcon.Sprite = UIArt.Sprite("Art/Job/" + job);
        // the look is a picture only: a job without a design row (the content validator names it) still plays
        try
        {
            characterBuilder.ShowJob(BGManager.Instance.GetJobDesign(job));
        }
        catch (ContentException e)
        {
            // Only ContentException is caught: the row stays usable without its picture, while any
            // other error still stops Initialize.
            World.Log.Exception(e, "the look of a job row");
        }
    }

    /// <summary>Nickname entry for this job, then the job window goes.</summary>
    public void Choose()
    {
        // The job travels as its number. With no GameManager nothing opens, but the callback still
        // closes the window.
        GameManager.Instance?.OpenCharacterName((int)job, _characterNum);
        _action?.Invoke();
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIJobSelectList));
        var row = root.Add<UIJobSelectList>();
        // The button fills the whole row. The preview, icon and name made after it lie over it, so
        // they turn RaycastTarget off to let clicks through.
        row.selectBtn = TitleWindowParts.TextButton(root.Child(nameof(selectBtn)).Stretch(), null, "", static () => { });
        var preview = root.Child(nameof(characterBuilder)).Stretch(new Padding(14, 14, 14, 70));
        var image = preview.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        row.characterBuilder = preview.Add<UICharacterPreview>();
        row.characterBuilder.Image = image;
        var icon = root.Child(nameof(jobIcon)).Anchor(Alignment.TopLeft, new Vector2(10, 10), new Vector2(40, 40));
        row.jobIcon = icon.Add<Image>();
        row.jobIcon.PreserveAspect = true;
        row.jobIcon.RaycastTarget = false;
        row.jobName = TitleWindowParts.Text(root.Child(nameof(jobName)).StretchBottom(50, 12, 6, 6), null, "", 26);
        row.jobName.RaycastTarget = false;
        return root.GameObject;
    }
}
