using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Friend;

/// <summary>
/// Makes a list of players from its container's template: the followed and the followers share "FriendModuleContainer", the search
/// result has "FriendSearchModuleContainer". The container holds the clipped list, the pooled row to copy and the message of an empty
/// list; the factory puts its kind of controller on it.
/// </summary>
public abstract class FriendControllerFactory
{
    public static FriendControllerFactory GetFactory(FriendTopContainer.FriendControllerType type) => type switch
    {
        FriendTopContainer.FriendControllerType.Follower => new FollowerControllerFactory(),
        FriendTopContainer.FriendControllerType.Follow => new FollowControllerFactory(),
        _ => new SearchControllerFactory(),
    };

    public abstract string ResourcePath { get; }

    protected abstract string NotFoundMessage { get; }

    /// <summary>The text of the list's empty message; none for a list that never shows it.</summary>
    protected abstract string EmptyText { get; }

    protected abstract FriendListBaseController AddController(SceneObject area);

    /// <summary>The controller on a new container under the parent, or none (logged) when the template yields none.</summary>
    public FriendListBaseController? CreateController(Placement parent)
    {
        var controller = Create(parent);
        if (controller == null)
            LoggerManager.logger.LogError(nameof(FriendControllerFactory), NotFoundMessage);
        return controller;
    }

    FriendListBaseController? Create(Placement parent)
    {
        var container = Templates.Find(ResourcePath).Instantiate(parent);
        var list = container.GetInChildren<ListDragArea>(includeInactive: true);
        var row = container.GetInChildren<FriendListRealCellBase>(includeInactive: true);
        var empty = container.Placement.Find(FriendModuleContainer.EmptyName)?.Owner;
        if (list == null || row == null || empty == null)
        {
            Life.Destroy(container);
            return null;
        }
        var controller = AddController(list.Owner);
        controller._listDragArea = list;
        controller._noFriendsMessageGO = empty;
        controller.friendModuleTemplate = row;
        empty.GetInChildren<Label>()!.Text = EmptyText;
        var margin = new ListAreaSizeChanger(controller.listTopMargin, controller.listBottomMargin).CreateRect();
        empty.Placement.LocalPosition = new Vector3(0, margin.Y + margin.Height - 100, 0);
        return controller;
    }
}

public sealed class FollowControllerFactory : FriendControllerFactory
{
    public override string ResourcePath => FriendModuleContainer.PREFAB_PATH;

    protected override string NotFoundMessage => "Not found FollowController";

    protected override string EmptyText => Localize.Get("friend.follow.empty");

    protected override FriendListBaseController AddController(SceneObject area) => area.Add<FollowListController>();
}

public sealed class FollowerControllerFactory : FriendControllerFactory
{
    public override string ResourcePath => FriendModuleContainer.PREFAB_PATH;

    protected override string NotFoundMessage => "Not found FollowController";

    protected override string EmptyText => Localize.Get("friend.follower.empty");

    protected override FriendListBaseController AddController(SceneObject area) => area.Add<FollowerListController>();
}

public sealed class SearchControllerFactory : FriendControllerFactory
{
    public override string ResourcePath => FriendModuleContainer.SEARCH_PREFAB_PATH;

    protected override string NotFoundMessage => "Not found SearchController";

    protected override string EmptyText => "";

    protected override FriendListBaseController AddController(SceneObject area) => area.Add<SearchResultListController>();
}

/// <summary>The two templates of a list's container.</summary>
static class FriendModuleContainer
{
    public const string PREFAB_PATH = "FriendModuleContainer", SEARCH_PREFAB_PATH = "FriendSearchModuleContainer";
    public const string EmptyName = "NoFriends";

    /// <summary>A list of many rows for the followed or the followers, over its empty message.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout() => Container("FriendModuleContainer");

    /// <summary>The found player's one row.</summary>
    [Template(SEARCH_PREFAB_PATH)]
    internal static SceneObject SearchLayout() => Container("FriendSearchModuleContainer");

    // A clipped list filling the screen's width, its row to copy hidden under it, and a paper note for an empty list.
    static SceneObject Container(string name)
    {
        var container = new SceneObject(name);
        var area = new SceneObject("List", container.Placement);
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = FriendListVirtualCellBase.CELL_SIZE.X,
            CellHeight = FriendListVirtualCellBase.CELL_SIZE.Y + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        var empty = Well(Surface.Paper, 480, 120, EmptyName);
        empty.Holding(Text(TextStyle.Label, "", 440, lines: 2, align: TextAlign.Centre, name: "NoFriendsText"));
        empty.Placement.SetParent(container.Placement, false);
        empty.Owner.Active = false;
        var templates = new SceneObject("Templates", area.Placement) { Active = false };
        FriendListRealCellBase.CreateTemplate(templates);
        return container;
    }
}
