using Halden;

namespace Home.Card;

/// <summary>The two-button box that switches the card list between the thumbnail grid and the parameter rows; the choice is kept.</summary>
public sealed partial class CardListOptionBox : ComponentExtend
{
    public const float FOCUS_ANIMATION_DURATION = 0.4f;
    public const float CURSOL_POSITION = 55;

    [Filled] public ZunaButtonBase thumbButton = null!;
    [Filled] public ZunaButtonBase listButton = null!;
    [Filled] public Sprite thumbIcon = null!;
    [Filled] public Sprite listIcon = null!;
    [Filled] public Widget focusFlame = null!;

    bool _isThumbView;
    Tween? focusTween;

    /// <summary>Runs with true for the grid when the player switches.</summary>
    public Action<bool>? OnChangeListMode;

    public bool isThumbView => _isThumbView;

    protected override void OnCreated()
    {
        LoadData();
        SetFocusPosition(true);
        thumbButton.onClick = () =>
        {
            if (_isThumbView)
                return;
            _isThumbView = true;
            SaveData();
            SetFocusPosition(false);
        };
        listButton.onClick = () =>
        {
            if (!_isThumbView)
                return;
            _isThumbView = false;
            SaveData();
            SetFocusPosition(false);
        };
    }

    public void LoadData() => _isThumbView = ZunaDataManager.GetLocalSetting().isCardThumbView;

    public void SaveData()
    {
        ZunaDataManager.GetLocalSetting().isCardThumbView = _isThumbView;
        ZunaDataManager.SaveLocalSetting();
    }

    /// <summary>Lights the chosen layout, lets only the other be tapped, and moves the focus frame over the chosen one.</summary>
    public void SetFocusPosition(bool isInitialize)
    {
        listIcon.Alpha = _isThumbView ? 0.5f : 1;
        thumbIcon.Alpha = _isThumbView ? 1 : 0.5f;
        listButton.enabledCollider = _isThumbView;
        thumbButton.enabledCollider = !_isThumbView;
        float x = _isThumbView ? -CURSOL_POSITION : CURSOL_POSITION;
        focusTween?.Kill();
        var at = focusFlame.Placement.LocalPosition;
        focusTween = focusFlame.Placement.TweenLocalPosition(new Vector3(x, at.Y, at.Z), FOCUS_ANIMATION_DURATION).Eased(Ease.OutQuart);
        if (!isInitialize)
            OnChangeListMode?.Invoke(isThumbView);
    }
}
