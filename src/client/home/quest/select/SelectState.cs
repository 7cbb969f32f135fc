namespace Home.Quest;

/// <summary>The panels of quest selection, in the order in which a quest is put together.</summary>
public enum SelectState
{
    AREA = 0,
    STAGE = 1,
    DECK = 2,
    SUPPORT = 3,
    CONFIRM = 4,
    STAGE_INFO = 5,
    WINNER_DECK = 6,
}

/// <summary>The route by which quest selection is entered; it picks the first panel's back action.</summary>
public enum ReturnQuestType
{
    NONE = 0,
    STAGE = 1,
    STAGE_STORY = 2,
    DECK = 3,
    SUPPORTER_CARD_DETAIL = 4,
    CONFIRM = 5,
    BATTLE_END = 6,
    EVENT_TOP = 7,
}
