using Talvane.Art.Characters;
using Talvane.Art.Imaging;

var looks = new[]
{
    CharacterLook.Of((CharacterLayer.Head, "Human_Light"), (CharacterLayer.Ears, "Human_Light"), (CharacterLayer.Eyes, "Normal"), (CharacterLayer.Body, "Human_Light"), (CharacterLayer.Hair, "Short_Brown"), (CharacterLayer.Armor, "Cloth_Tunic"), (CharacterLayer.Weapon, "Sword_Iron"), (CharacterLayer.Shield, "Wooden_Buckler"), (CharacterLayer.Cape, "Red_Cape")),
    CharacterLook.Of((CharacterLayer.Head, "Human_Tan"), (CharacterLayer.Ears, "Elf_Light"), (CharacterLayer.Eyes, "Big_Blue"), (CharacterLayer.Body, "Human_Tan"), (CharacterLayer.Hair, "Ponytail_Red"), (CharacterLayer.Armor, "Leather_Vest"), (CharacterLayer.Helmet, "Feather_Hat"), (CharacterLayer.Weapon, "Bow_Short"), (CharacterLayer.Back, "Quiver")),
    CharacterLook.Of((CharacterLayer.Head, "Human_Light"), (CharacterLayer.Ears, "Human_Light"), (CharacterLayer.Eyes, "Normal"), (CharacterLayer.Body, "Human_Light"), (CharacterLayer.Hair, "Long_Silver"), (CharacterLayer.Armor, "Apprentice_Robe"), (CharacterLayer.Helmet, "Wizard_Hat"), (CharacterLayer.Weapon, "Staff_Crystal"), (CharacterLayer.Mask, "Beard_White")),
    CharacterLook.Of((CharacterLayer.Head, "Goblin"), (CharacterLayer.Ears, "Goblin"), (CharacterLayer.Eyes, "Angry"), (CharacterLayer.Body, "Goblin"), (CharacterLayer.Armor, "Rag_Tunic"), (CharacterLayer.Weapon, "Club_Wood")),
    CharacterLook.Of((CharacterLayer.Head, "Skeleton"), (CharacterLayer.Eyes, "Hollow"), (CharacterLayer.Body, "Skeleton"), (CharacterLayer.Weapon, "Rusty_Sword"), (CharacterLayer.Shield, "Iron_Kite")),
    CharacterLook.Of((CharacterLayer.Head, "Human_Dark"), (CharacterLayer.Eyes, "Red_Glow"), (CharacterLayer.Body, "Human_Dark"), (CharacterLayer.Armor, "Dark_Plate"), (CharacterLayer.Helmet, "Dark_Helm"), (CharacterLayer.Weapon, "Dark_Greatsword"), (CharacterLayer.Shield, "Skull_Shield"), (CharacterLayer.Back, "Bat_Wings")),
    CharacterLook.Of((CharacterLayer.Body, "Pet_Cat")),
    CharacterLook.Of((CharacterLayer.Body, "Pet_Dragon")),
};
int scale = 3;
var sheet = new PixelImage(CharacterSheet.FrameCount * 0 + 22 * 32 * scale + 8, looks.Length * 32 * scale + 8);
sheet.Clear(Palette.Neutral[4]);
for (int i = 0; i < looks.Length; i++)
{
    var s = CharacterComposer.BuildSheet(looks[i], PartLibrary.Default);
    int col = 0;
    int[] idx = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 14, 15, 16, 17, 18, 19, 20, 21, 10, 11, 12, 13];
    foreach (int f in idx)
    {
        var (x, y, w, h) = CharacterSheet.FrameRect(f);
        sheet.BlitScaled(s.Image, x, y, w, h, 4 + col * 32 * scale, 4 + i * 32 * scale, scale);
        col++;
    }
}
PngWriter.Save(sheet, args.Length > 0 ? args[0] : "chars.png");
