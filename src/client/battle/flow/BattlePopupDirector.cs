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
    ZunaCommonWindowBase? _dropoutWindow;
    ZunaCommonWindowBase? _pauseWindow;

    public event Action? onCloseMenu;
    public event Action? onDropout;

    public void Initialize(BattleFixedInfo? fixedInfo, BattleExecuteInfo? executeInfo)
    {
        onCloseMenu = null;
        (_fixedInfo, _executeInfo) = (fixedInfo, executeInfo);
    }

    /// <summary>The pause menu is open; the confirmation of giving up does not count, so the speed can still be changed under it.</summary>
    public bool isShowing => _pauseWindow != null;

    public IWaitable OpenMenu()
    {
        BattleUIManager.Live?.HideAllyStatus();
        ClosePopupWindow(ref _pauseWindow);
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        _pauseWindow = window;
        window.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("game.pause_title"))
            .SetMessage<ZunaCommonWindowBase>(DescribeProgress())
            .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY,
                Localize.Get("game.dropout"), () => OpenDropoutConfirm(null, 1), true)
            .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
                Localize.Get("game.pause_resume"), window.Close, false);
        window.isShowCloseButton = false;
        window.popupDepth = _POPUP_DEPTH;
        window.OnCloseAction = () => onCloseMenu?.Invoke();
        window.Open();
        return Wait.While(() => window != null);
    }

    /// <summary>The wave reached and what was found so far, which a drop-out gives up.</summary>
    string DescribeProgress()
    {
        var wave = _executeInfo?.waveInfo;
        string waves = wave == null ? "" : Localize.Get("game.wave_count", wave.waveCount + 1, wave.allWaveCount);
        int luna = _executeInfo?.foundRewards.Where(reward => reward.IsLuna).Sum(reward => reward.quantity) ?? 0;
        int treasures = _executeInfo?.foundRewards.Count(reward => !reward.IsLuna) ?? 0;
        return waves + "\n" + Localize.Get("game.found_rewards", luna, treasures);
    }

    public IWaitable OpenDropoutConfirm(Action<bool>? onClose, int depthRate)
    {
        ClosePopupWindow(ref _dropoutWindow);
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        _dropoutWindow = window;
        window.SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("game.dropout_title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("game.dropout_message") + "\n" + DescribeProgress())
            .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY,
                Localize.Get("ui.popup.cancel"), () =>
                {
                    window.Close();
                    onClose?.Invoke(false);
                }, true)
            .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
                Localize.Get("game.dropout_confirm"), () =>
                {
                    window.Close();
                    onClose?.Invoke(true);
                    ClosePopupWindow(ref _pauseWindow);
                    onDropout?.Invoke();
                }, false);
        window.isShowCloseButton = false;
        window.popupDepth = _POPUP_DEPTH + _POPUP_DISTANCE * depthRate;
        window.Open();
        return Wait.While(() => window != null);
    }

    /// <summary>Closes a window without its close action.</summary>
    static void ClosePopupWindow(ref ZunaCommonWindowBase? window)
    {
        if (window != null)
        {
            window.OnCloseAction = null;
            window.Close();
        }
        window = null;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            return;
        ClosePopupWindow(ref _dropoutWindow);
        ClosePopupWindow(ref _pauseWindow);
    }

    protected override void OnDestroyed()
    {
        onCloseMenu = null;
        base.OnDestroyed();
    }
}
