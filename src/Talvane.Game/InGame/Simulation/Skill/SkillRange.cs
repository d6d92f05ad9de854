using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Skill;

/// <summary>
/// The damage area of a skill2: a trigger that reports every collider of its target layers entering it (one that is
/// already inside when the area is switched on counts as entering). This plain area hits nothing.
/// </summary>
public class SkillRange : Component, ITriggerEnterHandler
{
    public int targetLayer;

    protected int interactionType;
    protected int interactionValue;

    public void Initialize(int type, int value)
    {
        interactionType = type;
        interactionValue = value;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (LayerMask.Contains(targetLayer, other.Layer)) OnTarget(other);
    }

    public virtual void OnTarget(Collider2D other) { }

    protected SkillInteractionType InteractionType => (SkillInteractionType)interactionType;
}
