namespace Com.Talvane.Core.BG;

/// <summary>The player's experience as rewards raise it: setting it performs any level-up and saves.</summary>
public interface IExperience
{
    int GetExp();

    void SetExp(int value);
}
