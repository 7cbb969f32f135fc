/*
 * Runs the profile screen of another player, whose id comes from the opening parameter or from the
 * one cached earlier. The back button's override is shared by two uses: SetBackTarget aims it at
 * the screen to return to, and observer mode borrows it to leave that mode. OffObserverMode
 * therefore ends by calling SetBackTarget again. Leaving the screen clears the override and
 * destroys the model.
 */
using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Profile;

/// <summary>
/// Another player's profile, with the buttons that follow or remove the player; back leads where the <see
/// cref="ToProfileParameter"/> that opened it says.
/// </summary>
[HomeDisplay(State.OTHER_PROFILE)]
public sealed partial class OtherProfileDisplay : ProfileDisplayBase
{
    [Filled] public OtherProfileContainer profileContainer = null!;
    [Filled] public Widget otherProfileSubButtonImg = null!;

    /// <summary>The player last asked for, shown again on the way back from a deck card's detail.</summary>
    public string? cachedUserID;

    protected override IProfileContainer Container => profileContainer;

    protected override bool IsMyProfile => false;

    protected override void OnStart()
    {
        RegisterScene(State.OTHER_PROFILE);
        SetActive(false);
    }

    protected override ProfileParams? _TryGetRequiredParam()
    {
        // Checked before the parameter: with "A" cached and CARD_DETAIL as the current state, "A"
        // is shown whatever the parameter holds.
        if (!string.IsNullOrEmpty(cachedUserID) && manager.currentState == State.CARD_DETAIL)
            return new(cachedUserID);
        // The pattern also turns down a null parameter, one of another type and a null or empty
        // id; these end in the error path below.
        if (Parameter?.parameter is ToProfileParameter { userID.Length: > 0 } parameter)
        {
            cachedUserID = parameter.userID;
            return new(parameter.userID);
        }
        EngineLog.Error("not found OtherProfile.UserID");
        Reset();
        ZunaErrorUtility.ReturnToTitleScene(null);
        return null;
    }

    protected override void _InitializeDisplaySetting()
    {
        manager.ui?.backButton.SetActive(true);
        SetBackTarget(Parameter?.parameter);
        UpdateFooter(true);
        if (manager.ui is { } ui)
        {
            var place = otherProfileSubButtonImg.Placement.Position;
            // Only the height follows the shell's right button; X and Z keep their own values.
            otherProfileSubButtonImg.Placement.Position = place with { Y = ui.GetRightBtnPosition().Y };
        }
    }

    /// <summary>Back to where the parameter came from (the my page when it names only a parameter), else the shell's own back.</summary>
    public void SetBackTarget(IDisplayChangeParameter? param)
    {
        if (manager.ui?.backButton is not { } back)
            return;
        // Either value is enough: a fromState alone goes back there with a null parameter.
        if (param is ToProfileParameter parameter && (parameter.fromState != null || parameter.returnParam != null))
        {
            var target = parameter.fromState ?? State.MY_PAGE;
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(target, parameter.returnParam, null, true);
        }
        else
        {
            back.ClickOverrideAction = null;
        }
    }

    protected override void OnObserverMode()
    {
        ShowChrome(false);
        // Takes the place of the return target. It need not clear itself, since SetBackTarget sets
        // or clears the override on the way out.
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = OffObserverMode;
        observerMode.ToggleObserverState();
        UpdateFooter(false);
        profileContainer.HideWindow();
    }

    void OffObserverMode()
    {
        manager.ui?.backButton.ResetPosition();
        ShowChrome(true);
        observerMode.ToggleObserverState();
        UpdateFooter(true);
        profileContainer.ShowWindow();
        observerMode.InitializeCamera();
        InitializeCamera();
        SetBackTarget(Parameter?.parameter);
    }

    protected override void OnHomeDisableComplete()
    {
        // Cleared in either mode, as both kinds of override call back into this display or its
        // manager.
        manager.ui?.backButton.ClickOverrideAction = null;
        base.OnHomeDisableComplete();
        // An index of -1 means that no model is held, so nothing is destroyed.
        if (characterModel != null && modelIndex >= 0)
            manager.DestroyCharacterModelByIndex(modelIndex);
        characterModel = null;
        modelIndex = -1;
        profileContainer.Reset();
    }
}
