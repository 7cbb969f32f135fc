using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

public sealed partial class MissionDisplay
{
    IEnumerator ReceiveOne(MissionListDetailInfo mission, Placement thumbTransform)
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
        if (complete)
            completeMissionContent.ChangeButtonView();
        float start = GameTime.Elapsed;
        stampAnimation ??= Templates.Find(STAMP_PREFAB_PATH);
        var stamp = stampAnimation.Instantiate<SkeletonAnimation>(Placement);
        for (int i = 0; i < stamp.parts.Count; i++)
            stamp.parts[i].Depth = (complete ? COMPLETE_STAMP_DEPTH : NORMAL_STAMP_DEPTH) + i;
        stamp.Placement.Position = thumbTransform.Position;
        stamp.Play(STAMP_ANIMATION);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
        missionList = receive.missionListInfo;
        while (GameTime.Elapsed - start <= STAMP_MIN_TIME)
            yield return null;
        var summary = new GiftOpenListInfo(receive.rewards);
        yield return StartRoutine(ShowNewItems(summary));
        Life.Destroy(stamp.Owner);
        seq = ZunaCommonAnimation.CommonTransition.FadeZoomOut(GetCellWidgets());
        seq.ThenCall(() =>
        {
            SetCategoryNum();
            StartRoutine(SetMissionList(sequence => sequence.Play()));
        });
        seq.Play();
    }

    IEnumerator ShowNewItems(GiftOpenListInfo summary)
    {
        if (summary.NewCharacters.Count == 0 && summary.NewDresses.Count == 0)
            yield break;
        bool closed = false;
        newItemPopup.OpenWindow(Owner, [.. summary.NewCharacters], [.. summary.NewDresses], () => closed = true);
        while (!closed)
            yield return null;
    }

    IEnumerator ReceiveAll()
    {
        if (busy)
            yield break;
        bool ok = false;
        var confirm = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        confirm.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("mission.window.all_provide_confirm.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("mission.window.all_provide_confirm.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, confirm.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                ok = true;
                confirm.Close();
            });
        confirm.isShowCloseButton = false;
        confirm.Open();
        while (confirm != null && confirm.IsAlive)
            yield return null;
        if (!ok)
            yield break;
        var receive = new MissionProvideRewardsConnection([], null);
        yield return receive;
        if (!receive.IsSuccess || receive.rewards is not { total: > 0 } rewards || receive.missionListInfo == null)
            yield break;
        missionList = receive.missionListInfo;
        var summary = new GiftOpenListInfo(rewards);
        var report = MissionRewardRecieveAllWindow.Create(Owner);
        report.Initialize(summary);
        report.OnCloseAction = () => UpdateMission(GetCellWidgets());
        yield return StartRoutine(ShowNewItems(summary));
        report.Open();
    }
}
