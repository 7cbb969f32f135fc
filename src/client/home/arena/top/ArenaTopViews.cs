/*
 * Draws the two pages of the arena top, the arena's and the colosseum's, along with the
 * battle-point display and the button group that both contain. ArenaTopViewBase slides a page in
 * and out; each page adds a SetView overload that fills it from data, and setters that attach the
 * button actions. SetView also sets the battle-point count to -1, which makes ArenaBPObject read
 * the player's count again from its frame update. The pages take their other data from the caller,
 * while the battle points and medals are read from the user data directly.
 */
using GameEnum;
using Halden;
using Network;
using Theme;

namespace Home;

/// <summary>
/// The battle-point lamps with the time until they are all lit again. Once a second, while it shows fewer than the maximum, it
/// reads the player's count (which grows by one each full hour without a call) and the remaining time.
/// </summary>
public sealed class ArenaBPObject : BPObjectBase
{
    public const float CHECK_INTERVAL = 1.0f;

    [Filled] public SceneObject? _time;
    [Filled] public Label _timeLabel = null!;
    /// <summary>
    /// The elapsed time at the last refresh that showed the time; the next one waits until more
    /// than CHECK_INTERVAL has passed since.
    /// </summary>
    float _checkTime;

    public bool TimeEnable { get; set; }

    public int BPCount { get; set; }

    protected override void OnFrame()
    {
        // A full count ends the polling. Setting BPCount below the maximum, as the pages do with
        // -1, starts it again.
        var user = ZunaDataManager.GetUser();
        if (BPCount >= user.maxBpCount)
            return;
        if (GameTime.Elapsed - _checkTime <= CHECK_INTERVAL)
            return;
        // The count is read before the branch, so that a point regained just now decides whether
        // the time still shows.
        UpdateBPCount();
        if (TimeEnable && BPCount < user.maxBpCount)
        {
            UpdateTime();
            _checkTime = GameTime.Elapsed;
        }
        else if (_time is { Active: true })
        {
            // Reached when the count has just become full. The time has to be hidden here, because
            // the check at the top returns on the following frames.
            _time.Active = false;
        }
    }

    public void UpdateBPCount()
    {
        BPCount = ZunaDataManager.GetUser().bpCount;
        InitView(BPCount);
    }

    /// <summary>The time until every point is back, as hours, minutes and seconds of a day.</summary>
    public void UpdateTime()
    {
        if (_time == null)
            return;
        // In milliseconds, as FormatRemain takes it; 0 hides the time instead of showing 00:00:00.
        ulong remain = ZunaDataManager.GetUser().bpRecoverRemainTime;
        _time.Active = remain > 0;
        if (remain > 0)
            _timeLabel.Text = FormatRemain(remain);
    }

    public static string FormatRemain(ulong milliseconds)
    {
        // Whole days are cut off and fractions of a second dropped: 5,400,999 ms gives 01:30:00,
        // and 25 hours give 01:00:00.
        var time = TimeSpan.FromMilliseconds(milliseconds % (24UL * 3600 * 1000));
        return $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    public void SetActive(bool active) => Owner.Active = active;
}

/// <summary>The medals held, the colosseum's exchange material and the ways to the exchange and the medal lottery.</summary>
public sealed class ArenaTopCenterButtonGroup : ComponentExtend
{
    [Filled] public ZunaButtonBase _exchangePageButton = null!;
    [Filled] public ZunaButtonBase _gachaPageButton = null!;
    [Filled] public Label _medalSCountLabel = null!;
    [Filled] public Label _medalGCountLabel = null!;
    [Filled] public Label _materialCountLabel = null!;
    [Filled] public TextureAssetLoader _medalSIconLoader = null!;
    [Filled] public TextureAssetLoader _medalGIconLoader = null!;
    [Filled] public TextureAssetLoader _materialIconLoader = null!;
    [Filled] public SceneObject _gachaBadge = null!;
    [Filled] public Label _gachaBadgeLabel = null!;
    [Filled] public SceneObject _exchangeBadge = null!;
    [Filled] public SceneObject _materialGroup = null!;

