/*
 * Pins the members of the game's enumerations: their names, their numbers and the order in which
 * they are declared. Each data row pairs an enum type with one expected string, and the test
 * builds the same string by reflection and compares the two. Adding, renaming, renumbering or
 * moving a member makes its row fail, so a deliberate change has to be made in both places.
 */
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.Database;

public class ContentEnumerationTests
{
    // Content rows and saves hold these numbers, and names become paths and text keys: both are fixed.
    [Theory]
    [InlineData(typeof(AdsType), "Banner=0 Interstitial=1 Rewarded=2")]
    [InlineData(typeof(BGMType), "None=0 Title=1 Map_100=2 Map_200=3 Map_300=4")]
    [InlineData(typeof(BossRaidType), "None=0 Boss_0=1 Boss_1=2")]
    [InlineData(typeof(DungeonType), "None=0 Kill=1 Speed=2 Survival=3")]
    [InlineData(typeof(EquipmentType), "None=0 Weapon=1 Hat=2 Armor=3 Shoes=4 Gloves=5 Shield=6 Cape=7 Ring=8 Pendant=9 Belt=10")]
    [InlineData(typeof(GachaType), "Artifact=0 Pet=1 Skill=2")]
    [InlineData(typeof(ItemType), "None=0 Currency=1 Equipment=2 Potion=3 Misc=4")]
    [InlineData(typeof(JobType), "None=0 Warrior=1 Ranger=2 Magician=3")]
    [InlineData(typeof(MonsterDesignType), "Sprite=0 PixelHero=1")]
    [InlineData(typeof(PlatformType), "Android=0 iOS=1")]
    [InlineData(typeof(PotionBuffType), "HP=0 MP=1")]
    [InlineData(typeof(RotateType), "Vertical=0 Horizontal=1")]
    [InlineData(typeof(SFXType), "Reward=0 MonsterDie=1 LevelUp=2 Potion=3 GetCoin=4 GetItem=5 GetExp=6 DropEquipment=7 DamageEffect=8 "
        + "Skill_1001000=9 Skill_1001001=10 Skill_1001002=11 Skill_1001003=12 Skill_2001000=13 Skill_2001001=14 Skill_2001002=15 "
        + "Skill_2001002_0=16 Skill_2001003=17 Skill_3001000=18 Skill_3001001=19 Skill_3001001_0=20 Skill_3001002=21 Skill_3001003=22")]
    [InlineData(typeof(ShopActionType), "None=0 RemoveAd=1 DailyPackage=2 Skill_2=3 Costume_0=4 Costume_1=5 Costume_2=6 Costume_3=7 "
        + "Costume_4=8 Costume_5=9 Exp2=10 Drop2=11")]
    [InlineData(typeof(ShopLimitedType), "None=0 Day=1 Week=2")]
    [InlineData(typeof(ShopType), "None=0 Package=1 Day=2 Week=3 Cash=4 Coin=5 Mileage=6 Pet=7 Card=8 Costume=9 Enchant=10 Potion=11")]
    [InlineData(typeof(SkillInteractionType), "Stop=0 Pull=1 Push=2")]
    [InlineData(typeof(SkillSystemType), "Skill=0 Skill2=1")]
    [InlineData(typeof(SkillType), "Active=0 Passive=1")]
    [InlineData(typeof(StatType), "HPMax=0 MPMax=1 Str=2 Dex=3 Int=4 Luk=5 Atk=6 Def=7 Exp=8 CritRate=9 CritDmg=10 CritDeadly=11 Stun=12 "
        + "Evasion=13 HitRate=14 RecoverHP=15 RecoverMP=16 StealHP=17 StealMP=18 ExpRate=19 DropRate=20 CoinRate=21 AtkSpd=22 MovSpd=23 "
        + "AddAtkRate=24 PotionCooltime=25 IgnoreShield=26 IgnoreShieldRate=27 ResistFire=28 ResistIce=29 ResistLightning=30 "
        + "ResistPoison=31 PetMovSpd=32 PetMovRange=33")]
    [InlineData(typeof(ProductType), "Consumable=0 NonConsumable=1 Subscription=2")]
    public void Members_have_their_fixed_names_and_numbers_in_order(Type enumeration, string members)
    {
        // Public static fields are the enum's members; the instance field that holds the value is
        // left out by the flags. The metadata token gives the order of declaration, which sorting
        // by value would hide. The query is lazy and runs only in the last assert, after the check
        // for int, because unboxing a member of a byte enum to int would throw instead of giving a
        // readable failure.
        var declared = enumeration.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name}={(int)f.GetValue(null)!}");

        Assert.Equal("Com.Talvane.Core.Type", enumeration.Namespace);
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        // AdsType, for example, gives "Banner=0 Interstitial=1 Rewarded=2"; the whole text is
        // compared, so an extra member at the end fails as well.
        Assert.Equal(members, string.Join(' ', declared));
    }
}
