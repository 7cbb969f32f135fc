/*
 * Drives the map screen of one end content, switching between the map and a stage's panel and
 * sending each tapped mission to its own flow. On entry the enable coroutine resolves which
 * content and stage to show, waits for the UI to be built and sets it up; StartTasks then plays
 * whatever was left pending and releases input. Evolution, limit break and story leave for another
 * display, so they first store their result in fields, and the map shows it when it is enabled
 * again with the parameter from CreateECMapParam. The busy flag is shared by all these flows: the
 * click handlers return early while it is set, so each path must release it or leave the display.
 */
using GameEnum;
using Halden;
using Home.Card;
using Home.Quest;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.EndContent;

/// <summary>
/// The map of one end content: its stages as icons on a picture larger than the screen, dragged about; a stage's panel with its
/// missions, each led to where it is played, received when reached, or played as a story; and the stage's completion by limit
/// break or evolution, after which the road to the next stage lights up. It is opened with an <see cref="EndContentMapParameter"/>.
/// </summary>
[HomeDisplay(State.END_CONTENT_MAP)]
public sealed partial class EndContentMapDisplay : HomeDisplayBase
{
    public enum OPE_TYPE { MAP = 0, STAGE = 1 }

    [Filled] public EndContentMapUI _ui = null!;
    [Filled] public EndContentMapStage _stage = null!;
    [Filled] public Home.Gacha.NewItemGet _newGetWindow = null!;
    [Filled] public EndContentEvolutionConfirmWindow _evolutionConfirmWindow = null!;

    string? _ecId;
    /// <summary>
    /// Set by ChangeUIView and cleared by ChangeMapView; CreateECMapParam carries it so that a
    /// return from another display reopens the same panel.
    /// </summary>
    string? _ecStageId;
    bool _isInitialized;
    /// <summary>
    /// Gates the mission click handlers. It is set from the start of enabling until StartTasks
    /// ends, and again while a flow waits on a window or a connection; SetEnableInputAction writes
    /// it too.
    /// </summary>
    bool _isBusy;
    OPE_TYPE _currentOpeType;
    /// <summary>
    /// Mission whose reward window StartTasks still has to show. Closing that window sets it to
    /// null, which is also what ends the wait there.
    /// </summary>
    EndContentMissionInfo? _clearMissionInfo;
    /// <summary>
    /// Stage just completed by evolution or limit break, kept across the display change. While it
    /// is set, the next enabling opens the map view instead of a panel, and StartTasks lights the
    /// road after this stage.
    /// </summary>
    EndContentStageInfo? _allClearedStage;
    /// <summary>
    /// Answer of the evolution request, held until StartTasks has shown its new characters and
    /// dresses.
    /// </summary>
    EcEvolutionResponseDto? _evolutionResponseDto;

    public bool isMapActive => !_isBusy && _currentOpeType == OPE_TYPE.MAP;

    public bool isBusy => _isBusy;

    public string? ecId => _ecId;

    public OPE_TYPE currentOpeType => _currentOpeType;

    static EndContentData Data => ZunaDataManager.GetEndContentData();

    static IMasterInfo Master => ZunaDataManager.GetMaster();

    protected override void OnStart()
    {
        RegisterScene(State.END_CONTENT_MAP);
        SetActive(false);
    }

