/*
 * Fetches the prizes of a box lottery once per opening and shows them in a large popup that turns
 * from round to round. The window's routine waits for the connection, creates the popup, puts the
 * content into it and opens it after the starting round is laid out. The content keeps the fetched
 * list, so turning a page rebuilds the container from memory without a new request. Blocks are
 * stacked by a running offset that each adding method advances, so the order of those calls is the
 * order on screen.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// What every box of a box lottery holds, round by round: the round's special prizes under its number, then its ordinary prizes, and
/// a note on the last round. It is fetched each time it opens and opens on the round that the box lottery is at. The owner's
/// <see cref="OnCloseWindow"/> runs when it closes, and also when it cannot open, so that the owner's input comes back.
/// </summary>
public sealed class BoxRewardListWindow : ComponentExtend
{
    public BoxRewardListContent? _content;
    public ZunaCommonWindowBase? _selectPopup;
    int _currentIndex;

    /// <summary>Runs when the window closes, and when it could not open.</summary>
    public Action? OnCloseWindow;

    public void OpenWindow(SceneObject parent, string? gachaGroupId, int index)
    {
        if (string.IsNullOrEmpty(gachaGroupId))
        {
            EngineLog.Error("gachaSeries ID is null.");
            OnCloseWindow?.Invoke();
            return;
        }
        StartRoutine(_OpenWindow(parent, gachaGroupId, index));
    }

    /// <summary>
    /// The popup is created after the list has arrived, so a failed request leaves no window behind
    /// and just reports through the callback.
    /// </summary>
    IEnumerator _OpenWindow(SceneObject parent, string gachaGroupId, int index)
    {
        _currentIndex = index;
        BoxgachaAppearanceListInfo? list = null;
        // The callback keeps the converted list and answers whether there is one; a null answer
        // gives false.
        var connection = new BoxgachaAppearanceConnection(gachaGroupId, dto => (list = dto == null ? null : new BoxgachaAppearanceListInfo(dto)) != null);
        yield return connection;
        if (!connection.IsSuccess || list == null)
        {
            EngineLog.Error("GachaAppearanceRateConnection failed.");
            OnCloseWindow?.Invoke();
            yield break;
        }
        var popup = _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("gacha_box.reward_list_popup.title"));
        popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, CloseWindow);
        var content = _content = StackedBlock.AddRow<BoxRewardListContent>(Templates.Find(BoxRewardListContent.PREFAB_PATH), popup.Owner);
        popup.AddContents<ZunaCommonWindowBase>(content.Owner);
        // Waits until the round's blocks are built and the scroll position is reset, so that the
        // popup does not open on an empty body.
        yield return content.StartRoutine(content.SetupGachaPrizeList(list, _currentIndex));
        popup.Open();
    }

    public void CloseWindow()
    {
        // The owner is told before the popup closes. Clearing the field afterwards means that a
        // second call reaches the owner again but finds no popup to close.
        OnCloseWindow?.Invoke();
        _selectPopup?.Close();
        _selectPopup = null;
    }
}

/// <summary>The body of the box prize list: one round at a time, paged with the previous and next buttons.</summary>
public sealed class BoxRewardListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/BoxRewardListContent";
    public const int CONTENT_WIDTH = 524;
    public const int CELL_TOP_MARGIN = 22;
    public const int CONTENT_BOTTOM_MARGIN = 22;
    const int PagerHeight = 64;

    [Filled] public Label currentIndex = null!;
    [Filled] public Label totalRound = null!;
    [Filled] public ZunaButtonBase prevButton = null!;
    [Filled] public ZunaButtonBase nextButton = null!;
    [Filled] public ScrollView _scrollView = null!;
    [Filled] public Panel _scrollPanel = null!;
    [Filled] public Widget _container = null!;
    [Filled] public Template _groupPrefab = null!;
    [Filled] public Template _lastRoundPrefab = null!;
    /// <summary>
    /// Offset below the container's top where the next block's margin begins; it starts from 0 for
    /// each round built.
    /// </summary>
    int _contentTop;
    BoxgachaAppearanceListInfo? _prizes;
    /// <summary>
    /// Counts from 0, while the round numbers on screen and the index given by the owner count from
    /// 1.
    /// </summary>
    int _prizeIdx;
    /// <summary>
    /// True while a round is being built or faded; both page buttons ignore clicks meanwhile, so
    /// two routines do not fill the same container.
    /// </summary>
    bool _isBusy;

    public int ShownRound => _prizeIdx;

    public bool IsBusy => _isBusy;

    /// <summary>Opens on a round, from 1; 0 and below open on the first, and past the last on the last.</summary>
    public IEnumerator SetupGachaPrizeList(BoxgachaAppearanceListInfo prizes, int index)
    {
        _prizes = prizes;
        // With 5 rounds, index 3 gives 2, index 0 gives 0 and index 9 gives 4. The inner Max keeps
        // the upper bound at 0 for an empty list, as Clamp throws when its maximum lies below its
        // minimum.
        _prizeIdx = Math.Clamp(index - 1, 0, Math.Max(prizes.totalRound - 1, 0));
        totalRound.Text = Localize.Get("gacha_box.reward_list_popup.pager", prizes.totalRound);
        yield return StartRoutine(_SetCurrentGachaPrize(_prizeIdx, true));
        // The buttons get their handlers after the first round stands, so a click before that
        // starts nothing.
        prevButton.onClick = _MovePrevRound;
        nextButton.onClick = _MoveNextRound;
    }

    public void ResetPosition() => _scrollView.ResetPosition();

    public void _MovePrevRound()
    {
        if (!_isBusy)
            StartRoutine(_SetCurrentGachaPrize(Math.Max(_prizeIdx - 1, 0), false));
    }

    public void _MoveNextRound()
    {
        if (!_isBusy && _prizes != null)
            StartRoutine(_SetCurrentGachaPrize(Math.Min(_prizeIdx + 1, _prizes.totalRound - 1), false));
    }

    /// <summary>
    /// Replaces the container's blocks with those of the zero-based round. A page turn fades the
    /// old blocks out, swaps them while unseen and fades the new ones in; the first build skips
    /// both fades, as the popup is not open yet.
    /// </summary>
    IEnumerator _SetCurrentGachaPrize(int newIdx, bool isFirst)
    {
        _isBusy = true;
        int total = _prizes?.totalRound ?? 0;
        if (!isFirst)
            yield return ZunaCommonAnimation.CommonTransition.FadeOut(_container).Play();
        _contentTop = 0;
        // The children are copied to a list first, because destroying them changes the collection
        // being walked.
        foreach (var child in _container.Placement.Children.ToList())
            Life.DestroyNow(child.Owner);
        int roundNo = newIdx + 1;
        // The note is added before the prizes and so stands above them: with 5 rounds, index 4
        // gives round 5, the note sits at 22 and ends at 50, and the special prizes start at 72.
        if (roundNo == total)
            _AddLastRoundMsg(total);
        if (_prizes != null && newIdx >= 0 && newIdx < total)
        {
            var round = _prizes.appearanceList[newIdx];
            _AddPrizeGroupCell(round.specialPrizes, roundNo);
            // The ordinary prizes get 0 in place of a round number, which sets them apart from the
            // special group above.
            _AddPrizeGroupCell(round.prizes, 0);
        }
        currentIndex.Text = roundNo.ToString(CultureInfo.InvariantCulture);
        _contentTop += CONTENT_BOTTOM_MARGIN;
        // At least as tall as the visible panel, even when a round has few prizes.
        _container.SetSize(CONTENT_WIDTH, Math.Max(_contentTop, (int)MathF.Floor(_scrollPanel.Area.Height)));
        SetPager(prevButton, newIdx >= 1);
        SetPager(nextButton, newIdx < total - 1);
        yield return null;
        ResetPosition();
        if (!isFirst)
        {
            _container.Alpha = 0;
            yield return ZunaCommonAnimation.CommonTransition.FadeIn(_container).Play();
        }
        // Set after the fade, so ShownRound still gives the former round while a page turn runs.
        _prizeIdx = newIdx;
        _isBusy = false;
    }

    /// <summary>
    /// A disabled button stays visible but dimmed and takes no clicks; this is what stops paging at
    /// the first and last round.
    /// </summary>
    static void SetPager(ZunaButtonBase button, bool enabled)
    {
        button.enabledCollider = enabled;
        button.SetAlpha(enabled ? 1 : 0.6f);
    }

    void _AddPrizeGroupCell(List<BoxgachaPrizeInfo> prizes, int roundNo)
    {
        _contentTop += CELL_TOP_MARGIN;
        var group = StackedBlock.AddRow<PrizeGroupCell>(_groupPrefab, _container.Owner);
        // Filled before its height is read below, since the next block's place depends on that
        // height.
        group.SetPrizeGroupInfo(prizes, roundNo);
        group.SetVerticalAnchor(_container.Placement, _contentTop);
        _contentTop += group.BoxHeight;
    }

    void _AddLastRoundMsg(int lastRoundNo)
    {
        _contentTop += CELL_TOP_MARGIN;
        var note = StackedBlock.AddRow<BoxRewardLastMsg>(_lastRoundPrefab, _container.Owner);
        note.SetMessage(lastRoundNo);
        note.SetVerticalAnchor(_container.Placement, _contentTop);
        _contentTop += BoxRewardLastMsg.LASTROUND_BOX_HEIGHT;
    }

    /// <summary>
    /// The pager takes the top 64 of the body and the list the rest, so the list's centre moves
    /// down by half of that, 32. The two counts are pivoted towards each other, 4 either side of
    /// the middle, and grow outwards as their digits increase.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BoxRewardListContent c)
    {
        int listHeight = PopupScroll.Height - PagerHeight;
        (var list, c._scrollPanel, c._scrollView, c._container) = PopupScroll.Build("PrizeList", CONTENT_WIDTH, listHeight);
        c._groupPrefab = Templates.Find(PrizeGroupCell.PREFAB_PATH);
        c._lastRoundPrefab = Templates.Find(BoxRewardLastMsg.PREFAB_PATH);
        var root = Box(PopupScroll.Width, PopupScroll.Height, "BoxRewardListContent");
        var pager = Well(Surface.Night, 300, 48, "Pager");
        c.currentIndex = Text(TextStyle.Count, "1", 48, align: TextAlign.Right, name: "CurrentIndex").Pivoted(Pivot.Right);
        c.totalRound = Text(TextStyle.Count, "", 90, name: "TotalRound").Pivoted(Pivot.Left);
        pager.Holding(c.currentIndex.At(-4, 0), c.totalRound.At(4, 0));
        var prev = IconButton("back", ButtonStyle.Secondary, ButtonSize.Normal, name: "PrevButton");
        c.prevButton = prev.Owner.Add<ZunaButtonBase>();
        var next = IconButton("next", ButtonStyle.Secondary, ButtonSize.Normal, name: "NextButton");
        c.nextButton = next.Owner.Add<ZunaButtonBase>();
        float pagerY = PopupScroll.Height / 2f - PagerHeight / 2f;
        return root.Holding(prev.At(-190, pagerY), pager.At(0, pagerY), next.At(190, pagerY), list.At(0, -PagerHeight / 2f)).Owner;
    }
}

/// <summary>The note on the last round, which repeats.</summary>
public sealed class BoxRewardLastMsg : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/BoxRewardLastMsg";
    /// <summary>
    /// Sizes the plate, its anchor and the step to the next block alike, so the three stay in
    /// agreement when it changes.
    /// </summary>
    public const int LASTROUND_BOX_HEIGHT = 28;

    [Filled] public Sprite _base = null!;
    [Filled] public Label _lastRoundMsg = null!;

    public int BoxHeight => LASTROUND_BOX_HEIGHT;

    public void SetMessage(int roundNo) => _lastRoundMsg.Text = Localize.Get("gacha_box.reward_list_popup.last_round", roundNo);

    public void SetVerticalAnchor(Placement trans, int pos) => StackedBlock.SetVerticalAnchor(_base, trans, pos, LASTROUND_BOX_HEIGHT);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BoxRewardLastMsg c)
    {
        c._base = Well(Surface.Night, PrizeGroupCell.Width, LASTROUND_BOX_HEIGHT, "BoxRewardLastMsg");
        c._lastRoundMsg = Text(TextStyle.Note, "", PrizeGroupCell.Width - 20, align: TextAlign.Centre, name: "LastRoundMsg");
        return c._base.Holding(c._lastRoundMsg).Owner;
    }
}
