using Halden;
using Home.Storymap;
using Network;
using Theme;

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

    public override Vector2 CellSize => IsFirstLevel ? CHAPTER_CELL_SIZE : EPISODE_CELL_SIZE;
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
/// visit and the second's from the records of the chosen chapter or event, each level between its own margins under the header.
/// </summary>
public abstract class PlaybackDragAreaBase : StoryListBase
{
    public const int MAX_CELL_NUM = 8;

    public const float LIST_BOTTOM_MARGIN = 246.0f;

    protected ListAreaSizeChanger _areaRect = new();
    protected ListAreaSizeChanger _stageRect = new();

    public int ContentsCount { get; protected set; }

    protected override int CellCount => MAX_CELL_NUM;

    /// <summary>The top margins of the first level and of the episodes.</summary>
    protected abstract (float First, float Episode) TopMargins { get; }

    /// <summary>The view that shows the first level (chapters or events).</summary>
    protected abstract PlaybackDisplay.PlaybackView FirstLevelView { get; }

    protected abstract bool IsFirstLevel { get; set; }

    public void InitStoryList()
    {
        _areaRect = new ListAreaSizeChanger(TopMargins.First, LIST_BOTTOM_MARGIN);
        _stageRect = new ListAreaSizeChanger(TopMargins.Episode, LIST_BOTTOM_MARGIN);
        ClearStoryList();
        MakeCells();
        ClearSelection();
        if (_list.ScrollBar is { } bar)
        {
            ListAreaSizeChanger.SetScrollBarParameter(bar);
            bar.Owner.Active = false;
        }
    }

    /// <summary>No chapter or event is chosen.</summary>
    protected abstract void ClearSelection();

    public virtual void ClearStoryList()
    {
        ContentsCount = 0;
        ClearCells();
    }

    protected override ListRealCellBase NewCell()
    {
        var cell = NewRow();
        cell.OnSelectCell = _OnSelectCell;
        return cell;
    }

    protected abstract PlaybackRealCell NewRow();

    protected abstract List<PlaybackVirtualCell> FirstLevel();

    protected abstract List<PlaybackVirtualCell> SecondLevel();

    protected abstract void _OnSelectCell(PlaybackVirtualCell item);

    /// <summary>The rows of the level shown, laid out between its margins from the start.</summary>
    protected void Build()
    {
        (IsFirstLevel ? _areaRect : _stageRect).ApplyTo(_list);
        Relay(_UpdateCells(), 0);
    }

    List<ListVirtualCellBase> _UpdateCells()
    {
        var items = IsFirstLevel ? FirstLevel() : SecondLevel();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Index = i;
            items[i].Sequence = i;
        }
        ContentsCount = items.Count;
        return [.. items];
    }

    /// <summary>Switches to the level of a view and lays it out, hidden until its show animation.</summary>
    public void ChangeList(PlaybackDisplay.PlaybackView view)
    {
        IsFirstLevel = view == FirstLevelView;
        Build();
    }

    /// <summary>
    /// The fade and slide of the rows' layouts of the level shown, in or out, unplayed; showing shows the list, and measures its scroll
    /// bar again as the rows start and once they have come.
    /// </summary>
    public TweenSequence ListAnimation(bool show)
    {
        List<InterfaceRect> widgets = [];
        foreach (var cell in _realCells.OfType<PlaybackRealCell>())
        {
            var widget = IsFirstLevel ? cell.FirstLevelWidget : cell.StageWidget;
            widget.Placement.LocalPosition = Vector3.Zero;
            widgets.Add(widget);
        }
        if (!show)
            return ZunaCommonAnimation.CommonTransition.FadeSlideOut(widgets);
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(widgets, false);
        if (_list.ScrollBar is { scrollBarBack: { } back } bar)
        {
            sequence.FirstCall(() =>
            {
                back.UpdateAnchors();
                bar.scrollBaseLength = back.Height;
            });
            sequence.ThenCall(() =>
            {
                ListAreaSizeChanger.SetScrollBarParameter(bar);
                bar.Owner.Active = false;
            });
        }
        Owner.Active = true;
        _list.ListShow();
        return sequence;
    }

    /// <summary>A list of the library between the screen's edges, hidden until its view shows it.</summary>
    public static T Build<T>(Widget parent, string name) where T : PlaybackDragAreaBase, new()
    {
        var list = Build<T>(parent, Places.ScreenHeight / 2f, -Places.ScreenHeight / 2f, 2, name,
            new Vector2(PlaybackRealCell.Width, PlaybackVirtualCell.CHAPTER_CELL_SIZE.Y), active: false);
        list.Placement.LocalPosition = Vector3.Zero;
        return list;
    }
}

