using GameEnum;
using Home.Card;
using Home.CardDetail;
using Home.Profile;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.BattleSetting;

public partial class BattleSettingDisplayBase
{
    public virtual void SelectArea(string areaId)
    {
        if (!isSwitchable)
            return;
        (selectedAreaId, selectedStageId, selectedDifficulty) = (areaId, null, Difficulty.NORMAL);
        ChangeContent(SelectState.STAGE);
    }

    public virtual void SelectStage(string stageId, Difficulty difficulty)
    {
        if (!isSwitchable)
            return;
        (selectedStageId, selectedDifficulty) = (stageId, difficulty);
        ChangeContent(SelectState.DECK);
    }

    public virtual void SelectStageStory(StageInfo stageInfo, Difficulty difficulty)
    {
        if (!isSwitchable)
            return;
        (selectedStageId, selectedDifficulty) = (stageInfo.stageId, difficulty);
        StartRoutine(_ExecuteStageStory(stageInfo));
    }

    public virtual void SelectTotalRanking()
    {
        if (isSwitchable)
            ChangeContent(SelectState.RANKING);
    }

    public virtual void SelectReward()
    {
        if (isSwitchable)
            ChangeContent(SelectState.REWARD);
    }

    /// <summary>The base starts the battle with the deck and no supporter; the event display goes through the supporters instead.</summary>
    public virtual void SelectDeck(DeckType deckType)
    {
        if (!isSwitchable)
            return;
        (selectedUserDeck, selectedSupporter) = (deckType, null);
        StartRoutine(_ExecuteBattle());
    }

    /// <summary>
    /// Opens the deck editor, which comes back to this panel of this display. The way back forgets the deck, so that the display then
    /// takes the player's current one, which the editor leaves on the deck last shown.
    /// </summary>
    public virtual void SelectDeckChange()
    {
        if (!isSwitchable)
            return;
        var data = CreateCurrentData(ReturnType.DECK);
        if (data?.selectData != null)
            data.selectData.selectDeck = null;
        var from = displayState == State.NONE ? State.QUEST_SELECT : displayState;
        var parameter = new CardDeckDisplay.DeckDisplayParameter(selectedUserDeck) { returnParameter = data, fromDisplay = from };
        manager.SwitchDisplayBlack(State.CARD_DECK, parameter);
    }

    /// <summary>No supporter goes on without one.</summary>
    public virtual void SelectSupporter(SupporterInfo? suppoterInfo)
    {
        if (!isSwitchable)
            return;
        selectedSupporter = suppoterInfo;
        ChangeContent(SelectState.CONFIRM);
    }

    public virtual void SelectConfirm()
    {
        if (isSwitchable)
            StartRoutine(_ExecuteBattle());
    }

    /// <summary>
    /// Opens a card of the party, or a supporter's card as another player's. The way back carries the supporter list, so that it is
    /// shown again without a new request.
    /// </summary>
    public void SelectCardDetail(UserCardInfo userCard, bool isSupporter, ReturnType returnType)
    {
        if (!isSwitchable)
            return;
        var data = CreateCurrentData(returnType);
        data?.SetReservedSupporters(supporters);
        CardDetailModuleParameter module;
        if (isSupporter)
            module = CardDetailModuleParameter.CreateSupporterCardParam(userCard);
        else if (ZunaDataManager.GetUser().GetUserCard(userCard.id) is { } own)
            module = CardDetailModuleParameter.CreateUserCardParam(own);
        else
            return;
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(module) { returnParam = data });
    }

    /// <summary>Opens a card of the master data, such as a prize.</summary>
    public void SelectCardDetail(CardInfo card, ReturnType returnType)
    {
        if (!isSwitchable)
            return;
        var module = CardDetailModuleParameter.CreateCardInfoCardParam(card);
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(module) { returnParam = CreateCurrentData(returnType) });
    }

    public void SelectWinnerProfile(string userId) =>
        manager.SwitchDisplayBlack(State.OTHER_PROFILE, new ToProfileParameter(userId) { returnParam = CreateCurrentData(returnType), fromState = displayState });

    /// <summary>The parameter that brings this display back to the panel on screen with the selection made so far.</summary>
    public virtual BattleSettingParameter CreateCurrentData(ReturnType returnType)
    {
        var data = new BattleSettingDto
        {
            areaId = selectedAreaId,
            stageId = selectedStageId,
            difficulty = selectedDifficulty,
            selectDeck = selectedUserDeck,
            suppoter = selectedSupporter,
        };
        return new BattleSettingParameter(currentState, data, returnType).SetTargetAreaType(AreaType.NORMAL);
    }

    /// <summary>
    /// Plays the stage's story in the story view, which comes back here. An empty script counts as a failed request, and a failed
    /// request leads to the title.
    /// </summary>
    public virtual IEnumerator _ExecuteStageStory(StageInfo stageInfo)
    {
        string script = "";
        Zuna.Api.MissionCheckResponseDto? missionCheck = null;
        var connection = new QuestStoryConnection(selectedStageId ?? "", (dto, check) =>
        {
            script = dto?.content ?? "";
            storyRewards = dto?.first_time_rewards;
            missionCheck = check;
            return script.Length > 0;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = script,
            OnScriptEnd = StageStoryEnd,
            missionCheckData = missionCheck,
        });
    }

    /// <summary>Back from the stage story, played to its end or not: the same panel with the same selection.</summary>
    public virtual void StageStoryEnd(bool success) => manager.SwitchDisplayBlack(displayState, CreateCurrentData(ReturnType.STAGE_STORY));
}
