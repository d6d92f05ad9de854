namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>The numbers of an actor that plays with the player's status: all read from and written to it.</summary>
public interface IStatus
{
    void SetStatus(Status status);

    int GetAtk();

    float GetAtkSpd();

    float GetMovSpd();

    float GetEvasionRate();

    int GetHPMax();

    int GetHP();

    int GetMPMax();

    int GetMP();

    int GetExp();

    int GetLv();

    void SetHP(int value);

    void SetMP(int value);

    void SetEXP(int value);
}
