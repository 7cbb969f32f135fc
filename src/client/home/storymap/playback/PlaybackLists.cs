using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Playback;

/// <summary>
/// A row of the library's lists: a chapter or event on the first level, an episode on the second. An area or event row is 580 x 140,
/// an episode 580 x 100.
/// </summary>
public class PlaybackVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CHAPTER_CELL_SIZE = new(580, 140);
    public static readonly Vector2 EPISODE_CELL_SIZE = new(580, 100);

    public int Sequence;
    public bool IsFirstLevel;
    public string StageId = "";
    public string StoryId = "";
    public string Title = "";
    public string SubTitle = "";
    public string Background = "";

    public override Vector2 CellSize => (IsFirstLevel ? CHAPTER_CELL_SIZE : EPISODE_CELL_SIZE) + new Vector2(0, Space.S);
}

public sealed class MainStoryVirtualCell : PlaybackVirtualCell
{
    public bool IsAreaCell => IsFirstLevel;
    public string AreaId = "";
}

public sealed class EventStoryVirtualCell : PlaybackVirtualCell
{
    public bool IsEventCell => IsFirstLevel;
    public string EventId = "";
    public string Term = "";
    public bool IsTower;
    public bool IsColosseum;
}

/// <summary>
/// What the main and the event list share: eight pooled rows over a virtual list of two levels, the first level's rows built once a
/// visit and the second's from the records of the chosen chapter or event.
/// </summary>
public abstract class PlaybackDragAreaBase : ComponentExtend
{
    public const int MAX_CELL_NUM = 8;
    public const float LIST_BOTTOM_MARGIN = 246.0f;

    [Filled] public Panel _panel = null!;
    [Filled] public ListDragArea _list = null!;
    protected readonly List<PlaybackRealCell> _realCells = [];
    protected bool _isFirstLevel = true;

    public int ContentsCount { get; protected set; }

    public bool ScrollEnable { set => _list.ScrollEnable = value; }

    public void InitStoryList()
    {
        ClearStoryList();
        for (int i = 0; i < MAX_CELL_NUM; i++)
        {
            var cell = PlaybackRealCell.Create();
            cell.OnSelectCell = _OnSelectCell;
            _list.CellAdd(cell);
            _realCells.Add(cell);
        }
    }

    public virtual void ClearStoryList()
    {
        ContentsCount = 0;
        _list.ListClear();
        _realCells.Clear();
    }

    protected abstract List<PlaybackVirtualCell> FirstLevel();

    protected abstract List<PlaybackVirtualCell> SecondLevel();

    protected abstract void _OnSelectCell(PlaybackVirtualCell item);

    protected void Build()
    {
        _list.ListHide();
        foreach (var cell in _realCells)
            cell.Initialize(_list);
        _list.SetVirtualCellList(_UpdateCells());
        _list.SetInitialize(0);
    }

    List<ListVirtualCellBase> _UpdateCells()
    {
        var items = _isFirstLevel ? FirstLevel() : SecondLevel();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Index = i;
            items[i].Sequence = i;
        }
        ContentsCount = items.Count;
        return [.. items];
    }

    /// <summary>Switches to the level of a view and lays it out, hidden until its show animation.</summary>
    public void ChangeList(bool firstLevel)
    {
        _isFirstLevel = firstLevel;
        Build();
    }

    public List<InterfaceRect> GetRealCellWidgets() =>
        [.. _realCells.Where(cell => cell.Owner.IsActiveInScene).Select(cell =>
        {
            cell._container.Placement.LocalPosition = Vector3.Zero;
            return (InterfaceRect)cell._container;
        })];

    /// <summary>The rows' fade and slide, in or out, unplayed; showing shows the list first.</summary>
    public TweenSequence ListAnimation(bool show)
    {
        if (!show)
            return ZunaCommonAnimation.CommonTransition.FadeSlideOut(GetRealCellWidgets());
        Owner.Active = true;
        _list.ListShow();
        return ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetRealCellWidgets(), false);
    }

    public static T Build<T>(Widget parent, float top, float bottom, string name) where T : PlaybackDragAreaBase, new()
    {
        var area = new SceneObject(name, parent.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = PlaybackRealCell.Width,
            CellHeight = PlaybackVirtualCell.CHAPTER_CELL_SIZE.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        float height = top - bottom;
        var rect = new Rect(-Places.ScreenWidth / 2f, bottom, Places.ScreenWidth, height);
        list.DragRect = rect;
        clip.ClipTo(rect.Width, rect.Height);
        area.Placement.LocalPosition = new Vector3(0, bottom + height / 2, 0);
        list.ViewRect = Rect.FromCenter(default, new Vector2(rect.Width, rect.Height));
        area.Active = true;
        var story = area.Add<T>();
        story._panel = clip;
        story._list = list;
        area.Active = false;
        return story;
    }
}

/// <summary>The main story: chapters (the quest areas, newest first), then a chapter's episodes.</summary>
public sealed class MainStoryDragArea : PlaybackDragAreaBase
{
    public const float LIST_TOP_AREA_MARGIN = 178.0f;
    public const float LIST_STAGE_AREA_MARGIN = 250.0f;

