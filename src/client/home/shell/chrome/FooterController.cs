using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The bar of six category buttons at the foot of the home scene. The button of the category on show glows, each button switches to
/// its own display, and the character and arena buttons carry badges for new stories and colosseum news.
/// </summary>
public sealed class FooterController : ComponentExtend, IHomeCommonUIBase
{
    public enum FooterMenuCategory
    {
        HOME = 0,
        QUEST = 1,
        CARD = 2,
        ARENA = 3,
        CHARACTER = 4,
        GACHA = 5,
        NONE = 99,
    }

    public static readonly IReadOnlyList<State> HOME_CATEGORY = [State.MY_PAGE];
    public static readonly IReadOnlyList<State> QUEST_CATEGORY = [State.QUEST_TOP, State.QUEST_SELECT];

    public static readonly IReadOnlyList<State> PIRTY_CATEGORY =
    [
        State.CARD_TOP, State.CARD_LIST, State.CARD_ARCHIVE, State.CARD_DECK, State.CARD_DETAIL, State.CARD_ENHANCE, State.CARD_LIMITBREAK,
        State.ABILITY_TOP, State.ABILITY_SETUP, State.ABILITY_ENHANCE, State.ABILITY_ARCHIVE,
    ];

    public static readonly IReadOnlyList<State> ARENA_CATEGORY =
        [State.ARENA, State.ARENA_REWARD, State.ARENA_RIVAL, State.ARENA_CONFIRM, State.GACHA_ARENA];

    public static readonly IReadOnlyList<State> CHARACTER_CATEGORY = [State.CHARACTER_LIST, State.CHARACTER, State.CHARACTER_DETAIL];
    public static readonly IReadOnlyList<State> GACHA_CATEGORY = [State.GACHA, State.GACHA_RESULT];

    // In the order in which they are tested.
    static readonly (FooterMenuCategory Category, IReadOnlyList<State> States)[] Categories =
    [
        (FooterMenuCategory.HOME, HOME_CATEGORY), (FooterMenuCategory.QUEST, QUEST_CATEGORY), (FooterMenuCategory.CARD, PIRTY_CATEGORY),
        (FooterMenuCategory.ARENA, ARENA_CATEGORY), (FooterMenuCategory.CHARACTER, CHARACTER_CATEGORY),
        (FooterMenuCategory.GACHA, GACHA_CATEGORY),
    ];

    [Filled] public Sprite menuBase = null!;
    [Filled] public FooterMenuButton homeButton = null!;
    [Filled] public FooterMenuButton questButton = null!;
    [Filled] public FooterMenuButton cardButton = null!;
    [Filled] public FooterMenuButton arenaButton = null!;
    [Filled] public FooterMenuButton characterButton = null!;
    [Filled] public FooterMenuButton gachaButton = null!;
    [Filled] public Widget rootWidget = null!;

    Dictionary<FooterMenuCategory, FooterMenuButton>? _buttons;

    /// <summary>The six buttons by category.</summary>
    public IReadOnlyDictionary<FooterMenuCategory, FooterMenuButton> buttons => _buttons ??= new()
    {
        [FooterMenuCategory.HOME] = homeButton,
        [FooterMenuCategory.QUEST] = questButton,
        [FooterMenuCategory.CARD] = cardButton,
        [FooterMenuCategory.ARENA] = arenaButton,
        [FooterMenuCategory.CHARACTER] = characterButton,
        [FooterMenuCategory.GACHA] = gachaButton,
    };

    public float alpha { get => rootWidget.Alpha; set => rootWidget.Alpha = value; }

    /// <summary>The bar's transform, which displays align to.</summary>
    public Placement footerTarget => menuBase.Placement;

    /// <summary>The first category whose displays hold the state; <c>NONE</c> for every other state.</summary>
    public static FooterMenuCategory GetFooterMenuCategory(State state)
    {
        foreach (var (category, states) in Categories)
            if (states.Contains(state))
                return category;
        return FooterMenuCategory.NONE;
    }

    /// <summary>Puts the footer back in place and, when the category changes, moves the glow to it and refreshes the badges.</summary>
    public void OnChangeDisplay(State from, State to)
    {
        ResetPosition();
        alpha = 1;
        var oldCategory = GetFooterMenuCategory(from);
        var newCategory = GetFooterMenuCategory(to);
        if (oldCategory == newCategory)
            return;
        if (buttons.TryGetValue(oldCategory, out var oldButton))
            oldButton.OnInactiveCategory();
        if (buttons.TryGetValue(newCategory, out var newButton))
            newButton.OnActiveCategory();
        UpdateStoryButton();
        UpdateArenaButton();
    }

    public void UpdateStoryButton() => characterButton.EnableNoti(ZunaDataManager.GetUser().GetUserCharacters().Any(c => c.hasNewStory));

    public void UpdateArenaButton() => arenaButton.EnableNoti(ZunaDataManager.GetUser().IsColosseumNoti());

    public void SetEnableCollider(bool enable)
    {
        foreach (var button in buttons.Values)
            button.enabledCollider = enable;
    }

    public float GetFooterHeight() => menuBase.Height;

    public Placement GetGachaButtonTransform() => gachaButton.Placement;

    public void MovePosition(float y)
    {
        var placement = rootWidget.Placement;
        placement.LocalPosition = placement.LocalPosition with { Y = placement.LocalPosition.Y + y };
    }

    public void ResetPosition() => rootWidget.Placement.LocalPosition = Vector3.Zero;
}
