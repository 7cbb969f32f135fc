using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Which home displays the game has: those built into the home scene, and those made from a display template on first use.
/// A display that is not built yet is left out of both; every control that leads to it asks <see cref="IsOpen"/> and shows locked.
/// </summary>
public static class HomeDisplayMap
{
    public const string DISPLAY_PREFAB_PATH = "Prefabs/Displays/";

    /// <summary>The displays that sit in the home scene and register themselves when they first start.</summary>
    public static readonly IReadOnlySet<State> InScene = new HashSet<State> { State.MY_PAGE, State.CARD_TOP, State.QUEST_TOP };

    /// <summary>The template name of each state that loads its display from a template.</summary>
    public static readonly IReadOnlyDictionary<State, string> Templates = new Dictionary<State, string>
    {
        [State.QUEST_SELECT] = "QuestSelectDisplay",
        [State.QUEST_RESULT] = "QuestResultDisplay",
        [State.CARD_LIST] = "CardListDisplay",
        [State.CARD_SELL] = "CardSellDisplay",
        [State.CARD_ARCHIVE] = "CardArchiveDisplay",
        [State.CARD_DETAIL] = "CardDetailDisplay",
        [State.CARD_DECK] = "CardDeckDisplay",
        [State.SHOP] = "ShopDisplay",
        [State.STORY_VIEW] = "ScriptEngineDisplay",
        [State.OPTION] = "OptionDisplay",
        [State.ITEM_CATALOG] = "ItemCatalogDisplay",
        [State.LOGINBONUS] = "LoginbonusDisplay",
        [State.FAVORITE] = "FavoriteDisplay",
        [State.INFORMATION] = "InformationDisplay",
        [State.MISSION] = "MissionDisplay",
        [State.MIGRATION] = "MigrationDisplayForMobile",
        [State.ARENA_RESULT] = "ArenaResultDisplay",
        [State.MYPAGE_VR] = "MypageVRDisplay",
        [State.FORCE_STORY] = "ForceStoryDisplay",
        [State.MISSION_EVENT] = "MissionEventDisplay",
        [State.SERIAL_CODE] = "SerialCodeDisplay",
        [State.CHOICE_STORY] = "ChoiceStoryDisplay",
        [State.COLOSSEUM_RESULT] = "ColosseumResultDisplay",
        [State.PREMIUM_GIFT] = "PremiumGiftDisplay",
    };

    /// <summary>Whether the state has a display that a switch can reach. A control that leads elsewhere is shown locked.</summary>
    public static bool IsOpen(State state) => InScene.Contains(state) || Templates.ContainsKey(state);
}
