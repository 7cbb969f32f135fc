namespace Home.Quest;

/// <summary>A record popup's body: it counts the battle's result up, and a skip shows the final values at once.</summary>
public interface IStageRecordContent
{
    IEnumerator StartAnimation();

    bool IsAnimationComplete { get; }

    void SkipAnimation();
}

/// <summary>
/// The popup of a floor's record after a battle that was not lost, shared by the tower and the colosseum: the stage's name as its
/// title, the record as its whole body, one close button that wakes once the record is counted, and a tap on the dimmer that skips
/// the count once.
/// </summary>
public abstract class StageRecordWindow<TContent> : SkippableContentWindow where TContent : Component, IStageRecordContent
{
    public const int HEIGHT = 720;

    /// <summary>The record's body, made with the window.</summary>
    protected TContent record { get; private set; } = null!;

    /// <summary>Makes the body under the window's frame.</summary>
    protected abstract TContent CreateRecord(SceneObject parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        record = MountContent(CreateRecord, HEIGHT);
        BindSkip();
        AddWindowButton(ButtonType.SINGLE_CLOSE, Close);
    }

    /// <summary>The stage's name as the title; none for a stage the master lacks.</summary>
    protected void SetStageTitle(string? stageId) =>
        SetTitle<ZunaCommonWindowBase>(ZunaDataManager.GetMaster().GetStageInfo(stageId)?.name ?? "");

    protected override IEnumerator StartContentAnimation() => record.StartAnimation();

    protected override bool isContentAnimationComplete => record.IsAnimationComplete;

    protected override void SkipContentAnimation() => record.SkipAnimation();
}
