using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardListDisplay
{
    internal const float TopRowY = 398;
    internal const float PanelTop = 372;
    internal const float PanelBottom = -352;

    /// <summary>
    /// Under the title the layout box on the left and the owned count on the right; below them the night panel of the grid, whose top
    /// and bottom rails give the list its margins; the sort strip on the back button's line.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardListDisplay")]
    internal static SceneObject Layout(CardListDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardListDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);
        c.paramCellPrefab = Templates.Find(CardParamRealCell.ROW_PATH);
        c.listTypeBox = CardListOptionBox.Build(screen, -Places.ScreenWidth / 2f + Places.RowLeft + 110, TopRowY);
        var owned = Panel(Surface.Night, 250, 48, "Owned");
        c.haveMemberTitle = Text(TextStyle.SectionOnNight, Localize.Get("home.card_list.owned"), 110, name: "OwnedTitle").Pivoted(Pivot.Left).At(-110, 0);
        c.haveMemberValue = Text(TextStyle.Value, "0/0", 120, align: TextAlign.Right, name: "OwnedValue").Pivoted(Pivot.Right).At(110, 0);
        owned.Holding(c.haveMemberTitle, c.haveMemberValue);

        var list = CardListArea.Framed(screen, "CardList", PanelTop, PanelBottom, 380, -360, "home.card_list.nothing", 160);
        (c.listDragArea, c.listDragObject, c.listTopBorder, c.listBottomBorder, c.nothingLabelRoot) = list;
        c._skillPopup = Templates.Instantiate<BattleSetting.SkillDetailPopup>(BattleSetting.SkillDetailPopup.PREFAB_PATH);
        c._skillPopup.Owner.Active = false;
        screen.Holding(owned.At(Places.ScreenWidth / 2f - Places.RowLeft - 125, TopRowY), c._skillPopup.Owner.Get<Widget>()!);
        c.cardSortBtn = CardSortBtn.Build(screen);
        c.cardSortBtn.Owner.Get<Widget>()!.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, Places.ScreenHeight / 2f - Places.ActionRow);
        return screen.Owner;
    }
}
