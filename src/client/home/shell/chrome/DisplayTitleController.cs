using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>The title plate under the header, naming the display on show; it sits higher on a display without the header.</summary>
public sealed partial class DisplayTitleController : ComponentExtend, IHomeCommonUIBase
{
    public const float ENABLE_TITLE_HEIGHT = 0;
    public const float DISABLE_TITLE_HEIGHT = 61;

    /// <summary>The title key of each display that has a title; the tutorial has an empty one.</summary>
    public static readonly IReadOnlyDictionary<State, string> DISPLAY_TITLE = new Dictionary<State, string>
    {
        [State.MY_PAGE] = "ui.header_title.mypage",
        [State.ARENA] = "ui.header_title.arena_top",
        [State.ARENA_REWARD] = "ui.header_title.arena_reward",
        [State.ARENA_RIVAL] = "ui.header_title.arena_rival",
        [State.CARD_TOP] = "ui.header_title.card_top",
        [State.CARD_LIST] = "ui.header_title.card_list",
        [State.CARD_ARCHIVE] = "ui.header_title.card_archive",
        [State.CARD_SELL] = "ui.header_title.card_sell",
        [State.CARD_DECK] = "ui.header_title.card_deck",
        [State.CARD_ENHANCE] = "ui.header_title.card_enhance",
        [State.CARD_LIMITBREAK] = "ui.header_title.card_limitbreak",
        [State.EXCHANGE_TOP] = "ui.header_title.exchange",
        [State.FAVORITE] = "ui.header_title.favorite",
        [State.FRIEND_TOP] = "ui.header_title.friend",
        [State.FRIEND_SEARCH_RESULT] = "ui.header_title.friend_search_result",
        [State.ITEM_CATALOG] = "ui.header_title.item_catalog",
        [State.GIFT_BOX] = "ui.header_title.gift_box",
        [State.CHARACTER_LIST] = "ui.header_title.character",
        [State.STORY_MAP] = "ui.header_title.story_map",
        [State.PLAYBACK] = "ui.header_title.playback",
        [State.PLAYBACK_MAIN] = "ui.header_title.playback_main",
        [State.PLAYBACK_EVENT] = "ui.header_title.playback_event",
        [State.GACHA] = "ui.header_title.gacha",
        [State.GACHA_ARENA] = "ui.header_title.gacha_arena",
        [State.MISSION] = "ui.header_title.mission",
        [State.MISSION_EVENT] = "ui.header_title.mission",
        [State.ABILITY_TOP] = "ui.header_title.ability_top",
        [State.ABILITY_ARCHIVE] = "ui.header_title.ability_list",
        [State.ABILITY_ENHANCE] = "ui.header_title.ability_enhance",
        [State.ABILITY_SETUP] = "ui.header_title.ability_setup",
        [State.CHARACTER_DETAIL] = "ui.header_title.character_dressing",
        [State.INVITATION] = "ui.header_title.invitation",
        [State.TUTORIAL] = "",
        [State.MIGRATION] = "ui.header_title.migration",
        [State.TRAINING_TOP] = "ui.header_title.training",
        [State.MY_PROFILE] = "ui.header_title.my_profile",
        [State.OTHER_PROFILE] = "ui.header_title.other_profile",
        [State.OPTION] = "ui.header_title.option",
        [State.SHOP] = "ui.header_title.shop",
        [State.QUEST_TOP] = "ui.header_title.quest_top",
        [State.GACHA_BOX] = "ui.header_title.gacha_box",
        [State.END_CONTENT_TOP] = "ui.header_title.ec_top",
        [State.END_CONTENT_MAP] = "ui.header_title.ec_map",
        [State.END_CONTENT_STORY_MAP] = "ui.header_title.endcontent_story_map",
        [State.EVENT_SETTING] = "ui.header_title.quest_area",
        [State.VR_KARAOKE_SELECT] = "ui.header_title.vr_karaoke_select",
        [State.ABILITY_RESET] = "ui.header_title.ability_reset",
        [State.SERIAL_CODE] = "ui.header_title.serial_code",
    };

    [Filled] public Widget rootWidget = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label titleText = null!;
    TweenSequence? _tween;
    HomeSceneManager? _manager;

    /// <summary>The plate's place under the header, set by the layout; a display without the header raises it from there.</summary>
    public Vector3 basePosition;

    public float alpha { get => rootWidget.Alpha; set => rootWidget.Alpha = value; }

    /// <summary>The header size: the screen height plus the offset of the plate's bottom anchor.</summary>
    public int height => (int)ScreenManager.ScreenSize.Y + Math.Abs(baseSprite.BottomAnchor.Offset);

    HomeSceneManager manager => _manager ??= Owner.GetInParents<HomeSceneManager>()
        ?? throw new InvalidOperationException("The title is not below the home scene manager.");

    public void ResetPosition() => rootWidget.Placement.LocalPosition = basePosition;

    /// <summary>Hides the plate at the height that fits the display on show.</summary>
    public void DisableTitle()
    {
        _tween?.Kill();
        rootWidget.Placement.LocalPosition = basePosition + new Vector3(0, GetYPosition(manager.currentState), 0);
        rootWidget.Owner.Active = false;
        alpha = 1;
    }

    public float GetYPosition(State state) =>
        manager.GetDisplay(state) is { } display && display.IsEnableHeader() ? ENABLE_TITLE_HEIGHT : DISABLE_TITLE_HEIGHT;

    /// <summary>The text of the new display's title; none, with the plate hidden unless the old display had none either.</summary>
    public string? ReserveChangeTitle(State from, State to, HomeDisplayBase? toDisp)
    {
        if (DISPLAY_TITLE.TryGetValue(to, out var key) && key.Length > 0)
            return Localize.Get(key);
        if (DISPLAY_TITLE.TryGetValue(from, out var old) && old.Length > 0)
            DisableTitle();
        return null;
    }

    /// <summary>Shows a title, fading the plate in; nothing for none or an empty text.</summary>
    public void ChangeTitle(string? title, bool fade = true)
    {
        if (string.IsNullOrEmpty(title))
            return;
        DisableTitle();
        titleText.Text = title;
        // One plate serves every display, so it takes the width of each title as it comes.
        baseSprite.Width = Theme.Kit.TitlePlateWidth(titleText);
        alpha = 0;
        rootWidget.Owner.Active = true;
        _tween = ZunaCommonAnimation.CommonTransition.FadeIn(rootWidget);
        _tween.Play();
    }
}
