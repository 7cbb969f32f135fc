/*
 * Builds the widgets of the card view and fills the component's fields, from the member panel down
 * to the card grid, the empty-list note and the sort buttons. The whole view is left inactive
 * under the screen.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckSelectCardDisplay
{
    internal const float ListTop = 40;
    internal const float ListBottom = -470;

    /// <summary>The member panel at the top and, below it on a night panel, the grid of owned cards; the sort pair on the back line.</summary>
    internal static CardDeckSelectCardDisplay Build(CardDeckDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CardView");
        var c = root.Owner.Add<CardDeckSelectCardDisplay>();
        c.panel = root.Owner.Add<Panel>();
        c.display = display;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);

        var member = CardDeckSelectCardUI.Build(c);
        c.uiController = member;
        // 40 - (-470) gives 510; the frame adds 20, so centred on -215 it reaches from 50 to -480,
        // 10 beyond the list at each end.
        float height = ListTop - ListBottom;
        var frame = Panel(Surface.Night, Places.PanelWidth, (int)height + 20, "ListFrame");
        c.topAnchor = Box(Places.RowWidth, 2, "TopAnchor");
        c.bottomAnchor = Box(Places.RowWidth, 2, "BottomAnchor");
        (c.listDragArea, c.listDragObject) = CardListArea.Build(root, "CardList");
        var nothing = Well(Surface.Paper, 440, 80, "Nothing");
        nothing.Holding(Text(TextStyle.Label, Localize.Get("home.card_list.nothing"), 400, align: TextAlign.Centre, name: "NothingText"));
        c.notingNoti = nothing.Owner;
        // The anchors stand 20 outside the list, at 60 and -490; Setup takes the same 20 off again
        // when it sizes the drag area.
        root.Holding(member.Owner.Get<Widget>()!.At(0, CardDeckSelectCardUI.CentreY), frame.At(0, (ListTop + ListBottom) / 2f),
            c.topAnchor.At(0, ListTop + 20), c.bottomAnchor.At(0, ListBottom - 20), nothing.At(0, (ListTop + ListBottom) / 2f));
        nothing.Owner.Active = false;
        c.cardSortBtn = CardSortBtn.Build(root);
        c.cardSortBtn.Owner.Get<Widget>()!.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, Places.ScreenHeight / 2f - Places.ActionRowWithoutFooter);
        screen.Holding(root);
        root.Owner.Active = false;
        return c;
    }
}
