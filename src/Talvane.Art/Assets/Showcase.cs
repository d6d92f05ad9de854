/*
 * Holds a fixed list of named looks, built once when the class is first used. The three job
 * outfits go through With, which starts from the builder's default human; the foes and the pet
 * start empty and wear only the parts listed. Names are stored as plain strings and looked up in a
 * part library only when a frame is composed, so a misspelt one does not fail here.
 */
using Talvane.Art.Characters;

namespace Talvane.Art.Assets;

/// <summary>Sample looks the contact sheet shows in every frame: the three job outfits and a few foes and pets.</summary>
public static class Showcase
{
    public static IReadOnlyList<(string Name, CharacterLook Look)> Looks { get; } =
    [
        ("WARRIOR", With((CharacterLayer.Armor, "Chain_Mail"), (CharacterLayer.Helmet, "Iron_Helm"), (CharacterLayer.Weapon, "Sword_Iron"), (CharacterLayer.Shield, "Wooden_Buckler"), (CharacterLayer.Cape, "Red_Cape"))),
        ("RANGER", With((CharacterLayer.Hair, "Ponytail_Red"), (CharacterLayer.Ears, "Elf_Light"), (CharacterLayer.Armor, "Leather_Vest"), (CharacterLayer.Helmet, "Feather_Hat"), (CharacterLayer.Weapon, "Bow_Short"), (CharacterLayer.Back, "Quiver"))),
        ("MAGICIAN", With((CharacterLayer.Hair, "Long_Silver"), (CharacterLayer.Armor, "Apprentice_Robe"), (CharacterLayer.Helmet, "Wizard_Hat"), (CharacterLayer.Weapon, "Staff_Crystal"))),
        ("GOBLIN", CharacterLook.Of((CharacterLayer.Head, "Goblin"), (CharacterLayer.Ears, "Goblin"), (CharacterLayer.Eyes, "Angry"), (CharacterLayer.Body, "Goblin"), (CharacterLayer.Armor, "Rag_Tunic"), (CharacterLayer.Weapon, "Club_Wood"))),
        ("SKELETON", CharacterLook.Of((CharacterLayer.Head, "Skeleton"), (CharacterLayer.Eyes, "Hollow"), (CharacterLayer.Body, "Skeleton"), (CharacterLayer.Weapon, "Rusty_Sword"), (CharacterLayer.Shield, "Iron_Kite"))),
        ("PET FOX", CharacterLook.Of((CharacterLayer.Body, "Pet_Fox"))),
    ];

    private static CharacterLook With(params (CharacterLayer, string)[] parts)
    {
        // DefaultLook makes a new object per call, so the overrides stay in this entry; WARRIOR,
        // naming no Hair, keeps Short_Brown.
        var look = CharacterBuilder.DefaultLook();
        foreach (var (l, p) in parts) look[l] = p;
        return look;
    }
}
