using Halden;
using Zuna.Api;
using UIType = Home.Training.TrainingDefine.TRAINING_UI_TYPE;

namespace Home.Training;

/// <summary>
/// The training top: up to three keepers in timed training frames on the practice yard, and one of six states of its interface at
/// a time, each run by its controller. The display owns the frames, loads them, runs every change between the states, and sets the
/// home's title, help, footer and back button around each change.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.TRAINING_TOP)]
public partial class TrainingTopDisplay : HomeDisplayBase
{
    /// <summary>The first state of a visit.</summary>
    public enum START_TYPE { TOP = 0, SELECT = 1 }

    // The six states' controllers.
    [Filled] public TrainingTopUIController _topUi = null!;
    [Filled] public TrainingActiveFocusUIController _forcusUi = null!;
    [Filled] public TrainingMenuSelectUIController _menuSelectUi = null!;
    [Filled] public TrainingActiveStartUI _startUi = null!;
    [Filled] public TrainingCompleteController _completeUi = null!;
    [Filled] public TrainingCheerUIController _cheerUi = null!;

    /// <summary>
    /// What every change and every touch tells the controllers, each call holding them in this order: focus, selection, cheer,
    /// start, completion, top. Built when the display is made.
    /// </summary>
    public ChangeAtiveUI? _changeActiveUI;
    public SetupActiveUI? _setupActiveUI;
    public OnTouchedCharacter? _onTouchedCharacter;
    public Action? _onDisableCoroutineUI;

    /// <summary>The bond gauges over the keepers.</summary>
    [Filled] public ImtimacyViewList _imtimacyList = null!;

    /// <summary>The hit area behind every control, which tells a press on the stage from one on a control.</summary>
    [Filled] public MypageTouchScreenManager _touchScreenManager = null!;

    TrainingActiveParameter? _parameter;
    TrainingActiveParameter? _firstParam;
    TrainingStatusList _trainingStatusList = new();
    START_TYPE _startType = START_TYPE.TOP;
    Routine? _changeExecuter;
    Routine? _toTop;
    bool _executeChange;
    bool _subscribed;

    /// <summary>The state that the running change leaves.</summary>
    public UIType FromUI { get; set; }

    /// <summary>A cheer item is being dragged.</summary>
    public bool CheerItemDragDrop { get; set; }

    /// <summary>True while the present press began on the stage rather than on a control.</summary>
    public bool _isNotTouchUI { get; set; }

    public TrainingStatusList TrainingStatusList => _trainingStatusList;

    public TrainingActiveParameter? CurrentParameter => _parameter;

    public bool IsChanging => _executeChange;

    public bool IsMainTutorial => HomeSceneManager.IsMainTutorial;

    bool _waysOutLocked;

    protected override void OnAwake()
    {
        ZunaDataManager.GetTrainingInfo().UpdateUserHandler += _UpdateTrainingStatus;
        _subscribed = true;
        FillCommonUiList();
        CopyCommonUIActive();
        BuildControllerCalls();
        _topUi.OrNull()?.Initialize();
        _completeUi.OrNull()?.Initialize();
    }

