namespace Com.Talvane.Core.InGame.Simulation.State;

/// <summary>
/// The hooks an actor offers its states: enter, per-frame and exit for each state. Each does nothing unless the
/// actor implements it, so an actor writes only the hooks it uses.
/// </summary>
public interface ITriggerHandler
{
    void TriggerEnterNone() { }
    void TriggerUpdateNone() { }
    void TriggerExitNone() { }

    void TriggerEnterFadeIn() { }
    void TriggerUpdateFadeIn() { }
    void TriggerExitFadeIn() { }

    void TriggerEnterFadeOut() { }
    void TriggerUpdateFadeOut() { }
    void TriggerExitFadeOut() { }

    void TriggerEnterIdle() { }
    void TriggerUpdateIdle() { }
    void TriggerExitIdle() { }

    void TriggerEnterMove() { }
    void TriggerUpdateMove() { }
    void TriggerExitMove() { }

    void TriggerEnterAttack() { }
    void TriggerUpdateAttack() { }
    void TriggerExitAttack() { }

    void TriggerEnterDefense() { }
    void TriggerUpdateDefense() { }
    void TriggerExitDefense() { }

    void TriggerEnterSkill() { }
    void TriggerUpdateSkill() { }
    void TriggerExitSkill() { }

    void TriggerEnterDamaged() { }
    void TriggerUpdateDamaged() { }
    void TriggerExitDamaged() { }

    void TriggerEnterEvasion() { }
    void TriggerUpdateEvasion() { }
    void TriggerExitEvasion() { }

    void TriggerEnterDie() { }
    void TriggerUpdateDie() { }
    void TriggerExitDie() { }
}
