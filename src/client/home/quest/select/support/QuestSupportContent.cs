using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// The supporter panel: the supporters offered for the chosen deck, those strong against the stage first and the weak ones last,
/// each group by rank and then by the latest visit. One choice per visit: a supporter, or the deck's own fourth member.
/// </summary>
public sealed partial class QuestSupportContent : QuestSelectContentBase
{
    public delegate int SupporterSortDelegate(SupporterInfo a, SupporterInfo b);

    const int CELL_COUNT = 10;
    const float CELL_DELAY = 0.6f, EMPTY_DELAY = 0.3f;

    static readonly List<SupporterSortDelegate> Comparisons = [CompareByRank, CompareByTime];

    [Filled] public Template suppoterPrefab = null!;
    [Filled] public Widget topLine = null!;
    [Filled] public Widget bottomLine = null!;
    [Filled] public ZunaButtonBase updateButton = null!;

    readonly List<SupporterInfo> supporters = [];
    List<ListVirtualCellBase> virtualSuppoters = [];
    bool isCanTap;

    public override SelectState selectState => SelectState.SUPPORT;

    public bool busy { get; private set; }

    public bool isCellAnimation { get; private set; }

    public IReadOnlyList<SupporterInfo> shownSupporters => supporters;

    public void SetBusy(bool value) => busy = value;

    protected override void OnCreated()
    {
        updateButton.onClick = OnTapUpdate;
        busy = false;
    }

    /// <summary>Fills the list: the kept one as it stood, or a fresh one from the server, sorted.</summary>
    public IEnumerator GetSuppoters(List<SupporterInfo>? reservedSupporters)
    {
        supporters.Clear();
        if (reservedSupporters is { Count: > 0 })
        {
            supporters.AddRange(reservedSupporters);
            yield break;
        }
        var deck = (questSelectDisplay.selectedData.selectDeck ?? DeckType.DECK1).ToString();
        List<SupporterInfo> received = [];
        var connection = SupporterOrder.Request(deck, IsTutorial, received);
        yield return connection;
        if (!connection.IsSuccess)
            yield break;
        supporters.AddRange(received);
        var sorted = SortSupporter();
        supporters.Clear();
        supporters.AddRange(sorted);
    }

    /// <summary>The list in the order to show it, for the chosen stage.</summary>
    public List<SupporterInfo> SortSupporter() =>
        OrderForStage(supporters, ZunaDataManager.GetMaster().GetStageInfo(questSelectDisplay.selectedData.stageId));

    /// <summary>Strong against the stage, neutral, weak; within each, higher rank and then the more recent visit first.</summary>
    internal static List<SupporterInfo> OrderForStage(List<SupporterInfo> list, StageInfo? stage) =>
        SupporterOrder.ByStage(list, stage, SortSupporterRank);

    public static int SortSupporterRank(SupporterInfo a, SupporterInfo b)
    {
        foreach (var compare in Comparisons)
        {
            int result = compare(a, b);
            if (result != 0)
                return result;
        }
        return 0;
    }

    public static int CompareByRank(SupporterInfo a, SupporterInfo b) => b.user.rank - a.user.rank;

    // Never equal, as the list promises no order between supporters alike in both keys.
    public static int CompareByTime(SupporterInfo a, SupporterInfo b) => a.user.access > b.user.access ? -1 : 1;

