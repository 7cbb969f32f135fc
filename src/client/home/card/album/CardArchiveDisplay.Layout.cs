/*
 * Builds the widget tree of the card album screen and hands its parts to the display's fields, so
 * the rest of the class can work without searching the tree. Positions count from the screen's
 * centre, with y growing upwards. The top row comes first, then the framed list, then the sort
 * button.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardArchiveDisplay
{
    /// <summary>
    /// The row's boxes are 48 high, so their lower edge is at 374, just 2 above PanelTop; move the
    /// two values together.
    /// </summary>
    const float TopRowY = 398;
    const float PanelTop = 372;
    const float PanelBottom = -352;

    /// <summary>Under the title the switch to the album's cards and the album's count; the grid in its night panel; the sort strip below.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardArchiveDisplay")]
    internal static SceneObject Layout(CardArchiveDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardArchiveDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);

        var only = Panel(Surface.Night, 250, 48, "OnlyGet");
        // The hit box is on the whole 250 by 48 panel, so a press on the caption counts as well as
        // one on the mark.
        only.Owner.Add<HitBox>();
        var mark = Image(SpriteNames.CheckOff, 32, 32, "Check").At(-100, 0);
        var caption = Text(TextStyle.SectionOnNight, Localize.Get("home.card_archive.only_get"), 190, name: "OnlyGetCaption").Pivoted(Pivot.Left).At(-78, 0);
        caption.Fit = TextFit.Shrink;
        only.Holding(mark, caption);
        c.onlyGetButton = only.Owner.Add<CheckButtonBase>();
        c.onlyGetButton.button = mark;

        var owned = Panel(Surface.Night, 250, 48, "Collected");
        owned.Holding(Text(TextStyle.SectionOnNight, Localize.Get("home.card_archive.collected"), 120, name: "CollectedTitle").Pivoted(Pivot.Left).At(-110, 0));
        c.haveMemberValue = Text(TextStyle.Value, "0/0", 110, align: TextAlign.Right, name: "CollectedValue").Pivoted(Pivot.Right).At(110, 0);
        owned.Holding(c.haveMemberValue);

        // 125 is half of a box's width, which puts the outer edges RowLeft in from the screen's
        // sides.
        screen.Holding(only.At(-Places.ScreenWidth / 2f + Places.RowLeft + 125, TopRowY), owned.At(Places.ScreenWidth / 2f - Places.RowLeft - 125, TopRowY));
        // The second pair of bounds lies 9 inside the panel, at 363 and -343.
        var list = CardListArea.Framed(screen, "AlbumList", PanelTop, PanelBottom, PanelTop - 9, PanelBottom + 9, "home.card_archive.nothing", 160);
        (c.listDragArea, c.listDragObject, c.listTopBorder, c.listBottomBorder, c.nothingLabelRoot) = list;
        c.cardSortBtn = CardSortBtn.Build(screen);
        // Turns distances from the screen's left and top edges into offsets from its centre.
        c.cardSortBtn.Owner.Get<Widget>()!.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, Places.ScreenHeight / 2f - Places.ActionRow);
        return screen.Owner;
    }
}
