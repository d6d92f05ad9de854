using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// Fades every sprite of one actor (player, monster, pet) in or out together, and stops those fades when the actor
/// is switched off so a pooled actor never carries a half-finished fade into its next life. Holds nothing saved.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<Tween> tweens = [];
    private SpriteRenderer[] renderers = [];

    /// <summary>The actor's animator; kept for the actor, nothing here drives it.</summary>
    public Animator? Animator { get; private set; }

    public IReadOnlyList<SpriteRenderer> Renderers => renderers;

    /// <summary>The fades started since the last <see cref="KillTweens"/>, finished ones included.</summary>
    public IReadOnlyList<Tween> Tweens => tweens;

    public void Initialize(Animator? animator, SpriteRenderer[]? spriteRenderers)
    {
        Animator = animator;
        renderers = spriteRenderers ?? [];
    }

    public void FadeIn(float duration) => Fade(0f, 1f, duration);

    public void FadeOut(float duration) => Fade(1f, 0f, duration);

    /// <summary>Stops every fade still running, where it stands (not jumping to its end), and forgets them all.</summary>
    public void KillTweens()
    {
        foreach (Tween tween in tweens)
            if (tween.IsActive) tween.Kill();
        tweens.Clear();
    }

    // White first, so the sprites show their own colours; every start alpha is set before any tween starts, so all
    // sprites move in step.
    private void Fade(float from, float to, float duration)
    {
        foreach (SpriteRenderer renderer in renderers)
            if (renderer.IsAlive()) renderer.Color = Color.White.WithAlpha(from);
        foreach (SpriteRenderer renderer in renderers)
            if (renderer.IsAlive()) tweens.Add(renderer.TweenAlpha(to, duration));
    }
}