    /// <summary>
    /// Fills the whole group at once. The medal counts come from the user data and count as 0 when
    /// the player has no such item; the rest is passed in by the page.
    /// </summary>
    public void SetButton(Action? exchangeAction, Action? gachaAction, int gachaCount, string? materialItemId, int materialCount, bool canExchange)
    {
        _exchangePageButton.onClick = exchangeAction;
        _gachaPageButton.onClick = gachaAction;
        var user = ZunaDataManager.GetUser();
        _medalSIconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_S_ITEM_ID), null);
        _medalSCountLabel.Text = Utility.ConvertMaterialText(user.GetUserItem(GameDefine.ARENA_MEDAL_S_ITEM_ID)?.quantity ?? 0);
        _medalGIconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_G_ITEM_ID), null);
        _medalGCountLabel.Text = Utility.ConvertMaterialText(user.GetUserItem(GameDefine.ARENA_MEDAL_G_ITEM_ID)?.quantity ?? 0);
        // Without a material there is nothing to exchange for: its group and the exchange button
        // go, and the lottery button moves from 132 right of the centre to the centre itself.
        bool material = !string.IsNullOrEmpty(materialItemId);
        _materialGroup.Active = material;
        _exchangePageButton.Owner.Active = material;
        _gachaPageButton.Owner.Placement.LocalPosition = material ? new(132, 0, 0) : Vector3.Zero;
        if (material)
        {
            _materialIconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(materialItemId), null);
            _materialCountLabel.Text = Utility.ConvertMaterialText(materialCount);
            // Set only here because the button is hidden when there is no material.
            _exchangeBadge.Active = canExchange;
        }
        SetGachaBadge(gachaCount);
    }

    public void SetGachaBadge(int count)
    {
        // 0 or less hides the badge, 1 to 99 show as they are, and 100 upwards as 99+, which
        // bounds the text's width.
        _gachaBadge.Active = count >= 1;
        if (count >= 1)
            _gachaBadgeLabel.Text = count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>A page of the arena top, which slides in from its side of the screen and out to it.</summary>
public class ArenaTopViewBase : ComponentExtend
{
    public enum AnimationType { IMMIDIATE = 0, MOVE = 1 }

    [Filled] public Widget _widget = null!;
    /// <summary>
    /// Where the closed page rests and where its slides start or end: one screen width to the right
    /// here, to the left in ArenaTopView, so the two pages move on opposite sides.
    /// </summary>
    public Vector3 _contentHidePos;
    Action? _onCloseContentFinished;

    protected override void OnCreated() => _contentHidePos = new(ScreenManager.ScreenSize.X, 0, 0);

    /// <summary>
    /// The pages' own SetView methods take data and are overloads, not overrides, so a call without
    /// arguments only waits a frame.
    /// </summary>
    public virtual IEnumerator SetView()
    {
        yield return null;
    }

    public virtual IEnumerator OpenContent(AnimationType type)
    {
        Owner.Active = true;
        // Puts the page at its resting place first, since Close leaves it at _contentHidePos; an
        // immediate opening needs nothing more.
        _widget.Placement.LocalPosition = Vector3.Zero;
        if (type != AnimationType.MOVE)
            yield break;
        var slide = ZunaCommonAnimation.CommonTransition.SpecifiedSlideIn(_widget, _contentHidePos);
        slide.Play();
        // Holds the routine until the slide has ended, so a caller that waits for OpenContent goes
        // on with the page in place.
        yield return slide;
    }

    public void CloseContent(AnimationType type, Action? callback)
    {
        // One field holds the callback, so a second close begun before the first has ended
        // replaces it.
        _onCloseContentFinished = callback;
        StartRoutine(Close(type));
    }

    IEnumerator Close(AnimationType type)
    {
        if (type == AnimationType.MOVE)
        {
            var slide = ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(_widget, _contentHidePos);
            slide.Play();
            yield return slide;
        }
        // Both ways of closing end at the same place. The page's object stays active, merely moved
        // aside; switching it off is left to the callback or the caller.
        _widget.Placement.LocalPosition = _contentHidePos;
        var done = _onCloseContentFinished;
        // Cleared before the call, so that a callback which closes the page again can store its
        // own without losing it here.
        _onCloseContentFinished = null;
        done?.Invoke();
    }

    public void ResetPosition() => _widget.Placement.LocalPosition = Vector3.Zero;
}

/// <summary>The arena's page: the grade with its emblem, the points to the next grade and its feat, the battle points and the ways on.</summary>
public sealed class ArenaTopView : ArenaTopViewBase
{
    [Filled] public Label _gradeNameLabel = null!;
    [Filled] public TextureAssetLoader _gradeIconTexture = null!;
    [Filled] public ZunaButtonBase _rivalPageButton = null!;
    [Filled] public ZunaButtonBase _rewardPageButton = null!;
    [Filled] public Label _arenaPointLabel = null!;
    [Filled] public ProgressBar _arenaPointGauge = null!;
    [Filled] public ArenaBPObject _bpObject = null!;
    [Filled] public ArenaTopCenterButtonGroup _centerButtonGroup = null!;
    [Filled] public SceneObject _streakGroup = null!;
    [Filled] public Label _streakLabel = null!;
    [Filled] public ArenaSubCondition _subCondition = null!;

    /// <summary>
    /// Replaces the base's position with the left side; the base version is not called.
    /// </summary>
    protected override void OnCreated() => _contentHidePos = new(-ScreenManager.ScreenSize.X, 0, 0);

    public IEnumerator SetView(ArenaTopDisplay.GradeDetail gradeDetail)
    {
        _gradeNameLabel.Text = gradeDetail.GradeName;
        _gradeIconTexture.LoadAsset(gradeDetail.GradeIconName, null);
        SetSubCondition(gradeDetail);
        SetArenaPointGauge(gradeDetail.arenaInfo);
        _bpObject.TimeEnable = true;
        // Lies below the maximum, so the frame update reads the player's count again even if the
        // display had stopped at a full one.
        _bpObject.BPCount = -1;
        yield return null;
    }

    public void SetSubCondition(ArenaTopDisplay.GradeDetail gradeDetail)
    {
        _subCondition.InitView(gradeDetail.NextSubConditionDesription, gradeDetail.IsClearedNextSubCondition, false);
        SetStreakLabel(gradeDetail.NextSubConditionRemainStreak);
    }

    /// <summary>
    /// A count of 0 or less hides the whole streak group, and its old text is left as it was.
    /// </summary>
    public void SetStreakLabel(int count)
    {
        _streakGroup.Active = count >= 1;
        if (count >= 1)
            _streakLabel.Text = Localize.Get("arena.subcondition.winning_streak.remain", count);
    }

    public void SetArenaPointGauge(ArenaGetInfo info)
    {
        // With no grade to reach there are no points to count, so the label takes its fixed words
        // and the gauge stands empty.
        if (info.isMaxGrade || info.nextGrade is not { } next)
        {
            _arenaPointLabel.Text = Localize.Get("arena.subcondition.non");
            _arenaPointGauge.Value = 0;
            return;
        }
        _arenaPointLabel.Text = Localize.Get("arena.result.user_grade.win", (next.needPoint - info.point.current).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With 300 points needed and 120 held, the label gets 180 and the gauge 0.4. The cast
        // keeps the fraction in the division, and a need of 0 gives an empty gauge instead of
        // dividing by zero.
        _arenaPointGauge.Value = next.needPoint > 0 ? (float)info.point.current / next.needPoint : 0;
    }

    public void SetCenterButton(Action? exchangeButtonAction, Action? gachaButtonAction, int gachaCount, string? materialItemId, int materialCount, bool canExchange) =>
        _centerButtonGroup.SetButton(exchangeButtonAction, gachaButtonAction, gachaCount, materialItemId, materialCount, canExchange);

    public void SetRivalPageButton(Action action) => _rivalPageButton.onClick = action;

    public void SetRewardPageButton(Action action) => _rewardPageButton.onClick = action;
}

/// <summary>The colosseum's page: the challenges left, the day's and the week's best, the stars, the attribute and the weak points.</summary>
public sealed class ArenaTopSecondView : ArenaTopViewBase
{
    public const int CHALLENGE_LABEL_WIDTH = 126;

    [Filled] public ZunaButtonBase _settingButton = null!;
    [Filled] public ZunaButtonBase _rewardPageButton = null!;
    [Filled] public ZunaButtonBase _howtoPlayButton = null!;
    [Filled] public Label _settingButtonChallengeCnt = null!;
    [Filled] public Label _settingButtonChallengeMaxCnt = null!;
    [Filled] public ArenaBPObject _bpObject = null!;
    [Filled] public ArenaTopCenterButtonGroup _centerButtonGroup = null!;
    [Filled] public ScoreRateObject _scoreRatingObject = null!;
    [Filled] public Label _bestScoreWeekly = null!;
    [Filled] public Label _bestScoreDaily = null!;
    [Filled] public Label _attrLabel = null!;
    [Filled] public Sprite _attrIcon = null!;
    [Filled] public List<Sprite> _weakIcon = [];
    [Filled] public SceneObject _settingBtnlock = null!;
    [Filled] public Label _settingBtnlockLabel = null!;

    /// <summary>
    /// Without colosseum info the page still fills: counts, scores and stars become 0, the
    /// attribute has no word, and the how-to and reward buttons, the attribute icon and the weak
    /// points are hidden.
    /// </summary>
    public IEnumerator SetView(ColosseumInfo? info)
    {
        _bpObject.TimeEnable = true;
        _bpObject.BPCount = -1;
        // Both texts are set before their widths are measured below; the other order would place
        // them by the old numbers.
        _settingButtonChallengeCnt.Text = (info?.challengeRemainCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _settingButtonChallengeMaxCnt.Text = "/" + (info?.challengeCountMax ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The maximum's right end stands half of both widths and the caption's width along; the count ends where the maximum
        // begins, in whole units. Their group stands half the caption's width back, so that the pair is centred under it.
        int countWidth = (int)_settingButtonChallengeCnt.TextSize.X, maxWidth = (int)_settingButtonChallengeMaxCnt.TextSize.X;
        // Widths of 20 and 40 give (20 + 40 + 126) / 2 = 93: the maximum stands at 93 and the
        // count at 93 - 40 = 53.
        int right = (countWidth + maxWidth + CHALLENGE_LABEL_WIDTH) / 2;
        _settingButtonChallengeMaxCnt.Placement.LocalPosition = _settingButtonChallengeMaxCnt.Placement.LocalPosition with { X = right };
        _settingButtonChallengeCnt.Placement.LocalPosition = _settingButtonChallengeCnt.Placement.LocalPosition with { X = right - maxWidth };
        if (_settingButtonChallengeCnt.Owner.Get<ZunaLabelColor>() is { } style)
        {
            // The style component keeps the colour type and the call applies it to the label. No
            // challenges left, or no info, gives the danger colour.
            style.colorType = info is { challengeRemainCount: > 0 } ? ZunaLabelColor.ColorType.NORMAL_WHITE2 : ZunaLabelColor.ColorType.DANGER_PINK1;
            ZunaLabelColor.UpdateLabelColor(_settingButtonChallengeCnt, style.colorType, keepAlpha: true);
        }
        _howtoPlayButton.Owner.Active = _rewardPageButton.Owner.Active = info != null;
        _scoreRatingObject.Init(info?.star ?? 0);
        _bestScoreDaily.Text = Localize.Get("arena.colosseum.top.point", Halden.Utility.ConvertCommaNumberString(info?.scoreDaily ?? 0));
        _bestScoreWeekly.Text = Localize.Get("arena.colosseum.top.point", Halden.Utility.ConvertCommaNumberString(info?.scoreWeekly ?? 0));
        // The attribute's enum name in lower case serves both as the end of the text key and as
        // the end of the sprite name, so renaming an enum member means renaming those too.
        string word = info == null ? "" : info.attr.ToString().ToLowerInvariant();
        _attrLabel.Text = Localize.Get("arena.colosseum.top.attr", info == null ? "" : Localize.Get("home.bigboss_attribute." + word));
        _attrIcon.Owner.Active = info != null;
        if (info != null)
            _attrIcon.SpriteName = "ico_type_" + word;
        // Weapons fill the icons from the front, so after the loop this is also the index of the
        // first free icon.
        int shown = 0;
        for (int i = 0; i < _weakIcon.Count; i++)
        {
            bool weapon = info != null && i < info.weaponTypes.Count;
            // Set for each icon, so those lit for earlier info go dark when there are now fewer
            // weapons.
            _weakIcon[i].Owner.Active = weapon;
            if (!weapon)
                continue;
            _weakIcon[i].SpriteName = info!.weaponTypes[i].GetIconNameS() ?? "";
            shown++;
        }
        // The weak team takes the icon after the weapons: with two weapons and three icons it is
        // the third. When the weapons fill all the icons, the team is not shown.
        if (info is { weakTeam: not ColosseumWeakTeam.NONE } && shown < _weakIcon.Count)
        {
            _weakIcon[shown].SpriteName = ZunaResourceDefine.Image.GetTeamIcon(info.weakTeam.ToTeam());
            _weakIcon[shown].Owner.Active = true;
        }
        yield return null;
    }

    /// <summary>The lock over the setting button and its words; the button itself still takes taps.</summary>
    public void SetGoSettingLock(bool active, string message)
    {
        _settingBtnlock.Active = active;
        _settingBtnlockLabel.Text = message;
    }

    public void SetCenterButton(Action? exchangeButtonAction, Action? gachaButtonAction, int gachaCount, string? materialItemId, int materialCount, bool canExchange) =>
        _centerButtonGroup.SetButton(exchangeButtonAction, gachaButtonAction, gachaCount, materialItemId, materialCount, canExchange);

    public void SetRewardPageButton(Action action) => _rewardPageButton.onClick = action;

    public void SetSettingButton(Action action) => _settingButton.onClick = action;

    public void SetHowToPlayButton(Action action) => _howtoPlayButton.onClick = action;
}
