using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Testing;

namespace Talvane.Game.Tests.Catalogue;

/// <summary>A small content folder of the shipped schema: give rows per table, then load it into the catalogue.</summary>
public sealed class CatalogueContent : IDisposable
{
    // a world of its own: the catalogue it loads belongs to the running world
    private readonly World _world = new();
    private readonly GameContentFolder _folder = new();

    public CatalogueContent Rows(string table, string rows)
    {
        _folder.Rows(table, rows);
        return this;
    }

    public BGManager Load()
    {
        BGRegistry.Load(_folder.Folder);
        BGManager.Instance.LoadAll();
        return BGManager.Instance;
    }

    public void Dispose()
    {
        ContentDatabase.Unload();
        _folder.Dispose();
        _world.Dispose();
    }
}
