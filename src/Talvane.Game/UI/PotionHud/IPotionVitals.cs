namespace Com.Talvane.Core.UI;

/// <summary>The player's HP and MP as a potion restores them; the setters keep them within their maximums.</summary>
public interface IPotionVitals
{
    int GetHP();

    void SetHP(int value);

    int GetMP();

    void SetMP(int value);
}
