/*
 * Fills the reusable rows of the mission list from list entries. The list hands a MissionRealCell
 * a MissionVirtualCell; the row keeps it and passes its mission to MissionCellCommon for name,
 * time and progress, and to MissionCellNormal for reward and button. Because a row shows one
 * mission after another, an update must set texts, colours and visibility outright and leave
 * nothing of the last mission behind. A tap travels back from the button through the callbacks to
 * the action given to Initialize.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

/// <summary>One mission of a list, as the list holds it: its place fixes the order.</summary>
public sealed class MissionVirtualCell : ListVirtualCellBase
{
    public MissionListDetailInfo missionDetailInfo = null!;
}

/// <summary>One row of the mission list: the common part with name, time and progress, and the part with reward and button.</summary>
public sealed partial class MissionRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Mission/MissionCell";
    public const float NORMAL_COMPLETE_ALPHA = 0.6f;
    public const float NORMAL_CURRENT_ALPHA = 1;

    [Filled] public MissionCellCommon cellCommon = null!;
    [Filled] public MissionCellNormal cellNormal = null!;
    [Filled] public Widget container = null!;
    [Filled] public Widget alphaWidget = null!;
    Action<MissionListDetailInfo, Placement>? callback;
    MissionVirtualCell? virtualCell;

    public Widget cellBaseWidget => container;

    public MissionListDetailInfo? mission => virtualCell?.missionDetailInfo;

    /// <summary>A row made from the screen's cell template; a tap on its button hands the mission and the reward's place back.</summary>
    public static MissionRealCell Initialize(Template template, Action<MissionListDetailInfo, Placement> callback)
    {
        var cell = template.Instantiate<MissionRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, Height, 1));
        cell.callback = callback;
        // The closure reads virtualCell when the button is tapped, not when the row is made, so a
        // reused row hands back the mission it shows now. Before the first update there is no
        // mission, and a tap does nothing.
        cell.cellNormal.callback = () =>
        {
            if (cell.virtualCell != null)
                cell.callback?.Invoke(cell.virtualCell.missionDetailInfo, cell.cellNormal.thumbTransform);
        };
        return cell;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // An entry of another type leaves the row as it was.
        if (newCellData is not MissionVirtualCell item)
            return;
        virtualCell = item;
        cellCommon.UpdateCellView(item.missionDetailInfo);
        cellNormal.UpdateCellView(item.missionDetailInfo);
        // Set in both cases, or a row that once showed a received mission would stay at 0.6 for
        // the next one.
        alphaWidget.Alpha = item.missionDetailInfo.status == MissionStatus.received ? NORMAL_COMPLETE_ALPHA : NORMAL_CURRENT_ALPHA;
    }
}

/// <summary>What every mission row shows: the name, the time left, and the progress towards the target.</summary>
public sealed class MissionCellCommon : ComponentExtend
{
    [Filled] public Label missionNameLabel = null!;
    [Filled] public Widget clockIcon = null!;
    [Filled] public Label remainingTimeLabel = null!;
    [Filled] public Label progressTitleLabel = null!;
    [Filled] public Label progressValueLabel = null!;
    [Filled] public ProgressBar progressBar = null!;

    /// <summary>Whether the player may read the mission yet: a secret one hides until its progress is complete.</summary>
    public static bool IsHidden(MissionListDetailInfo mission) => mission.mission is { isSecret: true } && !mission.progressComplete;

    /// <summary>
    /// The secret text is tested first; a mission without master data gets an empty name, not null.
    /// </summary>
    public static string NameOf(MissionListDetailInfo mission) =>
        IsHidden(mission) ? Localize.Get("home.mission.secret") : mission.mission?.name ?? "";

    public void UpdateCellView(MissionListDetailInfo mission)
    {
        var master = mission.mission;
        int target = master?.detail.value ?? 0;
        missionNameLabel.Text = NameOf(mission);
        progressTitleLabel.Text = Localize.Get("home.mission.cell.progress");
        // Progress beyond the target is shown as the target: 7 of 5 reads 5/5.
        progressValueLabel.Text = $"{Math.Min(mission.progress, target)}/{target}";
        // The cast to float keeps the fraction, so 3 of 4 gives 0.75 and not 0. A target of 0, as
        // when master data is missing, skips the division and leaves the bar empty.
        progressBar.Value = target > 0 ? Math.Clamp(mission.progress / (float)target, 0, 1) : 0;

        ulong now = ZunaDataManager.GetTimeInfo().Now;
        // A daily mission counts down to the user's nextDateTime, even if it has an end time of
        // its own. Others use the end of their first time condition, and an end of 0 shows no
        // clock. Both times are cast to long before the subtraction, because ulong would wrap to a
        // huge number once the end has passed.
        if (master?.category == MissionCategory.DAILY || mission.isDaily)
            SetRemainingTime((long)ZunaDataManager.GetUser()!.nextDateTime - (long)now);
        else if (ZunaConditionUtility.HasTimeCondition(master?.conditions) && master!.conditions.time![0].end > 0)
            SetRemainingTime((long)master.conditions.time[0].end - (long)now);
        else
            SetTimeShown(false);

        // This is the mission's type, not its state. A mission of this type has white texts
        // throughout, while in other rows the count turns from gray to blue once progress is
        // complete.
        bool complete = master?.detail.missionType == MissionType.complete;
        var nameColor = complete ? ZunaLabelColor.ColorType.NORMAL_WHITE1 : ZunaLabelColor.ColorType.STRONG_BLUE;
        var quietColor = complete ? ZunaLabelColor.ColorType.NORMAL_WHITE1 : ZunaLabelColor.ColorType.NORMAL_GRAY;
        ZunaLabelColor.UpdateLabelColor(missionNameLabel, nameColor, keepAlpha: false);
        ZunaLabelColor.UpdateLabelColor(remainingTimeLabel, quietColor, keepAlpha: false);
        ZunaLabelColor.UpdateLabelColor(progressTitleLabel, quietColor, keepAlpha: false);
        ZunaLabelColor.UpdateLabelColor(progressValueLabel, complete ? ZunaLabelColor.ColorType.NORMAL_WHITE1_NUM
            : mission.progressComplete ? ZunaLabelColor.ColorType.STRONG_BLUE : ZunaLabelColor.ColorType.NORMAL_GRAY, keepAlpha: false);
    }

    /// <summary>The time left in whole days, else hours, else minutes; a time that has run out reads as one minute.</summary>
    public void SetRemainingTime(long milliseconds)
    {
        SetTimeShown(true);
        remainingTimeLabel.Text = RemainingText(milliseconds);
    }

    /// <summary>
    /// Takes the largest unit that fills at least one whole and drops the rest: 90,000,000 ms is 25
    /// hours and reads as 1 day, while 23 hours 59 minutes reads as 23 hours.
    /// </summary>
    public static string RemainingText(long milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0));
        if (span.TotalDays >= 1)
            return Localize.Get("home.mission.cell.time.day", (int)span.TotalDays);
        if (span.TotalHours >= 1)
            return Localize.Get("home.mission.cell.time.hour", (int)span.TotalHours);
        return Localize.Get("home.mission.cell.time.minute", Math.Max(1, (int)span.TotalMinutes));
    }

    void SetTimeShown(bool shown)
    {
        clockIcon.Owner.Active = shown;
        remainingTimeLabel.Owner.Active = shown;
    }

    public void SetActive(bool active) => Owner.Active = active;
}

/// <summary>The reward and the button of a mission row: receive when cleared, details while under way, a mark once received.</summary>
public sealed class MissionCellNormal : ComponentExtend
{
    public const string BUTTON_CLEARED_SPRITE = Theme.SpriteNames.MissionReceive;
    public const string BUTTON_CURRENT_SPRITE = Theme.SpriteNames.MissionDetail;
    const int THUMB_SIZE = 108;

    [Filled] public ZunaButtonBase button = null!;
    [Filled] public Sprite buttonSprite = null!;
    [Filled] public Label buttonLabel = null!;
    [Filled] public Widget clearIcon = null!;
    [Filled] public Widget thumbnailBase = null!;
    ZunaThumbnailController? thumbnail;
    public Action? callback;

    /// <summary>
    /// Goes along with a tap so that the stamp can be placed over this row's reward.
    /// </summary>
    public Placement thumbTransform => thumbnailBase.Placement;

    public void UpdateCellView(MissionListDetailInfo mission)
    {
        // The thumbnail and the click handler are made on the first update and kept, so reusing
        // the row does not pile up thumbnails. The handler looks up callback at the tap, so
        // callback may be set before or after this.
        if (thumbnail == null)
        {
            thumbnail = ZunaThumbnailController.Create(thumbnailBase.Owner, THUMB_SIZE);
            thumbnail.ActiveBackground(true);
            thumbnail.SetDepthWithRoot(5);
            thumbnail.ActiveDetailWindow(true);
            button.onClick = () => callback?.Invoke();
        }
        var rewards = mission.mission?.rewards;
        // Without rewards the thumbnail is hidden, or it would go on showing the reward of the
        // row's last mission.
        thumbnail.Owner.Active = rewards != null;
        if (rewards != null)
        {
            thumbnail.UpdateReward(rewards);
            thumbnail.UpdateRewardExpand(rewards);
        }
        // Button and clear icon exclude each other: a received mission has only the icon. A
        // cleared one offers to receive, and any other status offers the details.
        button.Owner.Active = mission.status != MissionStatus.received;
        clearIcon.Owner.Active = mission.status == MissionStatus.received;
        bool cleared = mission.status == MissionStatus.cleared;
        buttonLabel.Text = Localize.Get(cleared ? "home.mission.cell.button.receive" : "home.mission.cell.button.detail");
        buttonSprite.SpriteName = cleared ? BUTTON_CLEARED_SPRITE : BUTTON_CURRENT_SPRITE;
    }
}
