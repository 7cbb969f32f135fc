using Halden;

namespace Home.Information;

/// <summary>
/// The stop between the home start and the my page: it opens the news window, then the support point window when points were
/// gained, and moves on to the my page once both are closed. It shows nothing of its own.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.INFORMATION)]
public sealed partial class InformationDisplay : HomeDisplayBase
{
    [Filled] public InformationWindow informationWindow = null!;
    [Filled] public SupportPTWindow supportPTWindow = null!;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.INFORMATION);
        SetActive(false);
    }

    protected override void OnHomeEnableComplete()
    {
        informationWindow.OnCloseWindow = _CheckSupportPTWindow;
        informationWindow.OpenWindow(Owner, "", false);
    }

    // A news window whose close ends as the screen goes (the game quits, or another display took over) hands over to nothing: the
    // support points are asked for, and the my page reached, only from a screen still on show.
    public void _CheckSupportPTWindow()
    {
        if (!Owner.IsActiveInScene)
            return;
        supportPTWindow.CheckShowOrSkipWindow(Owner, () => OnChageToDisplay(HomeSceneManager.DisplayState.MY_PAGE),
            () => OnChageToDisplay(HomeSceneManager.DisplayState.MY_PAGE));
    }

    public void OnChageToDisplay(HomeSceneManager.DisplayState state)
    {
        if (!HomeDisplayMap.IsOpen(state))
        {
            ShowChrome();
            return;
        }
        manager.SwitchDisplayBlack(state);
    }

    // While the my page is missing from the build, the chrome stands over this empty display, as after a start without a display.
    void ShowChrome()
    {
        if (manager.ui is not { } ui)
            return;
        ui.SetHeaderActive(true);
        ui.SetFooterActive(true);
        ui.SetMenuActive(true);
    }
}

/// <summary>What the login bonus screen and a forced story hand to the information screen.</summary>
public sealed class ToInformationParameter(bool showSupportPT) : IDisplayChangeParameter
{
    public bool showSupportPT { get; } = showSupportPT;
}
