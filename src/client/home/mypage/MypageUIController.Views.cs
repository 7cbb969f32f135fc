namespace Home.Mypage;

// The two containers, the speech balloon and the VR button.
public sealed partial class MypageUIController
{
    public const string COMING_SOON = "Coming Soon ...";

    public Widget? currentUIContainer => _currentUIContainer;

    public void ChangeUIActive(MypageDisplay.ViewMode mode)
    {
        switch (mode)
        {
            case MypageDisplay.ViewMode.VIEW:
                _mypageTopUIContainer.Alpha = 0;
                _mypageViewUIContainer.Alpha = 1;
                _currentUIContainer = _mypageViewUIContainer;
                _centerChangeButton.Disable();
                break;
            case MypageDisplay.ViewMode.TOP:
                _mypageTopUIContainer.Alpha = 1;
                _mypageViewUIContainer.Alpha = 0;
                _currentUIContainer = _mypageTopUIContainer;
                _ticker.ExecuteMoving();
                break;
        }
    }

    /// <summary>Hides the interface of the present mode, or shows it again; the speech balloon goes with it.</summary>
    public void SwitchUI()
    {
        if (_currentUIContainer == null)
            return;
        _currentUIContainer.Alpha = MathF.Abs(_currentUIContainer.Alpha - 1);
        _messageWindow.SetActive(_IsCurrentUIContainerActive());
    }

    public bool _IsCurrentUIContainerActive() => _currentUIContainer != null && _currentUIContainer.Alpha == 1;

    public void SetCenterChangeButtonActive(bool active)
    {
        if (active)
            _centerChangeButton.Enabled();
        else
            _centerChangeButton.Disable();
    }

    public void SetActiveArrowContainer() => _arrowContainer.Active = true;

    /// <summary>Starts a line in the balloon; a greeting waits until the interface of the present mode is fully shown.</summary>
    public void CreateMessageWindow(string text, bool login, float displayTime)
    {
        _messageWindow.SetActive(false);
        _messageTask?.Stop();
        _messageTask = StartRoutine(ShowMessage(text, login, displayTime));
    }

    IEnumerator ShowMessage(string text, bool login, float displayTime)
    {
        if (login)
        {
            while (!_IsCurrentUIContainerActive())
                yield return null;
        }
        _messageWindow.StartMessage(text, displayTime);
        _messageWindow.SetActive(_IsCurrentUIContainerActive());
    }

    public void RemoveMessageWindow() => _messageWindow.FinishMessage();

    /// <summary>An available VR button does what its type says; an unavailable one says that it is coming.</summary>
    public void SetVRIconActive(bool active) => _vrIcon.SetOwnClickAction(active ? null : _OpenCommingSoonPopup);

    public void _OpenCommingSoonPopup()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("mypage.popup.vr"))
            .SetMessage<ZunaCommonWindowBase>(COMING_SOON)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
    }
}