/// <summary>The main story: chapters (the quest areas, newest first), then a chapter's episodes.</summary>
public sealed class MainStoryDragArea : PlaybackDragAreaBase
{
    public const float LIST_TOP_AREA_MARGIN = 178.0f;
    public const float LIST_STAGE_AREA_MARGIN = 250.0f;

    IReadOnlyDictionary<string, List<UserMainStoryInfo>> _stories = new Dictionary<string, List<UserMainStoryInfo>>();
    readonly List<PlaybackVirtualCell> _areaCells = [];
    bool _isAreaView = true;

    public string? SelectedAreaId { get; private set; }

    /// <summary>A chapter row was tapped: its title, subtitle and picture, for the header.</summary>
    public Action<string, string, string>? OnAreaCellClick;

    /// <summary>An episode row was tapped (its stage), or a chapter row (none).</summary>
    public Action<string?>? OnStoryCellClick;

    protected override (float First, float Episode) TopMargins => (LIST_TOP_AREA_MARGIN, LIST_STAGE_AREA_MARGIN);

    protected override PlaybackDisplay.PlaybackView FirstLevelView => PlaybackDisplay.PlaybackView.PLAYBACK_MAIN_CHAPTER;

    protected override bool IsFirstLevel { get => _isAreaView; set => _isAreaView = value; }

    protected override PlaybackRealCell NewRow() => MainStoryRealCell.Create();

    protected override void ClearSelection() => SelectedAreaId = null;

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
        _isAreaView = string.IsNullOrEmpty(startAreaId);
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
    bool _isEventView = true;

    public string? SelectedEventId { get; private set; }

    public Action<EventStoryVirtualCell>? OnEventCellClick;
    public Action<EventStoryVirtualCell?>? OnStoryCellClick;

    protected override (float First, float Episode) TopMargins => (LIST_TOP_EVENT_MARGIN, LIST_STAGE_EVENT_MARGIN);

    protected override PlaybackDisplay.PlaybackView FirstLevelView => PlaybackDisplay.PlaybackView.PLAYBACK_EVENT_TITLE;

    protected override bool IsFirstLevel { get => _isEventView; set => _isEventView = value; }

    protected override PlaybackRealCell NewRow() => EventStoryRealCell.Create();

    protected override void ClearSelection() => SelectedEventId = null;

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
        _isEventView = string.IsNullOrEmpty(eventId);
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
/// A row of either list of the library: an episode (its painting on the left, the title and subtitle beside it), or the first
/// level's row that each list draws its own way.
/// </summary>
public abstract partial class PlaybackRealCell : ListRealCellBase, IStoryRealCell
{
    public const int Width = 580;

    [Filled] public Widget _container = null!;
    [Filled] public Widget _stageView = null!;
    [Filled] public Picture _stagePicture = null!;
    [Filled] public TextureAssetLoader _stageLoader = null!;
    [Filled] public Label _stageTitle = null!;
    [Filled] public Label _stageSeq = null!;
    protected PlaybackVirtualCell? _item;

    public Action<PlaybackVirtualCell>? OnSelectCell;

    public Widget StageWidget => _stageView;

    public Widget CellWidget => _container;

    /// <summary>The first level's layout: a chapter's or an event's.</summary>
    public abstract Widget FirstLevelWidget { get; }

    protected static T Create<T>(string path) where T : PlaybackRealCell
    {
        var cell = Templates.Instantiate<T>(path);
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, PlaybackVirtualCell.CHAPTER_CELL_SIZE.Y, 1));
        return cell;
    }

    protected override void OnCreated() => ClickAction = _ => _OnClickCell();

    void _OnClickCell()
    {
        if (_item != null)
            OnSelectCell?.Invoke(_item);
    }

    /// <summary>The item's own kind of row, or nothing for an item of the other list.</summary>
    protected abstract bool Accepts(PlaybackVirtualCell item);

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        _item = newCellData is PlaybackVirtualCell item && Accepts(item) ? item : null;
        _container.Placement.LocalPosition = Vector3.Zero;
        if (_item == null)
            return;
        var size = _item.CellSize;
        SetCellArea(Vector3.Zero, new Vector3(size.X, size.Y, 1));
        FirstLevelWidget.Owner.Active = _item.IsFirstLevel;
        _stageView.Owner.Active = !_item.IsFirstLevel;
        if (_item.IsFirstLevel)
            _SetFirstLevelCell(_item);
        else
            _SetStageCell(_item);
    }

    protected abstract void _SetFirstLevelCell(PlaybackVirtualCell item);

    void _SetStageCell(PlaybackVirtualCell item) => Picture(_stagePicture, _stageLoader, item.Background, item.StageId, _stageTitle, item.Title, _stageSeq, item.SubTitle);

    protected static void Picture(Picture picture, TextureAssetLoader loader, string path, string id, Label title, string titleText, Label sub, string subText)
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

