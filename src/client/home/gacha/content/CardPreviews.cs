/*
 * Holds three separate components for looking at what a series offers: the balloon for a draw's
 * extra reward, the headline of the featured card and that card's enlarged view. The balloon is
 * driven by SetBaloon, which places the labels by type, fills them, and keeps the slot data for a
 * later tap on the box button. The headline only copies a card's data into its sprites and label.
 * The zoom view has an order to keep: Build, Initialize, SetupCard, then Show and Hide, with the
 * busy flag holding off calls that arrive during an animation.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The balloon beside a series' draw buttons that tells what a draw gives on top of its cards: a bonus, this step's bonus and what the
/// next step gives, a bonus with its own picture and words, or a bonus box with how much of it is left and a button to its prizes.
/// </summary>
public sealed class AdditionalRewardBaloon : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/AdditionalRewardBaloon";
    public const int THUMB_DEPTH = 16;
    const int Width = 560, Height = 96;

    /// <summary>
    /// The type selects both a row of Anchors and a case of Setup, so a new type needs an entry in
    /// each. NONE has neither, as SetBaloon returns before they are reached.
    /// </summary>
    public enum BaloonType { NONE = 0, NORMAL = 1, STEP = 2, NEXT = 3, SPEIFIED = 4, BOX = 5 }

    [Filled] public Label _stepLabel = null!;
    [Filled] public Label _itemNameLabel = null!;
    [Filled] public Label _setLabel = null!;
    [Filled] public Label _valueLabel = null!;
    [Filled] public Widget _thumbRoot = null!;
    [Filled] public TextureAssetLoader _textureLoader = null!;
    [Filled] public SceneObject _boxNumObject = null!;
    [Filled] public ZunaButtonBase _boxDetailButton = null!;
    /// <summary>
    /// Parent for the prize window; when it is not set the window opens under the balloon itself.
    /// </summary>
    public SceneObject? _parent;
    ZunaThumbnailController? _thumb;
    /// <summary>
    /// Kept by Setup with the user's slot data, so that the detail button opens the prizes of the
    /// slot last shown.
    /// </summary>
    GachaSlotInfo? _info;
    UserGachaSlotInfo? _userSlotInfo;

    /// <summary>
    /// Wired once; the handler reads the slot at the time of the tap, so later SetBaloon calls need
    /// no rewiring.
    /// </summary>
    protected override void OnCreated() => _boxDetailButton.onClick = OnClickBoxDetailButton;

    /// <summary>
    /// Hides the balloon when there is no slot or no type. Otherwise it becomes active only after
    /// its anchors and contents are set, so the previous slot's words are not shown on the way.
    /// </summary>
    public void SetBaloon(BaloonType baloonType, GachaSlotInfo? info, UserGachaSlotInfo? userSlotInfo)
    {
        if (info == null || baloonType == BaloonType.NONE)
        {
            SetActive(false);
            return;
        }
        SetLabelAnchor(baloonType);
        Setup(baloonType, info, userSlotInfo);
        SetActive(true);
    }

    public void SetActive(bool active) => Owner.Active = active;

    // The offsets of the item name and the step label from the balloon's top left, by type.
    static readonly Dictionary<BaloonType, (int Left, int Top, int Bottom, int? StepTop, int? StepBottom)> Anchors = new()
    {
        [BaloonType.NORMAL] = (86, -35, -55, null, null),
        [BaloonType.STEP] = (86, -38, -58, -16, -38),
        [BaloonType.NEXT] = (26, -50, -70, -24, -44),
        [BaloonType.SPEIFIED] = (86, -13, -79, null, null),
        [BaloonType.BOX] = (86, -13, -40, null, null),
    };

    void SetLabelAnchor(BaloonType type)
    {
        // A type without an entry keeps the anchors it had.
        if (!Anchors.TryGetValue(type, out var anchor))
            return;
        var frame = Owner.Get<Widget>()!.Placement;
        // The first number is the edge of the frame, 0 for left or bottom and 1 for right or top,
        // and the second an offset from it. For STEP the name lies 38 to 58 below the top,
        // directly under the step label at 16 to 38.
        _itemNameLabel.LeftAnchor.Set(frame, 0, anchor.Left);
        _itemNameLabel.RightAnchor.Set(frame, 1, -20);
        _itemNameLabel.TopAnchor.Set(frame, 1, anchor.Top);
        _itemNameLabel.BottomAnchor.Set(frame, 1, anchor.Bottom);
        // Only STEP and NEXT carry step offsets. The other types leave the step label where it
        // was, which does not show because Setup hides it for them.
        if (anchor.StepTop is { } top && anchor.StepBottom is { } bottom)
        {
            _stepLabel.TopAnchor.Set(frame, 1, top);
            _stepLabel.BottomAnchor.Set(frame, 1, bottom);
        }
    }

    /// <summary>
    /// The same balloon is reused for different types, so each case sets the picture, the step
    /// label and the set label on or off explicitly; a new case that leaves one out would inherit
    /// it from the type shown before.
    /// </summary>
    void Setup(BaloonType type, GachaSlotInfo info, UserGachaSlotInfo? userSlotInfo)
    {
        (_info, _userSlotInfo) = (info, userSlotInfo);
        // Null when the slot has no reward to list; SetThumb takes that null and passes it on to
        // the thumbnail.
        var firstReward = RewardHelper.GetRewardInfoList(info.additionalReward).FirstOrDefault();
        switch (type)
        {
            case BaloonType.NORMAL:
                SetThumb(firstReward);
                _stepLabel.Owner.Active = false;
                _itemNameLabel.Text = RewardHelper.FindRewardNameByFirst(info.additionalReward?.normal);
                _setLabel.Owner.Active = true;
                break;
            case BaloonType.STEP:
                SetThumb(firstReward);
                _stepLabel.Owner.Active = true;
                _stepLabel.Text = Localize.Get("gacha.step", info.step.ToString(CultureInfo.InvariantCulture));
                _itemNameLabel.Text = RewardHelper.FindRewardNameByFirst(info.additionalReward?.normal);
                _setLabel.Owner.Active = true;
                break;
            case BaloonType.NEXT:
                // No picture is loaded for a later step's bonus: the loader keeps what it last showed.
                _thumbRoot.Owner.Active = false;
                _textureLoader.Owner.Active = true;
                // The step label names the present slot's step, while the item line names the step
                // of this next slot, looked up by its id.
                var next = ZunaDataManager.GetMaster().GetGachaSlotInfo(info.nextAdditionalRewardGachaId);
                _stepLabel.Owner.Active = true;
                _stepLabel.Text = Localize.Get("gacha.step", info.step.ToString(CultureInfo.InvariantCulture));
                // A next slot that the master lacks has no step to name; the balloon then names none.
                _itemNameLabel.Text = next == null ? "" : Localize.Get("gacha.step.nextget", next.step.ToString(CultureInfo.InvariantCulture));
                _setLabel.Owner.Active = false;
                break;
            case BaloonType.SPEIFIED:
                // A picture named by the slot wins; without a resource id the balloon falls back
                // to the thumbnail of the first reward.
                if (!SetTexture(info.additionalRewardOption.resourceId))
                    SetThumb(firstReward);
                _stepLabel.Owner.Active = false;
                _itemNameLabel.Text = info.additionalRewardOption.balloonText;
                _setLabel.Owner.Active = false;
                break;
            case BaloonType.BOX:
                var box = info.additionalBoxInfo;
                if (!SetTexture(box?.resourceId))
                    SetThumb(firstReward);
                _stepLabel.Owner.Active = false;
                _itemNameLabel.Text = box?.balloonText ?? "";
                _setLabel.Owner.Active = false;
                // What is left is the sum of prize quantities less the sum of the user's draws:
                // prizes of 10 and 5 with 4 drawn show 11 of 15. A missing box or history counts
                // as 0, and the difference is held at 0 if the history exceeds the total.
                int total = box?.prizeList.Sum(prize => prize.quantity) ?? 0;
                int had = userSlotInfo?.additionalBoxHistory?.Sum(entry => entry.count) ?? 0;
                _valueLabel.Text = Localize.Get("common.frac", Math.Max(total - had, 0), total);
                break;
        }
        // Set after the switch for whatever type was chosen, so the count and button disappear
        // again when a box balloon is reused for another type.
        bool isBox = type == BaloonType.BOX;
        _boxNumObject.Active = isBox;
        _boxDetailButton.Owner.Active = isBox;
    }

    /// <summary>
    /// Shows the thumbnail in place of the loaded picture, the reverse of SetTexture, since both
    /// stand on the same spot. The controller is made on first use and then only updated.
    /// </summary>
    void SetThumb(RewardInfo? reward)
    {
        _thumbRoot.Owner.Active = true;
        _textureLoader.Owner.Active = false;
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_thumbRoot.Owner, ZunaThumbnailController.ThumbSize.SIZE_S);
            _thumb.ActiveBackground(true);
            _thumb.SetDepthWithRoot(THUMB_DEPTH);
            _thumb.ActiveDetailWindow(true);
        }
        _thumb.UpdateReward(reward);
        _thumb.UpdateRewardExpand(reward);
    }

    /// <summary>
    /// False means that no id was given and nothing was changed, so the caller must choose another
    /// picture. True means that loading was asked for, not that the asset has arrived.
    /// </summary>
    bool SetTexture(string? resourceId)
    {
        if (string.IsNullOrEmpty(resourceId))
            return false;
        _thumbRoot.Owner.Active = false;
        _textureLoader.Owner.Active = true;
        _textureLoader.LoadAsset(resourceId, null);
        return true;
    }

    void OnClickBoxDetailButton()
    {
        // A tap does nothing unless the slot last shown has a box.
        if (_info?.additionalBoxInfo is { } box)
            GachaItemRewardListWindow.OpenWindow(_parent ?? Owner, box.prizeList, _userSlotInfo?.additionalBoxHistory);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AdditionalRewardBaloon c)
    {
        var frame = Panel(Surface.Paper, Width, Height, "AdditionalRewardBaloon");
        float left = -Width / 2f, top = Height / 2f;
        c._thumbRoot = Box(60, 60, "ThumbRoot");
        var picture = Make("Texture", new Picture { Width = 60, Height = 60 });
        c._textureLoader = picture.Owner.Add<TextureAssetLoader>();
        c._stepLabel = Text(TextStyle.Gain, "", 240, name: "StepLabel").Pivoted(Pivot.Left);
        c._itemNameLabel = Text(TextStyle.RowName, "", 360, name: "ItemName").Pivoted(Pivot.Left);
        c._itemNameLabel.Fit = TextFit.Shrink;
        c._setLabel = Text(TextStyle.Note, Localize.Get("gacha.additional.set"), name: "SetLabel").Pivoted(Pivot.Right);
        var count = Well(Surface.Night, 110, 32, "BoxNum");
        c._boxNumObject = count.Owner;
        c._valueLabel = Text(TextStyle.Count, "", 100, align: TextAlign.Centre, name: "Value");
        count.Holding(c._valueLabel);
        var detail = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha.additional.box_detail"), width: 110, name: "BoxDetailButton");
        c._boxDetailButton = detail.Owner.Add<ZunaButtonBase>();
        // The thumbnail and the picture share one position, as only one is active at a time. The
        // positions of the step label and item name are starting values that SetLabelAnchor
        // overrides by type.
        return frame.Holding(c._thumbRoot.At(left + 46, 0), picture.At(left + 46, 0), c._stepLabel.At(left + 86, top - 27),
            c._itemNameLabel.At(left + 86, 0), c._setLabel.At(-left - 20, -top + 18), count.At(-left - 80, top - 26), detail.At(-left - 80, -top + 26)).Owner;
    }
}

/// <summary>The featured card's attribute, name and rarity stars over the series panel.</summary>
public sealed class CardHeadline : ComponentExtend
{
    [Filled] public Sprite headlineBase = null!;
    [Filled] public Sprite attributeIcon = null!;
    [Filled] public Label cardName = null!;
    /// <summary>
    /// May be missing, in which case SetUpModules still sets the icon, name and colour and leaves
    /// out only the stars.
    /// </summary>
    public List<Sprite>? rarityStars;
    Panel _basePanel = null!;

    /// <summary>The headline's own panel, which the series panel fades with the card.</summary>
    public Panel Panel => _basePanel;

    /// <summary>
    /// Fetched on creation, so the Panel property has a value by the time the series panel starts
    /// to fade it.
    /// </summary>
    protected override void OnCreated() => _basePanel = Owner.GetOrAdd<Panel>();

    public void SetUpModules(CardInfo cInfo)
    {
        attributeIcon.SpriteName = cInfo.attribute.GetIconName(false);
        cardName.Text = cInfo.name;
        // An attribute without a colour of its own uses the undefined colour, so an unlisted value
        // does not throw.
        var colour = GameDefine.ATTRIBUTE_COLOR.TryGetValue(cInfo.attribute, out var c) ? c : GameDefine.UNDEFINED_ATTRIBUTE_COLOR;
        headlineBase.Color = colour with { A = 0.6f };
        if (rarityStars == null)
            return;
        // Stars are faded and not deactivated, so each call can light or clear them afresh. A
        // rarity of 3 lights the first three of five; a rarity above the count lights them all.
        for (int i = 0; i < rarityStars.Count; i++)
            rarityStars[i].Alpha = i < cInfo.rarity ? 1 : 0;
    }

    internal static CardHeadline Build(int width)
    {
        var box = Box(width, 44, "CardHeadline");
        var h = box.Owner.Add<CardHeadline>();
        h.headlineBase = Image(SpriteNames.Button(ButtonStyle.Utility, ButtonSize.Small), width, 40, "Base");
        h.attributeIcon = Image("ico_type_red", 36, 36, "Attribute");
        h.cardName = Text(TextStyle.SectionOnNight, "", width - 160, name: "Name").Pivoted(Pivot.Left);
        h.cardName.Fit = TextFit.Shrink;
        float left = -width / 2f;
        box.Holding(h.headlineBase, h.attributeIcon.At(left + 24, 0), h.cardName.At(left + 48, 0));
        h.rarityStars = [];
        for (int i = 0; i < 5; i++)
        {
            var star = Image(SpriteNames.Icon("star_3"), 20, 20, $"Star{i}");
            h.rarityStars.Add(star);
            // The first star is centred 102 from the right edge and so begins at 112, which is
            // exactly where the name ends: it starts at 48 and is width - 160 wide. Changing one
            // of these numbers calls for changing the others.
            box.Holding(star.At(-left - 102 + i * 20, 0));
        }
        return h;
    }
}

/// <summary>
/// The featured card's full picture enlarged over the screen: it grows and fades in, and a tap shrinks it away; a tap during either
/// change is ignored.
/// </summary>
public sealed class CardZoomView : ComponentExtend
{
    /// <summary>
    /// The card's size at scale 1. GetCenterTransform divides by these and Build sizes the tap area
    /// with them, so they must describe the same picture.
    /// </summary>
    public const int TEXTURE_BASE_WIDTH = 640;
    public const int TEXTURE_BASE_HEIGHT = 960;

    [Filled] public Widget _dimmer = null!;
    [Filled] public Widget targetArea = null!;
    [Filled] public ZunaButtonBase backGround = null!;
    [Filled] public ZunaButtonBase cardBtn = null!;
    /// <summary>
    /// Called once the shrinking has finished, just before the view is switched off.
    /// </summary>
    public Action? OnCardZoomOff;
    public CardTexture? card;
    public Widget? cardWidget;
    /// <summary>
    /// True from the start of Show or Hide until that animation's end; both return at once while it
    /// is set.
    /// </summary>
    public bool busy;

    /// <summary>
    /// Has to run after Build, which leaves the dimmer and card area active and the buttons without
    /// handlers. Taps on the card and beside it both lead to Hide.
    /// </summary>
    public void Initialize()
    {
        _dimmer.Owner.Active = false;
        targetArea.Owner.Active = false;
        backGround.onClick = Hide;
        cardBtn.onClick = Hide;
    }

    /// <summary>
    /// Prepares the view for a card and leaves it hidden in the state that Show animates from: half
    /// size, transparent, tap disabled. The card object is created on the first call and reused
    /// later. Until this has run, Show and Hide do nothing.
    /// </summary>
    public void SetupCard(CardInfo? cInfo)
    {
        if (card == null)
        {
            card = CardTexture.Create(targetArea.Owner, cInfo, null);
            card.uiAlpha = 0;
            cardWidget = card.Owner.GetOrAdd<Widget>();
        }
        else
            card.UpdateCard(cInfo, null);
        card.Placement.LocalPosition = Vector3.Zero;
        card.Placement.LocalScale = new Vector3(0.5f, 0.5f, 1);
        cardWidget!.Alpha = 0;
        cardBtn.enabledCollider = false;
        targetArea.Owner.Active = false;
        _dimmer.Owner.Active = false;
        busy = false;
    }

    public void Show()
    {
        if (busy || card == null || cardWidget == null)
            return;
        busy = true;
        // The objects must be active before the tween starts, or the growth and fade would not be
        // seen.
        targetArea.Owner.Active = true;
        _dimmer.Owner.Active = true;
        cardBtn.enabledCollider = false;
        KillTweens();
        // With no margins the centre comes out as 0, where SetupCard already put the card, so only
        // the scale is needed.
        float s = GetCenterTransform(0, 0).Scale;
        // Both tweens start at 0 and run together. The sequence is tied to cardWidget, which is
        // what lets KillTweens find it.
        Tween.Sequence()
            .At(0, card.Placement.TweenScale(new Vector3(s, s, 1), ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.ZOOM_EASE))
            .At(0, cardWidget.TweenAlpha(1, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE))
            .For(cardWidget).ThenCall(() =>
            {
                // The card takes taps only from here on; the background's button stays enabled
                // throughout, and its early taps are turned away by busy.
                busy = false;
                cardBtn.enabledCollider = true;
            }).Play();
    }

    /// <summary>
    /// Mirrors Show back to the half size and zero alpha that SetupCard set, so the next Show
    /// starts from the same state without another setup.
    /// </summary>
    public void Hide()
    {
        if (busy || card == null || cardWidget == null)
            return;
        busy = true;
        cardBtn.enabledCollider = false;
        KillTweens();
        Tween.Sequence()
            .At(0, card.Placement.TweenScale(new Vector3(0.5f, 0.5f, 1), ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.ZOOM_EASE))
            .At(0, cardWidget.TweenAlpha(0, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.TRANSPARENT_EASE))
            .For(cardWidget).ThenCall(() =>
            {
                // Runs while busy is still true, so a Show called from inside this callback is
                // ignored.
                OnCardZoomOff?.Invoke();
                targetArea.Owner.Active = false;
                _dimmer.Owner.Active = false;
                busy = false;
            }).Play();
    }

    void KillTweens()
    {
        if (cardWidget != null)
            Tween.KillFor(cardWidget);
    }

    /// <summary>The card's centre and scale between two heights: as high as the room between them, unless the width is the tighter bound.</summary>
    public static (float Centre, float Scale) GetCenterTransform(float top, float bottom) =>
        GetCenterTransform(top, bottom, ScreenManager.ScreenHalfSize.Y, ScreenManager.ScreenSize.X);

    /// <summary>
    /// Measures from the screen's middle: a is the height of the upper bound, b that of the lower.
    /// With a half height of 568, a width of 640, top 100 and bottom 200, a is 468 and b is -368,
    /// so the scale is 836 / 960 = 0.87 and the centre 50. With no margins 1136 / 960 = 1.18 would
    /// make the card 757 wide, so the width caps the scale at 1.
    /// </summary>
    public static (float Centre, float Scale) GetCenterTransform(float top, float bottom, float halfHeight, float screenWidth)
    {
        float a = halfHeight - top, b = bottom - halfHeight;
        float scale = (MathF.Abs(a) + MathF.Abs(b)) / TEXTURE_BASE_HEIGHT;
        if (scale * TEXTURE_BASE_WIDTH > screenWidth)
            scale = screenWidth / TEXTURE_BASE_WIDTH;
        return ((a + b) * 0.5f, scale);
    }

    internal static CardZoomView Build()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CardZoomView");
        var view = root.Owner.Add<CardZoomView>();
        var panel = root.Owner.Add<Panel>();
        // Over the chrome, the footer too, as the enlarged card fills the screen.
        panel.Depth = 400;
        // 200 larger than the screen's layout size each way, so the dimming reaches 100 past each
        // edge.
        var dim = Fill(Palette.Abyss with { A = 0.76f }, Places.ScreenWidth + 200, Places.ScreenHeight + 200, "Background");
        dim.Owner.Add<HitBox>();
        view._dimmer = dim;
        view.backGround = dim.Owner.Add<ZunaButtonBase>();
        // The card's own tap area, placed over the dimmer and sized to the picture at scale 1;
        // SetupCard creates the card inside it.
        var area = view.targetArea = Box(TEXTURE_BASE_WIDTH, TEXTURE_BASE_HEIGHT, "TargetArea");
        area.Owner.Add<HitBox>();
        view.cardBtn = area.Owner.Add<ZunaButtonBase>();
        root.Holding(dim, area);
        return view;
    }
}
