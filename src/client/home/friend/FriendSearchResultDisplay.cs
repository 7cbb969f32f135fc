using Halden;
using Home.CardDetail;
using Home.Profile;
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Friend;

/// <summary>
/// The player that a search by ID found, as a list of one, with the ways to the profile, the leader card's detail and another
/// search. It is opened with a <see cref="ToFriendSearchResultDisplayParameter"/>; without one it goes back to the friends.
/// </summary>
[HomeDisplay(State.FRIEND_SEARCH_RESULT)]
public sealed partial class FriendSearchResultDisplay : HomeDisplayBase
{
    [Filled] public FriendSearchResultContainer _container = null!;
    [Filled] public ZunaButtonBase _IDSearchBtn = null!;
    [Filled] public Template _IDSearchWindowTemplate = null!;

    // The player on show, found by the search that opened the display or by a search made here.
    IFriendInfo? _shown;

    protected override void OnStart()
    {
        RegisterScene(State.FRIEND_SEARCH_RESULT);
        SetActive(false);
        // The shell refuses a switch to the display on show, so another search's player takes the place of the one shown here.
        _IDSearchBtn.onClick = () =>
        {
            var window = PartsBase.CreateWithTemplate<IdSearchWindow>(Owner, _IDSearchWindowTemplate);
            window.OnFound = found => StartRoutine(Show(found));
            window.Open();
        };
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        IFriendInfo? found = null;
        if (Parameter?.parameter is ToFriendSearchResultDisplayParameter parameter)
            found = parameter.searchedFriendInfo;
        else
            EngineLog.Error("not found searchFriendInfo");
        if (found == null)
        {
            // The switch that opens this display is still running: ask again once it has ended.
            EngineLog.Error("not found searchedFriendInfo");
            manager.SwitchDisplayAfterChange(State.FRIEND_TOP);
            yield break;
        }
        yield return null;
        if (manager.ui is { } ui)
        {
            var place = _IDSearchBtn.Placement.Position;
            _IDSearchBtn.Placement.Position = place with { Y = ui.GetRightBtnPosition().Y };
        }
        _container.RegisterToCardDisplayEvent(ChangeToCardDisplay);
        _container.RegisterToProfileDisplayEvent(ChangeToProfileDisplay);
        yield return StartRoutine(Show(found));
    }

    IEnumerator Show(IFriendInfo found)
    {
        _shown = found;
        yield return StartRoutine(_container.CreateFriendSearchResultContainer(found));
    }

    public override void SetEnableInputAction(bool enable)
    {
        _IDSearchBtn.enabledCollider = enable;
        _container._searchResultListController.ActiveListScroll(enable);
    }

    // The card's detail hands the player shown back, so that its back returns to this result rather than through an empty one.
    public void ChangeToCardDisplay(UserCardInfo userCardInfo) =>
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new Card.ToCardDetailParameter(CardDetailModuleParameter.CreateFriendCardParam(userCardInfo))
        {
            fromState = State.FRIEND_SEARCH_RESULT,
            returnParam = new ToFriendSearchResultDisplayParameter { searchedFriendInfo = _shown },
        });

    public void ChangeToProfileDisplay(string userId) =>
        manager.SwitchDisplayBlack(State.OTHER_PROFILE, new ToProfileParameter(userId) { fromState = State.FRIEND_TOP });

    public void ChangeToFriendTopDisplay() => manager.SwitchDisplayBlack(State.FRIEND_TOP);

    /// <summary>The detail bar under the title, the one row under it, and the search button in the action row.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendSearchResultDisplay))]
    internal static SceneObject Layout(FriendSearchResultDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(FriendSearchResultDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.FRIEND;
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "Container");
        var container = c._container = root.Owner.Add<FriendSearchResultContainer>();
        var bar = FriendLayout.DetailBar(out container._friendDetailBar);
        container._searchResultListController = FriendLayout.Controller<SearchResultListController>(root, FriendTopContainer.FriendControllerType.FriendSearch);
        var search = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("friend.id_search.button"), width: 220, name: "IDSearchButton");
        c._IDSearchBtn = search.Owner.Add<ZunaButtonBase>();
        c._IDSearchWindowTemplate = Templates.Find(IdSearchWindow.PREFAB_PATH);
        float top = Places.ScreenHeight / 2f - Places.ContentTop;
        root.Holding(bar.At(0, top - FriendLayout.BarHeight / 2f));
        return screen.Holding(root, search.At(Places.ActionRight - Places.ScreenWidth / 2f - 110, Places.ScreenHeight / 2f - Places.ActionRow)).Owner;
    }
}

/// <summary>The list of the found player and its detail bar.</summary>
public sealed class FriendSearchResultContainer : ContentsBase
{
    [Filled] public SearchResultListController _searchResultListController = null!;
    [Filled] public FriendDetailBar _friendDetailBar = null!;

    Action<UserCardInfo>? _changeToCardDisplayAction;
    Action<string>? _changeToProfileDisplayAction;

    public void RegisterToCardDisplayEvent(Action<UserCardInfo> action) => _changeToCardDisplayAction = action;

    public void RegisterToProfileDisplayEvent(Action<string> action) => _changeToProfileDisplayAction = action;

    public IEnumerator CreateFriendSearchResultContainer(IFriendInfo searchedFriendInfo)
    {
        var controller = _searchResultListController;
        controller.UpdateFriendListInfo([searchedFriendInfo]);
        controller.RegistOnChangeDetailBarTitle(_friendDetailBar.UpdateDetailTxt);
        controller.SetDragArea();
        controller.InitRealCell(OnClickCell, OnLongPressThumb);
        controller.SetModules();
        controller.ResetScroll();
        controller.ChangeDetailBarTitle();
        yield return StartRoutine(controller.ShowList());
    }

    public void OnClickCell(ListRealCellBase cell)
    {
        if (_searchResultListController.GetFriendInfoByIndex(cell.VirtualIndex) is not { } info)
            return;
        _changeToProfileDisplayAction?.Invoke(info.friendUser.userId);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public void OnLongPressThumb(UserCardInfo userCardInfo) => _changeToCardDisplayAction?.Invoke(userCardInfo);
}
