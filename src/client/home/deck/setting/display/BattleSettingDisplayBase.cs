using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.BattleSetting;

/// <summary>
/// The base of the displays on which an event, a tower or the colosseum chooses what to fight with: one panel per
/// <see cref="SelectState"/>, exactly one on screen, all sharing one list, its notice, the skill popup and a tab strip. The display
/// keeps the selection built up from panel to panel, serialises the panel switches, fetches the supporters, hands over to other
/// displays with a parameter that brings it back to the same panel, and starts the battle.
/// </summary>
public partial class BattleSettingDisplayBase : HomeDisplayBase
{
    const float FIRST_SHOW_DELAY = 0.6f;

    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public ListDragObject listDragObject = null!;
    [Filled] public NothingNotiController nothingNotiController = null!;
    [Filled] public SkillDetailPopup _skillPopup = null!;

    /// <summary>The tab strip above the list; may be absent.</summary>
    public ScrollListTab? scrollTab;

    /// <summary>Where the supporter cell waits over the supporter list; may be absent.</summary>
    public Placement? suppoterInfoTarget;

    /// <summary>The deck panel's fourth member, lent as the supporter cell; made on demand.</summary>
    public DeckMemberModule? suppoterInfoCell;

    Panel? _listAreaPanel;
    protected Dictionary<SelectState, BattleSettingContentBase> _contents = [];

    /// <summary>First-time rewards of the last stage story played from here.</summary>
    public RewardDto? storyRewards;

    protected bool isConnecting;

    public bool isSwitchable { get; protected set; }

    public SelectState currentState { get; set; }

    public bool hasAreaSelected { get; set; }

    public string? selectedAreaId { get; set; }

    public string? selectedStageId { get; set; }

    public Difficulty selectedDifficulty { get; set; }

    public DeckType? selectedUserDeck { get; set; }

    public SupporterInfo? selectedSupporter { get; set; }

    public List<SupporterInfo> supporters { get; set; } = [];

    public int totalRank { get; set; }

    public int totalScore { get; set; }

    public int totalCount { get; set; }

    public List<int> rankTabs { get; set; } = [];

    public ReturnType returnType { get; set; }

    /// <summary>The state under which the display registers and comes back; a derived display names its own.</summary>
    public virtual State displayState => State.NONE;

    /// <summary>The kind of battle that the display starts; the base does not read it.</summary>
    public virtual BattleType battleType => BattleType.STORY;

    /// <summary>A voice to play at the start in place of the leader's line; empty for the leader's.</summary>
    public virtual string battleStartVoice => "";

    public HomeSceneManager homeManager => manager;

    public ListDragArea listArea => listDragArea;

    public ListDragObject listObject => listDragObject;

    public Panel listAreaPanel => _listAreaPanel ??= listDragArea.Owner.Get<Panel>()!;

    public SkillDetailPopup skillPopup => _skillPopup;

    public ScrollListTab? scrollTabList => scrollTab;

    public IReadOnlyDictionary<SelectState, BattleSettingContentBase> contents => _contents;

    BackButtonController? backButton => manager.ui?.backButton;

    /// <summary>Registers the panels, one for each state the display uses; the base has none.</summary>
    public virtual void SetDisplayConfig() => _contents = [];

    /// <summary>Set-up that runs once after the panels are parked.</summary>
    public virtual void BattleSettingOnStart() { }

    public virtual IEnumerator BattleSettingEnableStart()
    {
        yield break;
    }

    public virtual void BattleSettingEnableComplete() { }

    public virtual IEnumerator BattleSettingDisableStart()
    {
        yield break;
    }

    public virtual void BattleSettingDisableComplete() { }

    /// <summary>Told of a panel switch before <see cref="currentState"/> changes.</summary>
    public virtual void OnContentChange(SelectState target) { }

    protected override void OnStart()
    {
        SetDisplayConfig();
        RegisterScene(displayState);
        foreach (var content in _contents.Values)
            content.MoveContent(false);
        listDragArea.centerAlignmentIfFit = true;
        if (nothingNotiController != null)
            nothingNotiController.SetStatus(false);
        BattleSettingOnStart();
        SetActive(false);
    }

    /// <summary>
    /// The selection as a fresh visit starts it: the first panel, the player's current deck, no supporter and a new supporter list.
    /// A derived display calls this first and then applies its parameter.
    /// </summary>
    public virtual void GetDisplayParams()
    {
        currentState = SelectState.AREA;
        returnType = ReturnType.NONE;
        hasAreaSelected = false;
        selectedAreaId = null;
        selectedStageId = null;
        selectedDifficulty = Difficulty.NORMAL;
        selectedUserDeck = ZunaDataManager.CurrentUserDeck;
        selectedSupporter = null;
        supporters = [];
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        isSwitchable = false;
        if (backButton is { } back)
            back.enabledCollider = false;
        listDragArea.ScrollEnable = false;
        _skillPopup.Hide();
        listDragArea.ListClear();
        if (scrollTab != null)
        {
            scrollTab.ClearTabList();
            scrollTab.Owner.Active = false;
        }
        if (manager.ui is { } ui)
            ui.title.alpha = 0;
        isConnecting = false;
        currentState = SelectState.AREA;
        returnType = ReturnType.NONE;
        GetDisplayParams();
        yield return StartRoutine(BattleSettingEnableStart());
        foreach (var (state, content) in _contents)
        {
            content.SetContentLock(true);
            if (state != currentState)
            {
                content.panel.IsEnabled = false;
                content.MoveContent(false);
                continue;
            }
            content.MoveContent(true);
            if (!CanSetupContent)
                continue;
            yield return StartRoutine(content.SetupStart());
            content.SetupComplete();
            ShowCommonButtons(content);
        }
        var first = _contents[currentState].GetContentShowSequence();
        first.FirstWait(FIRST_SHOW_DELAY);
        first.Play();
    }

