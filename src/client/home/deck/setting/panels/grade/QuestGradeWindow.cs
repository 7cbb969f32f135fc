using Network;

namespace Home.BattleSetting;

/// <summary>
/// The popup of a scored quest's grade. Its OK button works only once the animation is complete; one tap on the background skips it.
/// </summary>
public sealed class QuestGradeWindow : SkippableContentWindow
{
    public QuestGradeContent content = null!;

    public static QuestGradeWindow Create(SceneObject parent) => Create<QuestGradeWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        content = QuestGradeContent.Create(Owner);
        BindSkip();
        SetWindowSize<QuestGradeWindow>(WindowSize.SIZE_M);
        AddButton<QuestGradeWindow>(ButtonType.SINGLE_OK, Close);
        AddContents<QuestGradeWindow>(content.Owner);
    }

    public QuestGradeWindow SetContent(QuestEndInfo info)
    {
        SetTitle<QuestGradeWindow>(ZunaDataManager.GetMaster().GetStageInfo(info.preData?.stageId)?.name ?? "");
        content.SetParam(info, false);
        return this;
    }

    protected override IEnumerator StartContentAnimation() => content.StartAnimation();

    protected override bool isContentAnimationComplete => content.IsAnimationComplete;

    protected override void SkipContentAnimation() => content.SkipAnimation();
}
