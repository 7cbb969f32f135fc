using GameEnum;
using Halden;
using Home.Information;
using Network;

namespace Home.Loginbonus;

/// <summary>
/// Shows the login bonuses that the home start granted today, each series on its card and with its popup, and then hands over to
/// the information screen. The grants are the server's; this screen only shows them, once per home scene.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.LOGINBONUS)]
public sealed partial class LoginbonusDisplay : HomeDisplayBase
{
    const int FADE_RENDER_QUEUE = 3500;
    const float FADE_TIME = 0.3f;
    const float BACKGROUND_WAIT_LIMIT = 2f;
    const float NEXT_TYPE_DELAY = 0.5f;

    [Filled] public LoginbonusContainer _container = null!;
    [Filled] public CampaignLoginBonusContainer _campaignContainer = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;

    /// <summary>The campaign series to show, each on its calendar before the daily card; null without one.</summary>
    public List<LoginbonusTypeInfo>? campaignInfos;

    // Set from the way in; the first display of the home scene is also told that it was left, before it is entered.
    bool _entered;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.LOGINBONUS);
        _skipButton.Owner.Active = false;
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _entered = true;
        SetActive(true);
        if (manager.ui != null)
        {
            manager.ui.SetMenuActive(false);
            manager.ui.title.alpha = 0;
        }
        _container.Owner.Active = false;
        _campaignContainer.Owner.Active = false;
        _skipButton.Owner.Active = false;
        var info = ZunaDataManager.GetLoginbonusInfo();
        if (info is not { HasLoginbonus: true })
        {
            StartChangeNextDisplay();
            yield break;
        }
        if (info.GetLoginBonusInfo(LoginBonusType.BEGINNER, LoginBonusType.NORMAL) != null)
            _container.Initialize(OnChangeLoginbonusType, StartChangeNextDisplay);
        campaignInfos = info.GetLoginBonusInfo(LoginBonusType.EVENT);
        if (campaignInfos != null)
            _campaignContainer.Initialize();
    }

    protected override void OnHomeEnableComplete() => StartRoutine(Present());

    IEnumerator Present()
    {
        if (campaignInfos != null && _campaignContainer.IsInitialized)
            yield return StartRoutine(CampaignPhase(campaignInfos));
        if (!_container.IsInitialized)
        {
            StartChangeNextDisplay();
            yield break;
        }
        yield return StartRoutine(_FadeOutBlack(() =>
        {
            _campaignContainer.Owner.Active = false;
            PlaceSkip(CardHeight);
            manager.backgroundController?.ChangeBackGround(HomeSceneManager.BackgroundType.COMMON, false);
        }));
        yield return StartRoutine(WaitForBackground());
        yield return null;
        if (_container.CanPlayLoginbonus)
            _container.StartAnimation();
        while (_container.IsAnimating)
            yield return null;
    }

    bool IsBackgroundLoaded() => manager.backgroundController?.isBackgroundLoaded ?? true;

    /// <summary>A background that failed to load never reports loaded, so the wait ends after a while in any case.</summary>
    IEnumerator WaitForBackground()
    {
        float start = GameTime.Elapsed;
        while (!IsBackgroundLoaded() && GameTime.Elapsed - start < BACKGROUND_WAIT_LIMIT)
            yield return null;
    }

    /// <summary>Each campaign on its calendar over its own background, in turn; each waits for a tap once it has played.</summary>
    IEnumerator CampaignPhase(List<LoginbonusTypeInfo> campaigns)
    {
        for (int i = 0; i < campaigns.Count; i++)
        {
            var entry = campaigns[i];
            if (i == 0)
            {
                manager.backgroundController?.Change2DTexture(entry.eventOption?.backgroundResourceId ?? "");
                yield return StartRoutine(WaitForBackground());
                _campaignContainer.ChangeData(entry);
                _campaignContainer.StartAnimation();
            }
            else
                yield return StartRoutine(ChangeLoginScreen(entry));
            while (_campaignContainer.IsAnimating)
                yield return null;
            // The press that skipped the calendar is not also the tap that leaves it.
            yield return null;
            while (!InputManager.isFirstDown)
                yield return null;
        }
    }

    /// <summary>The next campaign comes in behind black, which holds until its background has loaded.</summary>
    IEnumerator ChangeLoginScreen(LoginbonusTypeInfo entry)
    {
        bool paused = false, ended = false;
        CommonFadePanel? fade = null;
        fade = CommonFadePanel.Create(ScreenManager.GetUIRootObject()!, FADE_RENDER_QUEUE, FADE_TIME, FADE_TIME, 0, () =>
        {
            fade!.Pause();
            manager.backgroundController?.Change2DTexture(entry.eventOption?.backgroundResourceId ?? "");
            _campaignContainer.ChangeData(entry);
            _campaignContainer.StartAnimation();
            paused = true;
        }, () => ended = true);
        fade.panelColor = Color.Black;
        while (!paused)
            yield return null;
        yield return StartRoutine(WaitForBackground());
        fade.Play();
        while (!ended)
            yield return null;
    }

    /// <summary>Shows the skip button and makes the action its tap, in place of the one before.</summary>
    public void RegisterSkipAction(Action action)
    {
        _skipButton.Owner.Active = true;
        _skipButton.onClick = action;
    }

    /// <summary>Waits for the card that ends, then half a second, then shows the next series or hands over.</summary>
    public void OnChangeLoginbonusType() => StartRoutine(NextType());

    IEnumerator NextType()
    {
        while (_container.IsAnimating)
            yield return null;
        yield return Wait.Seconds(NEXT_TYPE_DELAY);
        _container.StartAnimation();
    }

    public void StartChangeNextDisplay() =>
        StartRoutine(ChangeDisplay(HomeSceneManager.DisplayState.INFORMATION, new ToInformationParameter(true)));

    /// <summary>Asks the shell to switch; when it refuses, asks once more as soon as it can switch.</summary>
    public IEnumerator ChangeDisplay(HomeSceneManager.DisplayState state, IDisplayChangeParameter? param)
    {
        manager.SwitchDisplayAfterChange(state, param);
        yield break;
    }

    IEnumerator _FadeOutBlack(Action? divideAction)
    {
        bool ended = false;
        var fade = CommonFadePanel.Create(ScreenManager.GetUIRootObject()!, FADE_RENDER_QUEUE, FADE_TIME, FADE_TIME, 0,
            divideAction, () => ended = true);
        fade.panelColor = Color.Black;
        while (!ended)
            yield return null;
    }

    protected override void OnHomeDisableComplete()
    {
        if (!_entered)
            return;
        _entered = false;
        if (_container.IsInitialized)
            _container.Reset();
        if (_campaignContainer.IsInitialized)
            _campaignContainer.Reset();
        _skipButton.onClick = null;
        Life.Destroy(_container.Owner);
        Life.Destroy(_campaignContainer.Owner);
        StopAllRoutines();
    }
}
