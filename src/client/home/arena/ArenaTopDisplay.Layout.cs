/*
 * Builds the arena top screen's widgets and hands them to the components that drive them. Layout
 * makes the root, the banner strip and its ribbon, then takes one panel from ArenaPage and one
 * from ColosseumPage; both use Lamps for the battle points and CenterButtons for the medals and
 * their two buttons. Places are measured from the centre of the holding widget, with y growing
 * upwards. Words, icons and counts that depend on the player start empty or at a first value, and
 * the button presses are bound later, when the display opens.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaTopDisplay
{
    const int PageWidth = Places.PanelWidth;
    const int PageHeight = 560;
    // The banners' top stands clear of the header's purchase balloon, which hangs past the title's row at the right.
    const float BannerY = 284;
    /// <summary>
    /// The pages' centre: with a height of 560 they reach from 130 down to -430.
    /// </summary>
    const float PageY = -150;
    /// <summary>
    /// Sets both the length of the sprite array and the number of lamps drawn in Lamps.
    /// </summary>
    const int MaxLamps = 5;
    const int TermDepth = 10;
    const float TermY = 80;
    /// <summary>
    /// Added to the measured width of the ribbon's words in SetTermText, so it is the room for both
    /// ends together.
    /// </summary>
    const int TermPadding = 28;
    /// <summary>
    /// The distance between the two buttons' centres. They are 216 wide and stand at -120 and 120,
    /// which leaves a gap of 24.
    /// </summary>
    const int CenterButtonPitch = 240;

    /// <summary>The banners of both pages at the top, and under them the arena's page with the colosseum's one a screen to its right.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaTopDisplay))]
    internal static SceneObject Layout(ArenaTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(ArenaTopDisplay));
        // The panel over the whole screen, whose alpha hides the display while it loads.
        c._basePanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.ARENA;
        c.backgroundType = HomeSceneManager.BackgroundType.ARENA;
        c._bannerUI = BannerList.Build(Places.ScreenWidth, 220);
        // The ribbon hangs over the colosseum's banner, which the strip makes after it, so its depth keeps it in front of the
        // picture; it stands along the banner's top edge, clear of the title along its foot.
        var term = Tag(ButtonStyle.Secondary, "");
        term.Depth = TermDepth;
        c._bannerTerm = term.Owner;
        // The tag brings its own label; it is fetched here so that SetTermText can fill and
        // measure it.
        c._bannerTermLabel = term.Owner.GetInChildren<Label>()!;
        c._bannerTermLabel.Depth = TermDepth + 1;
        // Held by the banner box and not by the screen, so its place is counted from the banners.
        // The x of 0 is a first value: Load moves the ribbon one screen to the right before
        // showing it.
        c._bannerUI._bannerBox.Get<Widget>()!.Holding(term.At(0, TermY));
        c._arenaTopView = ArenaPage();
        c._arenaSecondView = ColosseumPage();
        // The order is the page index used by the flow: 0 for the arena, 1 for the colosseum.
        // Swapping them would open and close the wrong page.
        c._contentView = [c._arenaTopView, c._arenaSecondView];
        // Each page slides within a holder of its own, which keeps its place on the screen.
        var pages = Box(Places.ScreenWidth, PageHeight, "Pages");
        pages.Holding(c._arenaTopView._widget, c._arenaSecondView._widget);
        return screen.Holding(c._bannerUI.Owner.Get<Widget>()!.At(0, BannerY), pages.At(0, PageY)).Owner;
    }

    static ArenaTopView ArenaPage()
    {
        var page = Panel(Surface.Night, PageWidth, PageHeight, "ArenaTopView");
        var v = page.Owner.Add<ArenaTopView>();
        v._widget = page;
        // The panel's upper and left edges as seen from its centre. With top at 280, a place of
        // top - 84 lies 196 above the centre.
        float top = PageHeight / 2f, left = -PageWidth / 2f;
        var emblem = Make("GradeIcon", new Picture { Width = 120, Height = 120 });
        // The picture is made without an image; the loader on the same object is kept by the view,
        // since the grade is known after the load.
        v._gradeIconTexture = emblem.Owner.Add<TextureAssetLoader>();
        v._gradeNameLabel = Text(TextStyle.Title, width: 360, name: "GradeName").Pivoted(Pivot.Left);
        v._arenaPointLabel = Text(TextStyle.Small, width: 360, name: "ArenaPoint").Pivoted(Pivot.Left);
        var gauge = Gauge(GaugeStyle.Progress, 380, 20, 0);
        v._arenaPointGauge = gauge.Owner.Get<ProgressBar>()!;
        var feat = Well(Surface.Paper, PageWidth - 48, 52, "SubCondition");
        // The left edge in the well's own coordinates, which start from its centre; the feat's
        // words begin 24 inside it.
        float featLeft = -(PageWidth - 48) / 2f;
        v._subCondition = ArenaSubCondition.Build(feat, TextStyle.Label, 360, featLeft + 24);
        var streak = Box(170, 40, "StreakGroup");
        v._streakGroup = streak.Owner;
        v._streakLabel = Text(TextStyle.Cost, name: "StreakLabel").Pivoted(Pivot.Right);
        streak.Holding(v._streakLabel.At(80, 0));
        // The group's centre is 96 in from the well's right edge and its label ends 80 right of
        // that centre, so the words end 16 before the edge. The right pivot makes a longer streak
        // grow to the left.
        feat.Holding(streak.At(-featLeft - 96, 0));
        v._bpObject = Lamps(page, "ArenaBP");
        var rival = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("arena.top.rival"), width: 340, name: "RivalButton");
        v._rivalPageButton = rival.Owner.Add<ZunaButtonBase>();
        var reward = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.top.reward"), width: 220, name: "RewardButton");
        v._rewardPageButton = reward.Owner.Add<ZunaButtonBase>();
        v._centerButtonGroup = CenterButtons(page);
        // The gauge is placed by its centre, unlike the left-pivoted name and points: adding 190,
        // half of its 380, lines its left end up with them at left + 172.
        page.Holding(emblem.At(left + 92, top - 84), v._gradeNameLabel.At(left + 172, top - 66),
            v._arenaPointLabel.At(left + 172, top - 116), gauge.At(left + 172 + 190, top - 146), feat.At(0, top - 192),
            v._bpObject.Owner.Get<Widget>()!.At(0, top - 250), v._centerButtonGroup.Owner.Get<Widget>()!.At(0, top - 340),
            rival.At(0, top - 450), reward.At(0, top - 526));
        return v;
    }

    static ArenaTopSecondView ColosseumPage()
    {
        var page = Panel(Surface.Night, PageWidth, PageHeight, "ArenaTopSecondView");
        var v = page.Owner.Add<ArenaTopSecondView>();
        v._widget = page;
        float top = PageHeight / 2f, left = -PageWidth / 2f;
        var daily = Text(TextStyle.Small, width: 260, name: "BestDaily").Pivoted(Pivot.Left);
        var weekly = Text(TextStyle.Small, width: 260, name: "BestWeekly").Pivoted(Pivot.Left);
        (v._bestScoreDaily, v._bestScoreWeekly) = (daily, weekly);
        var dailyCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.best_score.daily"), name: "DailyCaption").Pivoted(Pivot.Left);
        var weeklyCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.best_score.weekly"), name: "WeeklyCaption").Pivoted(Pivot.Left);
        var stars = Box(300, 30, "ScoreRating");
        var rate = v._scoreRatingObject = stars.Owner.Add<ScoreRateObject>();
        // Ten cells of 30 fill the box's 300. The grid sets the stars' places, so they are held
        // without one, and their order in _star is the order from left to right.
        rate._grid = stars.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 30, CellHeight = 28, Pivot = Pivot.Centre });
        for (int i = 0; i < 10; i++)
        {
            var star = Image(ScoreRateObject.STAR_SPRITE_NAME[1], 28, 28, $"Star{i}");
            rate._star.Add(star);
            stars.Holding(star);
        }
        v._attrLabel = Text(TextStyle.Small, width: 240, name: "Attr").Pivoted(Pivot.Left);
        v._attrIcon = Image("ico_type_ultima", 36, 36, "AttrIcon");
        var weak = Box(6 * 44, 40, "WeakIcons");
        for (int i = 0; i < 6; i++)
        {
            var icon = Image(SpriteNames.Icon("sword"), 36, 36, $"Weak{i}");
            v._weakIcon.Add(icon);
            // Six icons 44 apart run from -110 to 110, centred in the box. With the box at left +
            // 450, the first icon's edge falls at left + 322, just under its caption at left +
            // 320.
            weak.Holding(icon.At(-110 + i * 44, 0));
        }
        var weakCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.top.weak"), name: "WeakCaption").Pivoted(Pivot.Left);
        var attrCaption = Text(TextStyle.Caption, Localize.Get("arena.colosseum.top.attr_caption"), name: "AttrCaption").Pivoted(Pivot.Left);
        v._bpObject = Lamps(page, "ColosseumBP");
        v._centerButtonGroup = CenterButtons(page);
        var setting = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("arena.top.colosseum"), width: 340, name: "SettingButton");
        v._settingButton = setting.Owner.Add<ZunaButtonBase>();
        v._settingButtonChallengeCnt = Text(TextStyle.Title, "0", name: "ChallengeCount").Pivoted(Pivot.Right);
        v._settingButtonChallengeCnt.Owner.Add<ZunaLabelColor>().colorType = ZunaLabelColor.ColorType.NORMAL_WHITE2;
        v._settingButtonChallengeMaxCnt = Text(TextStyle.Small, "/0", name: "ChallengeMax").Pivoted(Pivot.Right);
        var challenges = Box(100, 70, "Challenges");
        // Both numbers are pivoted at the right, so more digits grow to the left. The count ends
        // at 0 and the maximum at 40, which leaves 40 for the slash and the maximum.
        var counts = Box(ArenaTopSecondView.CHALLENGE_LABEL_WIDTH, 40, "ChallengeLabels")
            .Holding(v._settingButtonChallengeCnt.At(0, 2), v._settingButtonChallengeMaxCnt.At(40, 0));
        challenges.Holding(Text(TextStyle.Caption, Localize.Get("arena.top.challenges"), name: "ChallengeCaption").At(0, 20),
            counts.At(-ArenaTopSecondView.CHALLENGE_LABEL_WIDTH / 2f, -14));
        // As wide as the button and held by it, so the veil covers the button and moves with it.
        // Its label is empty until the reason for the lock is set.
        var lockPlate = Veil("", 340);
        v._settingBtnlock = lockPlate.Owner;
        v._settingBtnlockLabel = lockPlate.Owner.GetInChildren<Label>()!;
        setting.Holding(lockPlate);
        var reward = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.top.reward"), width: 220, name: "RewardButton");
        v._rewardPageButton = reward.Owner.Add<ZunaButtonBase>();
        var howto = Button(ButtonStyle.Utility, ButtonSize.Normal, Localize.Get("arena.top.howto"), width: 220, name: "HowtoButton");
        v._howtoPlayButton = howto.Owner.Add<ZunaButtonBase>();
        // The attribute and the weak points stand as the bests do, a caption over what it names, right under them; the stars,
        // which a week without a bout leaves hidden, come last, over the battle points.
        page.Holding(dailyCaption.At(left + 32, top - 36), daily.At(left + 32, top - 64), weeklyCaption.At(left + 320, top - 36),
            weekly.At(left + 320, top - 64), attrCaption.At(left + 32, top - 108), v._attrIcon.At(left + 50, top - 144),
            v._attrLabel.At(left + 76, top - 144), weakCaption.At(left + 320, top - 108), weak.At(left + 450, top - 144),
            stars.At(0, top - 196), challenges.At(PageWidth / 2f - 66, top - 450), v._bpObject.Owner.Get<Widget>()!.At(0, top - 250),
            v._centerButtonGroup.Owner.Get<Widget>()!.At(0, top - 340), setting.At(-30, top - 450), reward.At(-120, top - 526), howto.At(120, top - 526));
        return v;
    }

    // The five lamps of the battle points and the time until they are all lit.
    static ArenaBPObject Lamps(Widget page, string name)
    {
        var row = Well(Surface.Night, PageWidth - 48, 50, name);
        // Added to the row's own object, so that a caller holding just the returned component can
        // reach the row through its Owner and place it on the page.
        var bp = row.Owner.Add<ArenaBPObject>();
        var caption = Text(TextStyle.Caption, Localize.Get("arena.top.bp"), name: "Caption").Pivoted(Pivot.Left);
        var lamps = new Sprite[MaxLamps];
        for (int i = 0; i < MaxLamps; i++)
        {
            lamps[i] = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 34, 34, $"Lamp{i}");
            // The centres run -110, -68, -26, 16 and 58; lamps 34 wide at a step of 42 leave 8
            // between them. The array keeps the same order from left to right.
            row.Holding(lamps[i].At(-110 + i * 42, 0));
        }
        bp._sprite = lamps;
        var time = Box(150, 40, "Time");
        bp._time = time.Owner;
        bp._timeLabel = Text(TextStyle.Value, "00:00:00", name: "TimeLabel").Pivoted(Pivot.Right);
        time.Holding(bp._timeLabel.At(70, 0));
        float edge = (PageWidth - 48) / 2f;
        // The time's label ends 70 right of its box's centre, which is 90 in from the edge, so the
        // digits end 20 before the row's right end.
        row.Holding(caption.At(-edge + 18, 0), time.At(edge - 90, 0));
        return bp;
    }

    // The medals and the colosseum's material held, with the exchange and the medal lottery: the colosseum's bronze medals over the
    // colosseum's stall, which takes them, and the arena's medals over the lottery, which takes those.
    static ArenaTopCenterButtonGroup CenterButtons(Widget page)
    {
        var group = Box(PageWidth - 48, 120, "CenterButtonGroup");
        var g = group.Owner.Add<ArenaTopCenterButtonGroup>();
        (Widget Root, TextureAssetLoader Loader, Label Count) Held(string name)
        {
            var root = Box(130, 40, name);
            var icon = Make("Icon", new Picture { Width = 36, Height = 36 });
            var count = Text(TextStyle.Count, "0", name: "Count").Pivoted(Pivot.Left);
            // The icon covers -62 to -26, and the count starts at -20 and grows to the right, so a
            // long number does not run into the icon.
            root.Holding(icon.At(-44, 0), count.At(-20, 0));
            return (root, icon.Owner.Add<TextureAssetLoader>(), count);
        }
        var silver = Held("SilverMedal");
        var gold = Held("GoldMedal");
        var material = Held("Material");
        (g._medalSIconLoader, g._medalSCountLabel) = (silver.Loader, silver.Count);
        (g._medalGIconLoader, g._medalGCountLabel) = (gold.Loader, gold.Count);
        (g._materialIconLoader, g._materialCountLabel, g._materialGroup) = (material.Loader, material.Count, material.Root.Owner);
        var buttons = Box(400, 56, "Buttons");
        var exchange = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.top.exchange"), width: 216, name: "ExchangeButton");
        g._exchangePageButton = exchange.Owner.Add<ZunaButtonBase>();
        // The mark is fixed, so its label is dropped; the lottery's badge starts empty and keeps
        // its label to be filled later.
        var exchangeBadge = Badge("!", out _);
        g._exchangeBadge = exchangeBadge.Owner;
        // The button's half width is 108, so the badge is centred 10 inside its right edge.
        exchange.Holding(exchangeBadge.At(98, 20));
        var gacha = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("arena.top.gacha"), width: 216, name: "GachaButton");
        g._gachaPageButton = gacha.Owner.Add<ZunaButtonBase>();
        var gachaBadge = Badge("", out g._gachaBadgeLabel);
        g._gachaBadge = gachaBadge.Owner;
        gacha.Holding(gachaBadge.At(98, 20));
        // The two stand apart by more than the badge that rides on the exchange's corner, which all but touched the lottery's.
        buttons.Holding(exchange.At(-CenterButtonPitch / 2f, 0), gacha.At(CenterButtonPitch / 2f, 0));
        // The upper row lines up with the buttons below: the material at -90 over the exchange at
        // -120, the medals at 95 and 205 around the lottery at 120.
        group.Holding(material.Root.At(-CenterButtonPitch / 2f + 30, 30), silver.Root.At(CenterButtonPitch / 2f - 25, 30), gold.Root.At(CenterButtonPitch / 2f + 85, 30), buttons.At(0, -30));
        // Puts the group under the page; both callers then give it its height there, at top - 340.
        page.Holding(group);
        return g;
    }
}
