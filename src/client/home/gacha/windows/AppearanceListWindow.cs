using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The rates of a series, fetched each time it opens: its cards by rarity from the rarest down, then its items, then its abilities.
/// The owner turns its input off before it opens the window and back on in <see cref="OnCloseWindow"/>, which also runs when the
/// window cannot open at all, so that the owner never stays without input.
/// </summary>
public sealed class AppearanceListWindow : ComponentExtend
{
    public AppearanceListContent? _content;
    public ZunaCommonWindowBase? _selectPopup;

    /// <summary>Runs when the window closes, and when it could not open.</summary>
    public Action? OnCloseWindow;

    public void OpenWindow(SceneObject parent, string? gachaSeriesId, bool isFixedReward)
    {
        if (string.IsNullOrEmpty(gachaSeriesId))
        {
            EngineLog.Error("gachaSeries ID is null.");
            OnCloseWindow?.Invoke();
            return;
        }
        StartRoutine(_OpenWindow(parent, gachaSeriesId, isFixedReward));
    }

    IEnumerator _OpenWindow(SceneObject parent, string gachaSeriesId, bool isFixedReward)
    {
        GachaAppearanceRateInfo? rateInfo = null;
        var connection = new GachaAppearanceRateConnection(gachaSeriesId, isFixedReward, dto => (rateInfo = dto == null ? null : new GachaAppearanceRateInfo(dto)) != null);
        yield return connection;
        if (!connection.IsSuccess || rateInfo == null)
        {
            EngineLog.Error("GachaAppearanceRateConnection failed.");
            OnCloseWindow?.Invoke();
            yield break;
        }
        if (ZunaDataManager.GetMaster().GetGachaSeriesInfo(gachaSeriesId) is not { } series)
        {
            EngineLog.Error("GachaMaster not found." + gachaSeriesId);
            OnCloseWindow?.Invoke();
            yield break;
        }
        string title = series.gachaType == GachaType.ARENA ? Localize.Get("gacha_arena.detail_btn.label", series.rewardName)
            : isFixedReward ? Localize.Get("gacha_fixedrate.popup.title")
            : Localize.Get("gacha_rate.popup.title", series.rewardName);
        var popup = _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L).SetTitle<ZunaCommonWindowBase>(title);
        popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, CloseWindow);
        var content = _content = StackedBlock.AddRow<AppearanceListContent>(Templates.Find(AppearanceListContent.PREFAB_PATH), popup.Owner);
        popup.AddContents<ZunaCommonWindowBase>(content.Owner);
        content.SetupGachaRewardList(rateInfo);
        yield return Wait.Seconds(0.1f);
        content.ResetPosition();
        popup.Open();
    }

    public void CloseWindow()
    {
        OnCloseWindow?.Invoke();
        _selectPopup?.Close();
        _selectPopup = null;
    }
}

/// <summary>The body of the rates window: the blocks stacked from the top of a scrolling container.</summary>
public sealed class AppearanceListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/AppearanceListContent";
    public const int CONTENT_WIDTH = 524;
    public const int CELL_TOP_MARGIN = 10;
    public const int CONTENT_BOTTOM_MARGIN = 10;

    [Filled] public Template _groupPrefab = null!;
    [Filled] public Panel _scrollPanel = null!;
    [Filled] public Widget _container = null!;
    [Filled] public ScrollView _scrollView = null!;
    int _contentTop;
    GachaAppearanceRateInfo? _rateInfo;

    /// <summary>The running offset below the container's top: what the blocks take, margins included.</summary>
    public int ContentTop => _contentTop;

    public void SetupGachaRewardList(GachaAppearanceRateInfo rateInfo)
    {
        _contentTop = 0;
        _rateInfo = rateInfo;
        if (rateInfo.cardList.Count > 0)
        {
            foreach (var rarity in new[] { GachaRewardType.RARE4, GachaRewardType.RARE3, GachaRewardType.RARE2, GachaRewardType.RARE1 })
            {
                if (rateInfo.cardList.ContainsKey(rarity))
                    _AddCardGroup(rarity);
            }
        }
        if (rateInfo.itemList != null)
            _AddItemGroup();
        if (rateInfo.abilityList != null)
            _AddAbilityGroup();
        _contentTop += CONTENT_BOTTOM_MARGIN;
        _container.SetSize(CONTENT_WIDTH, Math.Max(_contentTop, (int)MathF.Floor(_scrollPanel.Area.Height)));
    }

    public void ResetPosition() => _scrollView.ResetPosition();

    void _AddCardGroup(GachaRewardType rarity) => AddGroup(group => group.SetCardGroupInfo(rarity, _rateInfo!.cardList[rarity]));

    void _AddItemGroup() => AddGroup(group => group.SetItemGroupInfo(_rateInfo!.itemList!));

    void _AddAbilityGroup() => AddGroup(group => group.SetAbilityGroupInfo(_rateInfo!.abilityList!));

    void AddGroup(Action<ItemGroupCell> fill)
    {
        _contentTop += CELL_TOP_MARGIN;
        var group = StackedBlock.AddRow<ItemGroupCell>(_groupPrefab, _container.Owner);
        fill(group);
        group.SetVerticalAnchor(_container.Placement, _contentTop);
        _contentTop += group.BoxHeight;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AppearanceListContent c)
    {
        (var root, c._scrollPanel, c._scrollView, c._container) = PopupScroll.Build("AppearanceListContent", CONTENT_WIDTH);
        c._groupPrefab = Templates.Find(ItemGroupCell.PREFAB_PATH);
        return root.Owner;
    }
}

/// <summary>The scrolling body of the lottery's list popups: a clipped view over a container that grows down from its top.</summary>
static class PopupScroll
{
    // The body of a large popup, between its title band and its button.
    internal const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 18, Height = ZunaCommonWindowBase.WINDOW_L_HEIGHT - 184;

    internal static (Widget Root, Panel Panel, ScrollView View, Widget Container) Build(string name, int containerWidth, int height = Height)
    {
        var root = Box(Width, height, name);
        var holder = new SceneObject("Scroll", root.Placement);
        var view = holder.Attach(new ScrollView { Axis = Axis.Vertical, ContentPivot = Pivot.Top });
        view.Panel.Clips = true;
        view.Panel.ClipTo(Width, height);
        var container = Box(containerWidth, height, "Container").Pivoted(Pivot.Top);
        container.Placement.SetParent(holder.Placement);
        container.Placement.LocalPosition = new Vector3(0, height / 2f, 0);
        return (root, view.Panel, view, container);
    }
}
