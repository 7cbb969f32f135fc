/*
 * Shows the drops of an area's stages in a scrolling list, built in two halves: a virtual cell per
 * stage holds the data and the row's size, and a real cell draws it. The window makes its content
 * as it wakes, so SetContent can only run after that. SetContent passes the stage list to the
 * content, which adds the views and hands the virtual cells to the list area. UpdateCellView then
 * fills a view from the virtual cell it is given.
 */
using Halden;
using Network;

namespace Home.Quest;

/// <summary>What each battle stage of an area can drop, a row per stage. The caller sets the title, adds the buttons and opens it.</summary>
public sealed class QuestStageDropWindow : ZunaCommonWindowBase
{
    QuestStageDropContent _content = null!;

    public QuestStageDropContent content => _content;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<QuestStageDropWindow>(WindowSize.SIZE_L);
        SetMessage<QuestStageDropWindow>("");
        _content = QuestStageDropContent.Create(Owner);
    }

    public static QuestStageDropWindow Create(SceneObject parent, IReadOnlyList<QuestStageDropInfo> dropInfos) =>
        Create<QuestStageDropWindow>(parent).SetContent(dropInfos);

    public QuestStageDropWindow SetContent(IReadOnlyList<QuestStageDropInfo> dropInfos)
    {
        SetContentsAnchor<QuestStageDropWindow>(_content.Owner);
        _content.SetContent(dropInfos);
        return this;
    }
}

/// <summary>The window's list of stages; the list centres its rows when they fit.</summary>
public sealed partial class QuestStageDropContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestStageDropContent";

    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public Template realCellPrefab = null!;

    List<ListVirtualCellBase> _cells = [];

    public IReadOnlyList<ListVirtualCellBase> cells => _cells;

    public static QuestStageDropContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<QuestStageDropContent>(PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(IReadOnlyList<QuestStageDropInfo> dropInfos)
    {
        listDragArea.centerAlignmentIfFit = true;
        // Clearing first lets SetContent be called again without new views piling up on the old
        // ones.
        listDragArea.ListClear();
        // One view is made per stage, so the number of views grows with the list, and an empty
        // list makes none.
        foreach (var _ in dropInfos)
            listDragArea.CellAdd(realCellPrefab.Instantiate<QuestStageDropReallCell>());
        // Index is the stage's position in dropInfos, from 0. A new list replaces the old, so a
        // reference taken earlier from cells keeps the former rows.
        _cells = [.. dropInfos.Select((info, i) => (ListVirtualCellBase)new QuestStageDropVirtualCell(i, info))];
        listDragArea.SetVirtualCellList(_cells);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize(0);
    }
}

/// <summary>One stage's row: one line of four rewards, or two when it has more than four.</summary>
public sealed class QuestStageDropVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 SINGLE_MODULE_SIZE = new(488, 208);
    public static readonly Vector2 DOUBLE_MODULE_SIZE = new(488, 328);

    public QuestStageDropVirtualCell(int i, QuestStageDropInfo dropInfo)
    {
        Index = i;
        this.dropInfo = dropInfo;
    }

    public QuestStageDropInfo dropInfo { get; }

    /// <summary>
    /// Four rewards or fewer, none included, give a height of 208, and five give 328.
    /// UpdateCellView splits at the same 4, so the two must change together.
    /// </summary>
    public override Vector2 CellSize => dropInfo.rewardCount > 4 ? DOUBLE_MODULE_SIZE : SINGLE_MODULE_SIZE;
}

/// <summary>A row's view: the stage's name and eight places, each a reward or an empty plate.</summary>
public sealed partial class QuestStageDropReallCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestStageDropCell";
    public const int MAX_REWARD_COUNT = 8;
    /// <summary>
    /// Each module is a little lower than its row. Hung 7 below the top, the single one leaves 208
    /// - 7 - 194 = 7 beneath it and the double one 328 - 7 - 316 = 5.
    /// </summary>
    public const int SINGLE_MODULE_HEIGHT = 194;
    public const int DOUBLE_MODULE_HEIGHT = 316;

    [Filled] public SceneObject rewardContainerBottom = null!;
    [Filled] public Widget cellRoot = null!;
    [Filled] public Label stageTitle = null!;
    [Filled] public Sprite moduleBase = null!;
    [Filled] public List<SceneObject> thumbnailParentList = [];
    [Filled] public List<Sprite> thumbnailBaseList = [];

    /// <summary>
    /// Empty until Setup has run. One index serves this list, thumbnailBaseList and the stage's
    /// rewards.
    /// </summary>
    readonly List<ZunaThumbnailController> thumbnailList = [];
    bool _setup;

    public IReadOnlyList<ZunaThumbnailController> thumbnails => thumbnailList;

    /// <summary>
    /// Runs its body once per view, as UpdateCellView calls it at each fill. It needs at least
    /// eight entries in thumbnailParentList, or the indexing throws.
    /// </summary>
    public void Setup()
    {
        if (_setup)
            return;
        _setup = true;
        for (int i = 0; i < MAX_REWARD_COUNT; i++)
        {
            var thumb = ZunaThumbnailController.Create(thumbnailParentList[i], ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.ActiveBackground(true);
            thumb.SetDepthWithRoot(4);
            thumb.Owner.Active = false;
            thumbnailList.Add(thumb);
        }
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        // A cell of another type leaves the view as it last stood.
        if (virtualCell is not QuestStageDropVirtualCell { dropInfo: var info })
            return;
        Setup();
        stageTitle.Color = GameEnum.Difficulty.NORMAL.GetLabelColorWhite();
        stageTitle.Text = info.stage?.name ?? "";
        int n = info.rewardCount;
        bool twoLines = n > 4;
        moduleBase.Height = cellRoot.Height = twoLines ? DOUBLE_MODULE_HEIGHT : SINGLE_MODULE_HEIGHT;
        // The module hangs from the row's top, which moves with the row's height.
        cellRoot.Placement.LocalPosition = new Vector3(0, virtualCell.CellSize.Y / 2 - 7, 0);
        rewardContainerBottom.Active = twoLines;
        // All eight places are set at every fill, so nothing remains from a stage shown before.
        // With 5 rewards, places 0 to 4 show thumbnails and 5 to 7 their plates; rewards past the
        // eighth are not drawn.
        for (int i = 0; i < MAX_REWARD_COUNT; i++)
        {
            bool shown = i < n;
            if (shown)
                thumbnailList[i].UpdateReward(info.rewards[i]);
            thumbnailList[i].Owner.Active = shown;
            thumbnailBaseList[i].Owner.Active = !shown;
        }
    }
}
