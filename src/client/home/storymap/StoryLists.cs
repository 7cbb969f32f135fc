using Halden;
using Network;
using Theme;

namespace Home.Storymap;

/// <summary>What the three story lists of the keepers' maps share: six rows, and the common tap sound before a row is handed on.</summary>
public abstract class StoryDragAreaBase : StoryListBase
{
    public const int MAX_CELL_NUM = 6;

    /// <summary>The stories listed now; the closing label is not counted.</summary>
    public int StoryCellCount { get; protected set; }

    /// <summary>A tap on a playable story: its id and whether it plays in the stereo view.</summary>
    public Action<string, bool>? OnCellClick;

    protected override int CellCount => MAX_CELL_NUM;

    public virtual void InitStoryList() => MakeCells();

    public virtual void ClearStoryList()
    {
        StoryCellCount = 0;
        ClearCells();
    }

    protected abstract List<ListVirtualCellBase> _UpdateCells();

    // Rows that fit in the view stay at the start; a longer list opens on its last rows.
    protected void Rebuild()
    {
        Relay(_UpdateCells(), 1);
        _list.SetDragObjectPosition(1, false);
    }

    public void Hide() => Owner.Active = false;

    public void Show() => Owner.Active = true;

    /// <summary>The rows fade and slide in from where they stand, and the scroll bar is measured again once they have come.</summary>
    public void ListAppearAnimation()
    {
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetRealCellWidgets(), false)
            .ThenCall(() => ListAreaSizeChanger.SetScrollBarParameter(_list.ScrollBar));
        Show();
        _list.ListShow();
        sequence.Play();
    }

    protected void Tapped(string? storyId, bool isVR)
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        if (storyId != null)
            OnCellClick?.Invoke(storyId, isVR);
    }

    /// <summary>A story list between two heights of the parent, clipped, with its panel at a depth.</summary>
    public static T Build<T>(Widget parent, float top, float bottom, int depth, string name) where T : StoryDragAreaBase, new() =>
        Build<T>(parent, top, bottom, depth, name, new Vector2(StoryRealCellLayouts.Width, CharacterStoryVirtualCell.STORY_CELL_SIZE.Y));
}

/// <summary>A keeper's own story, or the label that closes the list ("the story goes on").</summary>
public sealed class CharacterStoryVirtualCell : StoryVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 130);
    public static readonly Vector2 LABEL_CELL_SIZE = new(580, 52);

    public UserCharaStoryInfo? StoryStatus;
    public CharaStoryInfo? StoryInfo;

    /// <summary>The bond level that opens the story; -1 when the tables give none.</summary>
    public int Intimacy = -1;

    public bool IsLocked => StoryStatus?.locked ?? false;
    public bool IsNewStory => StoryStatus?.isNewStory ?? false;

    public override Vector2 CellSize => StoryInfo != null ? STORY_CELL_SIZE : LABEL_CELL_SIZE;
}

public sealed class CardStoryVirtualCell : StoryVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 150);

    public UserCardStoryInfo? StoryStatus;
    public CardStoryInfo? StoryInfo;

    public bool IsNewStory => StoryStatus?.isNewStory ?? false;

    public override Vector2 CellSize => STORY_CELL_SIZE;
}

public sealed class EndContentStoryVirtualCell : StoryVirtualCellBase
{
    public static readonly Vector2 STORY_CELL_SIZE = new(580, 130);

    public string? StoryId;
    public EndContentStoryInfo? storyInfo;
    public int episodeNumber;

    public override Vector2 CellSize => STORY_CELL_SIZE;
}

/// <summary>A keeper's own stories in the server's order under the label that closes them, or only the new open ones.</summary>
public sealed class CharacterStoryDragArea : StoryDragAreaBase
{
    readonly List<CharacterStoryVirtualCell> _storyCells = [];
    CharacterStoryVirtualCell? _lastCell;

    public bool IsFilterActive { get; private set; }

