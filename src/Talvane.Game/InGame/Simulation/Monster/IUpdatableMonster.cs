namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>A monster the per-scene driver ticks once a frame.</summary>
public interface IUpdatableMonster
{
    void OnUpdate();
}
