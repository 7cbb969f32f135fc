using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The back button of the home chrome. It shows on the displays that have a parent other than the my page, stands above the footer
/// line, answers the device's back key, and switches to the parent unless the display on show has installed its own action.
/// </summary>
public sealed class BackButtonController : ComponentExtend, IHomeCommonUIBase
{
    public const float ENABLE_FOOTER_HEIGHT = 173;
    public const float DISABLE_FOOTER_HEIGHT = 63;

    [Filled] public ZunaButtonBase backButton = null!;
    [Filled] public Widget rootWidget = null!;

    State _targetState;
    HomeSceneManager _manager = null!;
    Vector3 defaultPosition;

    /// <summary>Set by a display to replace the tap's switch; cleared at every switch.</summary>
    public Action? ClickOverrideAction { get; set; }

    /// <summary>True from a tap until the switch it started has ended.</summary>
    public bool clicked { get; set; }

    public bool isOverrideAction => ClickOverrideAction != null;

    public State target => _targetState;

    public float alpha { get => rootWidget.Alpha; set => rootWidget.Alpha = value; }

    public bool IsActiveBtn => backButton.Owner.Active;

    public bool enabledCollider { get => backButton.enabledCollider; set => backButton.enabledCollider = value; }

    /// <summary>The parent of the display on show; <c>MY_PAGE</c> for every display without another.</summary>
    public static State GetBackState(State currentState) => currentState switch
    {
        State.QUEST_SELECT or State.END_CONTENT_TOP => State.QUEST_TOP,
        State.CARD_LIST or State.CARD_ENHANCE or State.CARD_SELL or State.CARD_LIMITBREAK or State.CARD_ARCHIVE or State.CARD_DECK
            or State.ABILITY_TOP => State.CARD_TOP,
        State.CHARACTER_DETAIL => State.CHARACTER,
        State.CHARACTER => State.CHARACTER_LIST,
        State.ABILITY_SETUP or State.ABILITY_ARCHIVE or State.ABILITY_ENHANCE or State.ABILITY_RESET => State.ABILITY_TOP,
        State.FRIEND_SEARCH_RESULT => State.FRIEND_TOP,
        State.EXCHANGE or State.EXCHANGE_ITEM or State.EXCHANGE_BANNERS => State.EXCHANGE_TOP,
        State.GACHA_ARENA or State.GACHA_RESULT => State.GACHA,
        State.ARENA_RIVAL or State.ARENA_REWARD => State.ARENA,
        State.ARENA_CONFIRM => State.ARENA_RIVAL,
        State.END_CONTENT_MAP => State.END_CONTENT_TOP,
        State.MISSION_EVENT => State.MISSION,
        _ => State.MY_PAGE,
    };

    protected override void OnFirstFrame()
    {
        clicked = false;
        SetActive(false);
        backButton.onClick = OnClick;
        _manager = Owner.GetInParents<HomeSceneManager>()
            ?? throw new InvalidOperationException("The back button is not below the home scene manager.");
        var size = ScreenManager.ScreenSize;
        (rootWidget.Width, rootWidget.Height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        rootWidget.Placement.LocalPosition = Vector3.Zero;
        backButton.widget?.UpdateAnchors();
        defaultPosition = backButton.Placement.LocalPosition;
    }

    /// <summary>Follows a switch to <paramref name="next"/>: place, target, no override, and the device's back key.</summary>
    public void OnChangeDisplay(State next)
    {
        ResetPosition();
        SetPosition(next);
        SetTartget(GetBackState(next));
        ClickOverrideAction = null;
        alpha = 1;
        ZunaKeyBinding.AddAndroidBackKeyBinding(backButton.Owner, rootWidget.Depth);
    }

    /// <summary>Shows the button for a real parent and makes it the target; <c>NONE</c> and <c>MY_PAGE</c> hide it.</summary>
    public void SetTartget(State state)
    {
        if (state < State.QUEST_SELECT)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        _targetState = state;
    }

    public void SetPosition(State next)
    {
        if (_manager.GetDisplay(next) is { } display)
            SetPosition(display.IsEnableFooter());
    }

    /// <summary>Puts the button above the footer line, or above the bottom edge when the footer is hidden.</summary>
    public void SetPosition(bool enableFooter) =>
        SetPosition((enableFooter ? ENABLE_FOOTER_HEIGHT : DISABLE_FOOTER_HEIGHT) - ScreenManager.ScreenHalfSize.Y);

    public void SetPosition(float y)
    {
        var position = backButton.Placement.LocalPosition;
        backButton.Placement.LocalPosition = position with { Y = y };
    }

    public void ResetPosition()
    {
        rootWidget.Placement.LocalPosition = Vector3.Zero;
        backButton.Placement.LocalPosition = defaultPosition;
    }

    public void SetActive(bool active) => backButton.Owner.Active = active;

    public Vector3 GetLocalPosition() => backButton.Placement.LocalPosition;

    public Vector3 GetWorldPosition() => backButton.Placement.Position;

    void OnClick()
    {
        clicked = true;
        if (ClickOverrideAction != null)
        {
            ClickOverrideAction();
            clicked = false;
            return;
        }
        // A refused switch drops the callback unless a cancel action takes it: then nothing would clear the flag, and the next
        // forward switch would count as a back one.
        bool cancelTakesCallback = _manager.IsCancelSwitch;
        if (!_manager.SwitchDisplayBlack(_targetState, null, () => clicked = false, false) && !cancelTakesCallback)
            clicked = false;
    }
}
