using Com.Talvane.Core.InGame;

namespace Com.Talvane.Core.UI;

/// <summary>The player status as the HP and MP a potion restores: the status keeps them within their maximums and saves them.</summary>
public sealed class StatusPotionVitals(Status status) : IPotionVitals
{
    public int GetHP() => status.GetHP();

    public void SetHP(int value) => status.SetHP(value);

    public int GetMP() => status.GetMP();

    public void SetMP(int value) => status.SetMP(value);
}
