using System.Text.RegularExpressions;

namespace Talvane.Game.Tests.Core;

/// <summary>
/// The save data (Core/Database/DB) and the content (Core/Database/BG) sit below everything else in the game: they
/// name no window, no part of the battle world and no game-wide manager, so they load, migrate and check with no
/// scene running. A file that needs one of those belongs in the layer above.
/// </summary>
public sealed partial class DependencyRuleTests
{
    // Files that broke the rule before it was written down; each leaves this list when it is mended.
    private static readonly Dictionary<string, string> Known = new()
    {
        // grants rewards into the field (the player status through the game manager) and builds reward slots
        ["Core/Database/BG/BGManager.Rewards.cs"] = "Com.Talvane.Core.InGame, Com.Talvane.Core.Managers, Com.Talvane.Core.UI",
    };

    [GeneratedRegex(@"\b(Com\.Talvane\.Core\.(?:UI|InGame|Managers)|Talvane\.Engine\.(?:UI|Gui))\b")]
    private static partial Regex UpperLayer();

    [Theory]
    [InlineData("Core/Database/DB")]
    [InlineData("Core/Database/BG")]
    public void Save_data_and_content_name_no_window_battle_world_or_manager(string folder)
    {
        var broken = new List<string>();
        foreach (var (file, layers) in UpperLayersNamed(folder))
        {
            if (Known.TryGetValue(file, out var allowed) && allowed == layers) continue;
            broken.Add($"{file}: {layers}");
        }
        Assert.True(broken.Count == 0, "these files reach above the save data and content: " + string.Join("; ", broken));
    }

    [Fact]
    public void The_list_of_known_breaks_names_only_files_that_still_break_the_rule()
    {
        var now = new[] { "Core/Database/DB", "Core/Database/BG" }
            .SelectMany(UpperLayersNamed)
            .ToDictionary(p => p.File, p => p.Layers);
        var mended = Known.Where(k => !now.TryGetValue(k.Key, out var layers) || layers != k.Value)
            .Select(k => k.Key).ToList();
        Assert.True(mended.Count == 0, "take these off the list of known breaks (or update what they name): " + string.Join(", ", mended));
    }

    [Theory]
    [InlineData("using Com.Talvane.Core.UI;", true)]
    [InlineData("using static Com.Talvane.Core.Managers.GameManager;", true)]
    [InlineData("var m = Com.Talvane.Core.InGame.Simulation.Field.FieldWorld.Current;", true)]
    [InlineData("using Talvane.Engine.UI;", true)]
    [InlineData("using Com.Talvane.Core.UIKit;", false)]
    [InlineData("using Com.Talvane.Core.DB.Item;", false)]
    [InlineData("using Talvane.Engine.Content;", false)]
    public void The_scan_tells_an_upper_layer_from_a_name_that_only_starts_like_one(string line, bool upper)
    {
        Assert.Equal(upper, UpperLayer().IsMatch(line));
    }

    private static IEnumerable<(string File, string Layers)> UpperLayersNamed(string folder)
    {
        string game = Path.Combine(RepositoryRoot(), "src", "Talvane.Game");
        foreach (var path in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var layers = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines(path))
            {
                string code = line.Split("//")[0];
                foreach (Match m in UpperLayer().Matches(code)) layers.Add(m.Groups[1].Value);
            }
            if (layers.Count > 0)
                yield return (Path.GetRelativePath(game, path).Replace('\\', '/'), string.Join(", ", layers));
        }
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Talvane.slnx"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("no repository above the test folder");
    }
}
