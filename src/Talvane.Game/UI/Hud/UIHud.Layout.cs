/*
 * Builds the HUD's object tree in code and stores each widget in the UIHud field that the rest of
 * the class uses. Build reads the screen orientation, derives the positions from it, and leaves
 * the corner areas to BuildStatusPanel and BuildMenu. Row, Anchor and MenuButton are the shared
 * helpers underneath. The content anchors for adverts, packages, currencies, skills and potions
 * are left empty here, to be filled once the tree exists. Many offsets are sums of neighbouring
 * sizes, so resizing one block means recalculating those beside it.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

// The HUD's layout: one resource for both orientations. Everything hugs the screen's edges, so the field stays
// open in the middle; in portrait, where the screen is narrow, the menu row moves below the status panel.
public sealed partial class UIHud
{
    public const float MenuButtonSize = 72;
    const float Gap = 8, Edge = 10;
    /// <summary>
    /// Tints a dot only when its sprite is missing; with the art present the tint is white, which
    /// leaves the art's own colours.
    /// </summary>
    static readonly Color DotColor = new(0.93f, 0.16f, 0.2f, 1);

    public static string MenuIconKey(string name) => "Art/Hud/" + name;

    public static GameObject Build(World world)
    {
        // The orientation is read once, and every position below is fixed from that reading.
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        var rect = UINode.Create(world, nameof(UIHud));
        rect.Stretch();
        var root = rect.GameObject;
        var hud = root.AddComponent<UIHud>();

        // the stick's touch area lies under everything else
        hud.joyStickContent = rect.Child(nameof(joyStickContent)).Stretch();

        BuildStatusPanel(hud, rect);
        // In landscape the mission follows the status panel: 10 + 116 + 8 = 134. In portrait the
        // menu row comes between them, from 134 to 206, so the mission starts below that at 222.
        float missionTop = portrait ? 222 : 134;
        float missionWidth = portrait ? 290 : 380;
        var mission = rect.Child("missionPanel").Anchor(Alignment.TopLeft, new Vector2(Edge, missionTop), new Vector2(missionWidth, 64));
        hud.missionImg = mission.Add<Image>();
        hud.missionImg.Sprite = UIArt.Sprite(UIArt.White);
        hud.missionImg.Color = MissionShade;
        hud.missionImg.RaycastTarget = false;
        hud.missionText = Keypad.Text(mission.Child(nameof(missionText)).Stretch(new Padding(10, 4)), "", 18);
        hud.missionText.Wrap = true;
        hud.missionText.Alignment = Alignment.Left;
        // From here on the object is called missionImg, so a lookup by name has to use that and
        // not missionPanel.
        mission.GameObject.Name = nameof(missionImg);

        // advert and package slots in a row below the mission
        float row = missionTop + 64 + Gap;
        // The row starts at 134 + 64 + 8 = 206 in landscape and at 222 + 64 + 8 = 294 in portrait.
        hud.adContent = Row(rect, nameof(adContent), Alignment.TopLeft, new Vector2(Edge, row), new Vector2(100, 100));
        // The offset of 108 is the advert slot's width of 100 plus one gap. The packages take what
        // is left of the mission's width: 272 in landscape, 182 in portrait.
        hud.limitedPackageContent = Row(rect, nameof(limitedPackageContent), Alignment.TopLeft, new Vector2(Edge + 108, row), new Vector2(missionWidth - 108, 100));

        // currencies at the top right; in portrait stacked beside the status panel
        hud.currencyContent = rect.Child(nameof(currencyContent));
        if (portrait)
        {
            // The negative x moves the block in from the right edge, while a positive y moves it
            // down. The height of 88 holds two lines of 40 with a gap of 8.
            hud.currencyContent.Anchor(Alignment.TopRight, new Vector2(-Edge, Edge), new Vector2(300, 88));
            var column = hud.currencyContent.Add<VerticalLayoutGroup>();
            column.Spacing = Gap;
            column.ChildAlignment = Alignment.TopRight;
        }
        else
        {
            hud.currencyContent.Anchor(Alignment.TopRight, new Vector2(-Edge, Edge), new Vector2(600, 40));
            var line = hud.currencyContent.Add<HorizontalLayoutGroup>();
            line.Spacing = Gap;
            line.ChildAlignment = Alignment.TopRight;
        }

        // The menu row starts one gap under what is above it: the status panel in portrait (10 +
        // 116 + 8 = 134), the currency line in landscape (10 + 40 + 8 = 58).
        BuildMenu(hud, rect, portrait ? 134 : 58);

        // the run widgets: the exit under the package row, the timers, counts and the boss's bar across the top centre
        float runTop = portrait ? 420 : 150;
        // The dungeon and raid widgets share their places: both exits sit on one spot, the dungeon
        // timer lies under the boss's bar, and the dungeon count under the raid timer. The layout
        // therefore relies on only one of the two sets being filled at a time.
        hud.dungeonExitContent = Anchor(rect, nameof(dungeonExitContent), Alignment.TopLeft, new Vector2(Edge, row + 108), new Vector2(140, 60));
        hud.bossRaidExitContent = Anchor(rect, nameof(bossRaidExitContent), Alignment.TopLeft, new Vector2(Edge, row + 108), new Vector2(140, 60));
        hud.dungeonTimerContent = Anchor(rect, nameof(dungeonTimerContent), Alignment.Top, new Vector2(0, runTop), new Vector2(260, 48));
        // The second line is 56 lower, which is the first one's height of 48 plus a gap.
        hud.dungeonCountContent = Anchor(rect, nameof(dungeonCountContent), Alignment.Top, new Vector2(0, runTop + 56), new Vector2(260, 48));
        hud.bossRaidHPContent = Anchor(rect, nameof(bossRaidHPContent), Alignment.Top, new Vector2(0, runTop), new Vector2(440, 48));
        hud.bossRaidTimerContent = Anchor(rect, nameof(bossRaidTimerContent), Alignment.Top, new Vector2(0, runTop + 56), new Vector2(260, 48));

        // the bottom right: the skill row, the potions to its left and the auto toggle above its end
        float skillRowWidth = 5 * UISkillSlot.Size + 4 * Gap;
        // The width fits five skill slots and the four gaps between them. On a bottom anchor a
        // negative y moves the row up from the screen's edge.
        hud.skillContent = Row(rect, nameof(skillContent), Alignment.BottomRight, new Vector2(-Edge, -Edge), new Vector2(skillRowWidth, UISkillSlot.Size));
        // Row aligns to the left by default; this override keeps a row with fewer slots against
        // the corner. The lookup can't come back null, because Row has just added the group.
        hud.skillContent.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Alignment.BottomRight;
        // Moved left by the whole skill row and two more gaps, so a change in the skill slot's
        // size moves the potions as well.
        hud.potionContent = Row(rect, nameof(potionContent), Alignment.BottomRight, new Vector2(-Edge - skillRowWidth - 2 * Gap, -Edge), new Vector2(2 * UISlot.Size + Gap, UISlot.Size));
        hud.potionContent.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Alignment.BottomRight;
        hud.autoHudContent = Anchor(rect, nameof(autoHudContent), Alignment.BottomRight, new Vector2(-Edge, -Edge - UISkillSlot.Size - Gap), new Vector2(UIAutoHud.Size, UIAutoHud.Size));
        return root;
    }

    static RectTransform Anchor(RectTransform parent, string name, Alignment at, Vector2 position, Vector2 size) =>
        parent.Child(name).Anchor(at, position, size);

    /// <summary>
    /// Makes an anchored strip that lines its children up from the left with the standard gap;
    /// callers that hug the right edge change the alignment afterwards.
    /// </summary>
    static RectTransform Row(RectTransform parent, string name, Alignment at, Vector2 position, Vector2 size)
    {
        var rt = Anchor(parent, name, at, position, size);
        var line = rt.Add<HorizontalLayoutGroup>();
        line.Spacing = Gap;
        line.ChildAlignment = Alignment.Left;
        return rt;
    }

    /// <summary>
    /// The panel has two columns: portrait and level at x 10, 64 wide, then name and gauges at x
    /// 84. The right column's width of 286 is 380 - 84 - 10, which leaves a margin of 10 on the
    /// right.
    /// </summary>
    static void BuildStatusPanel(UIHud hud, RectTransform parent)
    {
        var panel = parent.Child("statusPanel").Anchor(Alignment.TopLeft, new Vector2(Edge, Edge), new Vector2(380, 116));
        var back = panel.Add<Image>();
        back.Sprite = UIArt.Sprite(UIArt.Panel);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var job = panel.Child(nameof(jobImg)).Anchor(Alignment.TopLeft, new Vector2(10, 10), new Vector2(64, 64));
        hud.jobImg = job.Add<Image>();
        hud.jobImg.PreserveAspect = true;
        hud.jobImg.RaycastTarget = false;
        hud.levelText = Keypad.Text(panel.Child(nameof(levelText)).Anchor(Alignment.TopLeft, new Vector2(10, 78), new Vector2(64, 28)), "", 20);
        hud.nicknameText = Keypad.Text(panel.Child(nameof(nicknameText)).Anchor(Alignment.TopLeft, new Vector2(84, 8), new Vector2(286, 28)), "", 22);
        hud.nicknameText.Alignment = Alignment.Left;
        // UIGauge.Build places each gauge at the parent's top left corner under one common name,
        // so the name and the position are set afterwards. The bars follow each other at 40 to 62,
        // 64 to 86 and 90 to 108, inside the panel's 116.
        hud.uIGaugeHP = UIGauge.Build(parent.World, UIGauge.HP, new Vector2(286, 22), panel.Transform);
        hud.uIGaugeHP.GameObject.Name = nameof(uIGaugeHP);
        ((RectTransform)hud.uIGaugeHP.Transform).AnchoredPosition = new Vector2(84, 40);
        hud.uIGaugeMP = UIGauge.Build(parent.World, UIGauge.MP, new Vector2(286, 22), panel.Transform);
        hud.uIGaugeMP.GameObject.Name = nameof(uIGaugeMP);
        ((RectTransform)hud.uIGaugeMP.Transform).AnchoredPosition = new Vector2(84, 64);
        hud.uIGaugeExp = UIGauge.Build(parent.World, UIGauge.Exp, new Vector2(286, 18), panel.Transform);
        hud.uIGaugeExp.GameObject.Name = nameof(uIGaugeExp);
        ((RectTransform)hud.uIGaugeExp.Transform).AnchoredPosition = new Vector2(84, 90);
    }

    static void BuildMenu(UIHud hud, RectTransform parent, float top)
    {
        // the row that is always there, right-aligned
        const int barButtons = 8;
        float step = MenuButtonSize + Gap;
        // Eight buttons take 8 * 80 - 8 = 632. The count has to match the MenuButton calls below,
        // whose order is also the order of the buttons in the row.
        var bar = Row(parent, "menuBar", Alignment.TopRight, new Vector2(-Edge, top), new Vector2(barButtons * step - Gap, MenuButtonSize));
        bar.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Alignment.Right;
        hud.settingBtn = MenuButton(bar, nameof(settingBtn), "Setting", "Hud/Setting", null);
        // The callback receives a maker r, which creates a dot of the given name on this button
        // and returns it for the field.
        hud.shopBtn = MenuButton(bar, nameof(shopBtn), "Shop", "Hud/Shop", r => hud.shopRed = r(nameof(shopRed)));
        hud.dailyRewardBtn = MenuButton(bar, nameof(dailyRewardBtn), "DailyReward", "Hud/DailyReward", r => hud.dailyRewardRed = r(nameof(dailyRewardRed)));
        hud.playRewardBtn = MenuButton(bar, nameof(playRewardBtn), "PlayReward", "Hud/PlayReward", r => hud.playRewardRed = r(nameof(playRewardRed)));
        hud.questBtn = MenuButton(bar, nameof(questBtn), "Quest", "Hud/Quest", r => hud.questRed = r(nameof(questRed)));
        hud.inventoryBtn = MenuButton(bar, nameof(inventoryBtn), "Inventory", "Hud/Inventory", r => hud.inventoryRed = r(nameof(inventoryRed)));
        hud.skillBtn = MenuButton(bar, nameof(skillBtn), "Skill", "Hud/Skill", r => hud.skillRed = r(nameof(skillRed)));
        hud.unFoldBtn = MenuButton(bar, nameof(unFoldBtn), "Menu", "Hud/Menu", r => hud.foldRed = r(nameof(foldRed)));

        // the fold menu: a panel of the other buttons under the row, closed by its own button
        const int columns = 5;
        // Five columns and three rows, with a gap of padding on each side, give 408 by 248. The
        // fifteen buttons below fill that exactly; a sixteenth would need a fourth row and a
        // taller panel.
        var menu = parent.Child(nameof(foldMenu)).Anchor(Alignment.TopRight, new Vector2(-Edge, top + MenuButtonSize + Gap),
            new Vector2(columns * step - Gap + 2 * Gap, 3 * step - Gap + 2 * Gap));
        var back = menu.Add<Image>();
        back.Sprite = UIArt.Sprite(UIArt.Panel);
        back.Type = ImageType.Sliced;
        var grid = menu.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(MenuButtonSize, MenuButtonSize);
        grid.Spacing = new Vector2(Gap, Gap);
        grid.Columns = columns;
        grid.Padding = new Padding(Gap);
        // The menu is left switched on here; InitializeMenu folds it.
        hud.foldMenu = menu.GameObject;
        hud.statusBtn = MenuButton(menu, nameof(statusBtn), "Status", "Hud/Status", r => hud.statusRed = r(nameof(statusRed)));
        hud.mileageBtn = MenuButton(menu, nameof(mileageBtn), "Mileage", "Hud/Mileage", r => hud.mileageRed = r(nameof(mileageRed)));
        hud.craftingBtn = MenuButton(menu, nameof(craftingBtn), "Crafting", "Hud/Crafting", r => hud.craftingRed = r(nameof(craftingRed)));
        hud.costumeBtn = MenuButton(menu, nameof(costumeBtn), "Costume", "Hud/Costume", r => hud.costumeRed = r(nameof(costumeRed)));
        hud.collectionBtn = MenuButton(menu, nameof(collectionBtn), "Collection", "Hud/Collection", r => hud.collectionRed = r(nameof(collectionRed)));
        hud.artifactBtn = MenuButton(menu, nameof(artifactBtn), "Artifact", "Hud/Artifact", r => hud.artifactRed = r(nameof(artifactRed)));
        hud.gachaArtifactBtn = MenuButton(menu, nameof(gachaArtifactBtn), "GachaArtifact", "Hud/GachaArtifact", r => hud.gachaArtifactRed = r(nameof(gachaArtifactRed)));
        hud.petBtn = MenuButton(menu, nameof(petBtn), "Pet", "Hud/Pet", r => hud.petRed = r(nameof(petRed)));
        hud.gachaPetBtn = MenuButton(menu, nameof(gachaPetBtn), "GachaPet", "Hud/GachaPet", r => hud.gachaPetRed = r(nameof(gachaPetRed)));
        hud.skill2Btn = MenuButton(menu, nameof(skill2Btn), "Skill2", "Hud/Skill2", null);
        hud.gachaSkill2Btn = MenuButton(menu, nameof(gachaSkill2Btn), "GachaSkill2", "Hud/GachaSkill2", r => hud.gachaSkill2Red = r(nameof(gachaSkill2Red)));
        // The order of the two calls decides the places: the entry dot takes the corner and the
        // advert dot goes to its left.
        hud.dungeonBtn = MenuButton(menu, nameof(dungeonBtn), "Dungeon", "Hud/Dungeon", r =>
        {
            hud.dungeonEnterRed = r(nameof(dungeonEnterRed));
            hud.dungeonAdRed = r(nameof(dungeonAdRed));
        });
        hud.bossRaidBtn = MenuButton(menu, nameof(bossRaidBtn), "BossRaid", "Hud/BossRaid", r =>
        {
            hud.bossRaidEnterRed = r(nameof(bossRaidEnterRed));
            hud.bossRaidAdRed = r(nameof(bossRaidAdRed));
        });
        hud.worldMapBtns = [MenuButton(menu, "worldMapBtn", "WorldMap", "Hud/WorldMap", r => hud.worldMapRed = r(nameof(worldMapRed)))];
        hud.foldBtn = MenuButton(menu, nameof(foldBtn), "Fold", "Hud/Fold", null);
    }

    /// <summary>A square button with its icon and label; <paramref name="dots"/> makes its red dots.</summary>
    static Button MenuButton(RectTransform parent, string name, string icon, string labelKey, Action<Func<string, GameObject>>? dots)
    {
        // The position is zero because the parent's layout group, row or grid, places the button.
        var rt = parent.Child(name).Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(MenuButtonSize, MenuButtonSize));
        var back = rt.Add<Image>();
        back.Sprite = UIArt.Sprite(UIArt.Button);
        back.Type = ImageType.Sliced;
        var button = rt.Add<Button>();
        button.TargetGraphic = back;
        var pic = rt.Child("Icon").Anchor(Alignment.Top, new Vector2(0, 5), new Vector2(44, 44)).Add<Image>();
        pic.Sprite = UIArt.Sprite(MenuIconKey(icon));
        pic.PreserveAspect = true;
        // Only the background takes touches, so the icon can't catch a tap meant for the button.
        pic.RaycastTarget = false;
        var label = Keypad.Text(rt.Child("Label").StretchBottom(20, 3, 2, 2), "", 14);
        label.Key = labelKey;
        // Counts the dots of this one button, as each MenuButton call has its own variable for the
        // lambda to capture. Only the first dot is told apart: a third would land on the second.
        int made = 0;
        dots?.Invoke(dotName =>
        {
            // a second dot (the advert one) sits just left of the first, both on the top right corner
            var dot = rt.Child(dotName).Anchor(Alignment.TopRight, new Vector2(made++ == 0 ? 4 : -12, -4), new Vector2(18, 18));
            var img = dot.Add<Image>();
            img.Sprite = UIArt.Sprite(MenuIconKey("RedDot"));
            img.Color = img.Sprite is null ? DotColor : Color.White;
            img.RaycastTarget = false;
            // A dot starts dark, and the menu's rules switch it on later.
            dot.GameObject.SetActive(false);
            return dot.GameObject;
        });
        return button;
    }
}
