using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Skill.Scripting;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Content;
using Talvane.Engine.Particles;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Skill;

/// <summary>
/// The pooled skill objects, "InGame/Skill/{name}": each job skill and projectile with its script, the shape of
/// its area (a circle or a box ahead of the player, in world units for a player facing right) and its animated
/// picture from the art set; each skill2 with its damage area and its particles.
/// </summary>
public static class SkillTemplates
{
    public const string PathPrefix = "InGame/Skill/";

    /// <summary>Art pixels above the feet at which a picture is centred: the middle of a body.</summary>
    const float BodyHeight = 10f * ArtSprites.PixelScale;

    /// <summary>A job skill's template: its script, its area and where its picture stands.</summary>
    public sealed record JobSkill(string Name, Func<GameObject, SkillBase> Script, float Radius, Vector2 Box, Vector2 BoxOffset, Vector2 ArtOffset);

    static Vector2 V(float x, float y) => new(x, y);

    public static readonly JobSkill[] JobSkills =
    [
        new("Skill_1001000", g => g.AddComponent<Skill_1001000>(), 0, V(180, 150), V(75, BodyHeight), V(96, BodyHeight)),
        new("Skill_1001001", g => g.AddComponent<Skill_1001001>(), 150, default, default, V(0, 0)),
        new("Skill_1001002", g => g.AddComponent<Skill_1001002>(), 0, V(420, 150), V(195, BodyHeight), V(126, 18)),
        new("Skill_1001003", g => g.AddComponent<Skill_1001003>(), 165, default, default, V(0, 12)),
        new("Skill_2001000", g => g.AddComponent<Skill_2001000>(), 0, V(600, 180), V(285, BodyHeight), V(0, BodyHeight)),
        new("Skill_2001001", g => g.AddComponent<Skill_2001001>(), 0, V(720, 150), V(345, BodyHeight), V(0, BodyHeight)),
        new("Skill_2001002", g => g.AddComponent<Skill_2001002>(), 0, V(600, 300), V(285, BodyHeight), V(48, BodyHeight)),
        new("Skill_2001002_0", g => g.AddComponent<Skill_2001002_0>(), 0, default, default, V(0, BodyHeight)),
        new("Skill_2001003", g => g.AddComponent<Skill_2001003>(), 0, V(420, 240), V(255, BodyHeight), V(255, 72)),
        new("Skill_3001000", g => g.AddComponent<Skill_3001000>(), 480, default, default, V(0, BodyHeight)),
        new("Skill_3001001", g => g.AddComponent<Skill_3001001>(), 480, default, default, V(0, 0)),
        new("Skill_3001001_0", g => g.AddComponent<Skill_3001001_0>(), 0, default, default, V(0, BodyHeight)),
        new("Skill_3001002", g => g.AddComponent<Skill_3001002>(), 450, default, default, V(0, 138)),
        new("Skill_3001003", g => g.AddComponent<Skill_3001003>(), 210, default, default, V(0, 78)),
    ];

    /// <summary>A skill2's template: the radius of its area, and its particle systems.</summary>
    public sealed record Skill2(string Name, float Radius, Action<GameObject, float> Particles);

    public static readonly Skill2[] Skill2s =
    [
        new("Skill2_5001001", 180, Skill2Particles.FlameRing),
        new("Skill2_5001002", 200, Skill2Particles.FrostNova),
        new("Skill2_5001003", 220, Skill2Particles.ThunderField),
        new("Skill2_5001004", 200, Skill2Particles.GaleVortex),
        new("Skill2_5001005", 240, Skill2Particles.HolyJudgement),
        new("Skill2_5001006", 260, Skill2Particles.VoidCollapse),
    ];

    /// <summary>Every template path, for the pool's list.</summary>
    public static IEnumerable<string> Paths => JobSkills.Select(s => PathPrefix + s.Name).Concat(Skill2s.Select(s => PathPrefix + s.Name));

    public static void Register(World world)
    {
        foreach (var skill in JobSkills) world.Resources.RegisterTemplate(PathPrefix + skill.Name, w => Build(w, skill));
        foreach (var skill in Skill2s) world.Resources.RegisterTemplate(PathPrefix + skill.Name, w => Build(w, skill));
    }

    public static GameObject Build(World world, JobSkill template)
    {
        var root = new GameObject(world, template.Name);
        var script = template.Script(root);
        // the area's shape only: it takes no part in the physics
        if (template.Radius > 0)
        {
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = template.Radius;
            circle.IsTrigger = true;
            circle.Enabled = false;
        }
        else if (template.Box != default)
        {
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = template.Box;
            box.Offset = template.BoxOffset;
            box.IsTrigger = true;
            box.Enabled = false;
        }
        var art = root.CreateChild("Skill");
        art.Transform.LocalPosition = new Vector3(template.ArtOffset, 0);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameLayers.EffectSorting;
        var animator = art.AddComponent<Animator>();
        animator.Renderer = renderer;
        animator.Controller = ContentDatabase.AssetResolver?.Resolve(ContentAssetKind.Object, template.Name) as AnimatorController ?? Blank(template.Name);
        script.animators.Add(animator);
        // switched on by the cast, so a copy handed out shows nothing before it
        art.SetActive(false);
        return root;
    }

    public static GameObject Build(World world, Skill2 template)
    {
        var root = new GameObject(world, template.Name);
        var logic = root.AddComponent<SkillLogic>();
        var area = root.CreateChild("SkillRange", GameLayers.SkillRangeIndex);
        var circle = area.AddComponent<CircleCollider2D>();
        circle.Radius = template.Radius;
        circle.IsTrigger = true;
        var range = area.AddComponent<SkillRangeToLogicModule>();
        range.targetLayer = 1 << GameLayers.MonsterPhyIndex;
        area.SetActive(false);
        logic.skillRangeObj = area;
        logic.skillRange = range;
        var effect = root.CreateChild("Effect");
        template.Particles(effect, template.Radius);
        logic.effect.Add(effect);
        return root;
    }

    // without the art (a headless run) a blank one-shot clip of the same kind, so the skill still runs through
    static AnimatorController Blank(string name)
    {
        var frame = ArtSprites.GetOrBlank("", 16);
        return new AnimatorController(name).Add(new AnimationClip("Skill", [frame, frame, frame, frame, frame, frame], 14, loop: false));
    }

    /// <summary>A particle system under an effect object, drawn on the effect layer.</summary>
    internal static ParticleEmitter Emitter(GameObject effect, string particle)
    {
        var go = effect.CreateChild("Particle_" + particle);
        var p = go.AddComponent<ParticleEmitter>();
        p.SortingLayerName = GameLayers.EffectSorting;
        p.Sprite = ArtSprites.Get("Art/Effects/Particle_" + particle);
        p.Looping = false;
        p.PlayOnEnable = true;
        return p;
    }
}
