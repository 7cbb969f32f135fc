using GameEnum;
using Home.BattleSetting;
using Home.Card;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Arena;

/// <summary>
/// The colosseum's battles: its stages, a stage's enemy and clears, the ranking and the rank rewards, and a deck, each a panel of
/// the battle-setting base; the deck starts the battle, paid in battle points. It is opened with a <see cref="BattleSettingParameter"/>
/// through the colosseum's helper, or with the parameter it built itself when the deck editor, a story or a profile comes back.
/// </summary>
/// <remarks>
/// Still being built: its panels are the shared ones until the colosseum's own take their places, and it declares no display for
/// COLOSSEUM_SETTING, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public partial class ColosseumSettingDisplay : BattleSettingDisplayBase
{
    [Filled] public BattleSelectStage stage = null!;
    [Filled] public BattleSelectDeck deck = null!;
    [Filled] public BattleWinnerInfo winnerDeck = null!;
    [Filled] public BattleStageInfo stageInfo = null!;
    [Filled] public BattleRankingInfo ranking = null!;
    [Filled] public BattleRankingReward reward = null!;

    /// <summary>The running colosseum's status, emptied at every enable and loaded again; every panel reads it.</summary>
    public ColosseumInfo? colosseumInfo { get; set; }

    public override State displayState => State.COLOSSEUM_SETTING;

    public override BattleType battleType => BattleType.COLOSSEUM;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.STAGE] = stage,
        [SelectState.DECK] = deck,
        [SelectState.STAGE_INFO] = stageInfo,
        [SelectState.RANKING] = ranking,
        [SelectState.REWARD] = reward,
        [SelectState.WINNER_DECK] = winnerDeck,
    };

    /// <summary>
    /// The stages, unless a parameter asks for another panel; from it the stage, the deck and the winner, not the difficulty.
    /// </summary>
    public override void GetDisplayParams()
    {
        base.GetDisplayParams();
        (currentState, selectedWinnerDeck, colosseumInfo) = (SelectState.STAGE, null, null);
        if (Parameter?.parameter is not BattleSettingParameter { selectData: { } data } given)
            return;
        (currentState, returnType) = (given.targetState, given.returnType);
        if (!string.IsNullOrEmpty(data.stageId))
            selectedStageId = data.stageId;
        if (data.selectDeck is { } chosen)
            selectedUserDeck = chosen;
        if (given.winnerDeck != null)
            selectedWinnerDeck = given.winnerDeck;
    }

    /// <summary>Back to the stages.</summary>
    public void SelectStageTop()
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
            new CardDeckDisplay.DeckDisplayParameter(selectedUserDeck) { returnParameter = data, fromDisplay = State.COLOSSEUM_SETTING });
    }

    /// <summary>The panel on screen with the selection made so far, without its area, and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.selectData.areaId = null;
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }
}
