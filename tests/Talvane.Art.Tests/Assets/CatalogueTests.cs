/*
 * Checks that the shipped content and the generated art agree: catalogue keys resolve, part names
 * exist in their character layer, and content keys get the art their rows describe. The first two
 * tests gather misses in a list and assert it empty at the end, so one run reports them all. The
 * last test needs no shipped content and writes its own broken catalogue to a temporary folder.
 */
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine.Content;

namespace Talvane.Art.Tests.Assets;

public class CatalogueTests(CatalogueFixture fixture) : IClassFixture<CatalogueFixture>
{
    private readonly ContentCatalogue _cat = fixture.Catalogue;

    [Fact]
    public void Every_catalogue_key_resolves()
    {
        var r = new ArtAssetResolver(fixture.Art, new FakeGraphics());
        var missing = new List<string>();
        void Check(ContentAssetKind kind, IEnumerable<string> keys)
        {
            foreach (var k in keys)
                if (r.Resolve(kind, k) is null) missing.Add($"{kind} {k}");
        }
        Check(ContentAssetKind.Sprite, _cat.Sprites.Keys);
        Check(ContentAssetKind.AudioClip, _cat.AudioClips.Keys);
        Check(ContentAssetKind.AnimatorOverride, _cat.Animators.Keys);
        Check(ContentAssetKind.Object, _cat.Objects.Keys);
        // An empty catalogue would leave nothing to miss and let the test pass, so the count is
        // checked as well.
        Assert.True(_cat.Sprites.Count > 100, "the catalogue was not read");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_part_name_the_content_uses_exists_in_its_layer()
    {
        var missing = new List<string>();
        foreach (var (layer, names) in _cat.Parts)
        {
            // A layer name that is not in the enum throws here and fails the test at once.
            var l = Enum.Parse<CharacterLayer>(layer);
            missing.AddRange(names.Where(n => !PartLibrary.Default.Contains(l, n)).Select(n => $"{layer} {n}"));
        }
        foreach (var (id, (type, sprite)) in _cat.Equipment)
        {
            // Equipment types name the layer they are drawn in, such as "Hat" for Helmet; other
            // types give null and are skipped, as are rows with an empty sprite.
            CharacterLayer? l = type switch { "Weapon" => CharacterLayer.Weapon, "Hat" => CharacterLayer.Helmet, "Armor" => CharacterLayer.Armor, "Shield" => CharacterLayer.Shield, "Cape" => CharacterLayer.Cape, _ => null };
            if (l is { } layer && sprite.Length > 0 && !PartLibrary.Default.Contains(layer, sprite)) missing.Add($"equipment {id}: {layer} {sprite}");
        }
        // and straight from the look tables, in case the catalogue missed a row
        int looks = 0;
        foreach (var table in new[] { "JobDesign", "MonsterDesign", "PetDesign", "CostumeDesign" })
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(fixture.ContentFolder, "tables", table + ".json")));
            foreach (var row in doc.RootElement.GetProperty("rows").EnumerateArray())
            {
                looks++;
                // Each layer's enum name is tried as a column of the row; a column that is absent,
                // not a string or empty means no part to check.
                foreach (var layer in Enum.GetValues<CharacterLayer>())
                    if (row.TryGetProperty(layer.ToString(), out var v) && v.ValueKind == System.Text.Json.JsonValueKind.String
                        && v.GetString() is { Length: > 0 } part && !PartLibrary.Default.Contains(layer, part))
                        missing.Add($"{table} {layer} {part}");
            }
        }
        Assert.NotEmpty(_cat.Parts);
        Assert.True(looks > 0, "no look rows were read");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Each pair holds a content key and the art key it must lead to; both lookups have to return
    /// equal entries.
    /// </summary>
    [Theory]
    [InlineData("Art/Items/20101002", "Art/Items/Weapon_Sword_Iron")]
    [InlineData("Art/Items/20201003", "Art/Items/Helmet_Wizard_Hat")]
    [InlineData("Art/Items/40000104", "Art/Items/Ear")]
    [InlineData("Art/Items/30000011", "Art/Items/Potion_MP_S")]
    [InlineData("Art/SkillIcons/05001004", "Art/Skills/Gale")]
    [InlineData("Art/WorldMap/Map_105", "Art/WorldMap/Meadow_Tower")]
    [InlineData("Art/WorldMap/Map_952", "Art/WorldMap/Arena")]
    public void Keys_get_the_art_their_rows_describe(string contentKey, string artKey)
        => Assert.Equal(fixture.Art.Sprite(artKey), fixture.Art.Sprite(contentKey));

    [Fact]
    public void A_catalogue_that_cannot_be_read_is_an_error_naming_the_file()
    {
        // The random name keeps runs at the same time from sharing, and deleting, one folder.
        string dir = Path.Combine(Path.GetTempPath(), "talvane-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The JSON stops inside an open array, so parsing must fail; Assert.Throws accepts
            // only InvalidDataException itself, not another type.
            File.WriteAllText(Path.Combine(dir, ContentCatalogue.FileName), "{ \"sprites\": [");
            var e = Assert.Throws<InvalidDataException>(() => ContentCatalogue.Load(dir));
            Assert.Contains(ContentCatalogue.FileName, e.Message);
            // A folder that does not exist is reported with the same exception type as a broken
            // file.
            Assert.Throws<InvalidDataException>(() => ContentCatalogue.Load(Path.Combine(dir, "nowhere")));
        }
        finally { Directory.Delete(dir, true); }
    }
}
