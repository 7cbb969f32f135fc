/*
 * Runs the player's own profile screen and switches it between the normal view and an observer
 * view. OnObserverMode hides the chrome and the profile window and points the back button at
 * OffObserverMode, which brings them back and sets the camera up again. Leaving the screen drops
 * the held model and shows the window again, so that a visit ended in observer mode does not leave
 * it hidden.
 */
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Profile;

/// <summary>
/// The player's own profile, with the buttons that edit the name and the message. It takes a <see cref="ToProfileParameter"/> or
/// none.
/// </summary>
[HomeDisplay(State.MY_PROFILE)]
public sealed partial class MyProfileDisplay : ProfileDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public MyProfileContainer profileContainer = null!;

    protected override IProfileContainer Container => profileContainer;

    protected override bool IsMyProfile => true;

    protected override void OnStart()
    {
        RegisterScene(State.MY_PROFILE);
        SetActive(false);
    }

    /// <summary>
    /// A null id is enough here, so this lookup has no failing path.
    /// </summary>
    protected override ProfileParams? _TryGetRequiredParam() => new(null);

    protected override void _InitializeDisplaySetting() => UpdateFooter(true);

    protected override void OnHomeEnableComplete() => ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);

    protected override void OnObserverMode()
    {
        ShowChrome(false);
        if (manager.ui?.backButton is { } back)
        {
            // Works for one press: it leaves observer mode, then removes itself so that the next
            // press is an ordinary back.
            back.ClickOverrideAction = () =>
            {
                OffObserverMode();
                back.ClickOverrideAction = null;
            };
        }
        observerMode.ToggleObserverState();
        UpdateFooter(false);
        profileContainer.HideWindow();
    }

    void OffObserverMode()
    {
        ShowChrome(true);
        manager.ui?.backButton.SetActive(false);
        observerMode.ToggleObserverState();
        UpdateFooter(true);
        profileContainer.ShowWindow();
        observerMode.InitializeCamera();
        InitializeCamera();
    }

    // The keeper stays in the pool for the room, hidden.
    protected override void OnHomeDisableComplete()
    {
        // Outside observer mode the override is not this display's own, so it is left alone.
        if (manager.ui?.backButton is { } back && ProfileViewState == ObserverMode.ObserverState.OBSERVER_MODE)
            back.ClickOverrideAction = null;
        base.OnHomeDisableComplete();
        characterModel?.SetModelActive(false);
        characterModel = null;
        modelIndex = -1;
        profileContainer.ShowWindow();
    }
}
