using Halden;

namespace Home.Information;

/// <summary>
/// The stop between the home start and the my page: it opens the news window, then the support point window when points were
/// gained, and moves on to the my page once both are closed. It shows nothing of its own.
/// </summary>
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

    public void _CheckSupportPTWindow() =>
        supportPTWindow.CheckShowOrSkipWindow(Owner, () => OnChageToDisplay(HomeSceneManager.DisplayState.MY_PAGE),
            () => OnChageToDisplay(HomeSceneManager.DisplayState.MY_PAGE));

    public void OnChageToDisplay(HomeSceneManager.DisplayState state) => manager.SwitchDisplayBlack(state);
}

/// <summary>What the login bonus screen and a forced story hand to the information screen.</summary>
public sealed class ToInformationParameter(bool showSupportPT) : IDisplayChangeParameter
{
    public bool showSupportPT { get; } = showSupportPT;
}
