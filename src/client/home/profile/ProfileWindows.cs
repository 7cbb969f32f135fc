/*
 * Fills the profile's paper window and runs the actions that start from it. BuildView is the entry
 * for every profile: each window calls BuildCommon for the shared part, then adds its own labels
 * and binds its buttons. Handlers capture the values they need, so they are bound anew when those
 * values change. The player's own window opens edit dialogs and copies a successful result into
 * its labels. The other player's window asks for confirmation, sends a request and redraws the
 * relation from the answer.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Profile;

/// <summary>
/// What both profile windows show: the player's level, arena grade and emblem, name, the deck's cards packed into the slots (a tap
/// or a long press opens a card's detail) and the message.
/// </summary>
public abstract class ProfileWindowBase : ContentsBase
{
    /// <summary>
    /// The layout sizes the slots and their empty frames by this constant too, so thumbnails and
    /// frames change together.
    /// </summary>
    public const int THUMBNAIL_SIZE = 82;
    public const int THUMBNAIL_DEPTH = 10;

    [Filled] public List<Widget> thumbWidget = [];
    [Filled] public Label userLevelLbl = null!;
    [Filled] public Label gradeLbl = null!;
    [Filled] public Picture gradeIconTex = null!;
    [Filled] public Label userNameLbl = null!;
    [Filled] public Label teamLbl = null!;
    [Filled] public Label userMessage = null!;

    /// <summary>
    /// Runs parallel to thumbWidget: entry i belongs to slot i. Filled once and then reused for
    /// every profile.
    /// </summary>
    public readonly List<ZunaThumbnailController> thumbControllerList = [];
    public AssetLoader? assetLoader;
    /// <summary>
    /// Read at the moment of a tap and not when the deck is built, so a later registration also
    /// reaches cards already shown; while it is null a tap does nothing.
    /// </summary>
    public Action<UserCardInfo>? onChangeDisplay;

    protected override void OnStart() => CreateThumbnails();

    // A window is filled before its first frame on the first visit, so the loader and the thumbnails are made on the first need.
    void CreateThumbnails()
    {
        // Both OnStart and BuildCommon come through here, in either order. The loader is kept if
        // it exists, and the count check below stops a second set of thumbnails from being put
        // into the same slots.
        assetLoader ??= Owner.Add<AssetLoader>();
        if (thumbControllerList.Count > 0)
            return;
        foreach (var slot in thumbWidget)
        {
            var thumb = ZunaThumbnailController.Create(slot.Owner, THUMBNAIL_SIZE);
            thumb.SetDepthWithRoot(THUMBNAIL_DEPTH);
            // Hidden until BuildDeck has a card for it.
            thumb.Owner.Active = false;
            thumbControllerList.Add(thumb);
        }
    }

    public void RegisterOnChageToCardDetail(Action<UserCardInfo> action) => onChangeDisplay = action;

    public void UpdateUI(ProfileInfo profileInfo) => BuildView(profileInfo);

    public abstract void BuildView(ProfileInfo profileInfo);

    /// <summary>
    /// Needs the loader and thumbnails, hence CreateThumbnails first. A grade that the master data
    /// does not know keeps the name shown before, and the emblem arrives later through its
    /// callback, after the labels are already written.
    /// </summary>
    protected void BuildCommon(ProfileInfo profileInfo)
    {
        CreateThumbnails();
        userLevelLbl.Text = Localize.Get("profile.user_level", profileInfo.rank);
        if (ZunaDataManager.GetMaster().GetGradeInfo(profileInfo.gradeId) is { } grade)
            gradeLbl.Text = grade.name;
        // An emblem that cannot be loaded leaves the one shown before.
        assetLoader!.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetArenaIcon(profileInfo.gradeId), (success, texture) =>
        {
            if (success && texture != null)
                gradeIconTex.Texture = texture;
        });
        userNameLbl.Text = profileInfo.name;
        BuildDeck(profileInfo.deck);
        userMessage.Text = string.IsNullOrEmpty(profileInfo.message) ? Localize.Get("profile.default.message") : profileInfo.message;
    }

    void BuildDeck(List<UserCardInfo>? deck)
    {
        // A null deck is logged and leaves the thumbnails as they are, whereas an empty list goes
        // on and clears them all.
        if (deck == null)
        {
            EngineLog.Error("not found userDeck");
            return;
        }
        foreach (var thumb in thumbControllerList)
            thumb.Owner.Active = false;
        // Entries without master data are dropped before slots are given out, so the cards close
        // up: a deck of A, a null and B shows A in the first slot and B in the second.
        var cards = deck.Where(card => card?.masterCard != null).ToList();
        // Stops at the shorter of the two: spare slots stay cleared and cards beyond the last slot
        // are not shown.
        for (int i = 0; i < cards.Count && i < thumbControllerList.Count; i++)
        {
            // Declared inside the loop so that each handler keeps its own card; one variable
            // shared by the whole loop would make every tap open the same card.
            var card = cards[i];
            var thumb = thumbControllerList[i];
            thumb.ActiveBackground(true);
            thumb.UpdateCard(card);
            thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            // Assigned, not added, so a reused thumbnail forgets the card of the earlier build.
            thumb.button.onClick = () => onChangeDisplay?.Invoke(card);
            thumb.button.onLongPress = () => onChangeDisplay?.Invoke(card);
            thumb.Owner.Active = true;
        }
    }
}

/// <summary>The player's own window: also the invitation id, and the edits of the name and the message.</summary>
public sealed class MyProfileWindow : ProfileWindowBase
{
    [Filled] public Label invitationIDLbl = null!;
    [Filled] public ZunaButtonBase userMessageEditBtn = null!;
    [Filled] public ZunaButtonBase nameChangeBtn = null!;
    [Filled] public Label nameChangeLbl = null!;

    protected override void OnStart()
    {
        base.OnStart();
        nameChangeLbl.Text = Localize.Get("profile.name_change.button");
        // Bound once, since the dialog reads the message from the label when it opens. The name's
        // handler carries the name itself and therefore waits for BuildView.
        userMessageEditBtn.onClick = OpenMessageEdit;
    }

    public override void BuildView(ProfileInfo profileInfo)
    {
        BuildCommon(profileInfo);
        invitationIDLbl.Text = profileInfo.invitationId;
        BindNameChange(profileInfo.name);
    }

    /// <summary>
    /// The handler holds the name it was bound with. After a change from A to B it has to be bound
    /// again, or the next dialog would open with A.
    /// </summary>
    void BindNameChange(string name) => nameChangeBtn.onClick = () => OpenNameChange(name);

    void OpenNameChange(string name)
    {
        var window = NameChangeWindow.Create(parent ?? Owner, name, info =>
        {
            // Any other result, or an empty name, leaves both the label and the bound name
            // unchanged.
            if (info.resultType != NameChangeWindow.ResultType.SUCCESS || string.IsNullOrEmpty(info.changedName))
                return;
            userNameLbl.Text = info.changedName;
            BindNameChange(info.changedName);
        });
        window.Open();
    }

    void OpenMessageEdit()
    {
        // Takes the text now on the label, so a message changed a moment ago is the one offered
        // for editing.
        var window = MessageEditWindow.Create(parent ?? Owner, userMessage.Text, info =>
        {
            if (info.resultType == MessageEditWindow.ResultType.SUCCESS && !string.IsNullOrEmpty(info.changedMessage))
                userMessage.Text = info.changedMessage;
        });
        window.Open();
    }
}

/// <summary>
/// Another player's window: the relation with its icon, the last login, the follow or unfollow button and, for a follower whom the
/// player does not follow, the button that removes the follower. Each asks first, and shows the relation that the server answers.
/// </summary>
public sealed class OtherProfileWindow : ProfileWindowBase
{
    public const string FOLLOW_BUTTON_SPRITE = "btn_sub_b";
    public const string UNFOLLOW_BUTTON_SPRITE = "btn_sub_g";
    public const float DISABLE_ALPHA = 0.3f;

    [Filled] public Sprite friendStatusImg = null!;
    [Filled] public ZunaButtonBase friendStatusChangeBtn = null!;
    [Filled] public Sprite friendStatusChangeImg = null!;
    [Filled] public Label friendStatusChangeLbl = null!;
    [Filled] public ZunaButtonBase followerReleaseBtn = null!;
    [Filled] public Label lastLoginLbl = null!;

    /// <summary>The relation last reported by the server.</summary>
    public FriendStatus shownStatus { get; private set; } = FriendStatus.UNRELATED;

    public override void BuildView(ProfileInfo profileInfo)
    {
        BuildCommon(profileInfo);
        UpdateFriendStatus(profileInfo.profileParams.userId ?? "", profileInfo.friendStatus);
        lastLoginLbl.Text = Utility.ConvertAccessTime(profileInfo.lastAccessTime);
    }

    /// <summary>
    /// The one place where a relation reaches the screen, used by BuildView and by the answers to
    /// both requests. A follower or an unrelated player gets the follow button, every other status
    /// the unfollow button. The handlers are replaced each time because they capture the id and the
    /// status.
    /// </summary>
    public void UpdateFriendStatus(string friendUserId, FriendStatus friendType)
    {
        shownStatus = friendType;
        friendStatusImg.SpriteName = friendType.GetFriendStatusTypeIcon();
        if (friendType is FriendStatus.FOLLOWER or FriendStatus.UNRELATED)
        {
            friendStatusChangeLbl.Text = Localize.Get("profile.follow.button");
            friendStatusChangeImg.SpriteName = FOLLOW_BUTTON_SPRITE;
            friendStatusChangeBtn.onClick = () => _ShowFollowConfirmWindow(friendUserId, friendType);
            if (friendType == FriendStatus.FOLLOWER)
                followerReleaseBtn.onClick = () => _ShowFollowerReleaseConfirmWindow(friendUserId);
            // Enabled only for a follower. In the other cases no new release handler is bound, and
            // the button is kept from taps by its collider.
            SetFollowerReleaseBtnActive(friendType == FriendStatus.FOLLOWER);
        }
        else
        {
            friendStatusChangeLbl.Text = Localize.Get("profile.unfollow.button");
            friendStatusChangeImg.SpriteName = UNFOLLOW_BUTTON_SPRITE;
            friendStatusChangeBtn.onClick = () => _ShowFollowConfirmWindow(friendUserId, friendType);
            SetFollowerReleaseBtnActive(false);
        }
    }

    /// <summary>
    /// The button is not hidden: it loses its collider and fades to 0.3, so the row keeps its
    /// shape. Without a widget only the collider changes.
    /// </summary>
    public void SetFollowerReleaseBtnActive(bool active)
    {
        followerReleaseBtn.enabledCollider = active;
        if (followerReleaseBtn.widget is { } widget)
            widget.Alpha = active ? 1 : DISABLE_ALPHA;
    }

    /// <summary>
    /// Returns the dialog without buttons and still closed; the caller adds what it needs and then
    /// calls Open. It hangs under the UI root, which must exist by then.
    /// </summary>
    static ZunaCommonWindowBase Confirm(string titleKey, string messageKey)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(messageKey));
        return window;
    }

    public void _ShowFollowConfirmWindow(string friendUserId, FriendStatus friendType)
    {
        // Decided once when the dialog is made, so the text that the player reads and the request
        // that OK sends agree.
        bool follow = friendType is FriendStatus.FOLLOWER or FriendStatus.UNRELATED;
        var window = follow
            ? Confirm("profile.follow_confirm.follow.title", "profile.follow_confirm.follow.message")
            : Confirm("profile.follow_confirm.remove.title", "profile.follow_confirm.remove.message");
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.ButtonEnabled = false;
            window.Close();
        });
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            if (follow)
            {
                window.ButtonEnabled = false;
                // Started on this profile window and not on the dialog, so the dialog can close at
                // once while the request is still running. The completion message follows only on
                // success.
                StartRoutine(_ChangeFollowApiAndCallBackCall(friendUserId, () => _ShowSimpleConfirmWindow(
                    "profile.follow_confirm.follow.complete.title", "profile.follow_confirm.follow.complete.message")));
            }
            else
            {
                StartRoutine(_ChangeRemoveApiAndCallback(friendUserId, () => _ShowSimpleConfirmWindow(
                    "profile.follow_confirm.remove.complete.title", "profile.follow_confirm.remove.complete.message")));
            }
            window.Close();
        });
        window.Open();
    }

    public void _ShowFollowerReleaseConfirmWindow(string friendUserId)
    {
        var window = Confirm("profile.follower_confirm.remove.title", "profile.follower_confirm.remove.message");
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            // Removing a follower sends the same request as unfollowing; only the texts differ.
            StartRoutine(_ChangeRemoveApiAndCallback(friendUserId, () => _ShowSimpleConfirmWindow(
                "profile.follower_confirm.remove.complete.title", "profile.follower_confirm.remove.complete.message")));
            window.Close();
        });
        window.Open();
    }

    public void _ShowSimpleConfirmWindow(string titleKey, string messageKey)
    {
        var window = Confirm(titleKey, messageKey);
        window.Open();
    }

    public IEnumerator _ChangeFollowApiAndCallBackCall(string friendUserId, Action onSuccessCallback)
    {
        // Looked up through the parents and may be null, in which case the missions are skipped
        // and the relation is still updated.
        var helper = Owner.GetInParents<HomeSceneManager>()?.missionHelper;
        var connection = new FriendFollowConnection(friendUserId, (dto, missions) =>
        {
            if (dto == null)
                return false;
            helper?.UpdateCheckedMission(missions, true);
            // Id and relation come from the answer and are not guessed from the button pressed, so
            // following a follower shows whatever status the server now reports.
            UpdateFriendStatus(dto.target_user_id, dto.friend_status);
            return true;
        });
        yield return connection;
        // Without success the completion message is left out.
        if (connection.IsSuccess)
            onSuccessCallback();
    }

    /// <summary>
    /// Serves both unfollowing and releasing a follower. An answer without data changes nothing on
    /// the window; otherwise the returned status decides which buttons are offered next.
    /// </summary>
    public IEnumerator _ChangeRemoveApiAndCallback(string friendUserId, Action onSuccessCallback)
    {
        var connection = new FriendRemoveConnection(friendUserId, dto =>
        {
            if (dto == null)
                return false;
            UpdateFriendStatus(dto.target_user_id, dto.friend_status);
            return true;
        });
        yield return connection;
        if (connection.IsSuccess)
            onSuccessCallback();
    }
}
