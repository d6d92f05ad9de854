/*
 * Compares the asset names used by the content tables with the asset catalogue and records a fault
 * for each one it lacks. The check first walks the typed asset fields of the tables, then the
 * names held as plain text: character parts, equipment sprites and pooled skill objects. Last come
 * names that no cell holds, namely icon keys built from skill ids and two effects that must exist.
 * A fault does not end the check, so one run reports them together.
 */
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>The rules on assets: every key a row names is in the asset catalogue.</summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// Each name serves both as the column read from the row and as the layer looked up in the
    /// catalogue, so it must match both exactly. Cape is left out here; only costumes are checked
    /// for it.
    /// </summary>
    private static readonly string[] Layers11 = ["Head", "Ears", "Eyes", "Body", "Hair", "Armor", "Helmet", "Weapon", "Shield", "Back", "Mask"];

    private static readonly string[] CostumeLayers = ["Head", "Ears", "Eyes", "Body", "Hair", "Armor", "Helmet", "Weapon", "Shield", "Cape", "Back", "Mask"];

    private void CheckAssets()
    {
        var assets = _bundle.Assets;
        foreach (var table in _bundle.Set.Tables)
        {
            foreach (var field in table.Fields.OfType<AssetField>())
            {
                // The names must equal the catalogue's section names, since Has answers false for
                // an unknown section and every key would then be reported. A kind without its own
                // case is looked up among the objects.
                var section = field.Kind switch
                {
                    ContentFieldKind.Sprite => "sprites",
                    ContentFieldKind.AudioClip => "audioClips",
                    ContentFieldKind.AnimatorOverride => "animatorOverrides",
                    _ => "objects",
                };
                for (var i = 0; i < table.CountEntities; i++)
                {
                    // A cell without an asset passes: only a key that is given must be in the
                    // catalogue.
                    if (field.Get(i) is { } asset && !assets.Has(section, asset.Key))
                    {
                        Fail(new TableRow(table, i), field.Name, $"asset \"{asset.Key}\" is not in the {section} of {AssetCatalogue.FileName}");
                    }
                }
            }
        }

        // An empty or null name passes, so a design may leave a layer bare.
        void Part(TableRow row, string layer, string? name, string field)
        {
            if (!string.IsNullOrEmpty(name) && !assets.HasPart(layer, name))
            {
                Fail(row, field, $"part \"{name}\" is not in the {layer} parts of {AssetCatalogue.FileName}");
            }
        }

        foreach (var table in new[] { "JobDesign", "MonsterDesign", "PetDesign" })
        {
            foreach (var row in Rows(table))
            {
                foreach (var layer in Layers11)
                {
                    Part(row, layer, row.Text(layer), layer);
                }
            }
        }

        foreach (var row in Rows("CostumeDesign"))
        {
            foreach (var layer in CostumeLayers)
            {
                Part(row, layer, row.Text(layer), layer);
            }
        }

        foreach (var row in Rows("Equipment"))
        {
            // The type decides which layer SpriteName is looked up in, and the two names can
            // differ: a Hat is sought among the Helmet parts. Types without a layer skip the
            // check.
            var layer = row.Enum("EquipmentType") switch
            {
                "Weapon" => "Weapon",
                "Hat" => "Helmet",
                "Armor" => "Armor",
                "Shield" => "Shield",
                "Cape" => "Cape",
                _ => null,
            };
            if (layer is not null)
            {
                Part(row, layer, row.Text("SpriteName"), "SpriteName");
            }
        }

        foreach (var table in new[] { "Skill", "Skill2" })
        {
            foreach (var row in Rows(table))
            {
                foreach (var field in new[] { "SkillPrefab", "EffectPrefab" })
                {
                    if (row.Text(field) is { Length: > 0 } name && !assets.Has("objects", name))
                    {
                        Fail(row, field, $"pooled object \"{name}\" is not in the objects of {AssetCatalogue.FileName}");
                    }
                }
            }
        }

        // No cell holds this icon key, so the loop over asset fields cannot find it missing. It is
        // built from the id padded to eight digits, 42 giving Art/SkillIcons/00000042, and the
        // level 0 row stands for the skill.
        foreach (var row in Rows("Skill2").Where(r => r.Int("Level") == 0))
        {
            var key = $"Art/SkillIcons/{row.Int("Id"):D8}";
            if (!assets.Has("sprites", key))
            {
                Fail(row, "Id", $"the skill list's icon \"{key}\" is not in the sprites of {AssetCatalogue.FileName}");
            }
        }

        foreach (var name in new[] { "Effect_0", "Effect_LevelUp" })
        {
            if (!assets.Has("objects", name))
            {
                // No row names these effects, so the fault is entered against the catalogue file
                // itself.
                _issues.Add(new ContentIssue(AssetCatalogue.FileName, null, null, "objects", $"the pooled object \"{name}\" is always needed"));
            }
        }
    }
}
