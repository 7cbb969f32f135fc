using GameEnum;
using Home.BattleSetting;
using Home.Card;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Tower;

/// <summary>
/// The tower: its floors, a floor's clears, the ranking and the rewards, and a deck, each a panel of the battle-setting base; the deck
/// starts the battle, with no supporter and no confirmation. It is opened with a <see cref="BattleSettingParameter"/> that names the
/// tower, through <see cref="TowerHelper"/> or back from a battle, a story floor or the deck editor.
/// </summary>
/// <remarks>
/// Its panels are the shared ones until the tower's own take their places: the floors are its area's stages, the highest first.
/// </remarks>
[HomeDisplay(State.TOWER_SETTING)]
public partial class TowerSettingDisplay : BattleSettingDisplayBase
{
    public static readonly string CYBERBG_BASE_TEXT = "img_bg_ui-tower";
    public static readonly string CYBERBG_BASE_TEXT_BB = "img_bg_ui-bbtower";
    public static readonly Color CYBERCOLOR_TOWER = Color.FromBytes(0, 206, 184, 255);
    public static readonly Color CYBERCOLOR_BBTOWER = Color.FromBytes(206, 0, 0, 255);

    [Filled] public BattleSelectStage floor = null!;
    [Filled] public BattleSelectDeck deck = null!;
    [Filled] public BattleWinnerInfo winnerDeck = null!;
    [Filled] public BattleStageInfo floorInfo = null!;
    [Filled] public BattleRankingInfo ranking = null!;
    [Filled] public BattleRankingReward reward = null!;

    /// <summary>The status that the tower's helper loaded on the way in; used once, on the enable that follows.</summary>
    protected Zuna.Api.TowerGetByTowerIdResponseDto? _towerDto;

    /// <summary>The tower the display was opened for.</summary>
    public string? selectedTowerId { get; protected set; }

    /// <summary>The tower of the last status received.</summary>
    public string? currentTowerId { get; protected set; }

    /// <summary>The ranking reward granted after the challenge, when the status names one.</summary>
    public BattleSettingRankRewardInfo? resultReward { get; protected set; }

    public TowerInfo? selectedTowerInfo { get; protected set; }

    public bool IsChallengingPeriod => selectedTowerInfo?.IsChallengingPeriod ?? false;

    public bool isBigBossTower => selectedTowerInfo is { towerType: TowerDisplayType.BB_TOWER };

    public override State displayState => State.TOWER_SETTING;

    public override BattleType battleType => BattleType.TOWER;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.STAGE] = floor,
        [SelectState.DECK] = deck,
        [SelectState.STAGE_INFO] = floorInfo,
        [SelectState.RANKING] = ranking,
        [SelectState.REWARD] = reward,
        [SelectState.WINNER_DECK] = winnerDeck,
    };

    /// <summary>
    /// The floors, unless a parameter that names a tower asks for another panel; from it the stage, the deck and the winner. Its area,
    /// difficulty and supporter are not taken: the tower names its area, and it has no supporter.
    /// </summary>
    public override void GetDisplayParams()
    {
        base.GetDisplayParams();
        currentState = SelectState.STAGE;
        (selectedTowerId, selectedWinnerDeck, resultReward, _towerDto) = (null, null, null, null);
        if (Parameter?.parameter is not BattleSettingParameter { selectData.towerId: { Length: > 0 } towerId } given)
            return;
        (currentState, returnType, selectedTowerId) = (given.targetState, given.returnType, towerId);
        // The floors are the stages of the tower's area.
        selectedTowerInfo = ZunaDataManager.GetMaster().GetTowerInfo(towerId);
        selectedAreaId = selectedTowerInfo?.areaId;
        if (given.towerDto != null)
            _towerDto = given.towerDto;
        if (!string.IsNullOrEmpty(given.selectData.stageId))
            selectedStageId = given.selectData.stageId;
        if (given.selectData.selectDeck is { } chosen)
            selectedUserDeck = chosen;
        if (given.winnerDeck != null)
            selectedWinnerDeck = given.winnerDeck;
    }

    /// <summary>Back to the floors.</summary>
    public void SelectTowerTop()
    {
        if (!isSwitchable)
            return;
        selectedDifficulty = Difficulty.NORMAL;
        ChangeContent(SelectState.STAGE);
    }

    /// <summary>The deck editor, which comes back to the deck panel with the deck it showed last.</summary>
    public override void SelectDeckChange()
    {
        if (!isSwitchable)
            return;
        var data = CreateCurrentData(ReturnType.DECK);
        data.selectData.selectDeck = null;
        manager.SwitchDisplayBlack(State.CARD_DECK,
            new CardDeckDisplay.DeckDisplayParameter(selectedUserDeck) { returnParameter = data, fromDisplay = State.TOWER_SETTING });
    }

    /// <summary>The panel on screen with the tower, the selection made so far and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.selectData.towerId = selectedTowerId;
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }
}
