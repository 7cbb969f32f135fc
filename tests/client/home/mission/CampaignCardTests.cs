/*
 * Exercises the campaign login bonus card from its data to its skip button. ChangeData picks the
 * calendar whose length matches the number of bonuses and exposes it as the container's target;
 * StartAnimation then runs it until the light and the stamp appear. The constructor has to
 * register the stamp sound and lend the skip button to a sleeping LoginbonusDisplay before it
 * builds the container. Engine errors pile up during a test, so the tests drain them with
 * TakeErrors.
 */
using GameEnum;
using Halden;
using Home.Loginbonus;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class CampaignCardTests : IDisposable
{
    readonly TestWorld world = new();
    readonly LoginbonusDisplay display;
    readonly CampaignLoginBonusContainer container;
    /// <summary>
    /// As many samples as the mixer plays in a second; StampRang recognises the clip by comparing
    /// it with this object.
    /// </summary>
    readonly SoundClip stampSound = SoundClip.FromSamples("stamp", new float[Mixer.SampleRate]);

    public CampaignCardTests()
    {
        _ = SoundManager.Instance;
        // Registered under the common group and stamp names, so that a stamp sound requested by
        // those names resolves to stampSound.
        SoundManager.LoadSEGroup(new AudioGroupDefine
        {
            Name = ZunaResourceDefine.SE.Common.GROUP_NAME,
            _audio = [new AudioDefine(ZunaResourceDefine.SE.Common.STAMP, stampSound, 0, 1)],
        });
        // The screen itself stays asleep: only its skip button is lent to the card.
        var screen = new SceneObject("LoginbonusDisplay") { Active = false };
        display = screen.Add<LoginbonusDisplay>();
        var skip = new SceneObject("Skip");
        // This sprite is also the Widget that the corner test reads from the button's owner to get
        // its position.
        skip.Add<Sprite>();
        display._skipButton = skip.Add<ZunaButtonBase>();
        container = CampaignLoginBonusContainer.Build(display);
        container.Initialize();
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Range takes a count, hence the + 1 to include layer SE_AUTO_LAYER_MAX itself. A layer
    /// without a source gives null and simply doesn't match.
    /// </summary>
    bool StampRang() => Enumerable.Range(0, SoundManager.SE_AUTO_LAYER_MAX + 1).Any(layer => SoundManager.GetSESource(layer)?.Clip == stampSound);

    /// <summary>
    /// Day n grants n quartz, and the number of bonuses is what sets the calendar's length. The
    /// cards are face ids in slot order, where an empty string keeps a place without a face and
    /// null means no faces.
    /// </summary>
    static LoginbonusTypeInfo Campaign(int days, int today, LoginBonusType type = LoginBonusType.EVENT, string[]? cards = null) =>
        new(new LoginbonusCheckListResponseData
        {
            type = type,
            day = today,
            bonuses = [.. Enumerable.Range(1, days).Select(day => new LoginbonusCheckListBonusesResponseData
        {
            reward = new RewardDto { normal = new RewardNormalResponseData { quartz = [new() { quantity = day }] } },
        })],
            event_option = new()
            {
                title_resource_id = "lantern-fair", last_reward_message = "Fifty quartz on the last day", attention_message = "Until the fair ends",
                card_ids = [.. (cards ?? []).Select(card => new LoginbonusCheckListEventOptionCardIdsResponseData { card_id = card })],
            },
        });

    [Theory]
    [InlineData(14, true, 0, "14-1")]
    [InlineData(7, false, 3, "7-3")]
    [InlineData(20, false, 2, "20-2")]
    [InlineData(10, false, 0, "10-0")]
    public void TheStateIsTheLengthThenOneForAKeyVisualElseTheNumberOfFaces(int days, bool keyVisual, int faces, string state) =>
        Assert.Equal(state, CampaignLoginBonusAnimatorController.StateName(days, keyVisual, faces));

    [Fact]
    public void TheCalendarOfTheCampaignsLengthShowsTodayStampsThePastDaysAndReusesItsSlotsForTheNextCampaign()
    {
        container.ChangeData(Campaign(10, 3));
        var calendar = container.target!;
        Assert.Same(container._day10Animation, calendar);
        Assert.True(calendar.Owner.Active);
        Assert.False(container._day7Animation.Owner.Active);
        Assert.Equal("10-0", calendar.animationName);
        Assert.Equal("3", calendar._dayLabel.Text);
        var slots = calendar._thumbnailManager;
        // Today is day 3, so days 1 and 2 carry the fixed stamp while slot 3 is left to the moving
        // one, whose resting height is checked next.
        Assert.Equal([true, true, false, false], slots._receivedStamp.Take(4).Select(stamp => stamp.Active));
        // GetDayPosition counts days from one, unlike the zero-based stamp list. The closing 3 in
        // the next assertion is the number of decimals compared, not the day.
        var today = slots.GetDayPosition(3);
        Assert.Equal(today.Y + CampaignLoginBonusAnimatorController.STAMP_OFFSET_Y, calendar._stampAnim.Placement.LocalPosition.Y, 3);
        // Copied to a separate list, so that a later change to thumbs in place would still show up
        // in the comparison.
        var firstThumbs = slots.thumbs.ToList();

        container.ChangeData(Campaign(10, 1));
        Assert.All(slots._receivedStamp, stamp => Assert.False(stamp.Active));
        Assert.Equal(firstThumbs, slots.thumbs);
        // Drained here so that the list taken after the wrong type holds that one error alone.
        world.Engine.TakeErrors();

        container.ChangeData(Campaign(10, 2, LoginBonusType.NORMAL));
        Assert.Equal(["Type Error type=NORMAL"], world.Engine.TakeErrors());
        // The refused data asked for day 2; the label still reading "1" shows that the calendar
        // kept the previous campaign.
        Assert.Equal("1", calendar._dayLabel.Text);
    }

    /// <summary>
    /// Neighbouring slots are 150 apart, and the span from the first to the last face is centred on
    /// zero. A leading blank falls outside the span, so two faces stand at -75 and 75; a blank
    /// between them counts, so the span is three slots and they stand at -150 and 150.
    /// </summary>
    [Theory]
    [InlineData(new[] { "sio-1", "miy-1" }, new[] { -75f, 75f })]
    [InlineData(new[] { "", "miy-1", "sio-1" }, new[] { -75f, 75f })]
    [InlineData(new[] { "sio-1", "", "miy-1" }, new[] { -150f, 150f })]
    [InlineData(new[] { "miy-1" }, new[] { 0f })]
    public void TheFacesFromTheFirstToTheLastStandCentredOverTheCard(string[] cards, float[] centres)
    {
        container.ChangeData(Campaign(7, 1, cards: cards));
        var faces = container.target!._charaTextures;
        // The index is attached before the blanks are filtered out, so each face is looked up in
        // the slot of its original place.
        Assert.Equal(centres, cards.Select((card, i) => (card, i)).Where(face => face.card != "").Select(face => faces[face.i].Placement.LocalPosition.X));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void EachFaceTakesTheSlotOfItsPlaceAnEmptyIdLeavesItsSlotEmptyAndTheSkipButtonSitsAboveTheCalendarsCorner()
    {
        container.ChangeData(Campaign(7, 1, cards: ["sio-1", "", "miy-1"]));
        var calendar = container.target!;
        // The first campaign filled slots 0 and 2. Loading a second one that leaves slot 0 blank
        // shows that an old face is taken away, loader name and texture both, rather than merely
        // never set.
        container.ChangeData(Campaign(7, 1, cards: ["", "miy-1", "sio-1"]));
        Assert.Equal("7-2", calendar.animationName);
        Assert.Equal([null, "img_card_miy-1_f", "img_card_sio-1_f"],
            calendar._charaTextures.Select(face => face.Owner.Get<Halden.AssetLoader>()?.assetName));
        Assert.Null(calendar._charaTextures[0].texture.Texture);

        var skip = display._skipButton.Owner.Get<Widget>()!;
        // Half the height is the top edge of a calendar centred on the origin. The button must sit
        // at least 40 above it and at least 30 below the top of the screen.
        float calendarTop = calendar.Owner.Get<Widget>()!.Height / 2f;
        Assert.InRange(skip.Placement.LocalPosition.Y, calendarTop + 40, Theme.Places.ScreenHeight / 2f - 30);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void ASkipBeforeTheStampsMarkJumpsThereWithTodayStampedAndNoStampSoundFollows()
    {
        container.ChangeData(Campaign(7, 2));
        container.StartAnimation();
        var calendar = container.target!;
        Assert.True(container.IsAnimating);
        // Between the light at one second and the stamp's mark at 4.6, so the skip finds the light
        // on and the stamp still to come.
        world.Engine.Advance(1.5);
        Assert.True(calendar._lightAnim.Owner.Active, "the light came on at one second");
        Assert.False(calendar._stampAnim.Owner.Active);

        display._skipButton.Click();
        // No engine step comes between the click and these checks: the click handler itself has to
        // put the card into its stamped state.
        Assert.False(container.IsAnimating);
        Assert.True(calendar._stampAnim.Owner.Active);
        Assert.False(calendar._lightAnim.Owner.Active);
        world.Engine.Step();
        // Normalized time multiplied by the state's length gives seconds; the 0.01 allows for
        // rounding around the 4.6 mark.
        Assert.True(calendar._animator.CurrentState(0).NormalizedTime * calendar._animator.CurrentState(0).Length >= 4.6f - 0.01f);
        // Runs on beyond the mark so that the stamp's own event has had its turn before the light
        // and the sound are checked.
        world.Engine.Advance(1);
        Assert.False(calendar._lightAnim.Owner.Active, "the stamp's event after a skip changes nothing");
        Assert.False(StampRang(), "the skip showed the stamp without its sound, and its event plays none");
        world.Engine.TakeErrors();
    }

    [Fact]
    public void ASkipAfterTheMarkLeavesTheCalendarToFinishButEndsTheWaitAtOnce()
    {
        container.ChangeData(Campaign(7, 1));
        container.StartAnimation();
        var calendar = container.target!;
        // Only 0.3 s past the mark, so the one-second stamp clip is still on its layer when
        // StampRang looks for it.
        world.Engine.Advance(4.9);
        Assert.True(calendar._stampAnim.Owner.Active, "the stamp came down at its mark");
        Assert.True(StampRang(), "the stamp rings the common stamp sound as it comes down");
        display._skipButton.Click();
        Assert.False(container.IsAnimating);
        var before = calendar._animator.CurrentState(0).NormalizedTime;
        world.Engine.Step();
        // A jump to the mark would set the time back from about 4.9 to 4.6, so the time must not
        // fall after a late skip.
        Assert.True(calendar._animator.CurrentState(0).NormalizedTime >= before);
        world.Engine.TakeErrors();
    }
}
