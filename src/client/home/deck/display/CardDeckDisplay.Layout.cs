/*
 * Builds the deck editor's screen in code and fills the fields that the rest of the class works
 * with. Layout hangs the tap areas, both views, the command buttons and the popup on one screen
 * widget and returns its owner. OnStart needs these fields filled, since it attaches the click
 * handlers, and none are set here. Command makes each command button hidden; the enabling code
 * later places and shows it.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckDisplay
{
    const int CommandWidth = 150;

    /// <summary>
    /// The deck view and the card picker over the whole screen, the member tap areas under the deck view's cards, the command
    /// buttons on the back button's line (remove all, abilities, recommendation; the picker's recommendation), and the balloon.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(CardDeckDisplay))]
    internal static SceneObject Layout(CardDeckDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(CardDeckDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;

        // The order matters: index 0 is the topmost area and becomes member1Button, whose tap
        // opens the picker for member 0.
        var taps = new ZunaButtonBase[4];
        for (int i = 0; i < 4; i++)
        {
            var area = Box(CardDeckDeckContentModule.Width, CardDeckDeckContentModule.Height, $"Member{i + 1}Button");
            area.Owner.Add<HitBox>();
            taps[i] = area.Owner.Add<ZunaButtonBase>();
            screen.Holding(area.At(0, CardDeckSelectDeckUI.FirstMemberY - i * CardDeckSelectDeckUI.MemberPitch));
        }
        (c.member1Button, c.member2Button, c.member3Button, c.member4Button) = (taps[0], taps[1], taps[2], taps[3]);

        c.selectDeckDisplay = CardDeckSelectDeckUI.Build(c, screen);
        // Must come before the list fields are copied below, because they are read from this
        // object.
        c.selectCardDisplay = CardDeckSelectCardDisplay.Build(c, screen);

        // Turns an x measured from the screen's left edge into one measured from its centre.
        float right = Places.ActionRight - Places.ScreenWidth / 2f;
        // Each x is a button's centre: 75 left of the right edge here, then 225 and 375 plus one
        // and two gaps for the next two.
        c.teamRecommendButton = Command(screen, ButtonStyle.Primary, "home.card_deck.recommend.open", "sparkle", right - CommandWidth / 2f, "TeamRecommend");
        c.abilityRecommendButton = Command(screen, ButtonStyle.Secondary, "home.card_deck.recommend.ability.open", null,
            right - CommandWidth * 1.5f - Space.M, "AbilityRecommend");
        c.removeAllCardButton = Command(screen, ButtonStyle.Danger, "home.card_deck.remove_all_card.open", null,
            right - CommandWidth * 2.5f - 2 * Space.M, "RemoveAll");
        // Leaves room on its right for the picker's two sort buttons and a gap beside each.
        c.cardRecommendButton = Command(screen, ButtonStyle.Primary, "home.card_deck.recommend.open", "sparkle",
            right - CardSortBtn.SortWidth - CardSortBtn.OrderWidth - 2 * Space.M - CommandWidth / 2f, "CardRecommend");

        c.subReleasePopup = CardDeckSubReleasePopup.Build(screen);

        // The base's list fields name the picker's list, which the editor builds itself.
        c.cellPrefab = c.selectCardDisplay.cellPrefab;
        (c.listDragArea, c.listDragObject, c.nothingLabelRoot) =
            (c.selectCardDisplay.listDragArea, c.selectCardDisplay.listDragObject, c.selectCardDisplay.notingNoti);
        return screen.Owner;
    }

    static ZunaButtonBase Command(Widget screen, ButtonStyle style, string key, string? icon, float x, string name, bool locked = false)
    {
        var sprite = Button(style, ButtonSize.Normal, Localize.Get(key), locked ? null : icon, CommandWidth, name);
        if (locked)
            sprite.LockedButton();
        var button = sprite.Owner.Add<ZunaButtonBase>();
        // The y of 0 is provisional; PlaceCommands replaces it with the back button's and keeps x.
        screen.Holding(sprite.At(x, 0));
        // Stays hidden until OnCardEnableComplete or a change of view shows the buttons of the
        // current view.
        sprite.Owner.Active = false;
        return button;
    }
}
