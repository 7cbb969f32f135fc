/*
 * Runs the option page from opening to leaving. On each opening it resets the buttons, sizes the
 * drag area, builds the cell once and reloads its rows. A changed row calls OnChange, which
 * switches the save button and the question on leaving together. Save and reset both go through
 * SaveOption, where the groups fill the setting object before it is written out, and both hold the
 * busy flag until their last popup is closed. On leaving, the sound goes back to the stored
 * settings.
 */
using Halden;

namespace Home.Option;

/// <summary>
/// The player's settings on one scrolling page of groups. Save stores them (and applies graphics at once), reset restores the
/// defaults and saves, and leaving with unsaved changes asks first.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.OPTION)]
public sealed partial class OptionDisplay : HomeDisplayBase
{
    const float ENABLE_ALPHA = 1.0f;
    const float DISABLE_ALPHA = 0.3f;
    const int BACK_KEY_DEPTH = 90;
    const float DRAG_WIDTH = 800;

    [Filled] public ListDragArea _dragArea = null!;
    [Filled] public ZunaButtonBase _initialSettingBtn = null!;
    [Filled] public ZunaButtonBase _saveBtn = null!;
    [Filled] public Widget _saveBtnWidget = null!;
    /// <summary>
    /// Made at the first opening and kept for later ones, which only reload its rows.
    /// </summary>
    OptionRealCell? _realCell;
    /// <summary>
    /// True from a press on save or reset until the closing popup is answered; it blocks both
    /// buttons and the scrolling.
    /// </summary>
    bool _isBusy;

    public bool IsBusy
    {
        get => _isBusy;
        // Goes through SetEnableInputAction so that the flag and the scrolling change together;
        // note the reversed sense.
        set => SetEnableInputAction(!value);
    }

    public OptionRealCell? realCell => _realCell;