    IReadOnlyDictionary<string, List<UserMainStoryInfo>> _stories = new Dictionary<string, List<UserMainStoryInfo>>();
    readonly List<PlaybackVirtualCell> _areaCells = [];

    public string? SelectedAreaId { get; private set; }

    /// <summary>A chapter row was tapped: its title, subtitle and picture, for the header.</summary>
    public Action<string, string, string>? OnAreaCellClick;

    /// <summary>An episode row was tapped (its stage), or a chapter row (none).</summary>
    public Action<string?>? OnStoryCellClick;

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _stories = new Dictionary<string, List<UserMainStoryInfo>>();
        _areaCells.Clear();
    }

    public void CreateStoryCells(IReadOnlyDictionary<string, List<UserMainStoryInfo>> stories, string? startAreaId)
    {
        SelectedAreaId = startAreaId;
        _stories = stories;
        _isFirstLevel = string.IsNullOrEmpty(startAreaId);
        var master = ZunaDataManager.GetMaster();
        _areaCells.Clear();
        foreach (var areaId in stories.Keys)
        {
            var area = master.GetAreaInfo(areaId);
            _areaCells.Add(new MainStoryVirtualCell
            {
                IsFirstLevel = true, AreaId = areaId, Title = area?.name ?? areaId, SubTitle = area?.subTitle ?? "", Background = area?.background ?? "",
            });
        }
        Build();
        _list.ListShow();
    }

    protected override List<PlaybackVirtualCell> FirstLevel() => [.. _areaCells];

    protected override List<PlaybackVirtualCell> SecondLevel()
    {
        if (SelectedAreaId == null || !_stories.TryGetValue(SelectedAreaId, out var stages))
            return [];
        var master = ZunaDataManager.GetMaster();
        return [.. stages.Select(story =>
        {
            var stage = master.GetStageInfo(story.stageId);
            return (PlaybackVirtualCell)new MainStoryVirtualCell
            {
                AreaId = story.areaId, StageId = story.stageId, StoryId = story.storyId, Title = stage?.name ?? story.stageId,
                SubTitle = stage?.subTitle ?? "", Background = stage?.background ?? "",
            };
        })];
    }

    protected override void _OnSelectCell(PlaybackVirtualCell item)
    {
        if (item is not MainStoryVirtualCell main)
            return;
        if (main.IsAreaCell)
        {
            SelectedAreaId = main.AreaId;
            OnAreaCellClick?.Invoke(main.Title, main.SubTitle, main.Background);
            OnStoryCellClick?.Invoke(null);
        }
        else
        {
            OnStoryCellClick?.Invoke(main.StageId);
        }
    }
}

/// <summary>The events' stories: event titles in the server's order with their banners and terms, then an event's episodes.</summary>
public sealed class EventStoryDragArea : PlaybackDragAreaBase
{
    public const float LIST_TOP_EVENT_MARGIN = 178.0f;
    public const float LIST_STAGE_EVENT_MARGIN = 320.0f;

    [Filled] public EventBannerHolder _eventBanners = null!;
    IReadOnlyList<UserEventStoriesInfo> _events = [];
    readonly List<PlaybackVirtualCell> _eventCells = [];

    public string? SelectedEventId { get; private set; }

    public Action<EventStoryVirtualCell>? OnEventCellClick;
    public Action<EventStoryVirtualCell?>? OnStoryCellClick;

    public override void ClearStoryList()
    {
        base.ClearStoryList();
        _events = [];
        _eventCells.Clear();
    }

    public void GetBannerTexture2D(string path, Action<Texture> onLoadFinished) => _eventBanners.GetBannerTexture2D(path, onLoadFinished);

    public void CreateStoryCells(IReadOnlyList<UserEventStoriesInfo> events, string? eventId)
    {
        SelectedEventId = eventId;
        _events = events;
        _isFirstLevel = string.IsNullOrEmpty(eventId);
        _eventCells.Clear();
        foreach (var entry in events)
        {
            _eventCells.Add(new EventStoryVirtualCell
            {
                IsFirstLevel = true, EventId = entry.eventId, Background = entry.imagePath, Term = entry.GetTermString(), IsTower = entry.isTower,
                IsColosseum = entry.isColosseum, Title = ZunaDataManager.GetMaster().GetAreaInfo(entry.eventId)?.name ?? entry.eventId,
            });
        }
        Build();
        _list.ListShow();
    }

    protected override List<PlaybackVirtualCell> FirstLevel() => [.. _eventCells];

    protected override List<PlaybackVirtualCell> SecondLevel() =>
        _events.FirstOrDefault(entry => entry.eventId == SelectedEventId) is { } chosen
            ? [.. chosen.stages.Select(stage => (PlaybackVirtualCell)new EventStoryVirtualCell
            {
                IsTower = stage.isTower, IsColosseum = stage.isColosseum, EventId = stage.eventId, StageId = stage.stageId, StoryId = stage.storyId,
                Background = stage.background, Title = stage.name, SubTitle = stage.subTitle,
            })]
            : [];

