using System.Reflection;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Prints "version " and the game's version into its text when its object starts.</summary>
public sealed class UIVersion : Component
{
    public Label? VersionText { get; set; }

    /// <summary>The game's version as built, without the source revision appended to it.</summary>
    public static string AppVersion
    {
        get
        {
            Assembly game = typeof(UIVersion).Assembly;
            string? v = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? game.GetName().Version?.ToString();
            if (string.IsNullOrEmpty(v)) return "";
            int plus = v.IndexOf('+');
            return plus >= 0 ? v[..plus] : v;
        }
    }

    protected override void Start()
    {
        if (VersionText != null) VersionText.Text = "version " + AppVersion;
    }
}
