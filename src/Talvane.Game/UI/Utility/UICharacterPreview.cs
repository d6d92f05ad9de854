using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.Type;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A pixel character shown in a UI image: a character's look (the job's base look with its worn equipment, or its
/// costume), a costume, job or pet design. It plays its ready motion on unscaled time, so it moves while a window
/// holds the game paused. The sheet reaches a texture once the world draws; a headless run builds the same look.
/// </summary>
public sealed class UICharacterPreview : Component
{
    CharacterSprites? _sprites;
    IGraphicsResources? _graphics;

    public CharacterBuilder Builder { get; } = new();

    public CharacterAnimator Animator { get; } = new();

    /// <summary>Where the frames show; the node's own image unless set.</summary>
    public Image? Image { get; set; }

    /// <summary>The parts the preview shows now.</summary>
    public CharacterLook Look => Builder.Look;

    /// <summary>The base look of a job: costume design 0 for a warrior (and no job), 1 for a ranger, 2 for a magician.</summary>
    public static int BaseDesignId(JobType job) => job switch
    {
        JobType.Ranger => 1,
        JobType.Magician => 2,
        _ => 0,
    };

    /// <summary>
    /// Dresses a builder as a character: with no costume worn (<paramref name="costumeId"/> 0) the job's base
    /// armour, weapon, helmet, shield, cape, back and mask, over which each worn piece with a sprite puts its own
    /// (weapon, hat as helmet, armour, shield, cape; the other kinds show nothing); with a costume its design's
    /// body and gear, holding the design's weapon, else the worn weapon, else the base weapon, and the cape kept.
    /// The builder is not rebuilt.
    /// </summary>
    public static void Dress(CharacterBuilder builder, JobType job, IReadOnlyList<DBEquipment> equipped, int costumeId)
    {
        BGManager bg = BGManager.Instance;
        BGCostumeDesign? look = bg.GetCostumeDesign(BaseDesignId(job));
        if (costumeId != 0)
        {
            string? weapon = null;
            foreach (DBEquipment item in equipped)
            {
                BGEquipment row = bg.GetEquipment(item.Id);
                if (row.EquipmentType == EquipmentType.Weapon) weapon = row.SpriteName;
            }
            if (string.IsNullOrEmpty(weapon)) weapon = look?.Weapon;
            BGCostumeDesign? worn = bg.GetCostumeDesign(costumeId);
            DesignLook costume = worn is null ? DesignLook.None : DesignLook.Of(worn);
            (costume with { Weapon = !string.IsNullOrEmpty(costume.Weapon) ? costume.Weapon : weapon }).WearOn(builder);
            return;
        }
        builder.Armor = look?.Armor ?? "";
        builder.Weapon = look?.Weapon ?? "";
        builder.Helmet = look?.Helmet ?? "";
        builder.Shield = look?.Shield ?? "";
        builder.Cape = look?.Cape ?? "";
        builder.Back = look?.Back ?? "";
        builder.Mask = look?.Mask ?? "";
        foreach (DBEquipment item in equipped)
        {
            BGEquipment row = bg.GetEquipment(item.Id);
            if (string.IsNullOrEmpty(row.SpriteName)) continue;
            switch (row.EquipmentType)
            {
                case EquipmentType.Weapon: builder.Weapon = row.SpriteName; break;
                case EquipmentType.Hat: builder.Helmet = row.SpriteName; break;
                case EquipmentType.Armor: builder.Armor = row.SpriteName; break;
                case EquipmentType.Shield: builder.Shield = row.SpriteName; break;
                case EquipmentType.Cape: builder.Cape = row.SpriteName; break;
            }
        }
    }

    /// <summary>A character of the job in its worn pieces or its costume.</summary>
    public void ShowCharacter(JobType job, IReadOnlyList<DBEquipment> equipped, int costumeId)
    {
        Dress(Builder, job, equipped, costumeId);
        Rebuild();
    }

    /// <summary>A design's look; the cape is left as it is.</summary>
    public void ShowDesign(DesignLook look)
    {
        look.WearOn(Builder);
        Rebuild();
    }

    public void ShowPet(BGPetDesign d) => ShowDesign(DesignLook.Of(d));

    public void ShowCostume(BGCostumeDesign d) => ShowDesign(DesignLook.Of(d));

    public void ShowJob(BGJobDesign d) => ShowDesign(DesignLook.Of(d));

    public void ShowMonster(BGMonsterDesign d) => ShowDesign(DesignLook.Of(d));

    // a part the art set lacks keeps the last good picture: the content validator reports the name
    void Rebuild()
    {
        try
        {
            Builder.Rebuild();
        }
        catch (KeyNotFoundException e)
        {
            World.Log.Exception(e, "dressing a character preview");
        }
        Show();
    }

    protected override void Awake() => Image ??= GameObject.GetComponent<Image>();

    protected override void OnEnable() => Animator.Play(CharacterMotion.Ready);

    protected override void LateUpdate()
    {
        Animator.Update(World.Time.UnscaledDeltaTime);
        Show();
    }

    protected override void OnDestroy()
    {
        _sprites?.Dispose();
        _sprites = null;
    }

    void Show()
    {
        Image? image = Image;
        CharacterSheet? sheet = Builder.Sheet;
        IGraphicsResources? graphics = World.DrawContext?.Resources;
        if (image == null || !image.IsAlive() || sheet == null || graphics == null) return;
        if (_sprites == null || !ReferenceEquals(graphics, _graphics))
        {
            _sprites?.Dispose();
            _graphics = graphics;
            _sprites = new CharacterSprites(graphics, sheet);
        }
        else _sprites.Update(sheet);
        image.Sprite = _sprites.Frames[Animator.FrameIndex];
    }
}
