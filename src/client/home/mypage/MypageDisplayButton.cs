namespace Home.Mypage;

/// <summary>The my page's own buttons; a button that was given a click action of its own does only that.</summary>
public sealed class MypageDisplayButton : ZunaButtonBase
{
    public enum ButtonType { NONE = 0, VIEW_MODE_CHANGE = 1, BACK = 2, CHARACTER_CHANGE = 3, VR = 4, ANDROID_BACK = 5, DRESSING = 6 }

    public ButtonType _type;
    [Filled] public MypageDisplay _disp = null!;
    [Filled] public Sprite _btnSprite = null!;
    Action? _ownAction;

    /// <summary>Replaces what the button's type does; null gives the type back its action.</summary>
    public void SetOwnClickAction(Action? action)
    {
        _ownAction = action;
        onClick = action;
    }

    public bool hasOwnAction => _ownAction != null;

    protected override void OnClickPreTask()
    {
        if (_ownAction != null)
            return;
        switch (_type)
        {
            case ButtonType.VIEW_MODE_CHANGE:
                StartRoutine(ViewModeChange());
                break;
            case ButtonType.BACK:
                _disp.ChangeViewMode(MypageDisplay.ViewMode.TOP);
                break;
            case ButtonType.CHARACTER_CHANGE:
                _disp.StartRoutine(_disp.ChangeCenterCharacter());
                break;
            case ButtonType.VR:
                _disp.CreateVRModeSelectPopup();
                break;
            case ButtonType.DRESSING:
                _disp.ChangeDressingDisplay();
                break;
        }
    }

    /// <summary>The first time, the page on looking round the room comes first.</summary>
    IEnumerator ViewModeChange()
    {
        if (_disp.manager.popupTutorialController is { } popup)
        {
            popup.Show(PopupTutorialType.MYPAGE_CHANGE_VIEW, null);
            while (popup.isShowing)
                yield return null;
        }
        _disp.ChangeViewMode(MypageDisplay.ViewMode.VIEW);
    }

    public override void Enabled()
    {
        base.Enabled();
        _btnSprite.Color = Color.White;
    }

    public override void Disable()
    {
        base.Disable();
        _btnSprite.Color = new Color(1, 1, 1, 0.3f);
    }
}
