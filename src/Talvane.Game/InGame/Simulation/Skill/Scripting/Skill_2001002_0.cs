using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine.Tweens;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Simulation.Skill.Scripting;

/// <summary>An arrow of the multi-shot: straight and steady, pointing its way; it sounds its launcher's sound on the hit.</summary>
public sealed class Skill_2001002_0 : ProjectileSkill
{
    public override float Speed => 150f * ArtSprites.PixelScale;
    protected override Ease Ease => Ease.Linear;
    protected override SFXType HitSound => SFXType.Skill_2001002;
    protected override bool FacesTarget => true;
}
