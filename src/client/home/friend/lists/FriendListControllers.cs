using Halden;
using Network;
using Theme;

namespace Home.Friend;

/// <summary>What the owning screen asks of a list of players.</summary>
public interface IFriendListController
{
    void SetModules();

    SceneObject GetInstance();

    void SetDragArea();

    void InitRealCell(Action<ListRealCellBase> clickHandler, Action<UserCardInfo> longPressThumbHandler);

    void UpdateFriendListInfo(List<IFriendInfo>? list);

    void ResetScroll();

    void ResetCell();

    void HideList();

    IEnumerator ShowList();

    void ChangeDetailBarTitle();

    void RegistOnChangeDetailBarTitle(Action<string, string>? handler);

    void CheckLeaderCardRect();

    IFriendInfo? GetFriendInfoByIndex(int index);
}

/// <summary>
/// A list of players over the framework's virtual list, in the server's order: a pool of cells sized to the view, the caption and
/// count for the detail bar, the message of an empty list, and the fade and slide of the cells in view when it comes in.
/// </summary>
public abstract class FriendListBaseController : ComponentExtend, IFriendListController
{
    [Filled] public FriendListRealCellBase friendModuleTemplate = null!;
    [Filled] public ListDragArea _listDragArea = null!;
    [Filled] public SceneObject _noFriendsMessageGO = null!;

    protected List<IFriendInfo>? _friendList;
    protected List<FriendListVirtualCellBase> _cells = [];
    public Action<string, string>? onChangeDetailBarTxtHandler;
    protected int _limitCount;

    /// <summary>False when the list starts coming in, true when it has come.</summary>
    public event Action<bool>? OnInteractiveState;

    public int EntryCount => _friendList?.Count ?? 0;

    public abstract float listTopMargin { get; }

    public abstract float listBottomMargin { get; }

    /// <summary>The cells made for the view, whatever the number of entries.</summary>
    public abstract int cellCount { get; }

    public abstract void CheckAndShowNoFriendsMessage();

    public abstract string DetailBarTitleLocalize();

    public abstract string DetailBarTitleValue();

    public virtual SceneObject GetInstance() => Owner;

    public virtual void UpdateFriendListInfo(List<IFriendInfo>? list) => _friendList = list;

    public void UpdateLimitCount(int count) => _limitCount = count;

    public virtual void RegistOnChangeDetailBarTitle(Action<string, string>? handler) => onChangeDetailBarTxtHandler = handler;

    public virtual void SetDragArea() => new ListAreaSizeChanger(listTopMargin, listBottomMargin).ApplyTo(_listDragArea);

    public virtual void InitRealCell(Action<ListRealCellBase> clickHandler, Action<UserCardInfo> longPressThumbHandler)
    {
        _listDragArea.ListClear();
        if (_friendList is not { Count: > 0 })
            return;
        for (int i = 0; i < cellCount; i++)
        {
            var cell = Life.Clone(friendModuleTemplate, _listDragArea.Placement);
            cell.Owner.Active = true;
            cell.RegisterClickHandler(clickHandler);
            cell.RegisterLongPressThumbHandler(longPressThumbHandler);
            _listDragArea.CellAdd(cell);
        }
    }

    public virtual void SetModules()
    {
        if (_friendList is not { Count: > 0 })
            return;
        _cells = [.. _friendList.Select((entry, i) => new FriendListVirtualCellBase(i, entry))];
        _listDragArea.SetVirtualCellList([.. _cells]);
        _listDragArea.Sort();
        if (_listDragArea.ScrollBar is { } bar)
        {
            ListAreaSizeChanger.SetScrollBarParameter(bar);
            bar.Owner.Active = false;
        }
    }

    public virtual void ResetScroll() => _listDragArea.SetInitialize(0);

    public void SetScroll(float position) => _listDragArea.SetInitialize(position);

    public float ScrollPosition => _listDragArea.DragObject.GetDragObjectPosition();

    public virtual void ResetCell()
    {
        _cells = [];
        _listDragArea.ListClear();
        Life.Destroy(Owner);
    }

    public virtual void HideList()
    {
        _listDragArea.ListHide();
        if (_listDragArea.ScrollBar is { } bar)
            bar.Owner.Active = false;
    }

    public virtual IEnumerator ShowList()
    {
        _listDragArea.ListShow();
        if (_listDragArea.ScrollBar is { } bar)
            bar.Owner.Active = true;
        yield return AppearListAnimation();
    }

