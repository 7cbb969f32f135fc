using GameEnum;
using Halden;
using Network;

namespace Home.Friend;

/// <summary>
/// A pooled row of a list of players: the leader card, name, level, last login, grade, relation and the new mark, tinted by the
/// card's attribute. A tap asks for the player's profile; holding the card fetches it and asks for its detail, and the row takes no
/// tap nor hold until that has ended, and for a second at least.
/// </summary>
public partial class FriendListRealCellBase : ListRealCellBase
{
    public const float INIT_SCALE = 0.95f;
    public const float ANIM_DURATION_S = 0.1f;
    public const float BUTTON_DELAY = 1.0f;
    public const int THUMBNAIL_SIZE = 108;

    [Filled] public Widget _container = null!;
    [Filled] public List<Widget> _changeColorWidgets = [];
    [Filled] public Widget _cardThumbWidget = null!;
    [Filled] public Widget _friendNewIcon = null!;
    [Filled] public Label _friendUserNameVal = null!;
    [Filled] public Label _friendLevelVal = null!;
    [Filled] public Label _friendLastLoginVal = null!;
    [Filled] public Label _friendLastLoginTxt = null!;
    [Filled] public Sprite _friendStatusImg = null!;
    [Filled] public Label _friendGradeVal = null!;
    [Filled] public Picture _friendGradeTex = null!;

    ZunaThumbnailController? _cardThumbController;
    AssetLoader? _loader;
    public IFriendInfo? friendInfo;
    bool _canClick = true;
    Action<UserCardInfo>? _cardThumbPress;

    public Widget CellBase => _container;

    public bool canClick => _canClick;

    protected override void OnCreated() => SetUp();

    void SetUp()
    {
        if (_cardThumbController != null)
            return;
        _loader = Owner.Get<AssetLoader>() ?? Owner.Add<AssetLoader>();
        // The row gives under the pointer while it is held.
        PressAction = _ => PressAniamtion();
        ReleaseAction = _ => ReleaseAniamtion();
        _cardThumbController = ZunaThumbnailController.Create(_cardThumbWidget.Owner, THUMBNAIL_SIZE);
        _cardThumbController.SetDepthWithRoot(_container.Depth + 4);
    }

    // While a held card is fetched, the row takes no tap either, so that its profile and the card's detail never both open.
    public void RegisterClickHandler(Action<ListRealCellBase> action) => ClickAction = cell =>
    {
        if (_canClick)
            action(cell);
    };

    public void RegisterLongPressThumbHandler(Action<UserCardInfo> action) => _cardThumbPress = action;

    public override void UpdateCellView(ListVirtualCellBase item)
    {
        SetUp();
        _canClick = true;
        if (item is not FriendListVirtualCellBase cell)
            return;
        friendInfo = cell.friendInfo;
        var card = friendInfo.friendCard;
        var user = friendInfo.friendUser;
        var master = ZunaDataManager.GetMaster().GetCardInfo(card.cardId);
        if (master == null)
            EngineLog.Error(card.cardId + ":" + card.cardId);
        var thumb = _cardThumbController!;
        thumb.Owner.Active = master != null;
        if (master != null)
        {
            thumb.UpdateCard(master, card.phase, card.level, UserCardInfoHelper.IsAllMax(master, card.phase, card.level, card.skillLevels));
            thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            thumb.button.onLongPress = () =>
            {
                // The list runs the fetch, so that it ends as the list does rather than with a row hidden meanwhile.
                if (_canClick)
                    (_dragArea ?? (Component)this).StartRoutine(FetchCard(new UserCardKeyInfo(user.userId, card.userCardId)));
            };
            thumb.button.onClick = () =>
            {
                if (_canClick)
                    ClickAction?.Invoke(this);
            };
        }
        _friendNewIcon.Owner.Active = user.isNewFriend;
        _friendStatusImg.SpriteName = user.friendStatus switch
        {
            FriendStatus.FRIEND => "ico_friend",
            FriendStatus.FOLLOW => "ico_follow",
            FriendStatus.FOLLOWER => "ico_follower",
            _ => "",
        };
        if (ZunaDataManager.GetMaster().GetGradeInfo(user.gradeId) is { } grade)
        {
            _friendGradeVal.Text = grade.name;
            _loader!.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetArenaIcon(user.gradeId), (ok, texture) =>
            {
                if (ok && texture != null)
                    _friendGradeTex.Texture = texture;
            });
        }
        _friendUserNameVal.Text = user.name;
        _friendLevelVal.Text = Localize.Get("friend.level", user.rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _friendLastLoginVal.Text = Utility.ConvertAccessTime(user.lastLogin);
        _friendLastLoginTxt.Text = Localize.Get("friend.last_login");
        foreach (var widget in _changeColorWidgets)
            widget.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute] with { A = widget.Color.A };
    }

    // The ids are taken at the hold, so a row bound to another player meanwhile still delivers the card that was held.
    IEnumerator FetchCard(UserCardKeyInfo key)
    {
        _canClick = false;
        yield return Wait.Seconds(BUTTON_DELAY);
        var connection = new CardGetConnection(key.userId, key.userCardId, dto =>
        {
            if (dto == null)
                return false;
            _cardThumbPress?.Invoke(new UserCardInfo(dto));
            return true;
        });
        yield return connection;
        _canClick = true;
    }

    public void PressAniamtion() => _container.Placement.TweenScale(INIT_SCALE, ANIM_DURATION_S).Eased(Ease.OutQuad).Play();

    public void ReleaseAniamtion() => _container.Placement.TweenScale(1, ANIM_DURATION_S).Eased(Ease.OutQuad).Play();
}

/// <summary>The player and the card of theirs that a hold on a row asks the services for.</summary>
public readonly record struct UserCardKeyInfo(string userId, string userCardId);