    /// <summary>The four calls over the controllers that the template gives, in the order focus, selection, cheer, start, completion, top.</summary>
    public void BuildControllerCalls()
    {
        _changeActiveUI = null;
        _setupActiveUI = null;
        _onTouchedCharacter = null;
        _onDisableCoroutineUI = null;
        foreach (var controller in new TrainingUIControllerBase?[] { _forcusUi, _menuSelectUi, _cheerUi, _startUi, _completeUi, _topUi })
        {
            if (controller.OrNull() is not { } present)
                continue;
            _changeActiveUI += present.Change;
            _setupActiveUI += present.Setup;
            _onTouchedCharacter += present.ModelTouch;
            _onDisableCoroutineUI += present.OnTrainingDisplayDisable;
        }
    }

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.TRAINING_TOP);
        SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            ZunaDataManager.GetTrainingInfo().UpdateUserHandler -= _UpdateTrainingStatus;
    }

    /// <summary>Starts a change to the parameter's state; a change asked for while another runs is dropped.</summary>
    public void Change(TrainingActiveParameter parameter)
    {
        if (_executeChange)
            return;
        _changeExecuter = StartRoutine(_ExecuteChange(parameter));
    }

    public void Change(UIType type) => Change(new TrainingActiveParameter([], _trainingStatusList, type));

    /// <summary>
    /// The change: every controller is set up for the new state, the chrome is set around it, and all the controllers' changes run
    /// side by side until each has finished.
    /// </summary>
    public IEnumerator _ExecuteChange(TrainingActiveParameter parameter)
    {
        if (_executeChange)
            yield break;
        _executeChange = true;
        if (_parameter != null)
            FromUI = _parameter.Type;
        SetBackButtonActive(false);
        _setupActiveUI?.Invoke(parameter, FromUI);
        BeforeChange(parameter.Type);
        SetBackButton(parameter.Type);
        // Each controller's change runs as a task of its own, on the controller, and the change waits for all of them.
        var changes = _changeActiveUI?.GetInvocationList() ?? [];
        int running = changes.Length;
        foreach (ChangeAtiveUI change in changes)
        {
            var owner = change.Target as ComponentExtend ?? this;
            owner.StartRoutine(change(parameter, () => running--));
        }
        while (running > 0)
            yield return null;
        ChangeFinished(parameter);
        _parameter = parameter;
        _executeChange = false;
        _changeExecuter = null;
    }

    /// <summary>
    /// Stops a running change, as the display is left: the change, each controller's steps and presentations, and the way back to the
    /// top after a start, so that none of them turns, voices or loads a keeper on the stage that leaving takes down.
    /// </summary>
    public void StopChange()
    {
        _changeExecuter?.Stop();
        _changeExecuter = null;
        _executeChange = false;
        StopRoutine(_toTop);
        _toTop = null;
        foreach (var controller in new TrainingUIControllerBase?[] { _forcusUi, _menuSelectUi, _cheerUi, _startUi, _completeUi, _topUi })
            controller.OrNull()?.StopAllRoutines();
    }

    void BeforeChange(UIType type)
    {
        _imtimacyList.OrNull()?.SetEnableCollider(false);
        var ui = manager.ui;
        switch (type)
        {
            case UIType.TOP when FromUI is UIType.FOCUS or UIType.SELECT:
            case UIType.SELECT:
                ui?.title.DisableTitle();
                if (type == UIType.SELECT)
                    ui?.help.Disable();
                break;
            case UIType.FOCUS when FromUI == UIType.TOP:
                ui?.title.DisableTitle();
                ui?.help.Disable();
                break;
            case UIType.START:
            case UIType.COMPLETE:
                ui?.title.DisableTitle();
                ui?.help.Disable();
                SetFooterActive(false);
                break;
            case UIType.CHEER:
                // The cheer's row of items takes the footer's place.
                SetFooterActive(false);
                break;
        }
        if (FromUI == UIType.CHEER && type != UIType.CHEER)
            SetFooterActive(true);
    }

    void SetBackButton(UIType type)
    {
        switch (type)
        {
            case UIType.FOCUS:
                SetBackButtonOnUI(UIBackButton);
                break;
            case UIType.CHEER:
                SetBackButtonOnUI(CheerBackAction);
                break;
            default:
                SetBackButtonOnUI(null);
                break;
        }
    }

    void ChangeFinished(TrainingActiveParameter parameter)
    {
        var ui = manager.ui;
        switch (parameter.Type)
        {
            case UIType.TOP:
                if (FromUI is UIType.FOCUS or UIType.SELECT or UIType.START or UIType.COMPLETE)
                {
                    ui?.title.ChangeTitle(Localize.Get("ui.header_title.training"));
                    ui?.help.OnChangeDisplay(HomeSceneManager.DisplayState.TRAINING_TOP);
                    SetFooterActive(true);
                }
                _imtimacyList.OrNull()?.Initialize(_trainingStatusList.List);
                break;
            case UIType.FOCUS when FromUI == UIType.TOP:
                var name = ZunaDataManager.GetMaster()?.GetCharacterInfo(parameter.FrameList?.FirstOrDefault()?.CharacterId)?.name?.ja;
                ui?.title.ChangeTitle(name ?? "");
                SetBackButtonActive(true);
                break;
            case UIType.SELECT:
                ui?.title.ChangeTitle(Localize.Get("training.select_title"));
                SetFooterActive(true);
                break;
            case UIType.START:
                _toTop = StartRoutine(ToTop());
                break;
            case UIType.CHEER:
                SetBackButtonActive(true);
                _imtimacyList.OrNull()?.SetEnableCollider(true);
                break;
        }
    }

    /// <summary>Replaces the frames with a new list and reads them from the server again; the argument is not used.</summary>
    public IEnumerator TrainingStatusUpdate(List<TrainingFrameInfo>? updateList = null)
    {
        _trainingStatusList = new TrainingStatusList();
        yield return RequestUserTraining(null);
    }

    /// <summary>Reads the frames, menus, cheers and running trainings, and reports whether the reply was taken.</summary>
    public IEnumerator RequestUserTraining(Action<bool>? onFinished) => TrainingHelper.ExecuteTopAPI(onFinished, _ValidationAndConvertInfo);

    /// <summary>
    /// Takes a reply only with frames, menus and cheers, and frames numbered 1, 2, ... in order; the frames up to the first that breaks
    /// the order are added before the whole is refused.
    /// </summary>
    public bool _ValidationAndConvertInfo(UserTrainingResponseDto? user, TrainingListResponseDto? list)
    {
        if (user == null || list is not { frames.Length: > 0, trainings.Length: > 0 })
            return false;
        var info = ZunaDataManager.GetTrainingInfo();
        if (!info.Update(list.trainings) || !info.Update(list.cheers) || !info.Update(list.frames))
            return false;
        for (int k = 0; k < list.frames.Length; k++)
        {
            var frame = list.frames[k];
            if (!int.TryParse(frame.frame_id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) || id != k + 1)
                return false;
            _trainingStatusList.Add(frame);
        }
        return true;
    }

    /// <summary>Applies one running training to its frame; a record with missing ids, an unknown keeper or training, or a frame that is no number, is skipped.</summary>
    public bool _UpdateTrainingStatus(UserTrainingTrainingResponseData record)
    {
        if (string.IsNullOrEmpty(record.character_id) || string.IsNullOrEmpty(record.frame_id)
            || ZunaDataManager.GetMaster()?.GetCharacterInfo(record.character_id) == null
            || !int.TryParse(record.frame_id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
            return false;
        if (ZunaDataManager.GetTrainingInfo().MenuList.Find(menu => menu.trainingId == record.training_id) is not { } menu)
            return false;
        (_trainingStatusList ??= new()).Update(record, menu.needTime);
        return true;
    }

    /// <summary>Every training record is whole, of a keeper the master data knows, in a frame numbered in figures.</summary>
    public static bool _ValidationTrainingStatus(UserTrainingResponseDto? dto) =>
        dto?.training?.All(record => !string.IsNullOrEmpty(record.character_id) && !string.IsNullOrEmpty(record.frame_id)
            && ZunaDataManager.GetMaster()?.GetCharacterInfo(record.character_id) != null
            && int.TryParse(record.frame_id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)) ?? false;

    /// <summary>Whether the player's training limit lies below the released frames; false before there are frames.</summary>
    public bool _EnableExpandFrame() =>
        _trainingStatusList.List.Count > 0 && ZunaDataManager.GetUser().trainingLimit < _trainingStatusList.FullfilledFrameCount;

    /// <summary>Back to the resting state once a start has played: the frames are read again, then TOP if a keeper holds one, else SELECT.</summary>
    public IEnumerator ToTop()
    {
        yield return TrainingStatusUpdate();
        var next = UIType.SELECT;
        if (_trainingStatusList.CharacterExist)
        {
            yield return TrainingCharacterManager.Instance.DefaultCameraPosition(1f, null);
            next = UIType.TOP;
        }
        SetFooterActive(true);
        // The start's own change is still ending in this frame; the next one starts once it has.
        while (_executeChange)
            yield return null;
        Change(next);
    }

    public void SwitchToTrainingTop() => _toTop = StartRoutine(ToTop());

    public TutorialInfoController? GetTutorialController() => manager.TutorialManager?.GetTutorialController();

    /// <summary>Moves the tutorial on by its step, as the tutorial's cheer does.</summary>
    public IEnumerator SetTutorialProceed(Action<bool>? onFinished)
    {
        if (manager.TutorialManager is not { } tutorial)
        {
            onFinished?.Invoke(false);
            yield break;
        }
        yield return tutorial.TutorialProceedCroutine("", "", onFinished);
    }

    /// <summary>Shows the training's explanation, then the tutorial's next story.</summary>
    public IEnumerator TrainingTutorialEnd()
    {
        var popup = manager.popupTutorialController;
        popup?.Show(PopupTutorialType.MAIN_TRAINING, null);
        while (popup != null && popup.isShowing)
            yield return null;
        manager.TutorialManager?.Step5Story();
    }

    public void SetBackButtonActive(bool active) => manager.ui?.backButton.SetActive(active);

    /// <summary>The back button runs the action instead of the home's back, until the next change; none gives the home's back.</summary>
    public void SetBackButtonOnUI(Action? action)
    {
        if (manager.ui is { } ui)
            ui.backButton.ClickOverrideAction = action;
    }

    public void SetBackButtonOnUI(UIType type, Action? beforeAction) => SetBackButtonOnUI(() =>
    {
        beforeAction?.Invoke();
        Change(type);
    });

    public void UIBackButton() => Change(UIType.TOP);

    /// <summary>Leaves the cheer for the close-up it came from, or else for the top.</summary>
    public void CheerBackAction()
    {
        if (FromUI == UIType.FOCUS)
            Change(new TrainingActiveParameter(_parameter?.FrameList, _trainingStatusList, UIType.FOCUS));
        else
            Change(UIType.TOP);
    }

    /// <summary>The footer's buttons take touches, or not; in the first-run tutorial they stay off for the whole visit.</summary>
    public void SetFooterEnableCollider(bool enable) => manager.ui?.footer.SetEnableCollider(enable && !_waysOutLocked);

    /// <summary>
    /// In the first-run tutorial the lesson alone leads out of the yard: the footer, the menu and the header take no touch from the
    /// way in until the visit ends, also in the moments between the story's end and the guide's highlight, and between a change and
    /// the next highlight, where nothing else covers them.
    /// </summary>
    void LockWaysOut(bool locked)
    {
        _waysOutLocked = locked;
        manager.ui?.LockWaysOut(locked);
    }

    void SetFooterActive(bool active)
    {
        if (manager.ui?.footer is { } footer)
            footer.Owner.Active = active;
    }

    /// <summary>Fades through black: <paramref name="divideAction"/> runs while the screen is black, <paramref name="endAction"/> after.</summary>
    public IEnumerator FadeOutBlack(Action? divideAction, Action? endAction)
    {
        bool ended = false;
        var fade = CommonFadePanel.Create(Owner, 3500, 0.2f, 0.2f, 0, divideAction, () => ended = true);
        fade.panelColor = Color.Black;
        fade.Play();
        while (!ended)
            yield return null;
        endAction?.Invoke();
    }

    /// <summary>Closes the support point window and goes to another display through black.</summary>
    public void SwitchDisplayByWindow(TrainingGetSupportPointWindow window, HomeSceneManager.DisplayState target, IDisplayChangeParameter? param)
    {
        Life.Destroy(window.GetRootObject());
        manager.SwitchDisplayBlack(target, param);
    }

    readonly List<Component?> _commonUiList = [];
    readonly List<bool> _commonUiActiveList = [];

    /// <summary>The home's title, help button, header, footer and back button, in that order, once the home's chrome exists.</summary>
    void FillCommonUiList()
    {
        if (_commonUiList.Count > 0 || Owner.GetInParents<HomeSceneManager>()?.ui is not { } ui)
            return;
        _commonUiList.AddRange([ui.title, ui.help, ui.header, ui.footer, ui.backButton]);
    }

    IEnumerable<SceneObject?> CommonUiList()
    {
        FillCommonUiList();
        return _commonUiList.Select(part => part.OrNull()?.Owner);
    }

    /// <summary>Hides the home's title, help, header, footer and back button, remembering how they stood; showing puts them back so.</summary>
    public void SetCommonUIActive(bool active, bool copy)
    {
        if (!active)
        {
            if (copy)
                CopyCommonUIActive();
            foreach (var part in CommonUiList())
                part.OrNull()?.Active = false;
            return;
        }
        int i = 0;
        foreach (var part in CommonUiList())
        {
            if (i < _commonUiActiveList.Count)
                part.OrNull()?.Active = _commonUiActiveList[i];
            i++;
        }
    }

    public void CopyCommonUIActive()
    {
        _commonUiActiveList.Clear();
        foreach (var part in CommonUiList())
            _commonUiActiveList.Add(part.OrNull()?.Active ?? false);
    }

    /// <summary>Hides the bond gauges over the keepers.</summary>
    public void UIHide() => _imtimacyList.OrNull()?.SetActive(false);

    public ImtimacyViewList IntimacyGaugeList => _imtimacyList;
}
