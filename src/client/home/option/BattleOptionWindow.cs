/*
 * Wraps the shared battle option group in a window and keeps a flag for unsaved changes. OnAwake
 * builds the group, then the buttons, and only then listens to the group, whose changes go through
 * _ActiveSaveButton to the save button and the flag. The left button passes through
 * CloseBattleOptionWindow, which may ask first; the right one shows a notice and calls
 * SaveAndClose. The group writes the settings only in OnSave, so dropping changes needs no
 * undoing.
 */
using Halden;
using Home.Option;

/// <summary>
/// The battle settings in a popup over a battle: the option screen's battle rows alone, saved with the window's right button. The
/// left button asks before dropping unsaved changes.
/// </summary>
public sealed class BattleOptionWindow : ZunaCommonWindowBase
{
    const float ENABLE_ALPHA = 1.0f;
    const float DISABLE_ALPHA = 0.3f;
    const int RowWidth = 524;

    /// <summary>Added to every row's place, to bring the rows from under the group's title band into the window's body.</summary>
    static readonly Vector3 RELATIVE_POSITION = new(0, 228, 0);

    /// <summary>
    /// Besides guarding the close, this decides whether SaveAndClose writes anything.
    /// </summary>
    bool _isChanged;
    ZunaWindowButton? _saveBtn;
    Widget? _cachedSaveWidget;
    OptionContentBattleGroup _optionContentBattleGroup = null!;

    public OptionContentBattleGroup group => _optionContentBattleGroup;

    public bool isChanged => _isChanged;

    public static BattleOptionWindow Create(SceneObject parent, int depth)
    {
        var window = Create<BattleOptionWindow>(parent);
        window.SetTitle<BattleOptionWindow>(Localize.Get("option.in_game.battle_opt.popup.title"));
        // The popups opened from here take their depth from this value, so it has to be set before
        // they are shown.
        window.popupDepth = depth;
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetWindowSize<BattleOptionWindow>(WindowSize.SIZE_M);
        SetOptionContentBattleGroup(new SceneObject(typeof(OptionContentBattleGroup).FullName!));
        SetWindowButton();
        // Hooked up last, so that filling the rows in OnInitialize does not count as a change and
        // the save button exists when the handler first runs.
        _optionContentBattleGroup.onChange = () =>
        {
            // The group is asked again after each change, so the save button also goes off again
            // once the group reports no difference.
            _isChanged = _optionContentBattleGroup.changed;
            _ActiveSaveButton(_isChanged);
        };
    }

    void SetOptionContentBattleGroup(SceneObject holder)
    {
        _optionContentBattleGroup = holder.Add<OptionContentBattleGroup>();
        if (_optionContentBattleGroup.baseWidget is { } frame)
            frame.Width = RowWidth;
        // OnCreate makes the rows, and the calls below reach into them: filling, widening or
        // anchoring before it would meet null toggles.
        _optionContentBattleGroup.OnCreate();
        _optionContentBattleGroup.OnInitialize();
        _optionContentBattleGroup.SetUIWidgetWidth(RowWidth);
        SetAnchorPoint();
        _optionContentBattleGroup.SetActiveBaseParts(false);
        AddContents<BattleOptionWindow>(holder);
        // The group hangs from the window's middle, whatever the window's size.
        holder.Placement.LocalPosition = Vector3.Zero;
        // The shift comes after the holder is set to zero, so the rows move up 228 from a known
        // place.
        _optionContentBattleGroup.MoveRelativePosition(RELATIVE_POSITION);
    }

    // The rows line up on the left with the group's frame.
    void SetAnchorPoint()
    {
        // Without a frame widget the rows keep the anchors they have.
        if (_optionContentBattleGroup.baseWidget is { } frame)
            _optionContentBattleGroup.SetLeftAnchorPoint(new Anchor(0) { Target = frame.Placement });
    }

    void SetWindowButton()
    {
        isShowCloseButton = false;
        AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY, Localize.Get("ui.popup.close"),
            () => CloseBattleOptionWindow(true), true);
        _saveBtn = AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("option.battle_option.button"), () =>
            {
                _ShowSaveCompletePopup();
                SaveAndClose();
            }, true);
        // Kept so that _ActiveSaveButton can fade the button without looking the widget up at each
        // change; it may be null, and then only the collider switches.
        _cachedSaveWidget = _saveBtn.Owner.Get<Widget>();
        _ActiveSaveButton(false);
    }

    public void OpenBattleOptionWindow() => Open();

    /// <summary>With unsaved changes and a check asked for, asks first; otherwise closes at once, dropping them.</summary>
    public void CloseBattleOptionWindow(bool needChangeCheck)
    {
        // Passing false skips the question even when there are unsaved changes.
        if (_isChanged && needChangeCheck)
            _ShowAlertConfirmWindow();
        else
            Close();
    }

    public void SaveAndClose()
    {
        if (_isChanged)
            StartRoutine(SaveData());
        // SaveData has been started by now, so the flag can go down before the window closes.
        _isChanged = false;
        Close();
    }

    IEnumerator SaveData()
    {
        // OnSave puts the rows' values into the settings record, and SaveLocalSetting stores that
        // record; the other way round the old values would be stored.
        yield return StartRoutine(_optionContentBattleGroup.OnSave());
        ZunaDataManager.SaveLocalSetting();
    }

    void _ActiveSaveButton(bool active)
    {
        if (_cachedSaveWidget != null)
            _cachedSaveWidget.Alpha = active ? ENABLE_ALPHA : DISABLE_ALPHA;
        // A faded button must not take clicks either, so alpha and collider change together.
        _saveBtn?.SetActiveCollider(active);
        _isChanged = active;
    }

    void _ShowAlertConfirmWindow()
    {
        var popup = CreateCommonWindow(Owner);
        popup.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.change_scene_alert.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.change_scene_alert.message"))
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, () => popup.Close())
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                popup.Close();
                // Calls Close directly, because _isChanged is still true and
                // CloseBattleOptionWindow(true) would ask again.
                Close();
            });
        // Ten above this window, which stays open beneath the question.
        popup.popupDepth = popupDepth + 10;
        popup.Open();
    }

    void _ShowSaveCompletePopup()
    {
        // Hung from the UI root where there is one, since this window closes straight after.
        var popup = CreateCommonWindow(ScreenManager.GetUIRootObject() ?? Owner);
        popup.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("option.complete.message"))
            .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () => popup.Close());
        // The notice follows unscaled time, so a slowed or stopped time scale does not hold it up.
        popup.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        popup.popupDepth = popupDepth;
        popup.Open();
    }
}