    IEnumerator SetSuppoterList(bool isInit)
    {
        questSelectDisplay.nothingNotiController.Hide();
        busy = true;
        isCellAnimation = true;
        listArea.ListClear();
        if (isInit)
        {
            for (int i = 0; i < CELL_COUNT; i++)
                listArea.CellAdd(QuestSelectSupportRealCell.Initialize(suppoterPrefab, this, SelectHelper, LongPressHelper));
        }
        virtualSuppoters = [.. supporters.Select((supporter, i) => (ListVirtualCellBase)new QuestSelectSupportVirtualCell(i, supporter))];
        listPanel.Alpha = 0;
        listArea.SetVirtualCellList(virtualSuppoters);
        listArea.SortUpdate();
        listArea.SetInitialize(0);
        yield return null;
        listArea.ScrollEnable = false;
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(), false);
        if (supporters.Count > 0)
            sequence.FirstWait(CELL_DELAY);
        else
            sequence.ThenWait(EMPTY_DELAY);
        sequence.ThenCall(() =>
        {
            if (supporters.Count == 0)
                questSelectDisplay.nothingNotiController.Show(SelectState.SUPPORT);
            busy = false;
            listArea.ScrollEnable = true;
            isCellAnimation = false;
        });
        listPanel.Alpha = 1;
        sequence.Play();
    }

    IEnumerator UpdateSupporterList()
    {
        yield return StartRoutine(GetSuppoters(null));
        yield return StartRoutine(SetSuppoterList(true));
    }

    void OnTapUpdate()
    {
        if (!busy)
            StartRoutine(UpdateSupporterList());
    }

    void SelectHelper(QuestSelectSupportVirtualCell cell)
    {
        if (!isCanTap)
            return;
        isCanTap = false;
        questSelectDisplay.SelectHelper(cell.suppoter);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>Opens one of the supporter's cards; the way back shows this same list again.</summary>
    void LongPressHelper(QuestSelectSupportVirtualCell cell, int index)
    {
        questSelectDisplay.SelectCardDetail(cell.suppoter, [.. supporters], false, ReturnQuestType.SUPPORTER_CARD_DETAIL, index);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.MOVE);
    }

    /// <summary>The deck's own fourth member was tapped: the quest goes without a supporter.</summary>
    void SelectDeckMember()
    {
        if (!isCanTap)
            return;
        isCanTap = false;
        questSelectDisplay.SelectHelper(null);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public override IEnumerator SetupStart()
    {
        panel.IsEnabled = true;
        panel.Alpha = 0;
        new ListAreaSizeChanger(ListTopMargin(topLine), ListBottomMargin(bottomLine)).ApplyTo(listArea);
        yield break;
    }

    // The list lies between the rules, in units from the screen's top and bottom edges: 5 under the upper rule, which runs under the
    // floating own member, and down to the lower rule's top edge, above the update button.
    internal static int ListTopMargin(Widget topLine) => Math.Abs(topLine.BottomAnchor.Offset - 5);

    internal static int ListBottomMargin(Widget bottomLine) => Math.Abs(bottomLine.TopAnchor.Offset);

    public override void SetupComplete()
    {
        if (questSelectDisplay.suppoterInfoCell is { } own)
            own.callback = SelectDeckMember;
        if (Owner.IsActiveInScene)
            StartRoutine(SetSuppoterList(true));
        if (IsTutorial)
            PlayMainTutorial();
        isCanTap = true;
    }

    /// <summary>Once the rows are in, the guide speaks over the first supporter and then points at it, which alone takes touches.</summary>
    public override IEnumerator PlayMainTutorialCoroutine()
    {
        yield return Wait.Seconds(1.2f);
        if (!isCanTap || TutorialController is not { } guide || GetCellWidgets() is not [var first, ..])
            yield break;
        var p = GuidePlace(guide, first) - new Vector3(0, 1, 0);
        var size = TemplateSize(suppoterPrefab);
        guide.OpenController(() =>
        {
            guide.OpenSpeak(Localize.Get("tutorial.zuna.text.4"), p.Y - 200, null, () =>
            {
                guide.OpenHighlight(size.X, size.Y, p, TutorialHighlight.ArrowType.LARGE, TutorialHighlight.ArrowDirection.DOWN);
                guide.SetActiveHighlightOutsideCollider(true);
            });
            guide.OpenHighlight(size.X, size.Y, p, TutorialHighlight.ArrowType.NONE, TutorialHighlight.ArrowDirection.NONE);
        });
    }

    public override void EndTaskStart()
    {
        supporters.Clear();
        if (questSelectDisplay.suppoterInfoCell is { } own)
            own.callback = null;
        busy = false;
        isCanTap = false;
        HideTutorialGuide();
    }
}