    public void Initialize(Action? callback)
    {
        // The UI is created once; later calls run the callback at once. The flag rises inside
        // Create's callback, so it means the build has finished, not merely begun.
        if (_isInitialized)
        {
            callback?.Invoke();
            return;
        }
        _ui.Create(() =>
        {
            _isInitialized = true;
            callback?.Invoke();
        });
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _isBusy = true;
        _currentOpeType = OPE_TYPE.MAP;
        // Being on the map again ends the challenge that OnClickMission recorded when it sent the
        // player elsewhere.
        Data.challengingMission = null;
        // A failure is the connection's error window; the map is built from whatever is loaded.
        if (!Data.hasUserData)
            yield return new EndContentProgressConnection((_, _) => true);
        bool ready = false;
        Initialize(() => ready = true);
        string? selected = "";
        // Cleared first so that an id from an earlier visit can't survive when the display is
        // opened without a parameter; the fallback below then picks the first target.
        _ecId = null;
        if (Parameter?.parameter is EndContentMapParameter parameter)
            (_ecId, selected) = (parameter.ecId, parameter.selectedStageId);
        if (string.IsNullOrEmpty(_ecId))
            _ecId = EndContentHelper.ResolveFirstTarget()?.id;
        // A stage just completed overrides the requested panel: the road to the next stage is
        // drawn on the map, so the map view has to be the one open.
        if (_allClearedStage != null)
            selected = null;
        if (Master.GetEndContentInfo(_ecId) is { } ec)
            SoundManager.PlayAssetVoice(ZunaResourceDefine.Voice.GetEndContentTop(ec.characterId));
        // Create may call back at once or some frames later, and Setup needs the built UI, so the
        // coroutine polls the flag.
        while (!ready)
            yield return null;
        _ui.Setup(_ecId, _allClearedStage);
        // No id, an empty id and an id the master data doesn't know all end in the map view.
        if (string.IsNullOrEmpty(selected) || Master.GetEndContentStageInfo(selected) is not { } stage)
        {
            _stage.Disable();
            SetupBackButton();
        }
        else
        {
            ChangeUIView(stage);
        }
    }

    protected override void OnHomeEnableComplete() => StartRoutine(StartTasks());

