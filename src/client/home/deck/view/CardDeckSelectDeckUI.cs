/*
 * Keeps one page on screen and a spare beside it, and changes decks by filling the spare, sliding
 * both and swapping their roles. SetupUI fills a page and refreshes the header, which reads the
 * deck number from the display. MoveUI does the slide and uses busy to refuse a second one
 * meanwhile. The value cycle is started on the current page only, but stopped and released on
 * both.
 */
using Halden;

namespace Home.Card;

/// <summary>
/// The deck view's interface: two pages that take turns, the team number, one dot per deck, and on the first deck the two info
/// icons whose balloon shows while one is held.
/// </summary>
public sealed partial class CardDeckSelectDeckUI : ComponentExtend
{
    public const float BASE_UI_HEIGHT = 1138f;

    static readonly List<string> iconDescriptionKeys = ["home.card_deck.icon.supporter.description", "home.card_deck.icon.arena.description"];

    [Filled] public CardDeckDisplay display = null!;
    [Filled] public Widget fixUI = null!;
    [Filled] public List<CardDeckSelectDeckMovableUI> movableUIs = [];
    [Filled] public List<Widget> baseSprites = [];
    [Filled] public Label teamNumLabel = null!;
    [Filled] public Widget iconContainer = null!;
    [Filled] public List<ZunaButtonBase> icons = [];
    [Filled] public Widget iconDescription = null!;
    [Filled] public Label iconDescriptionLabel = null!;
    [Filled] public ZunaUICarousel carousel = null!;

    public bool busy { get; private set; }

    /// <summary>
    /// Page on screen; it trades places with subModule at the end of each slide, so don't hold on
    /// to either across a MoveUI.
    /// </summary>
    public CardDeckSelectDeckMovableUI currentModule { get; private set; } = null!;
    public CardDeckSelectDeckMovableUI subModule { get; private set; } = null!;

    public static IReadOnlyList<string> IconDescriptionKeys => iconDescriptionKeys;

    protected override void OnCreated()
    {
        (currentModule, subModule) = (movableUIs[0], movableUIs[1]);
        var size = ScreenManager.ScreenSize;
        // Scales by height alone. On a 1280 by 2276 screen the scale is 2276 / 1138 = 2, and the
        // header band gets the width 1280 / 2 = 640, which fills the screen once scaled.
        float scale = size.Y / BASE_UI_HEIGHT;
        fixUI.Placement.LocalScale = new Vector3(scale, scale, 1);
        foreach (var page in movableUIs)
            page.Placement.LocalScale = new Vector3(scale, scale, 1);
        int width = (int)MathF.Floor(size.X / scale);
        foreach (var sprite in baseSprites)
            sprite.Width = width;
        foreach (var icon in icons)
        {
            var held = icon;
            held.onPress = () => OnPressIcon(held);
            held.onRelease = OnReleaseIcon;
        }
        currentModule.Placement.LocalPosition = Vector3.Zero;
        subModule.Placement.LocalPosition = new Vector3(size.X, 0, 0);
        iconDescription.Owner.Active = false;
    }

    /// <summary>Fills the page (the one on screen when none is named) and brings the team number, dots and icons up to date.</summary>
    public void SetupUI(ChangeCardDeckDto deck, CardDeckSelectDeckMovableUI? target)
    {
        (target ?? currentModule).SetupUI(deck);
        // Number, dots and icons follow display.currentDeck and not the deck passed in, so the
        // display has to be on the new deck before this call.
        int index = (int)display.currentDeck;
        teamNumLabel.Text = Localize.Get("home.quest_deck.team_num", index + 1);
        // The dots are created once, from the number of decks at that moment; later calls only
        // move the lit one. Without deck data the count is 0.
        if (carousel.initialized)
            carousel.MoveIndex(index);
        else
            carousel.Init(ZunaDataManager.GetUser().GetUserDecks()?.userDecks.Count ?? 0, index);
        iconContainer.Owner.Active = index == 0;
    }

    /// <summary>Slides the page with <paramref name="info"/> in, from the left when <paramref name="flip"/>; a slide under way ends it at once.</summary>
    public IEnumerator MoveUI(ChangeCardDeckDto info, bool flip)
    {
        // A call during a slide is dropped, not queued: its deck is not shown, though the caller's
        // routine carries on.
        if (busy)
            yield break;
        busy = true;
        float width = ScreenManager.ScreenSize.X;
        // Side from which the new page enters; the old one leaves by the other. With width 720 and
        // flip, the new page comes from -720 and the old one goes to 720.
        float pos = flip ? -width : width;
        OnReleaseIcon();
        // The popup points at a lock on the page that is about to leave.
        display.subReleasePopup.Hide();
        SetupUI(info, subModule);
        // Brings the spare page back from its parking place, so that the start point below takes 0
        // as its height.
        subModule.Placement.LocalPosition = Vector3.Zero;
        ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(currentModule.container, new Vector3(-pos, 0, 0)).Play();
        var slideIn = ZunaCommonAnimation.CommonTransition.SpecifiedSlideIn(subModule.container,
            new Vector3(pos, subModule.container.Placement.LocalPosition.Y, 0));
        slideIn.Play();
        yield return slideIn;
        (currentModule, subModule) = (subModule, currentModule);
        // After the swap this is the page that left; it is parked on the left whichever way it
        // went, as the next slide sets its start anew.
        subModule.Placement.LocalPosition = new Vector3(-width, 0, 0);
        busy = false;
    }

    public void ShowParameterAnimation() => currentModule.ShowParameterAnimation();

    public void StopParameterAnimation()
    {
        // Covers both pages, because a slide does not stop the cycle of the page that leaves.
        foreach (var page in movableUIs)
            page.StopParameterAnimation();
    }

    public void DisableTask()
    {
        foreach (var page in movableUIs)
            page.DisableTask();
    }

    public void OnPressIcon(ZunaButtonBase icon)
    {
        int index = icons.IndexOf(icon);
        // First moves the balloon onto the icon in world space, which works across different
        // parents, then lifts it by 70 in its own parent's units.
        iconDescription.Placement.Position = icon.Placement.Position + new Vector3(0, 0, 0);
        iconDescription.Placement.LocalPosition += new Vector3(0, 70, 0);
        // An icon that is not in the list gives index -1 and, like one without a key, an empty
        // text.
        iconDescriptionLabel.Text = index >= 0 && index < iconDescriptionKeys.Count ? Localize.Get(iconDescriptionKeys[index]) : "";
        iconDescription.Owner.Active = true;
    }

    public void OnReleaseIcon() => iconDescription.Owner.Active = false;
}
