/*
 * Lays out what a draw gave as a grid of icons, and shows a lone reward on a plate that slides in.
 * A list setup clears the grid, builds and places one icon per entry and leaves the grid at alpha
 * 0, so a second call has to reveal it. ListAppearAnimation fades the collected widgets in
 * together; SetupArenaRewardAnimation reveals the grid with its item icons still unseen, for
 * ArenaRewardAppearAnimation to open by index, and WaitAnimationDone polls the flags those
 * openings set. The lone reward splits the same way: SetRewardInfo fills and hides the plate,
 * DispItemReward brings it in.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;
using Effects = ZunaResourceDefine.Effect.Home;

namespace Home.Gacha;

/// <summary>
/// A grid of reward icons, four to a row: the cards of a draw's result, or the items of a medal or box draw, with the grid's
/// appearance, the icons' one-by-one opening and a wait until every opening is done.
/// </summary>
public sealed class RewardListContainer : ComponentExtend
{
    /// <summary>
    /// The step from one icon to the next; the icon's own cell is 140 square, so 10 stays free
    /// between neighbours.
    /// </summary>
    public const int REWARD_ICON_WIDTH = 150;
    public const int REWARD_ICON_HEIGHT = 150;
    public const int LIST_MARGIN_BOTTOM = 120;
    const int RowWidth = REWARD_ICON_WIDTH * 4;
    const float GlintWaitSeconds = 0.5f;

    [Filled] public Widget _widget = null!;
    [Filled] public Template _iconPrefab = null!;
    readonly List<GachaRewardIcon> _iconList = [];
    /// <summary>
    /// What ListAppearAnimation fades in: the whole cell for a card, just the thumbnail for an
    /// item. An entry without a thumbnail adds nothing, so indexes here need not match those of the
    /// icon list.
    /// </summary>
    readonly List<Widget> _iconWidgets = [];
    AssetLoader? effectLoader;

    public IReadOnlyList<GachaRewardIcon> icons => _iconList;

    public void SetupCardList(IReadOnlyList<UserGachaResultCardsInfo> cards, Action<string, bool>? tapAction)
    {
        Layout(cards, (icon, card) =>
        {
            icon.SetupCardIcon(card.cardId, card.isNewCard);
            icon.OnClickAction = tapAction;
            // The whole cell goes in, so that the new mark, which sits beside the thumbnail in the
            // cell, appears together with the card.
            _iconWidgets.Add(icon._widget);
        });
        // Cards stand 120 above the origin; the item lists set the position back to zero, so one
        // container can serve both in turn.
        Placement.LocalPosition = Placement.LocalPosition with { Y = LIST_MARGIN_BOTTOM };
    }

    public void SetupItemList(IReadOnlyList<UserGachaResultOthersInfo> rewards)
    {
        Layout(rewards, (icon, reward) =>
        {
            switch (reward.rewardItemType)
            {
                case GachaRewardItemType.ability:
                    icon.SetupAbilityIcon(reward.effectType, reward.rarity, reward.weaponType, reward.valueType, reward.baseValue);
                    break;
                case GachaRewardItemType.item:
                    icon.SetupItemIcon(reward.itemId, reward.quantity);
                    break;
                case GachaRewardItemType.point:
                    icon.SetupPointIcon(reward.pointType, reward.quantity);
                    break;
                case GachaRewardItemType.exchange_material:
                    icon.SetupExchangeMaterialIcon(reward.exchangeMaterialItemId, reward.quantity);
                    break;
                default:
                    // An unknown type still keeps its cell in the grid, but no setup ran, so the
                    // icon has no thumbnail; its Open then reports done at once and
                    // WaitAnimationDone is not held up.
                    EngineLog.Error("unhundled item.rewardItemType:" + reward.rewardItemType);
                    break;
            }
            HideForOpening(icon);
        });
        Placement.LocalPosition = Vector3.Zero;
    }

    public void SetupItemList(IReadOnlyList<RewardInfo> rewards)
    {
        Layout(rewards, (icon, reward) =>
        {
            icon.SetupRewardIcon(reward);
            HideForOpening(icon);
        });
        Placement.LocalPosition = Vector3.Zero;
    }

    // An item waits for its opening unseen; its cell stands a screen's width to the right until the anchors put it back.
    void HideForOpening(GachaRewardIcon icon)
    {
        if (icon.IconWidget is { } thumb)
        {
            // Open raises this same thumbnail's alpha to 1, so the hiding has to be on the
            // thumbnail and not on the cell.
            thumb.Alpha = 0;
            _iconWidgets.Add(thumb);
        }
        icon.Placement.LocalPosition = icon.Placement.LocalPosition with { X = ScreenManager.ScreenSize.X };
    }

    /// <summary>
    /// Rebuilds the grid from nothing: icons fill a row from left to right, then the next row
    /// below, in the order of the entries.
    /// </summary>
    void Layout<T>(IReadOnlyList<T> entries, Action<GachaRewardIcon, T> setUp)
    {
        ClearRewardList();
        float x = 0, y = 0;
        foreach (var entry in entries)
        {
            var go = _iconPrefab.BuildDormant();
            SetLayer(go, Owner.Layer);
            // The layer is set while the copy is still dormant, before it wakes under the grid.
            var icon = go.Wake(_widget.Placement).Get<GachaRewardIcon>()!;
            _iconList.Add(icon);
            setUp(icon, entry);
            // Has to follow setUp, which may have moved the cell aside; the anchors give it its
            // final place.
            icon.SetAnchor(_widget.Placement, new Vector2(x, y));
            x += REWARD_ICON_WIDTH;
            // Four icons stand at x 0, 150, 300 and 450; the step after the fourth makes x 600,
            // which starts a new row at y -150.
            if (x >= RowWidth)
            {
                y -= REWARD_ICON_HEIGHT;
                x = 0;
            }
        }
        // Ten icons end with y at -300, giving a height of 450; eight end at the same y and
        // height, and no entries give 150.
        _widget.Height = GridHeight(y);
    }

    /// <summary>The grid's height for the last row's offset: a full last row still takes the step to the next.</summary>
    public static int GridHeight(float lastY) => (int)MathF.Ceiling(REWARD_ICON_HEIGHT - lastY);

    /// <summary>The grid's height for a count of icons.</summary>
    public static int GridHeight(int count) => GridHeight(-(count / 4) * (float)REWARD_ICON_HEIGHT);

    public void ClearRewardList()
    {
        _iconList.Clear();
        _iconWidgets.Clear();
        // Walks a copy of the children, since destroying them changes the collection being read.
        foreach (var child in _widget.Placement.Children.ToList())
            Life.DestroyNow(child.Owner);
        _widget.Alpha = 0;
    }

    public IEnumerator ListAppearAnimation()
    {
        // The clearing left the grid at alpha 0, which would hide the icons however far their own
        // fade had come.
        _widget.Alpha = 1;
        yield return ZunaCommonAnimation.CommonTransition.FadeSlideIn(_iconWidgets, false).Play();
    }

    /// <summary>
    /// Asks for the glint that an icon plays in its opening and reveals the grid without waiting
    /// for it; item thumbnails stay at alpha 0 until they are opened.
    /// </summary>
    public void SetupArenaRewardAnimation()
    {
        effectLoader ??= Owner.Add<AssetLoader>();
        effectLoader.LoadMainAsset<Template>(Effects.BATTLE_RESULT_REWARD, (ok, asset) =>
        {
            // Checked on delivery, not on request, because the effect player may have come or gone
            // in between.
            if (ok && asset != null && CachingEffector.HasInstance)
                CachingEffector.Instance.Prepare(Effects.BATTLE_RESULT_REWARD, asset, 1);
        });
        _widget.Alpha = 1;
    }

    /// <summary>
    /// Starts one icon's opening and returns at once; WaitAnimationDone is the way to wait for its
    /// end. An index outside the list does nothing.
    /// </summary>
    public void ArenaRewardAppearAnimation(int index)
    {
        if (index >= 0 && index < _iconList.Count)
            _iconList[index].StartRoutine(_iconList[index].Open(0));
    }

    /// <summary>
    /// Waits, half a second at most, for the glint asked for by <see cref="SetupArenaRewardAnimation"/>: it arrives a few frames
    /// after the request, and without this wait the first prize of a result popped in bare. A slow delivery holds nothing up.
    /// </summary>
    public IEnumerator WaitRewardEffect()
    {
        float until = GameTime.Elapsed + GlintWaitSeconds;
        // With no glint requested the loader is null and the wait ends at once.
        while (effectLoader is { IsLoading: true } && GameTime.Elapsed < until)
            yield return null;
    }

    public IEnumerator WaitAnimationDone()
    {
        // An icon's flag turns true only when its own Open ends, so each icon in the grid must
        // have been opened or this goes on waiting. An empty grid passes at once.
        while (_iconList.Any(icon => !icon.isOpenDone))
            yield return null;
    }

    /// <summary>A grid four icons wide, hung from its top edge.</summary>
    internal static RewardListContainer Build(string name = "RewardListContainer")
    {
        // The top pivot keeps the upper edge in place when the height is set after the icons have
        // been anchored to it.
        var grid = Box(RowWidth, REWARD_ICON_HEIGHT, name).Pivoted(Pivot.Top);
        var c = grid.Owner.Add<RewardListContainer>();
        c._widget = grid;
        c._iconPrefab = Templates.Find(GachaRewardIcon.PREFAB_PATH);
        return c;
    }
}

/// <summary>The one reward of a medal or box draw: a larger icon with its name and words, sliding down into place.</summary>
public sealed class RewardItemView : ComponentExtend
{
    public const float ANM_STARTPOS_Y = 200;
    public const float ANM_DURATION = 0.3f;
    public const int ICON_SIZE = 100;

    [Filled] public Widget _itemBase = null!;
    [Filled] public Label _itemName = null!;
    [Filled] public Label _itemInfo = null!;
    [Filled] public GachaRewardIcon _rewardIcon = null!;

    public float Alpha { set => _itemBase.Alpha = value; }

    public void SetRewardInfo(UserGachaResultOthersInfo reward)
    {
        var master = ZunaDataManager.GetMaster();
        switch (reward.rewardItemType)
        {
            case GachaRewardItemType.ability:
                _rewardIcon.SetupAbilityIcon(reward.effectType, reward.rarity, reward.weaponType, reward.valueType, reward.baseValue);
                _itemName.Text = reward.abilityName;
                _itemInfo.Text = "";
                break;
            case GachaRewardItemType.item:
                _rewardIcon.SetupItemIcon(reward.itemId, reward.quantity);
                var item = master.GetItemInfo(reward.itemId);
                // An id the master data does not know leaves the name and words empty instead of
                // failing.
                _itemName.Text = item?.name ?? "";
                _itemInfo.Text = item?.description ?? "";
                break;
            case GachaRewardItemType.point:
                _rewardIcon.SetupPointIcon(reward.pointType, reward.quantity);
                string point = Localize.Get(reward.pointType.GetLocalizeBase());
                _itemName.Text = point;
                _itemInfo.Text = Localize.Get("charatop.intimacy_item.value", point, reward.quantity);
                break;
            case GachaRewardItemType.exchange_material:
                _rewardIcon.SetupExchangeMaterialIcon(reward.exchangeMaterialItemId, reward.quantity);
                var material = master.GetMaterialInfo(reward.exchangeMaterialItemId);
                _itemName.Text = material?.name ?? "";
                _itemInfo.Text = material?.description ?? "";
                break;
            default:
                EngineLog.Error("unhundled item.rewardItemType:" + reward.rewardItemType);
                // Leaves before Ready, so the plate keeps the position, alpha and texts it had.
                return;
        }
        // Comes after the setup, because the icon makes its thumbnail there and SetSize does
        // nothing while there is none.
        _rewardIcon.SetSize(ICON_SIZE);
        Ready();
    }

    public void SetRewardInfo(RewardInfo reward)
    {
        _rewardIcon.SetupRewardIcon(reward);
        _rewardIcon.SetSize(ICON_SIZE);
        _itemName.Text = reward.detailInfo.name;
        // Points get a line with their name and quantity, items their description; other types
        // show the name alone.
        _itemInfo.Text = reward.type switch
        {
            RewardType.POINT => Localize.Get("charatop.intimacy_item.value", Localize.Get(reward.pointType.GetLocalizeBase()), reward.quantity),
            RewardType.ITEM => ZunaDataManager.GetMaster().GetItemInfo(reward.rewardId)?.description ?? "",
            _ => "",
        };
        Ready();
    }

    /// <summary>
    /// Puts the plate at the start of its slide, 200 up and unseen, so DispItemReward can run again
    /// for each new reward.
    /// </summary>
    void Ready()
    {
        _itemBase.Placement.LocalPosition = _itemBase.Placement.LocalPosition with { Y = ANM_STARTPOS_Y };
        _itemBase.Alpha = 0;
    }

    public IEnumerator DispItemReward()
    {
        // Both tweens start at 0 and run side by side, so the plate is fully visible just as it
        // reaches its resting y of 0.
        yield return Tween.Sequence()
            .At(0, _itemBase.TweenAlpha(1, ANM_DURATION))
            .At(0, _itemBase.Placement.TweenLocalY(0, ANM_DURATION))
            .For(_itemBase).Play();
    }

    internal static RewardItemView Build()
    {
        var root = Box(Places.PanelWidth, 360, "RewardItemView");
        var v = root.Owner.Add<RewardItemView>();
        // The plate, not the root, is what fades and slides, so the root can be placed freely
        // without upsetting the animation.
        var plate = v._itemBase = Panel(Surface.Paper, Places.PanelWidth - 40, 320, "ItemBase");
        var icon = StackedBlock.Part<GachaRewardIcon>(GachaRewardIcon.PREFAB_PATH, plate.Placement);
        v._rewardIcon = icon;
        icon._widget.Placement.LocalPosition = new Vector3(0, 70, 0);
        v._itemName = Text(TextStyle.Title, "", Places.PanelWidth - 100, align: TextAlign.Centre, name: "ItemName");
        v._itemInfo = Text(TextStyle.Body, "", Places.PanelWidth - 100, lines: 3, align: TextAlign.Centre, name: "ItemInfo");
        plate.Holding(v._itemName.At(0, -30), v._itemInfo.At(0, -100));
        root.Holding(plate);
        return v;
    }
}