    /// <summary>The cells in view fade and slide in together; scrolling waits until they stand.</summary>
    public Tween AppearListAnimation()
    {
        ActiveList(true);
        ActiveListScroll(false);
        OnInteractiveState?.Invoke(false);
        var widgets = Cells().Where(cell => cell.Owner.IsActiveInScene && cell.GetVirtualCell() != null).Select(cell => (InterfaceRect)cell.CellBase);
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(widgets, false).ThenCall(() =>
        {
            ActiveListScroll(true);
            OnInteractiveState?.Invoke(true);
        });
        return sequence.Play();
    }

    IEnumerable<FriendListRealCellBase> Cells() => _listDragArea.DragObject.Owner.GetAllInChildren<FriendListRealCellBase>(includeInactive: true);

    public void ActiveList(bool active)
    {
        foreach (var cell in Cells())
        {
            cell.CellBase.Owner.Active = active;
            cell.CellBase.Alpha = active ? 1 : 0;
        }
    }

    public void ActiveListScroll(bool active) => _listDragArea.ScrollEnable = active;

    public void ActiveNoFriendMessage(bool active) => _noFriendsMessageGO.Active = active;

    public virtual void ChangeDetailBarTitle() => onChangeDetailBarTxtHandler?.Invoke(DetailBarTitleLocalize(), DetailBarTitleValue());

    public virtual IFriendInfo? GetFriendInfoByIndex(int index) =>
        _friendList != null && index >= 0 && index < _friendList.Count ? _friendList[index] : null;

    public virtual void CheckLeaderCardRect()
    {
    }
}

/// <summary>The players whom the player follows.</summary>
public sealed class FollowListController : FriendListBaseController
{
    public override float listTopMargin => 210;

    public override float listBottomMargin => 340;

    public override int cellCount => 6;

    public override void CheckAndShowNoFriendsMessage() => ActiveNoFriendMessage(_friendList is not { Count: > 0 });

    public override string DetailBarTitleLocalize() => Localize.Get("friend.follow.detail.message");

    public override string DetailBarTitleValue() => Localize.Get("friend.follow.detail.value", EntryCount, _limitCount);
}

/// <summary>The players who follow the player.</summary>
public sealed class FollowerListController : FriendListBaseController
{
    public override float listTopMargin => 210;

    public override float listBottomMargin => 340;

    public override int cellCount => 6;

    public override void CheckAndShowNoFriendsMessage() => ActiveNoFriendMessage(_friendList is not { Count: > 0 });

    public override string DetailBarTitleLocalize() => Localize.Get("friend.follower.detail.message");

    public override string DetailBarTitleValue() => Localize.Get("friend.follower.detail.value", EntryCount, _limitCount);
}

/// <summary>The one player that a search by id found.</summary>
public sealed class SearchResultListController : FriendListBaseController
{
    public override float listTopMargin => 180;

    public override float listBottomMargin => 250;

    public override int cellCount => 1;

    public override void CheckAndShowNoFriendsMessage()
    {
    }

    public override string DetailBarTitleLocalize() => Localize.Get("friend.id_search_result.detail.message");

    public override string DetailBarTitleValue() => Localize.Get("friend.id_search_result.detail.value", EntryCount);
}

/// <summary>One entry of a list of players.</summary>
public sealed class FriendListVirtualCellBase : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(580, 150);

    public FriendListVirtualCellBase(int index, IFriendInfo info) => (Index, friendInfo) = (index, info);

    public IFriendInfo friendInfo { get; }

    public override Vector2 CellSize => CELL_SIZE + new Vector2(0, Space.S);
}

/// <summary>The caption of a list and its count beside it, whose left edge is anchored to the caption's right edge.</summary>
public sealed class FriendDetailBar : ContentsBase
{
    public const int VALUE_GAP = 10;

    /// <summary>The caption's widest line, from its left edge.</summary>
    public const int CAPTION_WIDTH = 360;

    [Filled] public Label _detailLabel = null!;
    [Filled] public Label _detailValLabel = null!;

    /// <summary>The caption's right edge moves to its printed width and the gap, and the count follows it.</summary>
    public void UpdateDetailTxt(string localizeTxt, string valueTxt)
    {
        // Measured at the caption's full width, so that a longer caption than the last one is not wrapped into the last one's box.
        SetCaptionRight(CAPTION_WIDTH);
        _detailLabel.Text = localizeTxt;
        _detailValLabel.Text = valueTxt;
        SetCaptionRight((int)_detailLabel.TextSize.X + VALUE_GAP);
    }

    void SetCaptionRight(int width)
    {
        _detailLabel.RightAnchor.Offset = _detailLabel.LeftAnchor.Offset + width;
        _detailLabel.UpdateAnchors();
        _detailValLabel.UpdateAnchors();
    }
}
