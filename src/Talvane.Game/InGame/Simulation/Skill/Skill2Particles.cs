/*
 * Builds the particle emitters for the six skill2 pictures. Each public method takes the effect
 * object and the area radius that SkillTemplates passes when it builds a template, and adds one
 * child emitter per layer through Outward, which throws a burst from the centre, or Scatter, which
 * fills the disc for a while. Nothing is kept here: the emitters live on the effect object, and
 * SkillLogic returns the skill to the pool only once none of them is running, so durations and
 * lifetimes here also set how long the object stays out.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using static Com.Talvane.Core.InGame.Simulation.Skill.SkillTemplates;

namespace Com.Talvane.Core.InGame.Simulation.Skill;

/// <summary>
/// The particle pictures of the skill2 areas, each sized to its area's radius (world units) so the player sees
/// where it reached: a ring of fire thrown outward, shards of ice, sparks over the field, leaves in a whirl, pillars
/// of light, and a dark pull to the centre.
/// </summary>
public static class Skill2Particles
{
    /// <summary>
    /// Colour channels are given as 0 to 255 and scaled to 0 to 1, but alpha is already 0 to 1.
    /// </summary>
    static Color Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>A burst from the centre that reaches the edge of the area as it dies.</summary>
    static void Outward(GameObject effect, string sprite, float radius, int count, Color start, Color end, Vector2 size, float life = 0.45f)
    {
        var p = Emitter(effect, sprite);
        p.Burst = count;
        // With no steady rate, the burst is the whole picture, so the cap below equals it.
        p.Rate = 0;
        p.Duration = 0.05f;
        p.MaxParticles = count;
        p.Lifetime = new Vector2(life * 0.85f, life);
        // Top speed times full life is exactly the radius: 180 over 0.45 s gives 400 units a
        // second. The slowest, shortest-lived particle covers 0.8 * 0.85 = 68 % of it.
        p.Speed = new Vector2(radius / life * 0.8f, radius / life);
        p.Spread = 180f;
        p.Size = size;
        p.StartColor = start;
        p.EndColor = end;
    }

    /// <summary>Particles appearing all over the area for a while.</summary>
    static void Scatter(GameObject effect, string sprite, float radius, float rate, float duration, Color start, Color end, Vector2 size,
        Vector2 speed, float direction = 90f, float spread = 180f, Vector2 gravity = default)
    {
        var p = Emitter(effect, sprite);
        // A tenth of a second's worth appears at once, so the area isn't empty at the start; rate
        // 160 gives 16.
        p.Burst = (int)(rate * 0.1f);
        p.Rate = rate;
        p.Duration = duration;
        // Room for a second beyond the duration, longer than the 0.55 s maximum life: 160 for 0.4
        // s gives 224 + 16 = 240.
        p.MaxParticles = (int)(rate * (duration + 1)) + p.Burst;
        p.Radius = radius;
        p.Lifetime = new Vector2(0.3f, 0.55f);
        p.Speed = speed;
        p.Direction = direction;
        p.Spread = spread;
        p.Gravity = gravity;
        p.Size = size;
        p.StartColor = start;
        p.EndColor = end;
    }

    public static void FlameRing(GameObject effect, float radius)
    {
        // The flames end at alpha 0.6, so they vanish at the edge still visible, while smoke and
        // sparks fade to nothing.
        Outward(effect, "Flame", radius, 56, Rgb(255, 220, 120), Rgb(230, 60, 20, 0.6f), new Vector2(27, 39));
        Outward(effect, "Smoke", radius * 0.8f, 16, Rgb(120, 90, 80, 0.8f), Rgb(60, 50, 50, 0), new Vector2(24, 36), 0.6f);
        Outward(effect, "Spark", radius * 1.1f, 20, Rgb(255, 255, 200), Rgb(255, 150, 40, 0), new Vector2(15, 21), 0.4f);
    }

    public static void FrostNova(GameObject effect, float radius)
    {
        Outward(effect, "Shard", radius, 44, Rgb(220, 240, 255), Rgb(90, 160, 255, 0.6f), new Vector2(24, 33));
        Outward(effect, "Snow", radius * 0.9f, 30, Rgb(255, 255, 255), Rgb(180, 220, 255, 0), new Vector2(12, 18), 0.6f);
    }

    public static void ThunderField(GameObject effect, float radius)
    {
        // Slow speeds keep sparks near where they appear: at most 60 * 0.55 = 33 units.
        Scatter(effect, "Spark", radius, 160, 0.4f, Rgb(255, 255, 180), Rgb(255, 220, 40, 0), new Vector2(18, 33), new Vector2(20, 60));
        Scatter(effect, "Star", radius * 0.9f, 40, 0.4f, Rgb(255, 255, 255), Rgb(255, 230, 90, 0), new Vector2(15, 24), new Vector2(0, 30));
    }

    public static void GaleVortex(GameObject effect, float radius)
    {
        Scatter(effect, "Leaf", radius, 120, 0.45f, Rgb(150, 230, 110), Rgb(60, 160, 70, 0), new Vector2(18, 27), new Vector2(120, 220),
            direction: 0f, spread: 180f, gravity: new Vector2(0, 240));
        Outward(effect, "Smoke", radius * 0.7f, 18, Rgb(220, 255, 230, 0.6f), Rgb(200, 240, 210, 0), new Vector2(30, 42), 0.5f);
    }

    public static void HolyJudgement(GameObject effect, float radius)
    {
        // A spread of 6 instead of 180 keeps the stars in a narrow beam along direction 90.
        Scatter(effect, "Star", radius, 110, 0.4f, Rgb(255, 250, 200), Rgb(255, 210, 60, 0), new Vector2(18, 30), new Vector2(240, 360),
            direction: 90f, spread: 6f);
        Outward(effect, "Spark", radius, 36, Rgb(255, 255, 255), Rgb(255, 230, 120, 0.5f), new Vector2(18, 27), 0.4f);
    }

    public static void VoidCollapse(GameObject effect, float radius)
    {
        // Bubbles barely drift, at most 22 units, while the two bursts below move out from the
        // centre.
        Scatter(effect, "Bubble", radius, 140, 0.45f, Rgb(190, 120, 255), Rgb(60, 0, 90, 0), new Vector2(18, 30), new Vector2(10, 40));
        Outward(effect, "Smoke", radius * 0.6f, 24, Rgb(40, 10, 60, 0.9f), Rgb(120, 40, 160, 0), new Vector2(30, 45), 0.55f);
        Outward(effect, "Shard", radius, 28, Rgb(230, 180, 255), Rgb(140, 60, 220, 0.6f), new Vector2(18, 27), 0.4f);
    }
}