    // What a display change carried back: new keepers and dresses, the mission's reward, then the road to the next stage.
    IEnumerator StartTasks()
    {
        if (_evolutionResponseDto is { } evolved)
        {
            // Either list may be missing from the response; it then counts as empty, and with both
            // empty no window opens.
            var characters = (evolved.new_characters ?? []).Select(one => one.character_id).ToList();
            var dresses = (evolved.new_dresses ?? []).Select(one => new NewDressInfo(one.dress_id, one.card_story_id)).ToList();
            if (characters.Count > 0 || dresses.Count > 0)
            {
                bool closed = false;
                _newGetWindow.OpenWindow(Owner, characters, dresses, () => closed = true);
                while (!closed)
                    yield return null;
            }
            _evolutionResponseDto = null;
        }
        // The window opens only when the mission has normal rewards to list. The loop below waits
        // for the OK button to null the field, so the button must do that or the coroutine would
        // never go on.
        if (_clearMissionInfo is { } cleared && RewardHelper.Divide(cleared.rewards?.normal).Count > 0)
        {
            var window = EndContentMissionResultWindow.Create(Owner, cleared);
            window.AddButton<EndContentMissionResultWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                _clearMissionInfo = null;
                window.Close();
            });
            window.Open();
            while (_clearMissionInfo != null)
                yield return null;
        }
        // Covers the mission without rewards, whose window never opened, so that it isn't taken up
        // again on the next visit.
        _clearMissionInfo = null;
        if (_allClearedStage is { } done)
        {
            var stages = Master.GetEndContentStages(_ecId);
            // Finds the completed stage by its sequence, then looks one further. With 5 stages,
            // completing index 1 lights the road to index 2; completing index 4 gives 5 < 5, so
            // nothing plays. An unknown stage gives -1 and is skipped, as is a next stage out of
            // its term.
            int index = stages.FindIndex(stage => stage.sequence == done.sequence);
            if (index >= 0 && index + 1 < stages.Count && stages[index + 1].CheckTermCondition())
            {
                bool played = false;
                StartRoutine(_ui.PlayOpenLoadAnimation(index + 1, () => played = true));
                while (!played)
                    yield return null;
            }
            _allClearedStage = null;
        }
        // Released last, after the windows and the road animation, so that no mission can be
        // clicked while they run.
        _isBusy = false;
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _isBusy = true;
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        _ui.ResetLight();
        // The back button belongs to the manager and is shared between displays; a leftover
        // override would keep calling this map's methods from the next one.
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
    }

    public override void SetEnableInputAction(bool enable)
    {
        // Besides the list's scrolling this writes the busy flag, so passing true also releases a
        // flow that had set it.
        _isBusy = !enable;
        _stage.listAreaScrollable = enable;
    }

    /// <summary>Opens a stage's panel; a stage out of its term answers that it is coming.</summary>
    public void ChangeUIView(EndContentStageInfo stage)
    {
        // Returns before any state changes, so the current view and stage id stay as they were.
        if (!stage.CheckTermCondition())
        {
            var soon = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
            soon.SetTitle<ZunaCommonWindowBase>(Localize.Get("ec.map.popup.comming_soon.title"));
            soon.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S);
            soon.SetMessage<ZunaCommonWindowBase>(Localize.Get("ec.map.popup.comming_soon.message"));
            soon.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, soon.Close);
            soon.Open();
            return;
        }
        _ecStageId = stage.ecStageId;
        _currentOpeType = OPE_TYPE.STAGE;
        _stage.Setup(stage);
        _stage.Enable();
        SetupBackButton();
    }

    public void ChangeMapView()
    {
        // With no stage id, a parameter built from here on reopens the map view rather than a
        // panel.
        _ecStageId = null;
        _stage.Disable();
        _currentOpeType = OPE_TYPE.MAP;
        SetupBackButton();
    }

    public void ChangeTopDisplay() => manager.SwitchDisplayBlack(State.END_CONTENT_TOP, null, null, true);

    public void SetupBackButton()
    {
        if (manager.ui?.backButton is not { } back)
            return;
        // Back goes up one level at a time: from a stage's panel to the map, from the map to the
        // end content top. It must therefore be set again after each change of view.
        back.ClickOverrideAction = _currentOpeType == OPE_TYPE.STAGE ? ChangeMapView : ChangeTopDisplay;
        back.SetActive(true);
    }

    /// <summary>
    /// A missing content id becomes an empty string, which the enable coroutine treats like none
    /// and replaces with the first target.
    /// </summary>
    public EndContentMapParameter CreateECMapParam() => new(_ecId ?? "", _ecStageId);

    /// <summary>
    /// Returns to the map whether or not the story succeeded, with the panel it was started from.
    /// </summary>
    public void OnECStoryEnd(bool success) => manager.SwitchDisplayAfterChange(State.END_CONTENT_MAP, CreateECMapParam());

    public void OnClickMission(EndContentMissionInfo? mission)
    {
        // A mission without a progress entry passes; one cleared, or whose progress is already
        // reached, has nowhere left to lead.
        if (_isBusy || mission == null || Data.GetMission(mission.ecMissionId) is { } p && (p.isCleared || p.isProgressCleared))
            return;
        (State, IDisplayChangeParameter?)? target = mission.category switch
        {
            EcMissionCategory.AREA_CLEAR => (State.QUEST_SELECT, new QuestSelectParameter(SelectState.STAGE, new SelectQuestDto { areaId = mission.detail.targetId })),
            EcMissionCategory.STAGE_CLEAR => (State.QUEST_SELECT,
                new QuestSelectParameter(SelectState.STAGE, new SelectQuestDto { areaId = Master.GetStageInfo(mission.detail.targetId)?.areaId })),
            EcMissionCategory.ARENA => (State.ARENA, null),
            EcMissionCategory.INTIMACY => (State.TRAINING_TOP, null),
            EcMissionCategory.COLLECT_ITEM => (State.QUEST_TOP, null),
            _ => null,
        };
        // Unwraps the nullable pair. Categories without a destination gave null and stop here,
        // while ARENA passes with a null parameter because its pair itself exists.
        if (target is not var (state, parameter))
            return;
        _isBusy = true;
        // The category's name becomes the end of the text key: AREA_CLEAR reads
        // "ec.map.move.button.area_clear". Renaming an enum member therefore needs a matching text
        // key.
        string name = mission.category.ToString().ToLowerInvariant();
        var window = EndContentMissionMoveWindow.Create(Owner);
        window.SetContent(mission);
        window.AddButton<EndContentMissionMoveWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            _isBusy = false;
            window.Close();
        });
        window.AddButton<EndContentMissionMoveWindow>(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("ec.map.move.button." + name), () =>
            {
                // Recorded before the switch so that it is already in place when the next display
                // starts; taken back if the switch is refused.
                Data.challengingMission = mission;
                if (!manager.SwitchDisplayBlack(state, parameter))
                    Data.challengingMission = null;
                _isBusy = false;
                window.Close();
            }, false);
        window.Open();
    }

    public void OnClickReceive(EndContentMissionInfo? mission)
    {
        // Evolution and limit break are completed through OnClickEvolution, which needs a card and
        // its confirmation.
        if (mission == null || _isBusy || mission.category is EcMissionCategory.EVOLUTION or EcMissionCategory.LIMITBREAK)
            return;
        // Needs an entry that is not yet cleared and has reached the target: with a value of 3,
        // progress 2 returns and progress 3 goes on.
        if (Data.GetMission(mission.ecMissionId) is not { isCleared: false } progress || progress.progress < mission.detail.value)
            return;
        _isBusy = true;
        StartRoutine(_OnClickReceive(mission));
    }

    IEnumerator _OnClickReceive(EndContentMissionInfo mission)
    {
        if (mission.category == EcMissionCategory.COLLECT_ITEM)
        {
            // Null means not answered yet, which the loop below waits on; the two buttons set true
            // or false.
            bool? confirmed = null;
            var confirm = EndContentMissionConfirmWindow.Create(Owner, mission);
            confirm.AddButton<EndContentMissionConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => { confirm.Close(); confirmed = true; });
            confirm.AddButton<EndContentMissionConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => { confirm.Close(); confirmed = false; });
            confirm.Open();
            while (confirmed == null)
                yield return null;
            if (confirmed == false)
            {
                _isBusy = false;
                SetEnableInputAction(true);
                yield break;
            }
        }
        var connection = new EndContentMissionClearConnection(mission.ecMissionId, dto => dto != null);
        yield return connection;
        if (!connection.IsSuccess)
        {
            _isBusy = false;
            yield break;
        }
        if (RewardHelper.Divide(mission.rewards?.normal).Count > 0)
        {
            SetEnableInputAction(false);
            var result = EndContentMissionResultWindow.Create(Owner, mission);
            result.AddButton<EndContentMissionResultWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                result.Close();
                SetEnableInputAction(true);
                // Rebuilds the open panel after the window closes so that the mission shows its
                // received state.
                _stage.Resetup(_ecStageId);
                _isBusy = false;
            });
            result.Open();
        }
        else
        {
            _stage.Resetup(_ecStageId);
            _isBusy = false;
        }
    }

    public void OnClickStory(EndContentMissionInfo? mission)
    {
        if (_isBusy || mission is not { category: EcMissionCategory.STORY })
            return;
        _isBusy = true;
        StartRoutine(_OnClickStory(mission));
    }

    IEnumerator _OnClickStory(EndContentMissionInfo mission)
    {
        if (Master.GetEndContentStory(mission.detail.targetId) is not { } story)
        {
            _isBusy = false;
            yield break;
        }
        StoryStartEcStoryResponseDto? started = null;
        var connection = new StoryStartEndContentConnection(story.ecStoryId, true, dto => (started = dto) != null);
        yield return connection;
        // An empty script counts as a failure too: there would be nothing to play, so the map
        // stays and is released.
        if (!connection.IsSuccess || started is not { content.Length: > 0 })
        {
            _isBusy = false;
            yield break;
        }
        // Marks the reward window for the return to the map only when the answer carries
        // first-time rewards; a replay without them shows none.
        if (started.first_time_rewards?.normal != null)
            _clearMissionInfo = mission;
        // Busy stays set while the display changes.
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = started.content,
            OnScriptEnd = OnECStoryEnd,
            rewards = started.first_time_rewards,
        });
    }

    public void OnClickEvolution(EndContentMissionInfo? mission)
    {
        if (_isBusy || mission is not { isComplete: true } || mission.category is not (EcMissionCategory.EVOLUTION or EcMissionCategory.LIMITBREAK))
            return;
        if (EndContentHelper.GetEndContentCard(mission) is not { } card)
            return;
        CardEvolutionInfo? evolution = null;
        // The target id names an evolution only for the EVOLUTION category, and an unknown one
        // stops here. Past this line a null evolution therefore means limit break, which the
        // callback below and EvolutionConfirm rely on.
        if (mission.category == EcMissionCategory.EVOLUTION && (evolution = Master.GetCardEvolution(mission.detail.targetId)) == null)
            return;
        _isBusy = true;
        EvolutionConfirm(card, evolution, () => StartRoutine(evolution != null ? _OnClickEvolution(mission, card) : _OnClickLimitBreak(mission, card)));
    }

    public void EvolutionConfirm(UserCardInfo card, CardEvolutionInfo? evolution, Action callback)
    {
        // Decides whether the window allows confirming: an evolution needs both the card's own
        // condition and its materials, a limit break only the cost for the card's present phase.
        bool enable = evolution != null
            ? evolution.CanEvolution(card) && ZunaConsumptionsUtility.CheckCondition(evolution.consumptions)
            : ZunaConsumptionsUtility.CheckCondition(LimitBreakCost(card));
        SetEnableInputAction(false);
        _evolutionConfirmWindow.OpenWindow(Owner, card, evolution, enable, () =>
        {
            SetEnableInputAction(true);
            callback();
        }, () =>
        {
            SetEnableInputAction(true);
            _isBusy = false;
        });
    }

    /// <summary>The cost of the card's next limit break, from its material for its present phase.</summary>
    public static ConsumptionDto? LimitBreakCost(UserCardInfo card) =>
        Master.GetCardMaterial(card.masterCard.material)?.phaseConsumption.GetValueOrDefault(card.phase);

    IEnumerator _OnClickEvolution(EndContentMissionInfo mission, UserCardInfo card)
    {
        EcEvolutionResponseDto? evolved = null;
        var connection = new EndContentEvolutionConnection(card.id, mission.ecMissionId, dto => (evolved = dto) != null);
        yield return connection;
        // Input was already released when the confirmation closed, so a failed request just leaves
        // the panel as it is.
        if (!connection.IsSuccess)
            yield break;
        // These three fields are stored before leaving, since this coroutine doesn't wait for the
        // return; the next enabling and StartTasks pick them up.
        _evolutionResponseDto = evolved;
        _clearMissionInfo = mission;
        _allClearedStage = Master.GetEndContentStageInfo(mission.ecStageId);
        // Evolution can change the card id while the user's card keeps its own id, so the card is
        // looked up by the latter; if it isn't found, the response's card id is used, then the old
        // one.
        var after = ZunaDataManager.GetUser().GetUserCards().FirstOrDefault(one => one.id == card.id)?.cardId ?? evolved?.card_id ?? card.cardId;
        manager.SwitchDisplayBlack(State.END_CONTENT_EVOLUTION, new EndContentEvolutionParameter(CreateECMapParam(), after));
    }

    IEnumerator _OnClickLimitBreak(EndContentMissionInfo mission, UserCardInfo card)
    {
        var connection = new EndContentLimitBreakConnection(card.id, mission.ecMissionId, (dto, check) =>
        {
            missionHelper?.UpdateCheckedMission(check, false);
            return dto != null;
        });
        yield return connection;
        if (!connection.IsSuccess)
            yield break;
        _clearMissionInfo = mission;
        _allClearedStage = Master.GetEndContentStageInfo(mission.ecStageId);
        var updated = ZunaDataManager.GetUser().GetUserCards().FirstOrDefault(one => one.id == card.id) ?? card;
        // The phase is read after the request, so the animation starts one below it: a card now at
        // phase 3 plays from 2 to 3.
        manager.SwitchDisplayBlack(State.CARD_LIMITBREAK_ANIMATION,
            new CardLimitBreakAnimationParameter(updated, updated.phase - 1, updated.phase, CreateECMapParam()));
    }
}
