using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

/// <summary>The missions of one mission event group: received one by one with a stamp; the group's complete mission sits above.</summary>
[HomeDisplay(HomeSceneManager.DisplayState.MISSION_EVENT)]
public sealed partial class MissionEventDisplay : HomeDisplayBase
{
    const float STAMP_MIN_TIME = 1.3f;
    const int COMPLETE_STAMP_DEPTH = 21;
    const int NORMAL_STAMP_DEPTH = 10;

    [Filled] public MissionEventView view = null!;
    [Filled] public Gacha.NewItemGet newItemPopup = null!;
    Template? stampAnimation;
    MissionEventDisplayParameter? param;

    public bool busy { get; private set; }

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.MISSION_EVENT);
        SetActive(false);
    }

    public void Busy(bool value)
    {
        busy = value;
        view.ScrollEnable(!value);
    }

    public override void SetEnableInputAction(bool enable) => view.ScrollEnable(enable);

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        Busy(false);
        param = Parameter?.parameter as MissionEventDisplayParameter ?? new MissionEventDisplayParameter();
        if (param.eventInfo == null && param.eventId.Length > 0)
        {
            var load = new EventMissionListConnection(null);
            yield return load;
            if (load.IsSuccess)
                param.eventInfo = new MissionListInfo(load._ResponseDto).GetEvent(param.eventId);
        }
        view.SetView(param.eventInfo, OnClickMissionCell);
        yield return null;
    }

    protected override void OnHomeEnableComplete()
    {
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(manager.prevState, param?.ReturnParam, isBack: true);
        StartRoutine(Open());
    }

    IEnumerator Open()
    {
        manager.ui?.SetEnableColider(false);
        yield return StartRoutine(view.OpenList());
        if (param?.missionId is { Length: > 0 } id && param.eventInfo?.list.Find(mission => mission.mission?.id == id) is { status: MissionStatus.current } mission)
            OpenDetail(mission);
        manager.ui?.SetEnableColider(true);
    }

    protected override void OnHomeDisableComplete()
    {
        view.ListClear();
        StopAllRoutines();
    }

    public void OnClickMissionCell(MissionListDetailInfo mission, Placement transform)
    {
        if (busy)
            return;
        if (mission.status == MissionStatus.current)
            OpenDetail(mission);
        else if (mission.status == MissionStatus.cleared)
            StartRoutine(Receive(mission, transform));
    }

    void OpenDetail(MissionListDetailInfo mission)
    {
        Busy(true);
        var window = MissionDetailWindow.Create(Owner, mission, manager, WebOpen);
        window.OnCloseAction = () => Busy(false);
        window.AddButton<MissionDetailWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
    }

    void WebOpen(MissionListDetailInfo mission) => missionHelper?.WebOpen(mission, list =>
    {
        if (list != null)
            UpdateView(list);
    });

    public void UpdateView(MissionListInfo list)
    {
        Busy(true);
        view.UpdateList(list.GetEvent(param?.eventId), () => busy = false);
    }

    IEnumerator Receive(MissionListDetailInfo mission, Placement transform)
    {
        Busy(true);
        var receive = new MissionProvideRewardsConnection([mission.id], null);
        yield return receive;
        // A failed request has been told by its error window: no stamp, the list stays, and the screen takes input again.
        if (!receive.IsSuccess || receive.rewards == null || receive.missionListInfo == null)
        {
            Busy(false);
            yield break;
        }
        bool complete = mission.mission?.detail.missionType == MissionType.complete;
        float start = GameTime.Elapsed;
        stampAnimation ??= BuiltIns.Require<Template>(MissionDisplay.STAMP_PREFAB_PATH);
        var stamp = MissionDisplay.PlaceStamp(stampAnimation, Placement, transform.Position, complete ? COMPLETE_STAMP_DEPTH : NORMAL_STAMP_DEPTH);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
        while (GameTime.Elapsed - start <= STAMP_MIN_TIME)
            yield return null;
        var summary = new GiftOpenListInfo(receive.rewards);
        if (summary.NewCharacters.Count > 0 || summary.NewDresses.Count > 0)
        {
            bool closed = false;
            newItemPopup.OpenWindow(Owner, [.. summary.NewCharacters], [.. summary.NewDresses], () => closed = true);
            while (!closed)
                yield return null;
        }
        Life.Destroy(stamp.Owner);
        view.UpdateList(receive.missionListInfo.GetEvent(param?.eventId), () => Busy(false));
    }
}
