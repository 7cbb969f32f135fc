using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The menu button of the home chrome. It keeps the badge counts of the gift box and the friends, and opens the menu window, during
/// which the display below takes no input.
/// </summary>
public sealed class HomeMenuController : ComponentExtend, IHomeCommonUIBase
{
    public const float ENABLE_FOOTER_HEIGHT = 0;
    public const float DISABLE_FOOTER_HEIGHT = 64;

    public enum NotiType { GIFT = 0, FRIEND = 1 }

    [Filled] public ZunaButtonBase menuButton = null!;
    [Filled] public Widget rootWidget = null!;
    public readonly Dictionary<NotiType, int> notiCountList = [];
    HomeSceneManager? _manager;
    HomeMenuWindow? popup;

    /// <summary>The input switch of the display on show; set by each switch.</summary>
    public Action<bool>? EnableDisplayAction { get; set; }

    public float alpha { get => rootWidget.Alpha; set => rootWidget.Alpha = value; }

    public bool enabledCollider { get => menuButton.enabledCollider; set => menuButton.enabledCollider = value; }

    /// <summary>The menu window while it is open.</summary>
    public HomeMenuWindow? window => popup != null && popup.IsAlive ? popup : null;

    HomeSceneManager manager => _manager ??= Owner.GetInParents<HomeSceneManager>()
        ?? throw new InvalidOperationException("The menu button is not below the home scene manager.");

    protected override void OnFirstFrame() => menuButton.onClick = CreateMenu;

    /// <summary>Opens the menu window over the display, whose input stays off until the window has closed.</summary>
    public void CreateMenu()
    {
        InputManager.Instance.flickEnable = false;
        EnableDisplayAction?.Invoke(false);
        var opened = HomeMenuWindow.Create(manager.Owner, manager, notiCountList);
        opened.OnCloseAction = OnCloseWindow;
        opened.AddButton<HomeMenuWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            opened.Close();
            popup = null;
        });
        popup = opened;
        opened.Open();
    }

    public void OnCloseWindow()
    {
        InputManager.Instance.flickEnable = true;
        EnableDisplayAction?.Invoke(true);
    }

    /// <summary>Stores a badge count; it shows the next time the menu opens.</summary>
    public void UpdateNotiCount(NotiType type, int count) => notiCountList[type] = count;

    /// <summary>Closes an open menu and puts the button at the height that fits the new display.</summary>
    public void OnChangeDisplay(State state)
    {
        if (window is { } open)
            open.Close();
        popup = null;
        SetPosition(GetYPosition(state));
    }

    public float GetYPosition(State state) =>
        manager.GetDisplay(state) is { } display && display.IsEnableHeader() ? ENABLE_FOOTER_HEIGHT : DISABLE_FOOTER_HEIGHT;

    public void SetPosition(float y) => rootWidget.Placement.LocalPosition = rootWidget.Placement.LocalPosition with { Y = y, Z = 0 };

    public void ResetPosition() => rootWidget.Placement.LocalPosition = Vector3.Zero;

    public void SetActive(bool active) => rootWidget.Owner.Active = active;
}