/// <summary>A row of the main story: a chapter (its painting across the row, its title and subtitle on a veil), or an episode.</summary>
public sealed partial class MainStoryRealCell : PlaybackRealCell
{
    public const string PREFAB_PATH = "Prefabs/Playback/MainStoryRealCell";

    [Filled] public Widget _areaView = null!;
    [Filled] public Picture _areaPicture = null!;
    [Filled] public TextureAssetLoader _areaLoader = null!;
    [Filled] public Label _areaTitle = null!;
    [Filled] public Label _areaSeq = null!;

    public Widget AreaWidget => _areaView;

    public override Widget FirstLevelWidget => _areaView;

    public static MainStoryRealCell Create() => Create<MainStoryRealCell>(PREFAB_PATH);

    protected override bool Accepts(PlaybackVirtualCell item) => item is MainStoryVirtualCell;

    protected override void _SetFirstLevelCell(PlaybackVirtualCell item) => _SetAreaCell((MainStoryVirtualCell)item);

    void _SetAreaCell(MainStoryVirtualCell item) => Picture(_areaPicture, _areaLoader, item.Background, item.AreaId, _areaTitle, item.Title, _areaSeq, item.SubTitle);
}

/// <summary>A row of the events' stories: an event (its banner across the row, its term on a veil under it), or an episode.</summary>
public sealed partial class EventStoryRealCell : PlaybackRealCell
{
    public const string PREFAB_PATH = "Prefabs/Playback/EventStoryRealCell";

    [Filled] public Widget _eventView = null!;
    [Filled] public Picture _eventTexture = null!;
    [Filled] public Label _eventTerm = null!;
    [Filled] public Sprite _eventTermBg = null!;

    // An event whose banner is not named shows its name instead.
    [Filled] public Label _eventTitle = null!;

    public Widget EventWidget => _eventView;

    public override Widget FirstLevelWidget => _eventView;

    public static EventStoryRealCell Create() => Create<EventStoryRealCell>(PREFAB_PATH);

    protected override bool Accepts(PlaybackVirtualCell item) => item is EventStoryVirtualCell;

    protected override void _SetFirstLevelCell(PlaybackVirtualCell item) => _SetEventCell((EventStoryVirtualCell)item);

    void _SetEventCell(EventStoryVirtualCell item)
    {
        _eventTerm.Text = item.Term;
        _eventTermBg.Alpha = item.IsTower || item.IsColosseum ? 0 : 0.6f;
        _eventTexture.Owner.Active = false;
        _eventTitle.Text = "";
        var list = FindInParents<EventStoryDragArea>();
        if (list == null || string.IsNullOrEmpty(item.Background))
        {
            LoggerManager.logger.Log("banner path not found: " + item.EventId);
            _eventTitle.Text = item.Title;
            return;
        }
        list.GetBannerTexture2D(item.Background, texture =>
        {
            if (_item != item)
                return;
            _eventTexture.Texture = texture;
            _eventTexture.Owner.Active = true;
        });
    }
}

/// <summary>
/// The events' banners of one visit, downloaded once a path and let go when the library is left. A picture asked for again while
/// it downloads waits for that download rather than starting another, so that a row and the header showing one banner share one
/// texture; one still on its way when the visit ends is let go as it arrives.
/// </summary>
public sealed class EventBannerHolder : ComponentExtend
{
    readonly Dictionary<string, Texture> _bannerList = [];
    readonly Dictionary<string, List<Action<Texture>>> _waiting = [];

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
        if (_waiting.TryGetValue(path, out var waiting))
        {
            waiting.Add(onLoadFinished);
            return;
        }
        var asked = _waiting[path] = [onLoadFinished];
        StartRoutine(Download(path, asked));
    }

    IEnumerator Download(string path, List<Action<Texture>> asked)
    {
        try
        {
            yield return ZunaBannerUtility.LoadImage(path, (texture, success) => Arrived(path, asked, texture, success));
        }
        finally
        {
            // A download stopped with its object waits for nobody: the next ask starts another.
            if (_waiting.TryGetValue(path, out var waiting) && waiting == asked)
                _waiting.Remove(path);
        }
    }

    void Arrived(string path, List<Action<Texture>> asked, Texture texture, bool success)
    {
        bool current = _waiting.TryGetValue(path, out var waiting) && waiting == asked;
        if (current)
            _waiting.Remove(path);
        if (!success)
        {
            LoggerManager.logger.Log("banner load error: " + path);
            return;
        }
        if (!current)
        {
            Life.Destroy(texture);
            return;
        }
        _bannerList[path] = texture;
        foreach (var onLoadFinished in asked)
            onLoadFinished(texture);
    }

    public void ClearBanners()
    {
        foreach (var texture in _bannerList.Values)
            Life.Destroy(texture);
        _bannerList.Clear();
        _waiting.Clear();
    }
}
