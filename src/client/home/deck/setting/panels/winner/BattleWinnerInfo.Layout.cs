using GameEnum;
using Home.Tower;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleWinnerInfo
{
    const int SlotWidth = 152, SlotPitch = 156;

    /// <summary>
    /// A paper band across the screen with the winner's name, score and grade and the view button; below it the four slots side by
    /// side, the fourth marked when it is a supporter. Both parts are drawn for a screen 1138 high and scaled to the real one.
    /// </summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T c) where T : BattleWinnerInfo
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "WinnerDeckPanel");
        c.fixUI = Box(Places.ScreenWidth, 110, "FixUI");
        var band = Panel(Surface.Paper, Places.PanelWidth, 96, "Band");
        c.baseSprites = [band];
        c.leaderColorBase = Image(SpriteNames.Plain, 10, 80, "LeaderColor");
        c.userName = Text(TextStyle.RowName, "", 260, name: "UserName").Pivoted(Pivot.Left);
        c.stageScore = Text(TextStyle.Label, "", 260, name: "StageScore").Pivoted(Pivot.Left);
        c.gradeIcon = Image(QuestStageGrade.SSS.GetSpriteName(), 72, 72, "Grade");
        var view = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tower.winner.view_change"), width: 120, name: "ViewButton");
        c.typeChangeBtn = view.Owner.Add<ZunaButtonBase>();
        c.fixUI.Holding(band, c.leaderColorBase.At(-290, 0), c.userName.At(-272, 18), c.stageScore.At(-272, -20), c.gradeIcon.At(110, 0),
            view.At(236, 0));
        c.movableUI = Box(Places.ScreenWidth, 800, "MovableUI");
        c.leaderCard = WinnerCardContent.Build(c.movableUI, 0);
        c.deckCard1 = WinnerCardContent.Build(c.movableUI, 1);
        c.deckCard2 = WinnerCardContent.Build(c.movableUI, 2);
        c.deckCard3 = WinnerCardContent.Build(c.movableUI, 3);
        c.supporterIcon = Tag(ButtonStyle.Secondary, Localize.Get("tower.winner.supporter")).Named("SupporterMark");
        c.movableUI.Holding(c.supporterIcon.At(-SlotPitch * 1.5f + 3 * SlotPitch, 390));
        screen.Holding(root.Holding(c.fixUI.At(0, PanelPlacement.HeaderY), c.movableUI.At(0, -90)));
        return BattleSettingLayout.Attach(display, root, c);
    }

    internal static float SlotX(int position) => -SlotPitch * 1.5f + position * SlotPitch;

    internal const int Width = SlotWidth;
}
