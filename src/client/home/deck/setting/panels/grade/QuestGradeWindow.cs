using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The popup of a scored quest's grade. Its OK button works only once the animation is complete; one tap on the background skips it.
/// </summary>
public sealed class QuestGradeWindow : ZunaCommonWindowBase
{
    const float DISABLED_ALPHA = 0.3f;

    public QuestGradeContent content = null!;
    public bool skipEnable;

    public static QuestGradeWindow Create(SceneObject parent) => Create<QuestGradeWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        content = QuestGradeContent.Create(Owner);
        skipEnable = false;
        background.OnClickBackscreen = OnTapBackScreen;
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

    public void SetButtonEnable(bool enable)
    {
        if (ButtonList.Count == 0)
            return;
        var button = ButtonList[0];
        button.enabledCollider = enable;
        button.widget?.Alpha = enable ? 1 : DISABLED_ALPHA;
    }

    public override IEnumerator OpenWindow()
    {
        SetButtonEnable(false);
        yield return SetupUpdateType(ZunaCommonAnimation.CommonTransition.FadeZoomIn(panel)).Play();
        skipEnable = true;
        StartRoutine(content.StartAnimation());
        while (!content.IsAnimationComplete)
            yield return null;
        skipEnable = false;
        SetButtonEnable(true);
    }

    public void OnTapBackScreen()
    {
        if (!skipEnable)
            return;
        skipEnable = false;
        content.SkipAnimation();
    }
}
