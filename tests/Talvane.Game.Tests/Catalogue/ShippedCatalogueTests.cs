/*
 * Loads the real content through BGManager and compares the result with the generated table
 * classes, so the checks hold when the shipped numbers change.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Catalogue;

/// <summary>The shipped content loads into the catalogue as a boot loads it: no arguments, nothing loaded before.</summary>
public sealed class ShippedCatalogueTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose()
    {
        ContentDatabase.Unload();
        _world.Dispose();
    }

    [Fact]
    public void LoadAll_reads_the_shipped_content_when_none_is_loaded()
    {
        // Clears whatever is loaded, so that LoadAll has to find and read the default folder by
        // itself.
        ContentDatabase.Unload();

        BGManager.Instance.LoadAll();

        Assert.Equal(BG_Item.CountEntities, BGManager.BGItemList.Count);
        Assert.Equal(BG_Map.CountEntities, BGManager.BGMapList.Count);
        Assert.Equal(BG_GameConst.GetEntity(0).f_Stack, BGManager.GameConst.Stack);
        Assert.Equal(BG_GameConstFeature.GetEntity(0).f_Rotate, BGManager.GameConstFeature.Rotate);
    }
}
