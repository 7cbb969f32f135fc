using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// The row of difficulty buttons over the stage list: the one on show, those that can be chosen, and those still closed, whose tap
/// names the difficulty to clear first. A difficulty opens once every stage of the one below it is cleared.
/// </summary>
public sealed partial class QuestStageDifficultySwitcher : ComponentExtend
{
    public enum SwitcherStatus { ACTIVE = 0, INACTIVE = 1, LOCK = 2 }

    /// <summary>Asks the owner to show another difficulty; false refuses the change.</summary>
    public delegate bool ChangeDifficultyAction(Difficulty difficulty);

    public const int TRIPLE_SWITCHER_WIDTH = 384;
    public const int DOUBLE_SWITCHER_WIDTH = 263;

    [Filled] public Widget root = null!;
    [Filled] public List<QuestStageDifficultyModule> buttons = [];

    public ChangeDifficultyAction? callback;

    public bool isActive => Owner.IsActiveInScene;

    public bool enableCollider
    {
        set
        {
            foreach (var button in buttons)
                button.enabledCollider = value && button.GetStatus() != SwitcherStatus.ACTIVE;
        }
    }

    protected override void OnCreated()
    {
        foreach (var button in buttons)
            button.callback = OnButtonClick;
    }

    QuestStageDifficultyModule Button(Difficulty difficulty) => buttons[(int)difficulty];

    /// <summary>Shows the row only for an area whose normal stages can be played and that has harder ones.</summary>
    public void Setup(UserAreaDetailInfo? userArea)
    {
        var status = userArea?.status;
        StageDifficultyStatus Of(Difficulty d) => status?.GetValueOrDefault(d) ?? StageDifficultyStatus.NOTHING;
        if (userArea == null || !userArea.IsChallengeable(Difficulty.NORMAL) || Of(Difficulty.HARD) == StageDifficultyStatus.NOTHING)
        {
            Owner.Active = false;
            return;
        }
        Owner.Active = true;
        var hell = Button(Difficulty.HELL);
        if (Of(Difficulty.HELL) != StageDifficultyStatus.NOTHING)
        {
            hell.SetActive(true);
            hell.SetStatus(Of(Difficulty.HELL) == StageDifficultyStatus.CLOSE ? SwitcherStatus.LOCK : SwitcherStatus.INACTIVE);
            root.RightAnchor.Offset = TRIPLE_SWITCHER_WIDTH;
        }
        else
        {
            hell.SetActive(false);
            root.RightAnchor.Offset = DOUBLE_SWITCHER_WIDTH;
        }
        root.UpdateAnchors();
        Button(Difficulty.HARD).SetStatus(Of(Difficulty.HARD) == StageDifficultyStatus.CLOSE ? SwitcherStatus.LOCK : SwitcherStatus.INACTIVE);
        Button(Difficulty.NORMAL).SetStatus(SwitcherStatus.ACTIVE);
    }

    public void OnButtonClick(QuestStageDifficultyModule button)
    {
        if (button.isLock)
        {
            ShowUnlockWindow(button.difficulty);
            return;
        }
        if (callback != null && !callback(button.difficulty))
            return;
        foreach (var module in buttons)
            if (!module.isLock)
                module.SetStatus(module.difficulty == button.difficulty ? SwitcherStatus.ACTIVE : SwitcherStatus.INACTIVE);
    }

    /// <summary>Names the closed difficulty and the one whose stages must all be cleared to open it.</summary>
    public void ShowUnlockWindow(Difficulty difficulty)
    {
        var (target, previous) = difficulty switch
        {
            Difficulty.HELL => ("home.quest_stage.switcher.extream", "home.quest_stage.switcher.expert"),
            Difficulty.HARD => ("home.quest_stage.switcher.expert", "home.quest_stage.switcher.normal"),
            _ => ((string?)null, (string?)null),
        };
        if (target == null || previous == null)
            return;
        string targetText = Localize.Get(target), previousText = Localize.Get(previous);
        var host = GetComponentInParentSafe<QuestSelectDisplay>()?.Owner ?? Owner;
        var window = ZunaCommonWindowBase.CreateCommonWindow(host);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.quest_difficulty.unlock_window.title", targetText))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("home.quest_difficulty.unlock_window.message", previousText, targetText))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
    }
}

/// <summary>One difficulty button: lit while its list is on show, plain while it can be chosen, padlocked while closed.</summary>
public sealed class QuestStageDifficultyModule : ZunaButtonBase
{
    public Difficulty difficulty;
    [Filled] public SceneObject root = null!;
    [Filled] public Widget activeLabel = null!;
    [Filled] public Widget inactiveLabel = null!;
    [Filled] public Widget lockIcon = null!;
    [Filled] public Widget activeSprite = null!;
    [Filled] public Widget inactiveSprite = null!;
    [Filled] public Widget mask = null!;

    public Action<QuestStageDifficultyModule>? callback;
    public QuestStageDifficultySwitcher.SwitcherStatus currentStatus;
    bool _statusSet;

    public bool isLock => currentStatus == QuestStageDifficultySwitcher.SwitcherStatus.LOCK;

    // A button set up before its first frame keeps what it was given.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!_statusSet)
            SetStatus(QuestStageDifficultySwitcher.SwitcherStatus.INACTIVE);
    }

    public void SetStatus(QuestStageDifficultySwitcher.SwitcherStatus status)
    {
        _statusSet = true;
        currentStatus = status;
        bool locked = status == QuestStageDifficultySwitcher.SwitcherStatus.LOCK;
        bool active = status == QuestStageDifficultySwitcher.SwitcherStatus.ACTIVE;
        lockIcon.Owner.Active = mask.Owner.Active = locked;
        inactiveSprite.Owner.Active = !active;
        activeSprite.Owner.Active = active;
        activeLabel.Owner.Active = true;
        inactiveLabel.Owner.Active = false;
        enabledCollider = !active;
    }

    public QuestStageDifficultySwitcher.SwitcherStatus GetStatus() => currentStatus;

    public Difficulty GetDifficulty() => difficulty;

    public void SetActive(bool active) => root.Active = active;

    protected override void OnClickPreTask() => callback?.Invoke(this);
}
