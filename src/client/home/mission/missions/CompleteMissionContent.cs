using GameEnum;
using Halden;
using Network;

namespace Home.Mission;

/// <summary>The panel above the list for a category's complete-all mission: cleared once every other mission is received.</summary>
public sealed class CompleteMissionContent : ComponentExtend
{
    [Filled] public MissionCellCommon cellCommon = null!;
    [Filled] public MissionCellComplete cellComplete = null!;
    [Filled] public Widget container = null!;

    public void SetActive(bool active)
    {
        cellCommon.Owner.Active = active;
        cellComplete.SetActive(active);
        if (active)
            ZunaCommonAnimation.CommonTransition.FadeIn(container).Play();
        else
            ZunaCommonAnimation.CommonTransition.FadeOut(container).Play();
    }

    public void SetView(MissionListDetailInfo mission, Action<MissionListDetailInfo, Placement> callback, string term, bool forceCleared)
    {
        cellComplete.callback = () => callback(mission, cellComplete.thumbTransform);
        cellCommon.UpdateCellView(mission);
        cellComplete.UpdateCellView(mission, forceCleared);
        cellComplete.SetTerm(term);
        cellComplete.PlaceTerm(timeShown: cellCommon.remainingTimeLabel.Owner.Active);
    }

    public void ChangeButtonView() => cellComplete.ChangeButtonView();

    public void OpenContent() => ZunaCommonAnimation.CommonTransition.FadeIn(container).Play();

    public void CloseContent() => ZunaCommonAnimation.CommonTransition.FadeOut(container).Play();
}

/// <summary>The reward side of the complete panel: the reward, the receive button, the mark once received, and the term.</summary>
public sealed class MissionCellComplete : ComponentExtend
{
    const int THUMB_SIZE = 120;
    const int BASE_HEIGHT = 164;
    internal const float TERM_ON_TIME_LINE_Y = -8, TERM_UNDER_GAUGE_Y = -66;

    [Filled] public TextureAssetLoader bgTexture = null!;
    [Filled] public TextureAssetLoader symbolTexture = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public Widget thumbnailBase = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label termLabel = null!;
    [Filled] public SceneObject termObject = null!;
    [Filled] public SceneObject clearGroup = null!;
    ZunaThumbnailController? thumbnail;
    public Action? callback;

    public Placement thumbTransform => button.Placement;

    public void SetActive(bool active)
    {
        Owner.Active = active;
        baseSprite.IsEnabled = active;
        baseSprite.Height = active ? BASE_HEIGHT : 0;
    }

    public void UpdateCellView(MissionListDetailInfo mission, bool forceCleared)
    {
        if (thumbnail == null)
        {
            thumbnail = ZunaThumbnailController.Create(thumbnailBase.Owner, THUMB_SIZE);
            thumbnail.SetDepthWithRoot(15);
            thumbnail.ActiveDetailWindow(true);
            button.onClick = () => callback?.Invoke();
        }
        if (mission.mission?.rewards is { } rewards)
        {
            thumbnail.UpdateReward(rewards);
            thumbnail.UpdateRewardExpand(rewards);
        }
        LoadImage(bgTexture, mission.mission?.resource?.background);
        LoadImage(symbolTexture, mission.mission?.resource?.symbol);
        bool received = forceCleared || mission.status == MissionStatus.received;
        bool cleared = !received && mission.status == MissionStatus.cleared;
        thumbnail.Owner.Active = !cleared;
        button.Owner.Active = cleared;
        clearGroup.Active = received;
    }

    // A mission that names no picture leaves its place empty rather than asking for a picture of no name.
    static void LoadImage(TextureAssetLoader loader, string? name)
    {
        if (string.IsNullOrEmpty(name))
            loader.texture.IsEnabled = false;
        else
            loader.LoadAsset(name, null);
    }

    /// <summary>
    /// The term stands on the line of the time left, which an event's mission leaves empty; under the gauge only when that line is
    /// taken, where it is cramped against the gauge and the panel's foot.
    /// </summary>
    public void PlaceTerm(bool timeShown)
    {
        var at = termLabel.Placement.LocalPosition;
        termLabel.Placement.LocalPosition = at with { Y = timeShown ? TERM_UNDER_GAUGE_Y : TERM_ON_TIME_LINE_Y };
    }

    public void SetTerm(string text)
    {
        termObject.Active = text.Length > 0;
        if (text.Length > 0)
            termLabel.Text = Localize.Get("mission.event.term.end", text);
    }

    public void ChangeButtonView()
    {
        if (thumbnail != null)
            thumbnail.Owner.Active = true;
        button.Owner.Active = false;
    }
}

/// <summary>The line that says a category has no missions, faded in after the list and out before the next.</summary>
public sealed class MissionListEmptyController : ComponentExtend
{
    [Filled] public InterfaceRect rootWidget = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label textLabel = null!;
    Tween? seq;

    public bool status { get; private set; }

    public void SetStatus(bool shown)
    {
        status = shown;
        textLabel.Owner.Active = baseSprite.Owner.Active = shown;
    }

    public void Show()
    {
        if (status)
            return;
        status = true;
        Kill();
        textLabel.Owner.Active = baseSprite.Owner.Active = true;
        rootWidget.Alpha = 0;
        seq = rootWidget.TweenAlpha(1, 0.15f);
    }

    public void Hide()
    {
        if (!status)
            return;
        status = false;
        Kill();
        seq = rootWidget.TweenAlpha(0, 0.05f).WhenCompleted(() => textLabel.Owner.Active = baseSprite.Owner.Active = false);
    }

    public void Kill()
    {
        seq?.Kill();
        seq = null;
    }

    public void ResetPosition(Rect rect) => Placement.LocalPosition = new Vector3(0, rect.Y + rect.Height / 2, 0);
}
