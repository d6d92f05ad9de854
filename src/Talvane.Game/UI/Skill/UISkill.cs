using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The job skills ("UI/Skill/UI_Skill_"): one entry per skill of the character's job and per skill every job
/// has, in table order, each with its level, values, lock, level-up and place-in-HUD; above them the currencies
/// that pay for levels. The entries follow the skill list while open. It pauses the game.
/// </summary>
public sealed class UISkill : UIBase
{
    public const string Path = "UI/Skill/UI_Skill_";

    public const string ListPath = "UI/Skill/UI_SkillList";

    public RectTransform content = null!;
    public Button cancelBtn = null!;
    public Button backBtn = null!;
    public RectTransform currencyContent = null!;

    public void Initialize()
    {
        PauseGame();
        Show();
        ListWindowParts.Bind(cancelBtn, Close);
        ListWindowParts.Bind(backBtn, Close);

        DBCharacterManager character = DBManager.Instance.CurrentCharacter
            ?? throw new InvalidOperationException("no character is being played");
        BGManager bg = BGManager.Instance;
        foreach (BGSkill first in bg.GetJobAndCommonSkillList(character.DBStatusManager.Job))
        {
            var entry = World.Resources.Instantiate<UISkillList>(ListPath, content);
            entry?.Initialize(bg.GetSkill(first.Id, character.DBSkillManager.GetLevel(first.Id)));
        }
        foreach (int itemId in BGManager.GameConstFeature.CurrencySkillItemId ?? [])
        {
            var currency = World.Resources.Instantiate<UICurrency>(UIHud.UICurrencyPath, currencyContent);
            currency?.Initialize(itemId);
        }
    }

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(1040, 620), new Vector2(680, 1160));
        var (root, box) = ListWindowParts.Window(world, nameof(UISkill), "Common/Skill", size, out var close, out var back);
        close.GameObject.Name = nameof(cancelBtn);
        var window = root.AddComponent<UISkill>();
        window.scaleTarget = box;
        window.cancelBtn = close;
        window.backBtn = back;
        var currencies = box.Child(nameof(currencyContent)).StretchTop(40, ListWindowParts.TitleHeight, 24, 24);
        var line = currencies.Add<HorizontalLayoutGroup>();
        line.Spacing = 16;
        line.ChildAlignment = Alignment.Right;
        window.currencyContent = currencies;
        float top = ListWindowParts.TitleHeight + 48;
        var scroll = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(20, top, 20, 20)));
        window.content = (RectTransform)scroll.Content!;
        return root;
    }
}
