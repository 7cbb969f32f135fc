/*
 * Fills and lays out one lottery box: BoxGachaContentView holds the texts, picture and buttons,
 * and a row of BoxGachaPrize cells that it destroys and rebuilds on each fill. BoxGachaDisplay
 * drives it: it calls SetGachaBanner and polls IsBgLoaded, then runs SetGachaInfo with the current
 * and the previous box state. Comparing the two states puts a cell on standby for its stamp, and
 * StartPrizeAnimations, called after the fill, plays what stands by. Both classes are built by
 * their static Layout methods, which fill the fields that the other methods rely on.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The box's contents: its round, what is left of it, its special prizes side by side (each stamped once it is drawn out), the once
/// and the multi draw, the material held, and the buttons to the round's prize list and to the next box.
/// </summary>
public sealed class BoxGachaContentView : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/BoxGachaContentView";
    public const int PRIZE_MARGIN = 22;
    public const int PRIZE_CONTENT_HEIGHT = 188;
    public const int Width = 600, Height = 700;
    const int BannerHeight = 200;

    [Filled] public Label _roundTitle = null!;
    [Filled] public Label _boxStatus = null!;
    [Filled] public Label _rewardListLabel = null!;
    [Filled] public Label _description = null!;
    [Filled] public Label _skipLabel = null!;
    [Filled] public Picture _bannerTexture = null!;
    [Filled] public GachaFireButton _onceButton = null!;
    [Filled] public GachaFireButton _multiButton = null!;
    [Filled] public PossessionBox _possessionBox = null!;
    [Filled] public ZunaButtonBase _rewardListButton = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;
    [Filled] public Widget _prizeContainer = null!;
    [Filled] public Template _prizePrefab = null!;
    readonly List<BoxGachaPrize> _prizes = [];
    /// <summary>
    /// Held so that BgImageClear can destroy it; it is set only by a download that succeeded.
    /// </summary>
    Texture? _bgImageTexture;
    bool _isBgLoaded;
    Widget? _widget;

    /// <summary>
    /// BoxGachaDisplay assigns this and the skip action in its OnStart; while they are null, a tap
    /// does nothing.
    /// </summary>
    public Action? OnClickRewardListBtn;
    public Action? OnClickSkipBtn;

    /// <summary>
    /// The display keeps its start routine waiting until this is true, so every path through
    /// SetGachaBanner has to end by setting it.
    /// </summary>
    public bool IsBgLoaded => _isBgLoaded;

    /// <summary>
    /// Looked up once and then kept. The display sets its Alpha to 0 while a draw's result is being
    /// filled in and back to 1 afterwards.
    /// </summary>
    public Widget widget => _widget ??= Owner.GetOrAdd<Widget>();

    public IReadOnlyList<BoxGachaPrize> prizes => _prizes;

    protected override void OnCreated()
    {
        // The lambdas read the action fields at the moment of the tap, so the display may assign
        // or replace them after this has run.
        _rewardListButton.onClick = () => OnClickRewardListBtn?.Invoke();
        _skipButton.onClick = () => OnClickSkipBtn?.Invoke();
        _prizes.Clear();
    }

    /// <summary>Downloads the box's picture; whether it came or not, the view counts as loaded once the download ends.</summary>
    public void SetGachaBanner(string? imagePath)
    {
        BgImageClear();
        if (string.IsNullOrEmpty(imagePath))
        {
            // No download starts for an empty path, so no callback would ever set the flag.
            _isBgLoaded = true;
            return;
        }
        StartRoutine(ZunaBannerUtility.LoadImage(imagePath, (texture, success) =>
        {
            // Set before the success test, because a failed picture must still release the
            // display's waiting loop.
            _isBgLoaded = true;
            if (!success)
            {
                EngineLog.Error("Boxgacha image banner not found. " + imagePath);
                // A failed load's texture is never stored in _bgImageTexture, so BgImageClear
                // could not reach it later; it is destroyed here.
                Life.DestroyNow(texture);
                return;
            }
            _bgImageTexture = texture;
            _bannerTexture.Texture = texture;
        }));
    }

    /// <summary>
    /// Resets the flag, destroys the downloaded texture and takes it off the picture.
    /// SetGachaBanner runs it before each load, and the display runs it when the screen closes.
    /// </summary>
    public void BgImageClear()
    {
        _isBgLoaded = false;
        if (_bgImageTexture != null)
            Life.DestroyNow(_bgImageTexture);
        _bgImageTexture = null;
        _bannerTexture.Texture = null;
    }

    /// <summary>
    /// Fills the view for a box; a special prize that the box before had left and this one has not is stamped when the prizes' stamps
    /// next play. A position that the box before did not have, after a move to a box with more special prizes, is no stamp.
    /// </summary>
    public IEnumerator SetGachaInfo(UserBoxgachaInfo gachaStatus, UserBoxgachaInfo? beforeStatus)
    {
        // Cells are added below, not reused, so those of the last fill must go first or the row
        // would double.
        PrizeListClear();
        _roundTitle.Text = Localize.Get("gacha_box.round.title", gachaStatus.currentGachaIndex);
        _rewardListLabel.Text = Localize.Get("gacha_box.reward_list_button.label", gachaStatus.currentGachaIndex);
        _boxStatus.Text = Localize.Get("gacha_box.total_reward.value", gachaStatus.remainPrizeCount, gachaStatus.totalPrizeCount);
        _description.Text = Localize.Get(gachaStatus.isLastRound ? "gacha_box.mention_endress.message" : "gacha_box.mention.message");
        _skipLabel.Text = Localize.Get(gachaStatus.isLastRound ? "gacha_box.skip_button_endress.label" : "gacha_box.skip_button.label");
        int left = 0;
        for (int i = 0; i < gachaStatus.specialPrizes.Count; i++)
        {
            left += PRIZE_MARGIN;
            var prize = StackedBlock.AddRow<BoxGachaPrize>(_prizePrefab, _prizeContainer.Owner);
            // The cell's label counts from 1 while the list counts from 0. A prize with 1 left
            // before and 0 now goes on standby; one that had 0 before does not, nor does any when
            // beforeStatus is null.
            prize.SetPrizeItemInfo(gachaStatus.specialPrizes[i], i + 1, HasStamp(gachaStatus, beforeStatus, i));
            prize.SetHorizonalAnchor(_prizeContainer.Placement, left);
            _prizes.Add(prize);
            left += BoxGachaPrize.BOX_WIDTH;
        }
        left += PRIZE_MARGIN;
        // Each prize takes 108 plus a margin of 22, with one more margin to close the row: three
        // prizes start at 22, 152 and 282, and the container is 412 wide. With no prizes it is 22.
        _prizeContainer.SetSize(left, PRIZE_CONTENT_HEIGHT);
        // The multi button asks for at least 2 draws, so that it differs from the once button: a
        // maximum of 10 gives 10, a maximum of 1 gives 2.
        _multiButton.SetGachaButtonInfo(gachaStatus, Math.Max(gachaStatus.maxDrawCount, 2));
        _onceButton.SetGachaButtonInfo(gachaStatus, 1);
        _possessionBox.SetPossesionInfo(gachaStatus.exchangeMaterialId, gachaStatus.exchangePossesionCount);
        // The way to the next box opens only when no special prize is left. With one left, the
        // button takes no taps and is dimmed to 0.6.
        bool skippable = gachaStatus.remainSpecialPrizeCount < 1;
        _skipButton.enabledCollider = skippable;
        _skipButton.SetAlpha(skippable ? 1 : 0.6f);
        // Nothing above waits, but this makes the method an iterator: calling it does no work
        // until StartRoutine runs the result.
        yield break;
    }

    /// <summary>Whether the last draw emptied the special prize at a position: it had some left before and has none now.</summary>
    public static bool HasStamp(UserBoxgachaInfo now, UserBoxgachaInfo? before, int index) =>
        before != null && index < before.specialPrizes.Count && before.specialPrizes[index].remaining > 0 && now.specialPrizes[index].remaining == 0;

    /// <summary>
    /// Must follow SetGachaInfo, which decides the cells that stand by. The display calls it only
    /// on the return to the top view, so a stamp is not spent behind a draw's results.
    /// </summary>
    public void StartPrizeAnimations()
    {
        foreach (var prize in _prizes)
            prize.StartStampAnimation();
    }

    /// <summary>
    /// Also called by the display when the screen closes. The list is emptied after the loop so
    /// that no destroyed cell stays reachable through prizes.
    /// </summary>
    public void PrizeListClear()
    {
        foreach (var prize in _prizes)
            Life.DestroyNow(prize.Owner);
        _prizes.Clear();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BoxGachaContentView c)
    {
        var root = Box(Width, Height, "BoxGachaContentView");
        float top = Height / 2f;
        var frame = Well(Surface.Night, Width - 40, BannerHeight, "BannerFrame");
        c._bannerTexture = Make("BannerTexture", new Picture { Width = Width - 48, Height = BannerHeight - 8 });
        frame.Holding(c._bannerTexture);
        var plate = Panel(Surface.Paper, Width, 300, "BoxPlate");
        c._roundTitle = Text(TextStyle.Section, "", 260, name: "RoundTitle").Pivoted(Pivot.Left);
        var status = Well(Surface.Paper, 150, 36, "BoxStatus");
        c._boxStatus = Text(TextStyle.Value, "", 136, align: TextAlign.Centre, name: "BoxStatusLabel");
        status.Holding(c._boxStatus);
        // Starts at the width of an empty row; SetGachaInfo widens it to fit the prizes.
        c._prizeContainer = Box(PRIZE_MARGIN, PRIZE_CONTENT_HEIGHT, "PrizeContainer");
        c._prizePrefab = Templates.Find(BoxGachaPrize.PREFAB_PATH);
        // The prizes stand a little high, under the round's line, so that their counts keep clear of the two lines under them.
        c._description = Text(TextStyle.Note, "", Width - 48, lines: 2, align: TextAlign.Centre, name: "Description");
        plate.Holding(c._roundTitle.At(-Width / 2f + 24, 124), status.At(Width / 2f - 100, 124), c._prizeContainer.At(0, 12), c._description.At(0, -112));
        var list = Button(ButtonStyle.Secondary, ButtonSize.Small, "", width: 260, name: "RewardListButton");
        c._rewardListButton = list.Owner.Add<ZunaButtonBase>();
        // The caption was made empty with the button; its label is fetched here so that
        // SetGachaInfo can write the round into it.
        c._rewardListLabel = list.Owner.GetInChildren<Label>()!;
        var skip = Button(ButtonStyle.Secondary, ButtonSize.Small, "", width: 260, name: "SkipButton");
        c._skipButton = skip.Owner.Add<ZunaButtonBase>();
        c._skipLabel = skip.Owner.GetInChildren<Label>()!;
        c._onceButton = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, root.Placement);
        c._multiButton = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, root.Placement);
        // The draw of many stands on the orange face, the once on the yellow one that the button itself gives.
        c._multiButton._baseSprite!.SpriteName = GachaFireButton.ORANGE_BUTTON_SPRITE;
        // Measured down from the top edge: 350 - 200 - 300 - 30 - 40 puts the buttons' upper edge
        // at -220, and half a button's height more gives their centre. The material box and the
        // row of small buttons are placed from this value, so they move with it.
        float buttonsY = top - BannerHeight - 300 - 30 - 40 - GachaFireButton.Height / 2f;
        // Each draw button is shifted by half its width and half of Space.M, which leaves one
        // Space.M between the two.
        c._onceButton.Placement.LocalPosition = new Vector3(-GachaFireButton.Width / 2f - Space.M / 2f, buttonsY, 0);
        c._multiButton.Placement.LocalPosition = new Vector3(GachaFireButton.Width / 2f + Space.M / 2f, buttonsY, 0);
        c._possessionBox = StackedBlock.Part<PossessionBox>(PossessionBox.PREFAB_PATH, root.Placement);
        c._possessionBox.Placement.LocalPosition = new Vector3(0, buttonsY - GachaFireButton.Height / 2f - 36, 0);
        float rowY = buttonsY - GachaFireButton.Height / 2f - 90;
        return root.Holding(frame.At(0, top - BannerHeight / 2f), plate.At(0, top - BannerHeight - 160), list.At(-136, rowY), skip.At(136, rowY)).Owner;
    }
}

/// <summary>One special prize of the box: its number, what is left of it, its picture, and a stamp once it is all drawn.</summary>
[ShowsPuppet(STAMP_PATH, STAMP_ANIMATION)]
public sealed class BoxGachaPrize : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/BoxGachaPrize";
    public const string STAMP_PATH = "Prefabs/Spine/StampGet";
    public const string STAMP_ANIMATION = "animation";
    public const int BOX_WIDTH = 108;
    const int ThumbSize = 108;

    [Filled] public Widget _base = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _count = null!;
    [Filled] public Sprite _cleared = null!;
    [Filled] public Widget _thumbHolder = null!;
    ZunaThumbnailController? _thumb;
    /// <summary>
    /// True from a fill that found the prize newly emptied until its stamp starts.
    /// </summary>
    bool _anmStandby;

    public bool isStampStandby => _anmStandby;

    /// <summary>
    /// The tick shows at once only for a prize that is used up and has no stamp to come: 0 left
    /// with hasAnim keeps it hidden until _StampAnimation ends, and 3 left hides it.
    /// </summary>
    public void SetPrizeItemInfo(BoxgachaPrizeInfo prize, int seq, bool hasAnim)
    {
        _anmStandby = hasAnim;
        _title.Text = Localize.Get("gacha_box.special_prize.label", seq);
        _count.Text = Localize.Get("gacha_box.total_reward.value", prize.remaining, prize.quantity);
        _cleared.Owner.Active = !hasAnim && prize.remaining < 1;
        // The thumbnail is created on the first call and only updated on later ones. Its depth of
        // 14 keeps it under the tick at 30 and the stamp at 40.
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_thumbHolder.Owner, ThumbSize);
            _thumb.SetDepthWithRoot(14);
        }
        _thumb.UpdateReward(prize.reward);
        _thumb.UpdateRewardExpand(prize.reward);
    }

    /// <summary>
    /// Pins both sides to the same edge of the container, at pos and pos + 108, so the cell keeps
    /// its width wherever it stands.
    /// </summary>
    public void SetHorizonalAnchor(Placement trans, int pos)
    {
        _base.LeftAnchor.Set(trans, 0, pos);
        _base.RightAnchor.Set(trans, 0, pos + BOX_WIDTH);
        _base.UpdateAnchors();
    }

    public void StartStampAnimation()
    {
        if (!_anmStandby)
            return;
        StartRoutine(_StampAnimation());
        // Cleared as soon as the routine starts, so a second call does not play the stamp again.
        _anmStandby = false;
    }

    IEnumerator _StampAnimation()
    {
        var stamp = BuiltIns.Load<Template>(STAMP_PATH)?.Instantiate<Puppet>(Placement);
        if (stamp == null)
        {
            // Without a stamp to play, the tick appears directly, so the prize still ends up
            // marked as drawn out.
            _cleared.Owner.Active = true;
            yield break;
        }
        stamp.Depth = 40;
        stamp.Placement.LocalPosition = new Vector3(0, 9, 0);
        stamp.Placement.LocalScale = new Vector3(0.8f, 0.8f, 1);
        bool done = false;
        // Subscribed before Play, so that a completion cannot come before there is a listener; the
        // loop below checks the flag once a frame.
        stamp.Completed += _ => done = true;
        stamp.Play(STAMP_ANIMATION);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
        while (!done && stamp != null)
            yield return null;
        // The tick is switched on before the stamp is destroyed, so the mark does not vanish
        // between the two.
        _cleared.Owner.Active = true;
        if (stamp != null)
            Life.DestroyNow(stamp.Owner);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BoxGachaPrize c)
    {
        var cell = c._base = Box(BOX_WIDTH, PRIZE_HEIGHT, "BoxGachaPrize");
        c._title = Text(TextStyle.Small, "", BOX_WIDTH + 10, align: TextAlign.Centre, name: "Title");
        c._thumbHolder = Box(ThumbSize, ThumbSize, "ThumbHolder");
        c._count = Text(TextStyle.RowName, "", BOX_WIDTH, align: TextAlign.Centre, name: "Count");
        c._cleared = Image(SpriteNames.Tick, 56, 56, "Cleared");
        // Over the prize's picture, which takes its own depth.
        c._cleared.Depth = 30;
        return cell.Holding(c._title.At(0, 84), c._thumbHolder.At(0, 9), c._count.At(0, -70), c._cleared.At(0, 9)).Owner;
    }

    /// <summary>
    /// Taken from the container's height, so that cell and row change together.
    /// </summary>
    const int PRIZE_HEIGHT = BoxGachaContentView.PRIZE_CONTENT_HEIGHT;
}
