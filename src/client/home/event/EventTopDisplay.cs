using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Event;

/// <summary>
/// The top of one running event: its key visuals, term, materials, score and the ways to its stages, exchange, box lottery and
/// missions. It is opened with an <see cref="EventTopParameter"/> that holds the event's detail, through
/// <see cref="EventHelper.TrySwitchEventTop"/>; the screens opened from here come back the same way.
/// </summary>
[HomeDisplay(State.EVENT_TOP)]
public sealed partial class EventTopDisplay : HomeDisplayBase
{
    const float HELP_BUTTON_Y = 72;
    const string DEFAULT_HELP = "event_top";

    [Filled] public QuestEventView _questEventView = null!;

    EventTopParameter? _changeDisplayParam;

    // Shared with the data store: an event's entry is true while its how-to pages are still to be shown in this run.
    readonly Dictionary<string, bool> _FirstHintState = ZunaDataManager.EventFirstHintState;

    // Kept between visits: a return through a back action, which brings no parameter to return with, keeps the first way back.
    State _fromState = State.MY_PAGE;

    /// <summary>The display that the back button leads to on this visit.</summary>
    public State fromState => _fromState;

    /// <summary>The event shown; none before the first visit or when the display was opened without a detail.</summary>
    public EventDataInfo? eventInfo => _changeDisplayParam?.info;

    protected override void OnStart()
    {
        RegisterScene(State.EVENT_TOP);
        var view = _questEventView;
        view.GoQuest = GoQuest;
        view.GoExchange = GoExchange;
        view.GoBoxGacha = GoBoxGacha;
        view.HowToPlay = HowToPlayOnClick;
        view.Hint = HintOnClick;
        view.Mission = MissionOnClick;
        view.OpenScoreRewardWindow = OpenScoreRewardWindow;
        view.GoRankingReward = GoBigBossRankingReward;
        SetActive(false);
    }

