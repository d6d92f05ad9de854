/*
 * Loads the shipped content through BGRegistry.Load instead of a folder made by the test, then
 * reads it through the same BG_ classes the game uses. The loaded set is static, so Dispose
 * unloads it before the world goes.
 */
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Database;

/// <summary>The content that ships next to the executable loads, and a boot finds its settings rows.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose()
    {
        ContentDatabase.Unload();
        _world.Dispose();
    }

    [Fact]
    public void Every_table_loads_and_each_settings_table_has_one_row()
    {
        var set = BGRegistry.Load();

        // Compares the number of tables the code knows with the number loaded, so a table present
        // on one side only is noticed.
        Assert.Equal(BGRegistry.TableCount, set.Tables.Count);
        Assert.Equal(1, BG_GameConst.CountEntities);
        Assert.Equal(1, BG_GameConstFeature.CountEntities);
        Assert.Equal(1, BG_GameConstItemDrop.CountEntities);
        Assert.Equal(1, BG_GameConstAd.CountEntities);
        Assert.Equal(1, BG_GameConstPackage.CountEntities);

        var constants = BG_GameConst.GetEntity(0);
        Assert.Equal(SkillSystemType.Skill, constants.f_SkillSystemType);
        Assert.True(constants.f_BasePotion!.Count >= 2);
        // Only lower bounds are checked: the numbers can be tuned freely, but a zero fails.
        Assert.True(constants.f_Stack > 0 && constants.f_DefaultSpd > 0 && BG_GameConstFeature.GetEntity(0).f_StatPoint > 0);
        Assert.Equal(RotateType.Horizontal, BG_GameConstFeature.GetEntity(0).f_Rotate);
    }
}
