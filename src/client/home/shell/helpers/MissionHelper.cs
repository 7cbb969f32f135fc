using Halden;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>
/// Tells the player which missions an action has just cleared, one notice at a time: the bar slides in from above, stays four seconds
/// and slides out. Runs never overlap; a later one waits for the earlier one. A notice is held while a story plays, or is on its
/// way in, and slides in on the display that follows it: the bar stands where the narration prints its lines. It also carries out the
/// missions done by visiting a page.
/// </summary>
public sealed partial class MissionHelper : ComponentExtend
{
    public const float SHOW_TEROP_DURATION = 4;
    const float NAME_X = 40;

    [Filled] public Label missionNameText = null!;
    [Filled] public Label missionClearTitle = null!;
    [Filled] public Sprite missionClearIcon = null!;
    [Filled] public Widget container = null!;
    HomeSceneManager? homeSceneManager;
    bool showing;
    Vector3 basePosition;
    readonly List<MissionInfo> registerdCompleteMissions = [];

    /// <summary>Whether a notice run is on the screen.</summary>
    public bool isShowing => showing;

    /// <summary>Whether a story plays or is on its way in, which holds the next notice back until it has ended.</summary>
    public bool isHeld => homeSceneManager is { } manager
        && (IsStory(manager.currentState) || (manager.IsSwitching && IsStory(manager.targetState)));

    static bool IsStory(HomeSceneManager.DisplayState state) =>
        state is HomeSceneManager.DisplayState.STORY_VIEW or HomeSceneManager.DisplayState.FORCE_STORY;

    /// <summary>The missions that wait for their notice.</summary>
    public IReadOnlyList<MissionInfo> waiting => registerdCompleteMissions;

    protected override void OnFirstFrame()
    {
        homeSceneManager = Owner.GetInParents<HomeSceneManager>();
        if (homeSceneManager == null)
        {
            Life.Destroy(Owner);
            return;
        }
        basePosition = container.Placement.LocalPosition;
        container.Alpha = 0;
    }

    /// <summary>Queues the missions of a mission check that the mission master knows; with <paramref name="show"/>, shows them now.</summary>
    public void UpdateCheckedMission(MissionCheckResponseDto? dto, bool show)
    {
        if (dto?.list == null)
            return;
        foreach (var entry in dto.list)
        {
            if (ZunaDataManager.GetMaster().GetMissionInfo(entry.mission_id) is { } mission)
                registerdCompleteMissions.Add(mission);
        }
        if (show)
            ShowCompleteNotification();
    }

    public void RegisterCompleteNotification(MissionInfo mission) => registerdCompleteMissions.Add(mission);

    /// <summary>Shows a notice for each mission queued so far, after any run on the screen.</summary>
    public void ShowCompleteNotification()
    {
        if (registerdCompleteMissions.Count == 0)
            return;
        var missions = registerdCompleteMissions.ToList();
        registerdCompleteMissions.Clear();
        StartRoutine(Notices(missions));
    }

    IEnumerator Notices(List<MissionInfo> missions)
    {
        while (showing)
            yield return null;
        showing = true;
        container.Alpha = 1;
        foreach (var mission in missions)
        {
            if (isHeld)
            {
                container.Alpha = 0;
                while (isHeld)
                    yield return null;
                container.Alpha = 1;
            }
            container.Placement.LocalPosition = basePosition;
            missionNameText.Text = mission.name;
            missionNameText.FitToContent();
            missionNameText.Width = Math.Min((int)MathF.Round(missionNameText.TextSize.X) + 4, NameRoom);
            missionNameText.Placement.LocalPosition = missionNameText.Placement.LocalPosition with { X = NAME_X };
            missionClearTitle.UpdateAnchors();
            missionClearIcon.UpdateAnchors();
            // Each slide starts from where the bar stands when it begins: the way out is 120 above its place, not above the way in's start.
            var slideIn = ZunaCommonAnimation.CommonTransition.FadeSlideIn(container, ZunaCommonAnimation.SlideDirection.TOP);
            slideIn.Play();
            yield return slideIn;
            yield return Wait.Seconds(SHOW_TEROP_DURATION);
            var slideOut = ZunaCommonAnimation.CommonTransition.FadeSlideOut(container, ZunaCommonAnimation.SlideDirection.TOP);
            slideOut.Play();
            yield return slideOut;
        }
        showing = false;
        container.Alpha = 0;
    }

    /// <summary>
    /// Reports a page-visit mission, shows what it cleared, hands back the refreshed list, and opens the page. Only http and https
    /// addresses are opened: the address comes from the master data, and any other kind would start a file or a program. An address
    /// that begins with one "/" names a page of the game's own host.
    /// </summary>
    public void WebOpen(MissionListDetailInfo mission, Action<MissionListInfo?>? endAction) => StartRoutine(WebOpenTask(mission, endAction));

    IEnumerator WebOpenTask(MissionListDetailInfo mission, Action<MissionListInfo?>? endAction)
    {
        string url = PageAddress(mission.mission?.detail.url ?? "");
        var connection = new MissionProceedConnection((mission.mission?.detail.missionType ?? default).ToString(), mission.id, _ => true);
        yield return connection;
        UpdateCheckedMission(connection.checkDto, true);
        endAction?.Invoke(connection.missionListInfo);
        Browser.Open(url);
    }

    public static string PageAddress(string url) =>
        url.StartsWith('/') && !url.StartsWith("//", StringComparison.Ordinal) ? GameDefine.API_HOST + url : url;
}
