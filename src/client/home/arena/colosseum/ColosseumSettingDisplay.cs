using GameEnum;
using Home.BattleSetting;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Arena;

/// <summary>
/// The colosseum's battles: its stages, a stage's enemy and clears, the ranking and the rank rewards, and a deck, each a panel of
/// the battle-setting base; the deck starts the battle, paid in battle points and one of the day's challenges. It is opened with a
/// <see cref="BattleSettingParameter"/> through the colosseum's helper, or with the parameter it built itself when the deck editor,
/// a story or a profile comes back.
/// </summary>
[HomeDisplay(State.COLOSSEUM_SETTING)]
public partial class ColosseumSettingDisplay : BattleSettingDisplayBase
{
    [Filled] public ColosseumStageContent stage = null!;
    [Filled] public ColosseumDeckContent deck = null!;
    [Filled] public ColosseumWinnerDeckContent winnerDeck = null!;
    [Filled] public ColosseumStageInfoContent stageInfo = null!;
    [Filled] public ColosseumRankingContent ranking = null!;
    [Filled] public ColosseumRewardContent reward = null!;
    [Filled] public Widget cyberPanelBg = null!;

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

    public override void BattleSettingOnStart() => cyberPanelBg.Owner.Active = false;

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

    /// <summary>
    /// The status and the week's rank rewards. The panels set up only on a status: without one (not released, failed, a changed day)
    /// the popup that says so, or the error window, is the way on, and the panel stays empty behind it rather than reading a status
    /// that is not there.
    /// </summary>
    public override IEnumerator BattleSettingEnableStart()
    {
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        SetCyberTexBg(currentState);
        yield return StartRoutine(UpdateColosseumStatus());
        if (colosseumInfo == null)
            yield break;
        rankTabs = colosseumInfo.rankTabs;
        selectedAreaId = colosseumInfo.areaId;
    }

    /// <summary>Whether the panel of the state may set up: only over a status.</summary>
    public override bool CanSetupContent => colosseumInfo != null;

    public override void BattleSettingEnableComplete() => isSwitchable = true;

    public override IEnumerator BattleSettingDisableStart()
    {
        cyberPanelBg.Owner.Active = false;
        yield break;
    }

    public override void OnContentChange(SelectState target) => SetCyberTexBg(target);

    public void SetCyberTexBg(SelectState state) =>
        cyberPanelBg.Owner.Active = state is SelectState.STAGE or SelectState.RANKING or SelectState.STAGE_INFO;

    public IEnumerator UpdateColosseumStatus()
    {
        (totalRank, totalScore) = (0, 0);
        ColosseumInfo? info = null;
        var status = new ColosseumGetConnection(dto =>
        {
            if (dto == null)
                return false;
            info = colosseumInfo = new ColosseumInfo(dto);
            (totalRank, totalScore, totalCount) = (info.ranking, info.scoreWeekly, info.rankingTotal);
            return true;
        });
        Zuna.Api.ColosseumGetRewardsResponseDto? weekly = null;
        var rewards = new ColosseumGetRewardConnection(false, dto => (weekly = dto) != null);
        yield return status;
        if (status.beforeRelease)
        {
            ShowErrorPopup("arena.colosseum.term_error.popup.title", "arena.colosseum.term_error.popup.message");
            yield break;
        }
        if (!status.IsSuccess || info == null)
            yield break;
        yield return rewards;
        if (rewards.close)
        {
            ShowErrorPopup("arena.colosseum.term_error.popup.title", "arena.colosseum.term_error.popup.message");
            yield break;
        }
        if (!rewards.IsSuccess)
            yield break;
        if (info.IsClose)
        {
            ShowErrorPopup("arena.colosseum.term_error.popup.title", "arena.colosseum.term_error.popup.message");
            yield break;
        }
        if (info.IsMaintenance)
        {
            ShowErrorPopup("arena.colosseum.maintenance_error.popup.title", "arena.colosseum.maintenance_error.popup.message");
            yield break;
        }
        info.SetWeeklyRewardInfo(weekly);
        yield return null;
    }

    // Its OK leads to the title.
    void ShowErrorPopup(string titleKey, string messageKey)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.isShowCloseButton = false;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey)).SetMessage<ZunaCommonWindowBase>(Localize.Get(messageKey));
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            ZunaErrorUtility.ReturnToTitleScene(null);
        });
        window.Open();
    }

    /// <summary>Back to the stages.</summary>
    public void SelectStageTop()
    {
        if (!isSwitchable)
            return;
        selectedDifficulty = Difficulty.NORMAL;
        ChangeContent(SelectState.STAGE);
    }

    /// <summary>The panel on screen with the selection made so far, without its area, and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.selectData.areaId = null;
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }

    /// <summary>
    /// Starts the bout once a visit, inside the day's window only: the stage, the deck by its name (empty when none is chosen), the
    /// leader's line, and the battle's scene; a refused start has shown its reason and leads to the title.
    /// </summary>
    public override IEnumerator _ExecuteBattle()
    {
        if (isConnecting)
            yield break;
        isConnecting = true;
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        if (colosseumInfo is not { IsChallengingPeriod: true })
        {
            ShowExpiredStageWindow();
            yield break;
        }
        var connection = new ColosseumStartConnection(selectedStageId ?? "", selectedUserDeck?.ToString() ?? "",
            BattleStartHelper.StartResponseCallbacks.OnColosseumStart);
        yield return connection;
        if (!connection.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        PlayStartVoice(selectedUserDeck ?? DeckType.DECK1);
        StartRoutine(manager.ChangeScene(ProjectScene.GameScene));
    }

    /// <summary>The day's window is over: said so, and from then on back leads to the arena top's colosseum page.</summary>
    public void ShowExpiredStageWindow()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.isShowCloseButton = false;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.message"));
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            window.Close();
            if (manager.ui?.backButton is { } back)
                back.ClickOverrideAction = GoArenaTop;
        });
        window.Open();
    }

    /// <summary>The colosseum page of the arena top.</summary>
    public void GoArenaTop() => manager.SwitchDisplayBlack(State.ARENA, new ArenaTopParameter(ArenaTopDisplay.ArenaTopDisplayType.COLOSSEUM), null, true);

    public void showShortageBpWindow(int bp)
    {
        var window = BPRecoverWindow.Create(Owner, bp);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
    }

    public void showShortageChallengeCountWindow()
    {
        var window = ChallengeCountRecoverWindow.Create(Owner, colosseumInfo?.challengeRemainCount ?? 0, colosseumInfo?.challengeCountMax ?? 0);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
    }
}
