using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Monster"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGMonster
{
    public readonly int Id;

    public readonly int Level;

    public readonly int DropId;

    public readonly int StatId;

    public readonly int DesignId;

    public readonly MonsterDesignType DesignType;

    public BGMonster(int id, int level, int dropId, int statId, int designId, MonsterDesignType designType)
    {
        Id = id;
        Level = level;
        DropId = dropId;
        StatId = statId;
        DesignId = designId;
        DesignType = designType;
    }
}
