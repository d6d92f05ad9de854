using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "MonsterAnimator"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGMonsterAnimator
{
    public readonly int Id;

    public readonly ContentAsset? Animator;

    public BGMonsterAnimator(int id, ContentAsset? animator)
    {
        Id = id;
        Animator = animator;
    }
}