    protected override void _OnSelectCell(PlaybackVirtualCell item)
    {
        if (item is not EventStoryVirtualCell story)
            return;
        if (story.IsEventCell)
        {
            SelectedEventId = story.EventId;
            OnEventCellClick?.Invoke(story);
            OnStoryCellClick?.Invoke(null);
        }
        else
        {
            OnStoryCellClick?.Invoke(story);
        }
    }
}

/// <summary>
/// One row of either list: a chapter or event (its painting or banner across the row, the title and subtitle or term over it), or
/// an episode (its painting on the left, the title and subtitle beside it).
/// </summary>
public sealed partial class PlaybackRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Playback/PlaybackRealCell";
    public const int Width = 580;

    [Filled] public Widget _container = null!;
    [Filled] public Widget _areaView = null!;
    [Filled] public Widget _stageView = null!;
    [Filled] public Picture _areaPicture = null!;
    [Filled] public TextureAssetLoader _areaLoader = null!;
    [Filled] public Label _areaTitle = null!;
    [Filled] public Label _areaSeq = null!;
    [Filled] public Sprite _eventTermBg = null!;
    [Filled] public Picture _stagePicture = null!;
    [Filled] public TextureAssetLoader _stageLoader = null!;
    [Filled] public Label _stageTitle = null!;
    [Filled] public Label _stageSeq = null!;
    PlaybackVirtualCell? _item;

    public Action<PlaybackVirtualCell>? OnSelectCell;

    public Widget AreaWidget => _areaView;

    public Widget StageWidget => _stageView;

    public static PlaybackRealCell Create()
    {
        var cell = Templates.Instantiate<PlaybackRealCell>(PREFAB_PATH);
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, PlaybackVirtualCell.CHAPTER_CELL_SIZE.Y, 1));
        return cell;
    }

    protected override void OnCreated() => ClickAction = _ => { if (_item != null) OnSelectCell?.Invoke(_item); };

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _item = newCellData as PlaybackVirtualCell;
        _container.Placement.LocalPosition = Vector3.Zero;
        if (_item == null)
            return;
        var size = _item.CellSize - new Vector2(0, Space.S);
        SetCellArea(Vector3.Zero, new Vector3(size.X, size.Y, 1));
        _areaView.Owner.Active = _item.IsFirstLevel;
        _stageView.Owner.Active = !_item.IsFirstLevel;
        if (_item.IsFirstLevel)
            SetFirstLevel(_item);
        else
            Picture(_stagePicture, _stageLoader, _item.Background, _item.StageId, _stageTitle, _item.Title, _stageSeq, _item.SubTitle);
    }

    void SetFirstLevel(PlaybackVirtualCell item)
    {
        if (item is EventStoryVirtualCell story)
        {
            _areaTitle.Text = "";
            _areaSeq.Text = story.Term;
            _eventTermBg.Alpha = story.IsTower || story.IsColosseum ? 0 : 0.6f;
            _areaPicture.Owner.Active = false;
            if (string.IsNullOrEmpty(story.Background))
            {
                LoggerManager.logger.Log("banner path not found: " + story.EventId);
                _areaTitle.Text = story.Title;
                return;
            }
            FindInParents<EventStoryDragArea>()?.GetBannerTexture2D(story.Background, texture =>
            {
                if (_item != story)
                    return;
                _areaPicture.Texture = texture;
                _areaPicture.Owner.Active = true;
            });
            return;
        }
        _eventTermBg.Alpha = 0.6f;
        Picture(_areaPicture, _areaLoader, item.Background, (item as MainStoryVirtualCell)?.AreaId ?? "", _areaTitle, item.Title, _areaSeq, item.SubTitle);
    }

    static void Picture(Picture picture, TextureAssetLoader loader, string path, string id, Label title, string titleText, Label sub, string subText)
    {
        title.Text = titleText;
        sub.Text = subText;
        picture.Owner.Active = false;
        if (string.IsNullOrEmpty(path))
        {
            LoggerManager.logger.Log("banner path not found: " + id);
            return;
        }
        loader.LoadAsset(path, _ => picture.Owner.Active = true);
    }
}

/// <summary>The events' banners of one visit, downloaded once a path and let go when the library is left.</summary>
public sealed class EventBannerHolder : ComponentExtend
{
    readonly Dictionary<string, Texture> _bannerList = [];

    public void GetBannerTexture2D(string path, Action<Texture> onLoadFinished)
    {
        if (string.IsNullOrEmpty(path))
        {
            LoggerManager.logger.Log("banner path not found.");
            return;
        }
        if (_bannerList.TryGetValue(path, out var cached))
        {
            onLoadFinished(cached);
            return;
        }
        StartRoutine(ZunaBannerUtility.LoadImage(path, (texture, success) =>
        {
            if (!success)
            {
                LoggerManager.logger.Log("banner load error: " + path);
                return;
            }
            _bannerList[path] = texture;
            onLoadFinished(texture);
        }));
    }

    public void ClearBanners()
    {
        foreach (var texture in _bannerList.Values)
            Life.Destroy(texture);
        _bannerList.Clear();
    }
}
