/*
 * Fills one series panel from the model and moves it on and off the screen. Layout builds the
 * widgets and assigns the fields; then SetGachaInfo, run as a routine, sets texts, buttons,
 * promotion and card, and the banner picture arrives later through _UpdateBannerTexture. Whatever
 * changes a section's height or visibility must be followed by Relayout, which stacks _sections
 * afresh. SetButtons decides _dailyBeside, and Relayout reads it to place the daily button. Taps
 * on the card go off when a card is changed or the panel closes, and come back at the end of the
 * show animation or through SetActionEnabled.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Gacha;

/// <summary>
/// The scrolling panel of the lottery top that presents one normal series: its title and description, the detail banner, the
/// recommended card (its picture, headline and skills, with the 3D character standing behind), the campaign line or bonus balloon,
/// what the player holds of its currency, the rates buttons and up to three draw buttons. The top keeps two and slides one out while
/// the other slides in.
/// </summary>
public sealed partial class ContentView : ComponentExtend
{
    /// <summary>
    /// The swipes name the way the panels travel: on SWIPE_LEFT the opening panel enters from the
    /// right while the closing one leaves to the left.
    /// </summary>
    public enum AnimationType { IMMIDIATE = 0, SWIPE_LEFT = 1, SWIPE_RIGHT = 2 }

    /// <summary>
    /// The banner picture is fitted to this width, which leaves 24 on either side within the 600
    /// wide content.
    /// </summary>
    public const int BANNER_WIDTH = 552;
    public const int BANNER_CONTAINER_ADD_HEIGHT = 22;
    /// <summary>
    /// What the info panel needs besides the description's own height. A description 100 high gives
    /// a panel of 310 with the fixed rates button and 258 without. The offsets set in InfoSection
    /// take up this room, so change both together.
    /// </summary>
    const int InfoHeightWithFixed = 210, InfoHeightWithoutFixed = 158;

    [Filled] public ScrollView _scrl = null!;
    [Filled] public Widget _widget = null!;
    [Filled] public CardHeadline _headline = null!;
    [Filled] public Widget _cardContainer = null!;
    [Filled] public ZunaButtonBase _cardZoomBtn = null!;
    [Filled] public Label _gachaTitle = null!;
    [Filled] public Label _gachaInfo = null!;
    [Filled] public GachaFireButton _gachaLeftBtn = null!;
    [Filled] public GachaFireButton _gachaRightBtn = null!;
    [Filled] public PossessionBox _possessionBox = null!;
    [Filled] public SkillIconGroup _skillIconBox = null!;
    [Filled] public SceneObject _campaignObject = null!;
    [Filled] public Label _campaignInfoLabel = null!;
    [Filled] public AdditionalRewardBaloon _additionalRewardBaloon = null!;
    [Filled] public Widget _infoContainer = null!;
    [Filled] public Label _rewardListBtnLabel = null!;
    [Filled] public ZunaButtonBase _fixedRewardListBtn = null!;
    /// <summary>
    /// The card's parts that fade together when the card is changed. The headline fades beside them
    /// through its own panel, and the model picture is handled apart.
    /// </summary>
    [Filled] public List<Widget> _fadeInWidgets = [];
    [Filled] public GachaDailyFireButton _gachaDailyBtn = null!;
    [Filled] public ZunaButtonBase _changeCardBtn = null!;
    [Filled] public ZunaButtonBase _previewStoryBtn = null!;
    [Filled] public ZunaButtonBase _cardDetailBtn = null!;
    [Filled] public ZunaButtonBase _rewardListBtn = null!;
    [Filled] public Picture _modelTexture = null!;
    [Filled] public Picture _bnrImage = null!;
    [Filled] public ZunaButtonBase _banner = null!;
    [Filled] public Widget _bannerContainer = null!;
    /// <summary>
    /// The order of this list is the order on the screen from top to bottom, since Relayout walks
    /// it and adds up the heights.
    /// </summary>
    [Filled] public List<Widget> _sections = [];
    [Filled] public Widget _dailyNotes = null!;

    /// <summary>The row of the left and right draw buttons, beside which a lone daily draw stands.</summary>
    [Filled] public Widget _drawRow = null!;

    // A combined series with one draw beside its daily one lays both in one row, the daily at the left, so that the pair stands in
    // view above the footer as a plain series' two draws do; stacked, the second went under the footer until the page was scrolled.
    bool _dailyBeside;
    /// <summary>
    /// Owned by this view: DestroyBanner destroys it, so nobody else should keep using it after the
    /// banner is replaced.
    /// </summary>
    Texture? _texture2D;
    /// <summary>
    /// Held from CloseContent until the slide out ends, then cleared before it is called.
    /// </summary>
    Action? _onCloseContentFinished;
    /// <summary>
    /// Made with the first card shown and reused for later ones through UpdateCard.
    /// </summary>
    CardTexture? _cardTexture;
    Vector3 _contentHideRight;
    Vector3 _contentHideLeft;
    /// <summary>
    /// Height of the info panel without its banner, kept because the banner's height becomes known
    /// later and is added to it.
    /// </summary>
    int _infoBaseHeight;

    /// <summary>
    /// Called at each card change, with null too when the series has no card to show.
    /// </summary>
    public Action<CardInfo?>? OnChangeRecommendCard;
    public Action? OnCardZoomClick;

    /// <summary>Passed to the skill icons: a long press on one of them.</summary>
    public Action<SkillInfoButton>? OnSkillLongpress { set => _skillIconBox.OnSkillLongpress = value; }

    /// <summary>A drag of the panel has started.</summary>
    public Action? OnScrollStartView { private get; set; }

    /// <summary>The detail banner's own texture while one is shown.</summary>
    public Texture? bannerTexture => _texture2D;

    /// <summary>
    /// Hidden buttons are in the list as well, so a caller that wants the visible ones must test
    /// each.
    /// </summary>
    public IReadOnlyList<GachaFireButton> drawButtons => [_gachaDailyBtn, _gachaLeftBtn, _gachaRightBtn];

    /// <summary>
    /// Path of a banner asked for while the view was hidden; null when none is waiting.
    /// </summary>
    string? _pendingBanner;

    protected override void OnCreated()
    {
        // The size is read once here, so the two waiting places lie one screen width off the
        // middle as it was at creation.
        var screen = ScreenManager.ScreenSize;
        _contentHideRight = new Vector3(screen.X, 0, 0);
        _contentHideLeft = new Vector3(-screen.X, 0, 0);
        // The handler is looked up when the drag starts, so the owner may set or replace
        // OnScrollStartView after creation.
        _scrl.DragStarted += () => OnScrollStartView?.Invoke();
        _cardZoomBtn.onClick = () => OnCardZoomClick?.Invoke();
    }

    /// <summary>Fills the view for the model's selected series.</summary>
    public IEnumerator SetGachaInfo(GachaDataHelper model, Action<UserGachaBannerInfo, string>? detailBannerAction)
    {
        // With no series selected the routine ends at once and the view keeps what it showed
        // before.
        if (model.SelectedGachaInfo is not { } series)
            yield break;
        _gachaTitle.Text = Localize.Get("gacha_top.information.title", series.name);
        _gachaInfo.Text = "[6D858D]" + series.description;
        _rewardListBtnLabel.Text = Localize.Get("gacha_rate.button.title", series.rewardName);
        _fixedRewardListBtn.Owner.Active = series.hasFixedReward;
        // The character starts out transparent for each series; ShowModel fades it in.
        _modelTexture.Color = new Color(1, 1, 1, 0);
        // Measured after the description is set, because the height follows from the wrapped text.
        _infoBaseHeight = (int)_gachaInfo.TextSize.Y + (series.hasFixedReward ? InfoHeightWithFixed : InfoHeightWithoutFixed);
        // Sets the panel back to its height without a banner, so that an earlier series' banner
        // leaves no gap while the new one loads or when there is none.
        _infoContainer.Height = _infoBaseHeight;
        var status = model.GetNormalGachaStatus(series.gachaSeriesId);
        if (status?.detailBanner is { } detail)
        {
            // The first slot decides what a tap on the banner does: with box prizes it opens their
            // list, otherwise the caller's action runs. With neither, the handler is cleared, or
            // the previous series' one would stay on the reused view.
            var first = status.gachas.FirstOrDefault();
            var slot = ZunaDataManager.GetMaster().GetGachaSlotInfo(first?.gachaId);
            if (slot != null && HasAdditionalBoxReward(slot))
                _banner.onClick = () => GachaItemRewardListWindow.OpenWindow(Owner.Placement.Parent?.Owner ?? Owner, slot.additionalBoxInfo!.prizeList, first?.additionalBoxHistory);
            else if (detailBannerAction != null)
                _banner.onClick = () => detailBannerAction(detail, series.gachaSeriesId);
            else
                _banner.onClick = null;
            _bannerContainer.Owner.Active = true;
            LoadBanner(detail.imagePath);
        }
        else
        {
            // A path still waiting from an earlier series must go, or OnEnabled would load that
            // banner into this one.
            _pendingBanner = null;
            _bannerContainer.Owner.Active = false;
            _bannerContainer.Height = 0;
        }
        // Comes before Relayout, which needs the buttons' visibility and _dailyBeside to be
        // settled.
        if (status != null)
            SetButtons(series.gachaType, status);
        Relayout();
        yield return null;
        if (status != null)
        {
            // The promotion and the possession box are filled a frame after the first pass, so the
            // closing Relayout places the sections again with their final heights.
            _SetPromotionInfo(series, status);
            _possessionBox.SetPossesionInfo(series.gachaType, status.gachas.FirstOrDefault()?.consumptions);
        }
        ChangeRecommendCharacter(model.SelectedCardInfo);
        Relayout();
    }

    // A view filled while it is hidden (the top coming back to a card's detail from the special attack's viewer) loads its banner
    // once it shows, since a hidden view runs nothing and its banner and the height it gives would be missing.
    void LoadBanner(string path)
    {
        // Drops any older path first, so at most the latest request is left waiting.
        _pendingBanner = null;
        if (Owner.IsActiveInScene)
            StartRoutine(ZunaBannerUtility.LoadImage(path, _UpdateBannerTexture));
        else
            _pendingBanner = path;
    }

    /// <summary>
    /// LoadBanner clears the waiting path before it starts, so showing the view again does not load
    /// the same banner twice.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_pendingBanner is { } path)
            LoadBanner(path);
    }

    void _UpdateBannerTexture(Texture texture, bool success)
    {
        // Must come before the new texture is stored, since it destroys whatever _texture2D holds.
        DestroyBanner();
        _texture2D = texture;
        _bnrImage.Texture = texture;
        _bnrImage.Width = BANNER_WIDTH;
        // Scales the height by the same factor that takes a 640 wide picture to 552: a texture 320
        // high becomes 276, and the container 298 with its added 22.
        _bnrImage.Height = texture.Height * BANNER_WIDTH / 640;
        _bannerContainer.Height = _bnrImage.Height + BANNER_CONTAINER_ADD_HEIGHT;
        _infoContainer.Height = _infoBaseHeight + _bannerContainer.Height;
        Relayout();
    }

    /// <summary>The draw buttons of a series: a combined series' daily slot first, then the left and, when there is one, the right.</summary>
    public void SetButtons(GachaType type, UserNormalGachaInfo status)
    {
        // Index of the slot that goes to the left button. A plain series puts slots 0 and 1 on
        // left and right; a combined one gives slot 0 to the daily button and slots 1 and 2 to
        // left and right.
        int start = 0;
        bool combined = type is GachaType.COMBINE or GachaType.COMPLEX_LIMITED;
        // True for a combined series of exactly two slots, the daily one and one more. With three,
        // the row is taken by left and right, and the daily button keeps a section of its own.
        _dailyBeside = combined && status.gachas.Count == 2;
        if (combined)
        {
            _gachaDailyBtn.SetActive(true);
            _gachaDailyBtn.SetBeside(_dailyBeside);
            // The notes' section is needed when the daily button stands alone; beside another
            // button it would leave an empty strip above the row.
            _dailyNotes.Owner.Active = !_dailyBeside;
            if (status.gachas.Count > 0)
                _gachaDailyBtn.SetGachaButtonInfo(status.gachas[0]);
            start = 1;
        }
        else
        {
            _gachaDailyBtn.SetActive(false);
            _dailyNotes.Owner.Active = false;
        }
        // The left button moves to the right half when the daily one takes the left. It is set on
        // every call because the view is reused, and the next series may need it back at the left.
        var left = _gachaLeftBtn.Placement.LocalPosition;
        _gachaLeftBtn.Placement.LocalPosition = left with { X = (_dailyBeside ? 1 : -1) * DrawButtonX };
        if (status.gachas.Count > start + 1)
        {
            _gachaRightBtn.SetActive(true);
            _gachaRightBtn.SetGachaButtonInfo(status.gachas[start + 1]);
        }
        else
            _gachaRightBtn.SetActive(false);
        if (status.gachas.Count > start)
            _gachaLeftBtn.SetGachaButtonInfo(status.gachas[start]);
    }

    void _SetPromotionInfo(GachaSeriesInfo series, UserNormalGachaInfo status)
    {
        var first = status.gachas.FirstOrDefault();
        var master = ZunaDataManager.GetMaster().GetGachaSlotInfo(first?.gachaId);
        // A balloon wins over a text, and with neither both are hidden. That last case does not
        // lay out by itself; SetGachaInfo does so afterwards.
        switch (PromotionOf(series, status.gachas.Count, master, first))
        {
            case (AdditionalRewardBaloon.BaloonType balloon, _) when balloon != AdditionalRewardBaloon.BaloonType.NONE:
                SetRewardBaloon(balloon, master, first);
                break;
            case (_, { } text):
                SetTextBaloon(text);
                break;
            default:
                _campaignObject.Active = false;
                _additionalRewardBaloon.SetActive(false);
                break;
        }
        // For combined series PromotionOf returns nothing, because their promotion text is shown
        // at the daily button here.
        if (series.gachaType is GachaType.COMBINE or GachaType.COMPLEX_LIMITED)
            _gachaDailyBtn.SetActiveCampaignInfo(!string.IsNullOrEmpty(series.promotionText), series.promotionText);
    }

    /// <summary>What a series advertises beside its buttons: a balloon of some type, or a campaign line, or neither.</summary>
    public static (AdditionalRewardBaloon.BaloonType Balloon, string? Text) PromotionOf(GachaSeriesInfo series, int slotCount, GachaSlotInfo? master, UserGachaSlotInfo? first)
    {
        const AdditionalRewardBaloon.BaloonType None = AdditionalRewardBaloon.BaloonType.NONE;
        // Also true when there is no first slot, since a missing error code differs from
        // ALREADY_DREW.
        bool notDrawn = first?.errCode != GachaErrCode.ALREADY_DREW;
        switch (series.gachaType)
        {
            case GachaType.COMBINE or GachaType.COMPLEX_LIMITED:
                return (None, null);
            // A stepped series shows its balloon whether or not the slot was drawn: STEP if this
            // step has a reward, else NEXT if a later slot is named as having one.
            case GachaType.LIMITED_COUNT when master is { step: not 0 }:
                if (HasAdditionalRewawrd(master))
                    return (AdditionalRewardBaloon.BaloonType.STEP, null);
                return (!string.IsNullOrEmpty(master.nextAdditionalRewardGachaId) ? AdditionalRewardBaloon.BaloonType.NEXT : None, null);
            case GachaType.LIMITED_COUNT:
                if (master != null && HasAdditionalBoxReward(master) && notDrawn)
                    return (AdditionalRewardBaloon.BaloonType.BOX, null);
                if (master != null && HasAdditionalRewawrd(master) && notDrawn)
                    return (AdditionalRewardBaloon.BaloonType.NORMAL, null);
                // The text is a format string that receives the remaining count: "{0} left" with 3
                // remaining gives "3 left". At 0 remaining nothing is shown.
                if (first is { drawRemainCount: not 0 } && !string.IsNullOrEmpty(series.promotionText))
                    return (None, string.Format(System.Globalization.CultureInfo.InvariantCulture, series.promotionText, first.drawRemainCount));
                return (None, null);
            default:
                // Other types advertise when they have a single slot. The tests run from box to
                // specified to normal reward, so a slot with several shows the first, and the
                // text, here taken as it stands, comes last.
                if (slotCount != 1)
                    return (None, null);
                if (master != null && HasAdditionalBoxReward(master) && notDrawn)
                    return (AdditionalRewardBaloon.BaloonType.BOX, null);
                if (master != null && HasSpecifiedAdditionalRewawrd(master) && notDrawn)
                    return (AdditionalRewardBaloon.BaloonType.SPEIFIED, null);
                if (master != null && HasAdditionalRewawrd(master) && notDrawn)
                    return (AdditionalRewardBaloon.BaloonType.NORMAL, null);
                return (None, string.IsNullOrEmpty(series.promotionText) ? null : series.promotionText);
        }
    }

    public static bool HasAdditionalRewawrd(GachaSlotInfo slot) => RewardHelper.HasReward(slot.additionalReward?.normal);

    /// <summary>
    /// The pattern fails on a missing box or a missing list as well as on an empty one.
    /// </summary>
    public static bool HasAdditionalBoxReward(GachaSlotInfo slot) => slot.additionalBoxInfo is { prizeList.Count: > 0 };

    public static bool HasSpecifiedAdditionalRewawrd(GachaSlotInfo slot) => !string.IsNullOrEmpty(slot.additionalRewardOption.resourceId);

    public void SetRewardBaloon(AdditionalRewardBaloon.BaloonType type, GachaSlotInfo? slot, UserGachaSlotInfo? status)
    {
        // The campaign line and the balloon exclude each other, so each setter hides the other one
        // before laying out.
        _campaignObject.Active = false;
        _additionalRewardBaloon.SetBaloon(type, slot, status);
        Relayout();
    }

    public void SetTextBaloon(string text)
    {
        _campaignInfoLabel.Text = text;
        _campaignObject.Active = true;
        _additionalRewardBaloon.SetActive(false);
        Relayout();
    }

    /// <summary>Shows a card: its picture, headline and skills; the owner hears of it too.</summary>
    public void ChangeRecommendCharacter(CardInfo? card)
    {
        // A tap must not open the zoom while the card is being swapped; GetCardShowAnimation or
        // SetActionEnabled turns it on again.
        _cardZoomBtn.enabledCollider = false;
        if (card != null)
            _headline.SetUpModules(card);
        // A null card is passed on to the card texture and the listener, while the headline and
        // skill icons keep their last content.
        if (_cardTexture == null)
        {
            _cardTexture = CardTexture.Create(_cardContainer.Owner, card, null);
            _cardTexture.Owner.GetOrAdd<Widget>().Depth = _cardContainer.Depth;
        }
        else
            _cardTexture.UpdateCard(card, null);
        // The container has the card's own proportions, so one factor from the heights serves both
        // axes. The cast keeps the division from being cut to a whole number.
        float scale = _cardContainer.Height / (float)CardTexture.BASE_HEIGHT;
        _cardTexture.Placement.LocalScale = new Vector3(scale, scale, 1);
        OnChangeRecommendCard?.Invoke(card);
        if (card != null)
            _skillIconBox.SetupSkillIcons(card);
    }

    public void OpenContent(AnimationType type) => StartRoutine(OpenContentRoutine(type));

    public IEnumerator OpenContentRoutine(AnimationType type)
    {
        // The scroll goes back to the top before the panel comes into view, as the reused panel
        // may have been scrolled.
        ResetPosition();
        _widget.Placement.LocalPosition = Vector3.Zero;
        // Placing the panel at once runs no show animation, so card taps and the faded widgets
        // stay as they were.
        if (type == AnimationType.IMMIDIATE)
            yield break;
        // One sequence slides the panel in and then fades in the card's parts, which also enables
        // the card's tap at its end.
        var from = type == AnimationType.SWIPE_LEFT ? _contentHideRight : _contentHideLeft;
        yield return Tween.Sequence()
            .Then(ZunaCommonAnimation.CommonTransition.SpecifiedSlideIn(_widget, from))
            .Then(GetCardShowAnimation())
            .For(_widget).Play();
    }

    /// <summary>
    /// Slides the panel out and then runs the callback. Types other than SWIPE_LEFT go to the
    /// right, IMMIDIATE among them, which slides here too.
    /// </summary>
    public void CloseContent(AnimationType type, Action? callback)
    {
        _cardZoomBtn.enabledCollider = false;
        _onCloseContentFinished = callback;
        var to = type == AnimationType.SWIPE_LEFT ? _contentHideLeft : _contentHideRight;
        ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(_widget, to).ThenCall(() =>
        {
            // Cleared before the call, so that a callback which closes the panel again can store
            // its own without losing it.
            var done = _onCloseContentFinished;
            _onCloseContentFinished = null;
            done?.Invoke();
        }).For(_widget).Play();
    }

    public void ResetPosition() => _scrl.ResetPosition();

    /// <summary>Off the screen to the right, where the panel that is not on show waits.</summary>
    public void PutAway() => _widget.Placement.LocalPosition = _contentHideRight;

    /// <summary>
    /// Brings the panel back to the middle, opaque and scrolled to the top, without animation. The
    /// card parts' own fades are not touched.
    /// </summary>
    public void ResetAnimation()
    {
        ResetPosition();
        _widget.Alpha = 1;
        _widget.Placement.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Every fade starts at time 0, so they run together. The sequence is returned unplayed for the
    /// caller to play or join to others.
    /// </summary>
    public TweenSequence GetCardHideAnimation()
    {
        var sequence = Tween.Sequence();
        sequence.At(0, ZunaCommonAnimation.FadeTween(_headline.Panel, false));
        foreach (var widget in _fadeInWidgets)
            sequence.At(0, ZunaCommonAnimation.FadeTween(widget, false));
        sequence.At(0, ZunaCommonAnimation.FadeTween(_modelTexture, false));
        return sequence;
    }

    /// <summary>
    /// Unlike the hiding sequence it leaves out the model picture, which ShowModel fades in
    /// separately. The card accepts taps once the fades are over.
    /// </summary>
    public TweenSequence GetCardShowAnimation()
    {
        var sequence = Tween.Sequence();
        sequence.At(0, ZunaCommonAnimation.FadeTween(_headline.Panel, true));
        foreach (var widget in _fadeInWidgets)
            sequence.At(0, ZunaCommonAnimation.FadeTween(widget, true));
        return sequence.ThenCall(() => _cardZoomBtn.enabledCollider = true);
    }

    public void ShowModel() => ZunaCommonAnimation.FadeTween(_modelTexture, true).Play();

    public void HideModel() => ZunaCommonAnimation.FadeTween(_modelTexture, false).Play();

    /// <summary>The model picture is shown at once: the character stands.</summary>
    public float ModelAlpha => _modelTexture.Alpha;

    public void SetActionEnabled(bool enabled) => _cardZoomBtn.enabledCollider = enabled;

    /// <summary>
    /// The click setters from here on replace the earlier handler instead of adding to it, so a
    /// reused view does not run two.
    /// </summary>
    public void SetGachaOnceBtn(Action<GachaFireButton> action) => _gachaLeftBtn.ClickAction = action;

    public void SetGachaSetBtn(Action<GachaFireButton> action) => _gachaRightBtn.ClickAction = action;

    public void SetGachaDailyBtn(Action<GachaFireButton> action) => _gachaDailyBtn.ClickAction = action;

    public void SetChangeCardBtn(Action action) => _changeCardBtn.onClick = action;

    public void SetPreviewStoryBtn(Action action) => _previewStoryBtn.onClick = action;

    public void SetCardDetailBtn(Action action) => _cardDetailBtn.onClick = action;

    public void SetRewardListBtn(Action action) => _rewardListBtn.onClick = action;

    public void SetFixedRewardListBtn(Action action) => _fixedRewardListBtn.onClick = action;

    /// <summary>
    /// Switching the button off removes it from view and touch, while the alpha setters below
    /// change how strongly it shows.
    /// </summary>
    public void SetChangeCardBtnActive(bool active) => _changeCardBtn.Owner.Active = active;

    public void SetPreviewStoryBtnActive(bool active) => _previewStoryBtn.Owner.Active = active;

    public void SetChangeCardBtnAlpha(float alpha) => _changeCardBtn.widget?.Alpha = alpha;

    public void SetPreviewStoryBtnAlpha(float alpha) => _previewStoryBtn.widget?.Alpha = alpha;

    /// <summary>
    /// Frees the texture at once and lets go of it in both places, so the picture does not point at
    /// a destroyed texture and a second call destroys nothing.
    /// </summary>
    public void DestroyBanner()
    {
        if (_texture2D != null)
            Life.DestroyNow(_texture2D);
        _texture2D = null;
        _bnrImage.Texture = null;
    }

    // The sections hang one under the other from the top of the scrolling area; a hidden one takes no room.
    void Relayout()
    {
        // Running top edge, going down from 0. The card section, 430 high, gets its middle at
        // -215, and the next section starts at -430 less the gap.
        float y = 0;
        var daily = _gachaDailyBtn.widget!;
        foreach (var section in _sections)
        {
            // A daily button standing beside another is placed after the loop and must not take
            // room of its own in the stack.
            if (!section.Owner.Active || _dailyBeside && section == daily)
                continue;
            section.Placement.LocalPosition = new Vector3(section.Placement.LocalPosition.X, y - section.Height / 2f, 0);
            y -= section.Height + Theme.Space.M;
        }
        // Has to follow the loop, which gives the row its position. Both hang under the same
        // content, so the row's position plus the left button's usual offset puts the daily button
        // in the left half.
        if (_dailyBeside)
            daily.Placement.LocalPosition = _drawRow.Placement.LocalPosition + new Vector3(-DrawButtonX, DrawButtonY, 0);
    }
}
