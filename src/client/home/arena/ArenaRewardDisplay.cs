using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The arena's grades with their rewards, or the colosseum's daily reward brackets, as the <see cref="ArenaRewardParameter"/>
/// asks; back leads to the arena top page that opened it.
/// </summary>
[HomeDisplay(State.ARENA_REWARD)]
public sealed partial class ArenaRewardDisplay : HomeDisplayBase
{
    [Filled] public ArenaRewardView _arenaRewardView = null!;

    public ArenaRewardParameter? param;

    protected override void OnStart()
    {
        RegisterScene(State.ARENA_REWARD);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        var back = new ArenaTopParameter();
        param = Parameter?.parameter as ArenaRewardParameter;
        if (param != null)
        {
            back.type = param.fromDisplayType;
            if (param.fromDisplayType == ArenaTopDisplay.ArenaTopDisplayType.COLOSSEUM)
                yield return StartRoutine(LoadColosseum());
            else
                yield return StartRoutine(LoadArena(param.CurrentGradeDetail));
        }
        if (manager.ui?.backButton is { } button)
            button.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.ARENA, back, null, true);
        yield return null;
    }

    IEnumerator LoadColosseum()
    {
        ColosseumGetRewardsResponseDto? answer = null;
        var connection = new ColosseumGetRewardConnection(true, dto => (answer = dto) != null);
        yield return connection;
        if (connection.close || answer == null)
        {
            ShowExpiredWindow();
            yield break;
        }
        List<ListVirtualCellBase> items = [.. (answer.list ?? []).Select((entry, i) => new ArenaColosseumRewardListVirtualCell(i, entry))];
        yield return null;
        _arenaRewardView.SetView(items, true, ArenaTopDisplay.ArenaTopDisplayType.COLOSSEUM);
    }

    // Every grade above the lowest, in ascending order.
    IEnumerator LoadArena(ArenaTopDisplay.GradeDetail? detail)
    {
        var grades = ZunaDataManager.GetMaster().GetGradeInfoList();
        if (grades is not { Count: > 0 })
            yield break;
        List<ListVirtualCellBase> items = [.. grades.Skip(1).Select((grade, i) => new ArenaRewardListVirtualCell(i, grade, detail))];
        yield return null;
        _arenaRewardView.SetView(items, false, ArenaTopDisplay.ArenaTopDisplayType.ARENA);
    }

    protected override void OnHomeEnableComplete()
    {
        if (param?.fromDisplayType != ArenaTopDisplay.ArenaTopDisplayType.COLOSSEUM || manager.ui is not { } ui)
            return;
        ui.help.Disable();
        ui.title.ChangeTitle(Localize.Get("arena.colosseum.reward.title"), true);
    }

    public override void SetEnableInputAction(bool enable) => _arenaRewardView._rewardListDragArea.ScrollEnable = enable;

    /// <summary>The colosseum is gone: said so, and its close leads to the room.</summary>
    public void ShowExpiredWindow()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.isShowCloseButton = false;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.message"));
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            window.Close();
            manager.SwitchDisplayBlack(State.MY_PAGE);
        });
        window.Open();
    }
}

/// <summary>The list of the reward display, with the bounds of the arena's and of the colosseum's rows.</summary>
public sealed class ArenaRewardView : ComponentExtend
{
    public const int MAX_CELL_NUM = 8;

    [Filled] public ListDragArea _rewardListDragArea = null!;
    [Filled] public Template _arenaRewardListPrefab = null!;
    [Filled] public Template _arenaColosseumRewardListPrefab = null!;
    [Filled] public Widget _listTopBorder = null!;
    [Filled] public Widget _listBottomBorder = null!;
    [Filled] public Widget _listColosseumTopBorder = null!;
    [Filled] public Widget _listColosseumBottomBorder = null!;
    [Filled] public SceneObject alertInfo = null!;

    public void SetView(List<ListVirtualCellBase> items, bool isColosseumReward, ArenaTopDisplay.ArenaTopDisplayType type)
    {
        bool arena = type == ArenaTopDisplay.ArenaTopDisplayType.ARENA;
        _listTopBorder.Owner.Active = _listBottomBorder.Owner.Active = arena;
        _listColosseumTopBorder.Owner.Active = _listColosseumBottomBorder.Owner.Active = !arena;
        alertInfo.Active = !arena;
        var (top, bottom) = arena ? (_listTopBorder, _listBottomBorder) : (_listColosseumTopBorder, _listColosseumBottomBorder);
        float half = ScreenManager.ScreenHalfSize.Y;
        new ListAreaSizeChanger(half - top.Placement.LocalPosition.Y, half + bottom.Placement.LocalPosition.Y + 10, 29, 29).ApplyTo(_rewardListDragArea);
        InitRealCell(isColosseumReward);
        SetRewardList(items);
    }

