/*
 * Fills one row of a map's monster list. Build wires the figure, name line and drop strip;
 * Initialize, called by UIMap for each monster id, then writes them and adds a UIDrop to the strip
 * for each row of the monster's drop table.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One monster of a map: its figure, level and name, and a sideways strip of what it drops.</summary>
public sealed class UIMonsterList : Component
{
    public const string Path = "UI/Map/UI_MonsterList";
    public const float Height = 200;

    public UISubScrollRect uISubScrollRect = null!;
    public UIMonsterSlot uIMonsterSlot = null!;
    public Label monsterNametext = null!;
    public RectTransform content = null!;

    public BGMonster? Row { get; private set; }

    public void Initialize(BGMonster row, ScrollRect list)
    {
        Row = row;
        // The strip scrolls inside the map's own scrolling list, so it is handed that outer list
        // here; Build has no access to it.
        uISubScrollRect.MainScrollRect = list;
        uIMonsterSlot.Initialize(row);
        monsterNametext.Text = Localizer.Format("Lv.{0} {1}", row.Level, Localizer.Current.Tr("Monster/Name_" + row.Id));
        foreach (BGDrop drop in BGManager.Instance.GetDropList(row.DropId))
            World.Resources.Instantiate<UIDrop>(UIDrop.Path, content)?.Initialize(drop);
    }

    public static GameObject Build(World world)
    {
        var root = ListWindowParts.Row(world, nameof(UIMonsterList), Height);
        var row = root.GameObject.AddComponent<UIMonsterList>();
        row.uIMonsterSlot = UIMonsterSlot.Build(world, root, new Vector2(12, 40));
        // The name line ends at 38 (6 plus 32), just above the strip, which starts 40 down and 124
        // in, leaving the left side to the monster's figure.
        row.monsterNametext = ScreenParts.Line(root.Child("monsterNametext").StretchTop(32, 6, 12, 12), "", 22);
        (row.uISubScrollRect, row.content) = ListWindowParts.RewardStrip(root.Child("uISubScrollRect").Stretch(new Padding(124, 40, 12, 8)));
        return root.GameObject;
    }
}