    /// <summary>
    /// Whether the panel on show may set up and start once the enable step has loaded what it needs; a display whose load left it
    /// without its data keeps the panel empty behind the popup that says so.
    /// </summary>
    public virtual bool CanSetupContent => true;

    protected override void OnHomeEnableComplete()
    {
        BattleSettingEnableComplete();
        var content = _contents[currentState];
        ChangeTitle(content.commonTitle);
        ChangeHelp(content.commonHelp);
        if (backButton is { } back)
        {
            back.ClickOverrideAction = OnClick_BackButton;
            back.enabledCollider = true;
        }
        isSwitchable = true;
        content.SetContentLock(false);
        if (CanSetupContent)
            content.OnStartAction?.Invoke();
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        isSwitchable = false;
        if (backButton is { } back)
            back.enabledCollider = false;
        listDragArea.ScrollEnable = false;
        yield return StartRoutine(BattleSettingDisableStart());
    }

    protected override void OnHomeDisableComplete()
    {
        if (_contents.TryGetValue(currentState, out var content))
        {
            content.EndTaskStart();
            content.EndTaskComplete();
        }
        scrollTab?.ClearTabList();
        listDragArea.ListClear();
        BattleSettingDisableComplete();
        if (backButton is { } back)
            back.enabledCollider = true;
    }

    public override void SetEnableInputAction(bool enable)
    {
        listDragArea.ScrollEnable = enable;
        if (_contents.TryGetValue(currentState, out var content))
            content.SetContentLock(!enable);
    }

    /// <summary>Starts the switch to another panel; one asked for while a switch runs is dropped.</summary>
    public void ChangeContent(SelectState target) => StartRoutine(_ChangeContent(target));

    public virtual IEnumerator _ChangeContent(SelectState target)
    {
        if (!isSwitchable)
            yield break;
        isSwitchable = false;
        if (backButton is { } back)
            back.enabledCollider = false;
        var next = _contents[target];
        var current = _contents[currentState];
        next.SetContentLock(true);
        current.SetContentLock(true);
        current.EndTaskStart();
        yield return current.GetContentHideSequence().Play();
        current.EndTaskComplete();
        yield return StartRoutine(next.SetupStart());
        current.MoveContent(false);
        OnContentChange(target);
        currentState = target;
        ChangeTitle(next.commonTitle);
        ChangeHelp(next.commonHelp);
        ShowCommonButtons(next);
        next.MoveContent(true);
        yield return next.GetContentShowSequence().Play();
        next.SetupComplete();
        if (backButton is { } shown)
        {
            shown.ClickOverrideAction = OnClick_BackButton;
            shown.enabledCollider = true;
        }
        isSwitchable = true;
        next.SetContentLock(false);
    }

    void ShowCommonButtons(BattleSettingContentBase content)
    {
        if (manager.ui is not { } ui)
            return;
        ui.backButton.SetActive(content.enableBackButton);
        ui.SetMenuActive(content.enableCommonMenu);
    }

    /// <summary>An empty title hides the header's title; any other fades in.</summary>
    public void ChangeTitle(string? title)
    {
        if (manager.ui is not { } ui)
            return;
        if (string.IsNullOrEmpty(title))
            ui.title.DisableTitle();
        else
        {
            ui.title.alpha = 1;
            ui.title.ChangeTitle(title);
        }
    }

    /// <summary>An empty path hides the help button; any other points it at that page.</summary>
    public void ChangeHelp(string? path)
    {
        if (manager.ui is not { } ui)
            return;
        if (string.IsNullOrEmpty(path))
            ui.help.Disable();
        else
            ui.help.Setup(path);
    }

    /// <summary>The back button does what the panel on screen says, and nothing where it says nothing.</summary>
    public void OnClick_BackButton()
    {
        if (_contents.TryGetValue(currentState, out var content))
            content.OnClickBackButton?.Invoke();
    }

    /// <summary>The list's pooled cells, or only those that the view shows, line by line.</summary>
    public List<ListRealCellBase> GetRealCells(bool allCells) => allCells
        ? [.. listDragObject.GetRealCellsAll()]
        : [.. listDragObject.GetRealCellsInView().SelectMany(line => line).Where(cell => cell.Owner.IsActiveInScene)];

    /// <summary>The animated widget of each cell in view that offers one.</summary>
    public List<InterfaceRect> GetCellWidgets() =>
        [.. GetRealCells(false).OfType<IBattleSettingRealCellBase>().Select(cell => cell.animationBaseWidget)];

    public NothingNotiController GetNotiController() => nothingNotiController;

    /// <summary>The home tutorial manager's guide overlay, made on first use.</summary>
    public TutorialInfoController? GetTutorialController() => manager.TutorialManager?.GetTutorialController();

    public void SetSelectDeck(DeckType deckType) => selectedUserDeck = deckType;

    public void ClearReturnType() => returnType = ReturnType.NONE;

    public void ReturnToQuestTop() => manager.SwitchDisplayBlack(State.QUEST_TOP);
}