    public void InitRealCell(bool isColosseumReward)
    {
        _rewardListDragArea.ListClear();
        for (int i = 0; i < MAX_CELL_NUM; i++)
        {
            ListRealCellBase cell = isColosseumReward
                ? ArenaColosseumRewardListRealCell.Initialize(_arenaColosseumRewardListPrefab, onClickDetail)
                : ArenaRewardListRealCell.Initialize(_arenaRewardListPrefab);
            _rewardListDragArea.CellAdd(cell);
        }
    }

    public void SetRewardList(List<ListVirtualCellBase> items)
    {
        _rewardListDragArea.SetVirtualCellList(items);
        _rewardListDragArea.Sort();
        _rewardListDragArea.SetInitialize(0);
    }

    /// <summary>A bracket's rewards in their list window; the list scrolls again when it closes.</summary>
    public void onClickDetail(ArenaColosseumRewardListVirtualCell item)
    {
        if (item.reward == null)
            return;
        _rewardListDragArea.ScrollEnable = false;
        ColosseumDailyRewardListWindow.OpenWindow(Owner, item.star, item.reward, () => _rewardListDragArea.ScrollEnable = true);
    }
}

/// <summary>One grade of the arena's list, beside the player's own grade.</summary>
public sealed class ArenaRewardListVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(580, 208);

    readonly ArenaTopDisplay.GradeDetail? _currentGradeDetail;

    public ArenaRewardListVirtualCell(int index, GradeInfo info, ArenaTopDisplay.GradeDetail? detail) =>
        (Index, this.info, _currentGradeDetail) = (index, info, detail);

    public GradeInfo info { get; }

    public override Vector2 CellSize => CELL_SIZE;

    public bool IsClearedGrade => _currentGradeDetail != null && _currentGradeDetail.GradeSequence >= info.sequence;

    public bool IsClearedSubCondition => _currentGradeDetail?.nextGradeInfo is { } next && next.sequence == info.sequence
        ? _currentGradeDetail.IsClearedNextSubCondition
        : IsClearedGrade;

    public string SubConditionDesription => info.subCondition?.description ?? "";

    public RewardNormalResponseData? Rewards => info.rewards?.normal;

    /// <summary>
    /// How a row fills its slots, one entry a slot, in its order of kinds: points with their top amount, abilities, cards, exchange
    /// materials and items with the largest of their amounts, then quartz with its amount. Other kinds are not shown.
    /// </summary>
    public List<(RewardType Kind, Action<ZunaThumbnailController> Fill)> ShownRewards()
    {
        var normal = Rewards;
        if (normal == null)
            return [];
        List<(RewardType, Action<ZunaThumbnailController>)> slots = [];
        foreach (var point in normal.point ?? [])
            slots.Add((RewardType.POINT, thumb => thumb.UpdatePoint(point)));
        foreach (var ability in normal.ability ?? [])
            slots.Add((RewardType.ABILITY, thumb => thumb.UpdateAbility(ability)));
        foreach (var card in normal.card ?? [])
            slots.Add((RewardType.CARD, thumb => thumb.UpdateCard(card.card_id)));
        // A material is drawn as the material it is: the item table knows no material, so an item's thumbnail would show nothing.
        foreach (var material in normal.exchange_material ?? [])
            slots.Add((RewardType.EXCHANGE_MATERIAL, thumb => thumb.UpdateMaterial(material.exchange_material_id, Largest(material.quantity, material.max, material.min))));
        foreach (var item in normal.item ?? [])
            slots.Add((RewardType.ITEM, thumb => thumb.UpdateItem(item.item_id, Quantity(Largest(item.quantity, item.max, item.min)))));
        foreach (var quartz in normal.quartz ?? [])
            slots.Add((RewardType.QUARTZ, thumb => thumb.UpdateQuartz(Quantity(quartz.quantity))));
        return slots;
    }

    static int Largest(int quantity, int max, int min) => Math.Max(quantity, Math.Max(max, min));

    static ItemExtendThumbController.ExtendItemParam Quantity(int amount) =>
        new(ItemExtendThumbController.ItemExtendType.QUANTITY, amount.ToString(CultureInfo.InvariantCulture), "");
}

/// <summary>One daily bracket of the colosseum: its score range, its stars and its rewards.</summary>
public sealed class ArenaColosseumRewardListVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(580, 140);

    public ArenaColosseumRewardListVirtualCell(int index, ColosseumGetRewardsListResponseData entry)
    {
        Index = index;
        star = entry.star;
        lowerLimit = entry.threshold.lower_limit;
        upperLimit = entry.threshold.upper_limit;
        reward = entry.rewards;
    }

    public int star { get; }
    public int lowerLimit { get; }
    public int upperLimit { get; }
    public RewardDto? reward { get; }

    public override Vector2 CellSize => CELL_SIZE;

    /// <summary>"Today's best", the bracket's first score, and its last one, empty for the open-ended top bracket.</summary>
    public string PointRange => Localize.Get("arena.colosseum.reward.point.label", Localize.Get("arena.colosseum.best_score.daily"),
        Localize.Get("arena.colosseum.top.point", upperLimit), lowerLimit != 0 ? Localize.Get("arena.colosseum.top.point", lowerLimit) : "");
}
