/*
 * Shows one item with the amount held against the amount needed, and a button that leaves for the
 * daily quests. Create makes the frame first, then the content inside it, and fills the content
 * last, since the content must know the window it will later close. On a press the content climbs
 * from the window to the nearest object that carries a CardLimitBreakDisplay and hands it the
 * window. That display, through the method added to it here, destroys the window and switches the
 * screen, so the button has an effect only when the window stands below such a display.
 */
using GameEnum;
using Halden;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// A limit-break material's window: its name, what it is for, what is held against what is needed, and a way to the daily quests
/// where it drops. The limit break offers it to a screen that opens it; it does not open it itself.
/// </summary>
public sealed class CardLBMaterialWindow : ZunaCommonWindowBase
{
    CardLBMaterialContent _content = null!;

    public CardLBMaterialContent content => _content;

    public static CardLBMaterialWindow Create(SceneObject parent, ItemInfo item, int needed, int owned)
    {
        var window = Create<CardLBMaterialWindow>(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<CardLBMaterialWindow>(WindowSize.SIZE_M, 520);
        window.SetTitle<CardLBMaterialWindow>(Localize.Get("home.card_lb.popup.title"));
        window._content = CardLBMaterialContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<CardLBMaterialWindow>(window._content.Owner);
        window._content.SetContent(window, item, needed, owned);
        return window;
    }
}

/// <summary>The body of the material's window.</summary>
public sealed class CardLBMaterialContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Card/CardLBMaterialContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 20;

    [Filled] public Label itemName = null!;
    [Filled] public Label description = null!;
    [Filled] public SceneObject thumbParent = null!;
    [Filled] public ZunaButtonBase goButton = null!;

    CardLBMaterialWindow? window;

    public static CardLBMaterialContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<CardLBMaterialContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(CardLBMaterialWindow shown, ItemInfo item, int needed, int owned)
    {
        // Kept for the button: the search for the display starts from this window, and this window
        // is the one it closes.
        window = shown;
        itemName.Text = item.name;
        description.Text = item.description;
        var thumb = ZunaThumbnailController.Create(thumbParent, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumb.UpdateItem(item, new ItemExtendThumbController.ExtendItemParam(ItemExtendThumbController.ItemExtendType.VALUE,
            owned.ToString(System.Globalization.CultureInfo.InvariantCulture), needed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Only a real shortage takes the strong colour: 3 held of 5 needed is short, 5 of 5 is
        // not.
        thumb.UpdateItemExpandLabel(owned < needed ? ZunaLabelColor.ColorType.SP_STRONG : ZunaLabelColor.ColorType.SP_NORMAL_NUM);
        goButton.onClick = OnClickChangeDisplay;
    }

    /// <summary>To the daily quests, through the limit break that the window stands on.</summary>
    public void OnClickChangeDisplay()
    {
        if (window == null)
            return;
        // The climb begins at the window's parent and stops at the first display found. If the
        // root is passed without one, the press does nothing and the window stays open.
        for (var place = window.Placement.Parent; place != null; place = place.Parent)
        {
            if (place.Owner.Get<CardLimitBreakDisplay>() is { } display)
            {
                display.SwitchDisplayByWindow(window, State.QUEST_SELECT);
                return;
            }
        }
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardLBMaterialContent c)
    {
        var root = Box(Width, 300, "CardLBMaterialContent");
        // Centred 70 from the left edge, the 94 wide thumbnail ends at 117; the texts start at 130
        // and, being Width - 150 wide, stop 20 short of the right edge.
        var thumb = Box(94, 94, "Thumb").At(-Width / 2f + 70, 90);
        c.thumbParent = thumb.Owner;
        c.itemName = Text(TextStyle.Label with { Size = 24, Color = Palette.Navy }, "", Width - 150, name: "ItemName").Pivoted(Pivot.Left)
            .At(-Width / 2f + 130, 110);
        c.description = Text(TextStyle.Body, "", Width - 150, lines: 3, name: "Description").Pivoted(Pivot.TopLeft).At(-Width / 2f + 130, 86);
        var go = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.card_lb.popup.go_quest"), null, 260, "GoButton").At(0, -90);
        c.goButton = go.Owner.Add<ZunaButtonBase>();
        return root.Holding(thumb, c.itemName, c.description, go).Owner;
    }
}

public sealed partial class CardLimitBreakDisplay
{
    /// <summary>Closes a window of this screen for good and opens the quests where the materials drop.</summary>
    public void SwitchDisplayByWindow(ZunaCommonWindowBase window, State state)
    {
        Life.Destroy(window.Owner);
        // Only the quest selection gets a parameter, which opens it on the daily view of the event
        // areas; another state is entered with null.
        var pass = state == State.QUEST_SELECT
            ? new QuestSelectParameter(SelectState.AREA, new SelectQuestDto()).SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.DAILY)
            : null;
        manager.SwitchDisplayBlack(state, pass);
    }
}
