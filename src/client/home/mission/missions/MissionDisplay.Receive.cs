/*
 * Receives mission rewards, either for one mission or for all at once, as coroutines that wait on
 * the request and on windows. Both replace missionList with the list from the answer and show new
 * characters and dresses through ShowNewItems. ReceiveOne stamps the reward, fades the rows out
 * and refills the list; ReceiveAll asks first, then opens a report and refreshes the screen when
 * that is closed.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

public sealed partial class MissionDisplay
{
    IEnumerator ReceiveOne(MissionListDetailInfo mission, Placement thumbTransform)
    {
        // Blocks taps for the whole request, so the same reward is not asked for twice.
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
        // The template is loaded at the first stamp and kept for later ones.
        stampAnimation ??= BuiltIns.Require<Template>(STAMP_PREFAB_PATH);
        var stamp = MissionDisplay.PlaceStamp(stampAnimation, Placement, thumbTransform.Position, complete ? COMPLETE_STAMP_DEPTH : NORMAL_STAMP_DEPTH);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
        // Only the data changes here; the rows on screen stay as they are until SetMissionList
        // runs after the fade.
        missionList = receive.missionListInfo;
        // Waits frame by frame so that the stamp stays for at least STAMP_MIN_TIME, with or
        // without a popup to follow.
        while (GameTime.Elapsed - start <= STAMP_MIN_TIME)
            yield return null;
        var summary = new GiftOpenListInfo(receive.rewards);
        yield return StartRoutine(ShowNewItems(summary));
        Life.Destroy(stamp.Owner);
        seq = ZunaCommonAnimation.CommonTransition.FadeZoomOut(GetCellWidgets());
        // The follow-up is added before Play, and the refill waits for it so that rows do not
        // change while still visible.
        seq.ThenCall(() =>
        {
            SetCategoryNum();
            StartRoutine(SetMissionList(sequence => sequence.Play()));
        });
        seq.Play();
    }

    /// <summary>
    /// The stamp of a received reward, at the reward's place: the common skeleton of a stamp, played once. It has its own panel over
    /// the list's clipping one, and its widget's depth marks a complete mission's stamp from another's.
    /// </summary>
    internal static Puppet PlaceStamp(Template template, Placement parent, Vector3 position, int depth)
    {
        var stamp = template.Instantiate<Puppet>(parent);
        stamp.Owner.Add<Panel>().Depth = StampPanelDepth;
        stamp.Depth = depth;
        stamp.Placement.Position = position;
        stamp.Play(STAMP_ANIMATION);
        return stamp;
    }

    IEnumerator ShowNewItems(GiftOpenListInfo summary)
    {
        // One new character or dress is enough to open the popup; with neither, the caller goes on
        // at once.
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
        // Only the OK button sets this, so closing the window in another way counts as a cancel.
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
        // An answer with a reward total of 0 ends here too, without a report and with the old list
        // kept.
        if (!receive.IsSuccess || receive.rewards is not { total: > 0 } rewards || receive.missionListInfo == null)
            yield break;
        missionList = receive.missionListInfo;
        var summary = new GiftOpenListInfo(rewards);
        var report = MissionRewardRecieveAllWindow.Create(Owner);
        report.Initialize(summary);
        // Set before the report opens; the rows are refreshed only when the player closes it.
        report.OnCloseAction = () => UpdateMission(GetCellWidgets());
        // New items come first: the report is already filled but opens only after their popup has
        // closed.
        yield return StartRoutine(ShowNewItems(summary));
        report.Open();
    }
}
