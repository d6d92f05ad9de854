using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine.Tweens;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>An orb of the homing orbs: it sets off slowly and speeds up.</summary>
public sealed class Skill_3001001_0 : ProjectileSkill
{
    public override float Speed => 100f * ArtSprites.PixelScale;
    protected override Ease Ease => Ease.InSine;
    protected override SFXType HitSound => SFXType.Skill_3001001_0;
}
