namespace Com.Talvane.Core.UI;

/// <summary>The developer's cheat window: sets the selected character's level and experience, moves it to a map and adds items.</summary>
public sealed class UICheat : UIBase
{
    public const string Path = "UI/Cheat/UI_Cheat";

    public void Initialize()
    {
    }
}