    protected override ListRealCellBase NewCell()
    {
        var cell = CharacterStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.IsLocked || item.StoryInfo == null ? null : item.StoryInfo.characterStoryId, item.StoryInfo?.IsVR ?? false);
        return cell;
    }

    public override void InitStoryList()
    {
        base.InitStoryList();
        _lastCell = new CharacterStoryVirtualCell();
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
        _lastCell = null;
        IsFilterActive = false;
    }

    public void CreateStoryCells(IReadOnlyList<UserCharaStoryInfo> records)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < records.Count; i++)
        {
            var info = master.GetCharaStoryInfo(records[i].characterStoryId);
            _storyCells.Add(new CharacterStoryVirtualCell
            {
                Sequence = i + 1,
                StoryStatus = records[i],
                StoryInfo = info,
                Intimacy = master.GetStoryIntimacyLevel(records[i].characterStoryId),
            });
        }
        Rebuild();
        _list.ListShow();
    }

    public void SetFilter(bool active)
    {
        IsFilterActive = active;
        Rebuild();
    }

    protected override List<ListVirtualCellBase> _UpdateCells()
    {
        StoryCellCount = 0;
        List<ListVirtualCellBase> cells = [];
        if (!IsFilterActive && _lastCell != null)
        {
            _lastCell.Index = 0;
            cells.Add(_lastCell);
        }
        foreach (var item in _storyCells)
        {
            if (IsFilterActive && (!item.IsNewStory || item.IsLocked))
                continue;
            item.Index = cells.Count;
            cells.Add(item);
            StoryCellCount++;
        }
        // The label never stands alone.
        if (StoryCellCount == 0)
            cells.Clear();
        return cells;
    }
}

/// <summary>The stories of the keeper's cards that the player owns, in the server's order.</summary>
public sealed class CardStoryDragArea : StoryDragAreaBase
{
    readonly List<CardStoryVirtualCell> _storyCells = [];

    public bool IsFilterActive { get; private set; }

    protected override ListRealCellBase NewCell()
    {
        var cell = CardStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.StoryInfo?.cardStoryId, false);
        return cell;
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
        IsFilterActive = false;
    }

    public void CreateStoryCells(IReadOnlyList<UserCardStoryInfo> records)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i] == null)
            {
                EngineLog.Error("UserCardStoryInfo not found.");
                _storyCells.Add(new CardStoryVirtualCell { Index = -1 });
                continue;
            }
            _storyCells.Add(new CardStoryVirtualCell { Sequence = i, StoryStatus = records[i], StoryInfo = master.GetCardStoryInfo(records[i].cardStoryId) });
        }
        Rebuild();
        _list.ListShow();
    }

    public void SetFilter(bool active)
    {
        IsFilterActive = active;
        Rebuild();
    }

    protected override List<ListVirtualCellBase> _UpdateCells()
    {
        StoryCellCount = 0;
        List<ListVirtualCellBase> cells = [];
        foreach (var item in _storyCells)
        {
            if (IsFilterActive && !item.IsNewStory)
                continue;
            item.Index = cells.Count;
            cells.Add(item);
            StoryCellCount++;
        }
        return cells;
    }
}

/// <summary>The end contents' stories of one keeper, flattened in the order given and numbered from 1.</summary>
public sealed class EndContentStoryDragArea : StoryDragAreaBase
{
    readonly List<EndContentStoryVirtualCell> _storyCells = [];

    protected override ListRealCellBase NewCell()
    {
        var cell = EndContentStoryRealCell.Create();
        cell.OnSelectCell = item => Tapped(item.storyInfo?.ecStoryId, item.storyInfo?.vr ?? false);
        return cell;
    }

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _storyCells.Clear();
    }

    public void CreateStoryCells(IReadOnlyList<UserEndContentStoryInfo> ecStories)
    {
        StoryCellCount = 0;
        _storyCells.Clear();
        var master = ZunaDataManager.GetMaster();
        var ids = ecStories.SelectMany(ec => ec.ecStoryId).ToList();
        for (int i = 0; i < ids.Count; i++)
            _storyCells.Add(new EndContentStoryVirtualCell { Sequence = i + 1, StoryId = ids[i], storyInfo = string.IsNullOrEmpty(ids[i]) ? null : master.GetEndContentStory(ids[i]) });
        Relay(_UpdateCells(), 1);
        _list.ListShow();
    }

    protected override List<ListVirtualCellBase> _UpdateCells()
    {
        List<ListVirtualCellBase> cells = [];
        for (int i = 0; i < _storyCells.Count; i++)
        {
            _storyCells[i].Index = i;
            cells.Add(_storyCells[i]);
        }
        StoryCellCount = cells.Count;
        return cells;
    }
}
