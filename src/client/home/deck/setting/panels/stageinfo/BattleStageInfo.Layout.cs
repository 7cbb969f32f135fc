using GameEnum;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleStageInfo
{
    /// <summary>
    /// The stage's name on a plate, a paper header that shows either the player (leader, name, best score and grade) or the boss
    /// (its card, name and weakness), and the battle button on the action row.
    /// </summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T c) where T : BattleStageInfo
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "StageInfoPanel");
        c.winnerPrefab = Templates.Find(BattleWinnerRealCell.PREFAB_PATH);
        var plate = NamePlate("", 440);
        c.stageName = plate.Owner.GetInChildren<Label>()!;
        var header = Well(Surface.Paper, Places.RowWidth, 84, "Header");
        float left = -Places.RowWidth / 2f;
        c.attrBase = Image(SpriteNames.Plain, 88, 88, "AttributeBase");
        c.leaderWidget = Box(80, 80, "Leader");
        c.userName = Text(TextStyle.RowName, "", 220, name: "UserName").Pivoted(Pivot.Left);
        c.stageScore = Text(TextStyle.Label, "", 260, name: "StageScore").Pivoted(Pivot.Left);
        c.gradeIcon = Image(QuestStageGrade.SSS.GetSpriteName(), 80, 80, "Grade");
        c.noGrade = Text(TextStyle.Footnote, Localize.Get("tower.floor_info.no_grade"), 120, align: TextAlign.Centre, name: "NoGrade");
        c.bossThumb = Box(80, 80, "BossThumb");
        // The boss's card takes its place's depth, one over the attribute's plate that it stands on.
        c.bossThumb.Depth = c.attrBase.Depth + 1;
        c.bossName = Text(TextStyle.RowName, "", 300, name: "BossName").Pivoted(Pivot.Left);
        c.bossAttrIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 36, 36, "BossAttribute");
        c.bossAttrText = Text(TextStyle.Label, "", 260, name: "BossAttributeText").Pivoted(Pivot.Left);
        // The score and its grade share one part of the player's header, so that showing the header leaves the grade's choice alone.
        var score = Box(Places.RowWidth, 84, "UserScore").Holding(c.stageScore.At(left + 116, -18), c.gradeIcon.At(-left - 60, 0), c.noGrade.At(-left - 70, 0));
        c.userContent = [c.leaderWidget, c.userName, score];
        c.bossContent = [c.bossThumb, c.bossName, c.bossAttrIcon, c.bossAttrText];
        header.Holding(c.attrBase.At(left + 60, 0), c.leaderWidget.At(left + 60, 0), c.userName.At(left + 116, 18), score,
            c.bossThumb.At(left + 60, 0), c.bossName.At(left + 116, 18),
            c.bossAttrIcon.At(left + 134, -18), c.bossAttrText.At(left + 160, -18));
        var battle = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("tower.floor_info.battle_button"), width: 240, name: "BattleButton");
        c.execBtn = battle.Owner.Add<ZunaButtonBase>();
        screen.Holding(root.Holding(plate.At(0, PanelPlacement.HeaderY + 48), header.At(0, PanelPlacement.HeaderY - 19),
            battle.At(0, BattleSettingLayout.ActionY)));
        return BattleSettingLayout.Attach(display, root, c);
    }
}