    public override void SetEnableInputAction(bool enable) => _questEventView.SetInputEnabled(enable);

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        _changeDisplayParam = Parameter?.parameter as EventTopParameter;
        if (_changeDisplayParam?.info is not { } info)
        {
            _questEventView.Owner.Active = false;
            yield break;
        }
        _questEventView.Owner.Active = true;
        if (fromBackButton)
            yield return StartRoutine(DataUpdate(info.eventId));
        info = _changeDisplayParam.info!;
        if (_changeDisplayParam.ReturnParam is EventTopParameter opener)
            _fromState = opener.fromState;
        else if (!fromBackButton)
            _fromState = manager.currentState;
        OverrideBackButton(info);
        yield return StartRoutine(CheckFirstAccess(info.eventId));
        if (!string.IsNullOrEmpty(info.bgm))
        {
            bgmType = HomeSceneManager.BGMType.EVENT_TOP;
            if (SoundManager.GetPlayingBGMFile() != info.bgm)
                manager.PlayBgm(info.bgm, null);
        }
        yield return StartRoutine(_questEventView.OnStart(this, info));
    }

    protected override void OnHomeEnableComplete()
    {
        if (_changeDisplayParam?.info is not { } info)
        {
            // Nothing to show: the player is taken to the my page rather than left before an empty page.
            manager.SwitchDisplayAfterChange(State.MY_PAGE);
            return;
        }
        if (manager.ui is { } ui)
        {
            // Raised only over a page without the header: under the header it would lie behind its counters, out of reach.
            ui.help.Setup(string.IsNullOrEmpty(info.helpPath) ? DEFAULT_HELP : info.helpPath, IsEnableHeader());
            if (!IsEnableHeader())
            {
                var help = ui.help.helpModule.Placement;
                help.LocalPosition = help.LocalPosition with { Y = HELP_BUTTON_Y };
            }
            ui.backButton.SetActive(true);
        }
        if (_FirstHintState.GetValueOrDefault(info.eventId) && info.term is { IsFinished: false })
        {
            popupTutorial?.Show(PopupTutorialType.EVENT, info.howToPlayIds, null, null);
            _FirstHintState[info.eventId] = false;
            ZunaDataManager.EventFirstHintState = _FirstHintState;
        }
        _questEventView.OnDisplayEnableComplete();
    }

    protected override void OnHomeDisableComplete() => _questEventView.Reset();

    /// <summary>Reads the event's detail again; on success it replaces the parameter, with the my page as the state it came from.</summary>
    public IEnumerator DataUpdate(string eventId)
    {
        bool done = false;
        manager.StartRoutine(EventHelper.ExecuteTopAPI(eventId, _ => done = true, response =>
        {
            if (response == null)
                return false;
            _changeDisplayParam = new EventTopParameter(ZunaDataManager.GetEventStatus(eventId), State.MY_PAGE);
            return true;
        }));
        while (!done)
            yield return null;
    }

    /// <summary>Asks the server once per event and run whether this is the player's first visit, and keeps the answer.</summary>
    public IEnumerator CheckFirstAccess(string eventId)
    {
        if (_FirstHintState.ContainsKey(eventId))
            yield break;
        bool done = false;
        manager.StartRoutine(EventHelper.ExecuteFirstAccessAPI(eventId, _ => done = true, response =>
        {
            if (response == null)
                return false;
            _FirstHintState[eventId] = new EventCheckFirstAccessInfo(response).isFirstAccess;
            ZunaDataManager.EventFirstHintState = _FirstHintState;
            return true;
        }));
        while (!done)
            yield return null;
    }

    void OverrideBackButton(EventDataInfo info)
    {
        if (manager.ui is not { } ui)
            return;
        switch (_fromState)
        {
            case State.QUEST_TOP:
                ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.QUEST_TOP, null, null, true);
                break;
            case State.EVENT_SETTING:
                var stages = new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto { areaId = info.areaId }, ReturnType.EVENT_TOP);
                ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.EVENT_SETTING, stages, null, true);
                break;
            default:
                _fromState = State.MY_PAGE;
                ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.MY_PAGE, null, null, true);
                break;
        }
    }

    /// <summary>A way back here for the screens that this one opens: the same detail and the same way back.</summary>
    EventTopParameter ReturnHere() => new(_changeDisplayParam?.info, _fromState);

    /// <summary>The event's stages.</summary>
    public void GoQuest()
    {
        if (eventInfo is not { } info)
            return;
        manager.SwitchDisplayBlack(State.EVENT_SETTING, new BattleSettingParameter(SelectState.STAGE, StageSelection(info), ReturnType.EVENT_TOP));
    }

    static BattleSettingDto StageSelection(EventDataInfo info) =>
        new() { areaId = info.areaId, stageId = "", difficulty = Difficulty.NORMAL, selectDeck = null, suppoter = null };

    /// <summary>The event's item exchange, or the exchange list when the event has no exchange of its own.</summary>
    public void GoExchange()
    {
        if (eventInfo is not { } info)
            return;
        if (ZunaDataManager.GetMaster().GetExchangeInfo(info.eventId) is not { } exchange)
        {
            manager.SwitchDisplayBlack(State.EXCHANGE);
            return;
        }
        var list = info.exchangeList.ToList();
        var parameter = new ExchangeParameter(exchange, list, ExchangeType.EVENT, HasLimitItem(list)) { ReturnParam = ReturnHere() };
        manager.SwitchDisplayBlack(State.EXCHANGE_ITEM, parameter);
    }

    /// <summary>Whether an item of the line-up has a daily or monthly stock; a negative stock means no such limit.</summary>
    public static bool HasLimitItem(IEnumerable<ExchangeListInfo> items) => items.Any(item => item.dailyStock >= 0 || item.monthlyStock >= 0);

    /// <summary>The event's box lottery.</summary>
    public void GoBoxGacha()
    {
        if (eventInfo is not { } info)
            return;
        var parameter = new Gacha.BoxGachaDisplayParameter(info.eventId, info.boxGachaGroupId ?? "") { ReturnParam = ReturnHere() };
        manager.SwitchDisplayBlack(State.GACHA_BOX, parameter);
    }

    public void HowToPlayOnClick()
    {
        if (eventInfo is { } info)
            popupTutorial?.Show(PopupTutorialType.EVENT, info.howToPlayIds, null, null);
    }

    public void HintOnClick()
    {
        if (eventInfo is { } info)
            popupTutorial?.Show(PopupTutorialType.EVENT_HINT, info.hintsAndTipsIds, null, null);
    }

    /// <summary>The event's score rewards on the event's battle setting; nothing but a log line for an event without any.</summary>
    public void OpenScoreRewardWindow()
    {
        if (eventInfo is not { hasScoreRewards: true } info)
        {
            EngineLog.Error("reward info null");
            return;
        }
        manager.SwitchDisplayBlack(State.EVENT_SETTING, new BattleSettingParameter(SelectState.REWARD, StageSelection(info), ReturnType.EVENT_TOP_REWARD));
    }

    /// <summary>The event's missions.</summary>
    public void MissionOnClick()
    {
        if (eventInfo is not { } info)
            return;
        manager.SwitchDisplayBlack(State.MISSION_EVENT, new Mission.MissionEventDisplayParameter { eventId = info.eventMissionId ?? "", ReturnParam = ReturnHere() });
    }

    /// <summary>The big boss's ranking reward has no screen of its own: the button does nothing.</summary>
    public void GoBigBossRankingReward()
    {
    }
}
