using GameEnum;
using Halden;
using Network;
using Zuna.Api;

namespace Home.BattleSetting;

/// <summary>The panels of the battle-setting displays. EXPIRED has no panel; it only picks the text of the empty-list notice.</summary>
public enum SelectState
{
    AREA = 0,
    STAGE = 1,
    DECK = 2,
    SUPPORT = 3,
    CONFIRM = 4,
    RANKING = 5,
    STAGE_INFO = 6,
    REWARD = 7,
    WINNER_DECK = 8,
    EXPIRED = 9,
}

/// <summary>The route by which a battle-setting display is entered again, which decides where its panels lead back to.</summary>
public enum ReturnType
{
    NONE = 0,
    STAGE = 1,
    STAGE_STORY = 2,
    DECK = 3,
    SUPPORTER_CARD_DETAIL = 4,
    CONFIRM = 5,
    BATTLE_END = 6,
    EVENT_TOP = 7,
    WINNER_DECK = 8,
    EVENT_AREA = 9,
    EVENT_TOP_REWARD = 10,
}

/// <summary>What a battle-setting display is to show: the area, stage, tower, difficulty, deck and supporter chosen so far.</summary>
public sealed class BattleSettingDto
{
    public string? areaId;
    public string? stageId;
    public string? towerId;
    public Difficulty difficulty;
    public DeckType? selectDeck;
    public SupporterInfo? suppoter;
}

/// <summary>Opens a battle-setting display on a panel, with the selection to continue and the route that it came by.</summary>
public sealed class BattleSettingParameter : IDisplayChangeParameter
{
    public BattleSettingParameter(SelectState targetState, BattleSettingDto selectData, ReturnType returnType)
    {
        this.targetState = targetState;
        this.selectData = selectData;
        this.returnType = returnType;
    }

    public BattleSettingParameter(SelectState targetState, BattleSettingDto selectData) : this(targetState, selectData, ReturnType.NONE)
    {
    }

    public SelectState targetState { get; }
    public BattleSettingDto selectData { get; }
    public ReturnType returnType { get; }
    public AreaType targetAreaType { get; private set; } = AreaType.NORMAL;

    /// <summary>The supporter list to show again on the way back from a supporter's card, without asking the server.</summary>
    public List<SupporterInfo>? reservedSupporters { get; private set; }

    public TowerGetByTowerIdResponseDto? towerDto { get; private set; }

    /// <summary>The winner whose deck the display is to show again.</summary>
    public WinnerDeckParam? winnerDeck { get; private set; }

    public BattleSettingParameter SetTargetAreaType(AreaType type)
    {
        targetAreaType = type;
        return this;
    }

    /// <summary>Keeps a copy of the list; none leaves the one kept before.</summary>
    public BattleSettingParameter SetReservedSupporters(List<SupporterInfo>? supporters)
    {
        if (supporters != null)
            reservedSupporters = [.. supporters];
        return this;
    }

    public void SetTowerDto(TowerGetByTowerIdResponseDto? dto) => towerDto = dto;

    public void SetWinnerDeck(WinnerDeckParam? winnerDeck) => this.winnerDeck = winnerDeck;
}
