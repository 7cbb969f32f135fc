using Halden;
using Network;
using Zuna.Api;

namespace Home;

// The home start: one refreshing call, the missions it reports, the first display and the chrome dressed for it.
public sealed partial class HomeSceneManager
{
    DisplayState _startState;

    /// <summary>The first display of this visit; NONE when none of the displays that the start may choose is built.</summary>
    public DisplayState startState => _startState;

    /// <summary>Whether the home start has opened its first display and shown the chrome.</summary>
    public bool isStarted { get; private set; }

    /// <summary>What the first display depends on, read from the data store.</summary>
    public readonly record struct StartFacts(bool TutorialCleared, bool QuestResult, bool ArenaResult, bool ColosseumResult,
        bool LoginBonus, bool ForceStory);

    /// <summary>
    /// The first display, by the first rule that holds: the tutorial (after a pending quest result) while it is not cleared, then a
    /// pending quest, arena or colosseum result, the login bonus when one is due, the news when no forced story waits, else the story.
    /// </summary>
    public static DisplayState ResolveFirstScene(StartFacts facts) => facts switch
    {
        { TutorialCleared: false, QuestResult: true } => DisplayState.QUEST_RESULT,
        { TutorialCleared: false } => DisplayState.TUTORIAL,
        { QuestResult: true } => DisplayState.QUEST_RESULT,
        { ArenaResult: true } => DisplayState.ARENA_RESULT,
        { ColosseumResult: true } => DisplayState.COLOSSEUM_RESULT,
        { LoginBonus: true } => DisplayState.LOGINBONUS,
        { ForceStory: false } => DisplayState.INFORMATION,
        _ => DisplayState.FORCE_STORY,
    };

    /// <summary>Whether a battle has left a result for the home to show; it is read, not taken.</summary>
    static bool IsResultPending(out bool quest, out bool arena, out bool colosseum)
    {
        (quest, arena, colosseum) = (ZunaDataManager.GetQuestEndInfo(false) != null, ZunaDataManager.GetArenaEndInfo(false) != null,
            ZunaDataManager.GetColosseumEndInfo(false) != null);
        return quest || arena || colosseum;
    }

    /// <summary>
    /// The first display of the data store's facts. A chosen display that this build lacks gives way to the my page, and without that
    /// to none.
    /// </summary>
    public DisplayState ResolveFirstScene()
    {
        IsResultPending(out bool quest, out bool arena, out bool colosseum);
        var facts = new StartFacts(
            TutorialCleared: !IsMainTutorial, QuestResult: quest, ArenaResult: arena, ColosseumResult: colosseum,
            LoginBonus: ZunaDataManager.GetLoginbonusInfo().HasLoginbonus,
            ForceStory: ZunaDataManager.GetForceStory().GetForceStory() is { Length: > 0 });
        var state = ResolveFirstScene(facts);
        if (HomeDisplayMap.IsOpen(state))
            return state;
        return HomeDisplayMap.IsOpen(DisplayState.MY_PAGE) ? DisplayState.MY_PAGE : DisplayState.NONE;
    }

    protected override void OnFirstFrame()
    {
        if (runsStart)
            StartRoutine(StartTask());
    }

    /// <summary>Whether the manager opens its first display by itself; a scene built for a test may leave that to the test.</summary>
    public bool runsStart;

    IEnumerator StartTask()
    {
        Loading.AssetLoadingManager.isEnable = true;
        ZunaDataManager.ClearBattleResumeData();
        bool pending = IsResultPending(out _, out _, out _);
        GameTime.Scale = 1;

        // A result screen refreshes what it needs itself; the missions of the battle come with its result.
        MissionCheckResponseDto? missionCheck = null;
        if (!pending)
        {
            var connection = new HomeStartConnection(dto => { missionCheck = dto as MissionCheckResponseDto; return true; });
            yield return connection;
        }
        _missionHelper?.UpdateCheckedMission(missionCheck, true);

        _startState = ResolveFirstScene();
        HomeDisplayBase? display = null;
        if (_startState != DisplayState.NONE)
        {
            while ((display = GetDisplay(_startState)) == null)
                yield return null;
            while (!display.onStartReady)
                yield return null;
            if (_startState == DisplayState.FORCE_STORY && ZunaDataManager.GetForceStory().GetForceStory() is { } storyId)
            {
                display.Parameter = new DisplayChangeParameter(GetType(),
                    new ForceStoryParameter(storyId, DisplayState.INFORMATION, new Information.ToInformationParameter(true), false, null));
            }
            ui?.title.DisableTitle();
            display.GetDisplayAnchor().RelativeOffset = Vector2.Zero;
            yield return display.StartRoutine(display.OnEnableStartCoroutine());
        }
        currentState = _startState;
        DressChrome(display);
        // The cover stays until the first background has come, so that the player never looks at the black that stands in for it.
        while (ui != null && ui.background.isBackgroundLoading)
            yield return null;
        Loading.SceneLoadingManager.Hide();
        display?.OnEnableComplete();
        PlayBgm(display?.bgmType ?? BGMType.MYPAGE);
        isStarted = true;
    }

    // Without a display the chrome stands over the common background, as it does while the my page is missing.
    void DressChrome(HomeDisplayBase? display)
    {
        if (ui == null)
            return;
        ui.panel.IsEnabled = true;
        ui.header.OnChangeDisplay();
        ui.footer.OnChangeDisplay(DisplayState.NONE, currentState);
        ui.menu.ResetPosition();
        ui.menu.OnChangeDisplay(currentState);
        if (display == null)
            ui.menu.SetPosition(HomeMenuController.ENABLE_FOOTER_HEIGHT);
        ui.SetMenuActive(display?.IsEnableMenu() ?? true);
        ui.SetHeaderActive(display?.IsEnableHeader() ?? true);
        ui.SetFooterActive(display?.IsEnableFooter() ?? true);
        ui.backButton.OnChangeDisplay(targetState);
        ui.background.ChangeBackGround(display?.backgroundType ?? BackgroundType.COMMON, false);
        ui.title.ChangeTitle(ui.title.ReserveChangeTitle(DisplayState.NONE, currentState, display), true);
        ui.help.OnChangeDisplay(currentState);
    }
}
