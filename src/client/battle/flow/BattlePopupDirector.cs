using Game;
using Halden;

/// <summary>
/// Opens and closes the battle's modal popups: the pause menu and the confirmation of giving up. At most one of each kind is open;
/// opening one again first closes the open one without its close action.
/// </summary>
public sealed class BattlePopupDirector : ComponentExtendSingleton<BattlePopupDirector>
{
    const int _POPUP_DEPTH = 500;
    const int _POPUP_DISTANCE = 10;

    BattleFixedInfo? _fixedInfo;
    BattleExecuteInfo? _executeInfo;
    BattleUIDropoutConfirmWindow? _dropoutWindow;
    BattleUIPauseWindow? _pauseWindow;
    BattleOptionWindow? _optionWindow;

    public event Action? onCloseMenu;
    public event Action? onDropout;

    public void Initialize(BattleFixedInfo? fixedInfo, BattleExecuteInfo? executeInfo)
    {
        onCloseMenu = null;
        (_fixedInfo, _executeInfo) = (fixedInfo, executeInfo);
    }

    /// <summary>
    /// The pause menu or the battle settings are open; the confirmation of giving up does not count, so the speed can still be changed
    /// under it.
    /// </summary>
    public bool isShowing => _pauseWindow != null && _pauseWindow.IsAlive || _optionWindow != null && _optionWindow.IsAlive;

    /// <summary>The pause menu: the battle, the wave reached and what was found; giving up asks first.</summary>
    public IWaitable OpenMenu()
    {
        BattleUIManager.Live?.HideAllyStatus();
        ClosePopupWindow(_pauseWindow, () => _pauseWindow = null);
        var window = _pauseWindow = BattleUIPauseWindow.Create(Owner, _fixedInfo);
        if (window.content is { } content)
        {
            if (_executeInfo?.waveInfo is { } wave)
                content.SetWaveIndex(wave.waveCount, wave.allWaveCount);
            content.DropReward.SetDrops(_executeInfo?.foundRewards);
            content.onDropout += () => OpenDropoutConfirm(null, 1);
            content.onOption += OpenOption;
        }
        var frame = window.frame!;
        frame.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        frame.popupDepth = _POPUP_DEPTH;
        frame.OnCloseAction = () => onCloseMenu?.Invoke();
        BattleUtility.StopEffectByLayer(LayerDefine.UI, true);
        return window.Open() ?? Wait.While(() => false);
    }

    /// <summary>Whether to give up: no keeps the battle, yes leaves it with the end request; the caller hears which.</summary>
    public IWaitable OpenDropoutConfirm(Action<bool>? onClose, int depthRate)
    {
        ClosePopupWindow(_dropoutWindow, () => _dropoutWindow = null);
        var window = _dropoutWindow = BattleUIDropoutConfirmWindow.Create(Owner, _fixedInfo);
        int depth = _POPUP_DEPTH + _POPUP_DISTANCE * depthRate;
        // The device's back key acts on the window in front.
        if (ZunaKeyBinding.GetLastAddedKeyBinding() is { } binding)
            binding.depth = depth;
        if (window.content is { } content)
        {
            content.DropReward.SetDrops(_executeInfo?.foundRewards);
            content.onCancel += () => onClose?.Invoke(false);
            content.onDropout += () =>
            {
                onClose?.Invoke(true);
                // The pause menu goes with the battle given up: left standing over the end, it would take presses for a battle
                // that is over.
                ClosePopupWindow(_pauseWindow, () => _pauseWindow = null);
                onDropout?.Invoke();
            };
        }
        var frame = window.frame!;
        frame.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        frame.popupDepth = depth;
        return window.Open() ?? Wait.While(() => false);
    }

    /// <summary>The battle settings over the pause menu; a window still open is closed first, without asking.</summary>
    public void OpenOption()
    {
        CloseOption();
        var window = _optionWindow = BattleOptionWindow.Create(Owner, _POPUP_DEPTH + _POPUP_DISTANCE);
        window.SetIgnoreTimeScale<BattleOptionWindow>(true);
        // A saved change of the skill animations shows on the header's button at once.
        window.OnCloseAction = () => BattleUIManager.Live?.GetAnimationButton().UpdateButton();
        window.OpenBattleOptionWindow();
    }

    void CloseOption()
    {
        if (_optionWindow != null && _optionWindow.IsAlive)
            _optionWindow.CloseBattleOptionWindow(false);
        _optionWindow = null;
    }

    /// <summary>Closes a window without its close action, then runs the end action, also where there was no window.</summary>
    public static void ClosePopupWindow<TWindow, TContent>(AbstBattleUIPopupWindow<TWindow, TContent>? window, Action? endAction)
        where TWindow : AbstBattleUIPopupWindow<TWindow, TContent>, new()
        where TContent : Component, IBattleUIPopupContent
    {
        if (window != null && window.frame != null)
        {
            window.frame.OnCloseAction = null;
            window.Close();
        }
        endAction?.Invoke();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            return;
        ClosePopupWindow(_dropoutWindow, () => _dropoutWindow = null);
        ClosePopupWindow(_pauseWindow, () => _pauseWindow = null);
        CloseOption();
    }

    protected override void OnDestroyed()
    {
        onCloseMenu = null;
        base.OnDestroyed();
    }
}