    public HomeSceneManager GetManager() => manager;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.OPTION);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        yield return null;
        _InitializeButtonUI();
        SetUpDragArea();
        SetUpRealCell();
        _dragArea.SetInitialize();
        PlayStartAnim();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        // Slider moves are heard before they are saved, so leaving without a save must bring the
        // stored volumes back.
        _ResetSoundByLocalData();
        // Detached so that loading values at the next opening does not reach the save button.
        if (_realCell != null)
            _realCell.onChange = null;
    }

    public override void SetEnableInputAction(bool enable)
    {
        _dragArea.ScrollEnable = enable;
        _isBusy = !enable;
    }

    void _InitializeButtonUI()
    {
        // Starts each opening with save off and no question on leaving, whatever the last visit
        // left behind.
        _ActiveSaveButton(false);
        if (manager.ui is { } ui)
        {
            ui.SetCenterBtnPosition(_saveBtnWidget);
            ui.SetRightBtnPosition(_initialSettingBtn.Owner.Get<Widget>()!);
        }
        _saveBtn.onClick = OnSaveButton;
        _initialSettingBtn.onClick = _ShowResetInitialSettingPopup;
    }

    /// <summary>Presses start a drag across the whole width and within the clip's height; the list shows what the clip shows.</summary>
    void SetUpDragArea()
    {
        var panel = _dragArea.Owner.Get<Panel>()!;
        // The anchors are brought up to date first, because the rectangle below is computed from
        // the panel's area.
        panel.UpdateAnchors();
        float height = panel.Area.Height, centre = panel.Area.Center.Y;
        // The y value is the clip's lower edge: with height 400 and centre 30 it is -(200 - 30) =
        // -170, so the rectangle spans -170 to 230.
        var rect = new Rect(-DRAG_WIDTH / 2, -(height * 0.5f - centre), DRAG_WIDTH, height);
        _dragArea.DragRect = rect;
        _dragArea.ViewRect = rect;
    }

    public void SetUpRealCell()
    {
        if (_realCell == null)
        {
            var holder = new SceneObject("RealCell");
            _realCell = holder.Add<OptionRealCell>();
            _realCell.disp = this;
            _dragArea.CellAdd(_realCell);
            // The cell has built its groups by now, so its height already covers the whole page.
            _dragArea.CellHeight = _realCell.height;
            _dragArea.SetVirtualCellList([new OptionVirtualCell()]);
        }
        _realCell.Initialize();
        // Attached after Initialize, since writing a toggle runs its change actions and would call
        // OnChange while values are still being loaded.
        _realCell.onChange = OnChange;
    }

    public void PlayStartAnim()
    {
        if (_realCell == null)
            return;
        _dragArea.ScrollEnable = false;
        // Scrolling comes back only if the page is not busy, so a popup opened during the
        // animation keeps it locked.
        ZunaCommonAnimation.CommonTransition.FadeZoomIn(_realCell.GetCellWidgetList())
            .WhenCompleted(() => _dragArea.ScrollEnable = !_isBusy).Play();
    }

    /// <summary>
    /// Asks all the rows again at each change, so setting a row back to its first value switches
    /// save off; without a cell it counts as unchanged.
    /// </summary>
    public void OnChange() => _ActiveSaveButton(_realCell?.changed == true);

    public void OnSaveButton()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        StartRoutine(ShowSaveCompletePopup());
    }

    IEnumerator ShowSaveCompletePopup()
    {
        yield return StartRoutine(SaveOption());
        // Reloads the rows after the save, which gives new baselines to groups whose OnSave does
        // not move them, such as the notifications.
        _realCell?.Initialize();
        var popup = ZunaCommonWindowBase.CreateCommonWindow(UIRoot());
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.complete.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                // Also removes the question on leaving, as nothing is unsaved any more.
                _ActiveSaveButton(false);
                IsBusy = false;
                popup.Close();
            });
        popup.Open();
    }

    IEnumerator SaveOption()
    {
        if (_realCell != null)
            yield return StartRoutine(_realCell.Save());
        // Must come after the groups: they only fill the setting object, and this call stores it.
        ZunaDataManager.SaveLocalSetting();
    }

    void _ShowResetInitialSettingPopup()
    {
        if (IsBusy)
            return;
        IsBusy = true;
        var popup = ZunaCommonWindowBase.CreateCommonWindow(UIRoot());
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.initial_setting.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.initial_setting.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
            {
                popup.Close();
                // Cancel is the end of this path, so it frees the page; OK leaves it busy for the
                // completion popup, whose close button frees it.
                IsBusy = false;
            })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                _ShowResetInitialSettingCompletePopup();
                popup.Close();
            });
        popup.Open();
    }

    void _ShowResetInitialSettingCompletePopup()
    {
        _ResetInitialSetting();
        var popup = ZunaCommonWindowBase.CreateCommonWindow(UIRoot());
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.initial_setting.complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.initial_setting.complete.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                popup.Close();
                IsBusy = false;
            });
        popup.Open();
    }

    void _ResetInitialSetting()
    {
        _realCell?.InitializeSetting();
        StartRoutine(SaveOption());
        _ResetSoundByLocalData();
        // Needed last: writing the default toggles can call OnChange before their baselines move,
        // which would leave the save button on.
        _ActiveSaveButton(false);
    }

    static void _ResetSoundByLocalData()
    {
        var data = ZunaDataManager.GetLocalSetting();
        // Takes BgmVolume, SeVolume and VoiceVolume, not the lower-case members that the sliders
        // load and store.
        SoundManager.SetUpGlovalVolume(data.BgmVolume, data.SeVolume, data.VoiceVolume);
    }

    /// <summary>While a row differs the save button is live and every switch of display asks first.</summary>
    void _ActiveSaveButton(bool active)
    {
        _saveBtnWidget.Alpha = active ? ENABLE_ALPHA : DISABLE_ALPHA;
        _saveBtn.SetActiveCollider(active);
        manager.SwitchCancelAction = active ? _ShowAlertConfirmWindow : null;
    }

    /// <summary>
    /// Holds back the requested switch: cancel just closes the popup and keeps the changes on the
    /// page, OK passes the same parameter and callback on.
    /// </summary>
    void _ShowAlertConfirmWindow(IDisplayChangeParameter? param, Action? callback)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.change_scene_alert.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.change_scene_alert.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => popup.Close())
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                _SwitchCroutine(param, callback);
                popup.Close();
            });
        popup.Open();
    }

    /// <summary>Goes on to the display that the shell was last asked for, dropping the unsaved changes.</summary>
    void _SwitchCroutine(IDisplayChangeParameter? param, Action? callback)
    {
        // Cleared before the switch, which would otherwise ask the same question again.
        manager.SwitchCancelAction = null;
        manager.SwitchDisplayBlack(manager.targetState, param, callback, false);
    }

    static SceneObject UIRoot() => ScreenManager.GetUIRootObject()!;
}
