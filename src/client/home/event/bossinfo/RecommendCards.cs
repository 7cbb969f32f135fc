using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// A boss cell of a floor (the tower's, the colosseum's): the event's boss cell with a box of the cards recommended against the
/// boss between its arts and its tip for losing. A held card opens its detail, a held art its balloon, through the panel's actions.
/// </summary>
public abstract class RecommendingBossInfoRealCell : EventBossInfoRealCell
{
    [Filled] public Template cardPrefab = null!;
    public BossInfoBox? cardBox;
    public Action<Gacha.SkillInfoButton>? OpenSkillPopup;
    public Action<CardInfo>? ShowCardDetail;

    /// <summary>One recommended card from the cell's card template.</summary>
    protected abstract RecommendCardBase MakeCard(string cardId);

    public void Setup(BattleSettingStageScoreInfo stageScoreInfo, string stageId)
    {
        var boss = stageScoreInfo.stageAddInfo;
        contentBottom = INFOBOX_START_POS_Y;
        UpdateBossInfo(boss);
        rewardBox = Stack(CreateGradeRewardBox(boss, ZunaDataManager.GetUser().GetUserStage(stageId)));
        skillBox = Stack(CreateSkillBox(boss));
        cardBox = Stack(CreateRecommendCardBox(boss));
        if (ZunaDataManager.GetMaster().GetStageInfo(stageId)?.mode.loseTip is { Length: > 0 } tip)
            tipsBox = Stack(CreateLoseTipsBox(tip));
        FitHeight();
    }

    /// <summary>A box of the recommended cards, each a row; none when the floor names none.</summary>
    public BossInfoBox? CreateRecommendCardBox(EventScoreStageInfo? stageAddInfo)
    {
        if (stageAddInfo?.recommendCardIds is not { Count: > 0 } ids)
            return null;
        var box = BossInfoBox.Create(Owner, boxPrefab, Localize.Get("tower.floor_info.bossskill.title"));
        bool first = true;
        foreach (var id in ids)
        {
            var row = MakeCard(id);
            row.Placement.SetParent(box.Placement, keepWorld: false);
            row.SetVerticalAnchor(box.baseSprite.Placement, box.ContentBottom);
            if (first)
                row.HideTopLine();
            first = false;
            box.AddChildContent(row.Owner, row.Height);
        }
        return box;
    }

    public void _OnSkillLongPress(Gacha.SkillInfoButton button) => OpenSkillPopup?.Invoke(button);

    public void _OnCardLongPress(CardInfo card) => ShowCardDetail?.Invoke(card);

    /// <summary>The event's boss cell, with the card template of the derived cell.</summary>
    protected static SceneObject BuildLayout(RecommendingBossInfoRealCell c, string cardPrefabPath)
    {
        var root = Layout(c);
        c.cardPrefab = Templates.Find(cardPrefabPath);
        return root;
    }
}

/// <summary>One recommended card: its picture, name, arts and the gifts that count against the boss.</summary>
public abstract class RecommendCardBase : ComponentExtend
{
    const int Width = 540, RowHeight = 130;

    [Filled] public Widget container = null!;
    [Filled] public Label cardName = null!;
    [Filled] public Widget cardThumb = null!;
    [Filled] public Gacha.SkillIconGroup skills = null!;
    [Filled] public Sprite headlineBase = null!;
    [Filled] public Sprite topLine = null!;
    [Filled] public Label resist = null!;
    CardInfo? _cardInfo;
    public Action<CardInfo>? OnCardIconLongpress;

    public int Height => (int)container.Height;

    /// <summary>A card that the master data does not hold stays empty, its height kept.</summary>
    public void Setup(string cardId, Action<CardInfo> onCardLongpress, Action<Gacha.SkillInfoButton> onSkillLongpress)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is not { } card)
            return;
        (_cardInfo, OnCardIconLongpress) = (card, onCardLongpress);
        var thumb = ZunaThumbnailController.Create(cardThumb.Owner, (int)cardThumb.Width);
        thumb.SetDepthWithRoot(cardThumb.Depth + 2);
        thumb.UpdateCard(card);
        thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
        thumb.button.onLongPress = _CardLongpressAction;
        headlineBase.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute] with { A = 0.6f };
        cardName.Text = card.name;
        skills.OnSkillLongpress = onSkillLongpress;
        skills.SetupSkillIcons(card);
        var names = card.inherences.Select(slot => ZunaDataManager.GetMaster().GetInherence(slot.id)).OfType<InherenceInfo>().Select(inherence => " " + inherence.name);
        resist.Text = Localize.Get("tower.floor_info.recommend.resist") + string.Concat(names);
    }

    public void SetVerticalAnchor(Placement trans, int pos)
    {
        container.TopAnchor.Set(trans, 1, -pos);
        container.BottomAnchor.Set(trans, 1, -pos - Height);
        container.UpdateAnchors();
    }

    public void HideTopLine() => topLine.Owner.Active = false;

    public void _CardLongpressAction()
    {
        if (_cardInfo != null)
            OnCardIconLongpress?.Invoke(_cardInfo);
    }

    /// <summary>The card's picture at the left, its name over a rule of its attribute as on the card rows, its arts and its gifts beside it.</summary>
    protected static SceneObject BuildLayout(RecommendCardBase c, string name)
    {
        c.container = Box(Width, RowHeight, name);
        c.topLine = Divider(Width - 20).Named("TopLine");
        c.cardThumb = Box(96, 96, "CardThumb");
        c.headlineBase = Image(SpriteNames.Plain, Width - 150, 3, "Headline").Pivoted(Pivot.Left);
        c.cardName = Text(TextStyle.RowName, "", Width - 150, name: "CardName").Pivoted(Pivot.Left);
        c.skills = Gacha.SkillIconGroup.Build(48, 8);
        c.resist = Text(TextStyle.Note, "", Width - 150, 2, name: "Resist").Pivoted(Pivot.TopLeft);
        c.resist.Fit = TextFit.Shrink;
        float left = -Width / 2f;
        c.container.Holding(c.topLine.At(0, RowHeight / 2f - 4), c.cardThumb.At(left + 60, 0), c.headlineBase.At(left + 128, 27),
            c.cardName.At(left + 128, 42), c.skills.Owner.Get<Widget>()!.At(left + 250, 4), c.resist.At(left + 128, -30));
        return c.container.Owner;
    }
}
