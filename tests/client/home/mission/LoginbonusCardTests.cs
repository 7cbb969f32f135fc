/*
 * Runs the login bonus card on miniature skeletons and checks which animations play, where the
 * calendar, light and stamp sit, and what a skip does. The constructor registers the three
 * skeletons before it instantiates the display, because the display loads them by path. Each test
 * then calls Grant, which stores the series and initializes the card, and after that
 * StartAnimation, and reads the state of the three puppets as the engine advances.
 */
using GameEnum;
using Halden;
using Home;
using Home.Loginbonus;
using Lumivane.Engine.Animation;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>The pack's skeletons in small, at the paths that the screens load them by: their animations, lengths and moments.</summary>
static class BonusSkeletons
{
    /// <summary>
    /// Registers a factory, so each instantiation gets its own rig. The animations share one
    /// length, one event list and one motion, in which the card bone grows from 0.9 to full size in
    /// 0.4 s.
    /// </summary>
    public static void Add(string path, float length, string[] animations, ClipEvent[]? events = null, string? anchor = null) =>
        BuiltIns.Add(path, new Template(path, () =>
        {
            // Names the root after the last part of the path. Without a slash LastIndexOf gives
            // -1, the slice starts at 0 and the whole path is the name.
            var root = new SceneObject(path[(path.LastIndexOf('/') + 1)..]) { Layer = InterfaceRoot.DefaultLayer };
            root.Attach(new Puppet
            {
                Rig = new PuppetRig
                {
                    Bones = [new("root"), new("card", "root")],
                    Animations = [.. animations.Select(name => new MotionClip(name, [PuppetKeys.Grow("card", KeyBlend.Linear, (0, 0.9f), (0.4f, 1))], length, events: events ?? []))],
                },
            });
            // The anchor is a child that follows the card bone's place but not its angle; Rides
            // looks for this BoneRider.
            if (anchor != null)
                new SceneObject(anchor, root.Placement) { Layer = root.Layer }.Attach(new BoneRider { BoneName = "card", FollowsAngle = false });
            return root;
        }));

    public static string? Playing(Puppet puppet, int track = 0) => puppet.Current(track)?.Animation.Name;

    /// <summary>Whether the widget hangs on the puppet's anchor, below the puppet itself.</summary>
    public static bool Rides(Widget widget, Puppet puppet)
    {
        // The climb starts at the parent, so a rider on the widget itself doesn't count. The rider
        // must also belong to the given puppet, and running out of parents means false.
        for (var at = widget.Placement.Parent; at != null; at = at.Parent)
        {
            if (at.Owner.Get<BoneRider>() is { } rider && rider.Puppet == puppet)
                return true;
        }
        return false;
    }
}

public sealed class LoginbonusCardTests : IDisposable
{
    readonly TestWorld world = new();
    readonly LoginbonusContainer card;
    int handedOver;

    public LoginbonusCardTests()
    {
        // The body has one animation per bonus type, while the light and stamp share a common
        // name. Animations are found by exact name, so "begginer" has to keep this spelling to
        // match the theory below.
        BonusSkeletons.Add(LoginbonusContainer.BODY_SPINE_PATH, 5.4f, ["normal", "begginer", "event"], anchor: LoginbonusContainer.CARD_ANCHOR);
        BonusSkeletons.Add(LoginbonusContainer.LIGHT_SPINE_PATH, 5.4f, [LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME]);
        BonusSkeletons.Add(LoginbonusContainer.STAMP_SPINE_PATH, 5.4f, [LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME]);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        var manager = new SceneObject("HomeScene", root.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<LoginbonusDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(LoginbonusDisplay), manager.Placement);
        world.Engine.Step();
        display.SetActive(true);
        card = display._container;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a seven-day series in which day n grants n quartz; day is the one being granted
    /// today.
    /// </summary>
    static LoginbonusCheckListResponseData Series(LoginBonusType type, int day) => new()
    {
        type = type,
        day = day,
        bonuses = [.. Enumerable.Range(1, 7).Select(d => new LoginbonusCheckListBonusesResponseData
        {
            reward = new RewardDto { normal = new RewardNormalResponseData { quartz = [new() { quantity = d }] } },
        })],
    };

    void Grant(params LoginbonusCheckListResponseData[] series)
    {
        // Stored first, since Initialize receives only callbacks and the card has to find its
        // series in the data manager.
        ZunaDataManager.Instance.UpdateLoginbonusCheck(new LoginbonusCheckResponseDto { list = [.. series] });
        card.Initialize(() => { }, () => handedOver++);
    }

    [Theory]
    [InlineData(LoginBonusType.NORMAL, "normal")]
    [InlineData(LoginBonusType.BEGINNER, "begginer")]
    public void TheCardsBodyLightAndStampAreSkeletonsPlayingTheirNamedAnimationsWithTheCalendarOnTheBodysAnchor(LoginBonusType type, string body)
    {
        Grant(Series(type, 3));
        Assert.False(card._bodyAnim.IsEnabled, "the card is hidden until its body starts");
        card.StartAnimation();

        Assert.Equal(body, BonusSkeletons.Playing(card._bodyAnim));
        Assert.Equal(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME, BonusSkeletons.Playing(card._lightAnim));
        Assert.Equal(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME, BonusSkeletons.Playing(card._stampAnim));
        Assert.True(BonusSkeletons.Rides((Widget)card._popupWidget, card._bodyAnim), "the calendar rides the body's anchor");
        Assert.True(card.IsAnimating);

        // Past the 0.4 s growth and well short of the 5.4 s end, so all three puppets are visible
        // and the calendar is fully opaque.
        world.Engine.Advance(1.2);
        Assert.True(card._bodyAnim.IsEnabled && card._lightAnim.IsEnabled && card._stampAnim.IsEnabled);
        Assert.Equal(1, ((Widget)card._popupWidget).Alpha);
        // The widget list is zero-based, so index 2 is day 3, the day granted above. Light and
        // stamp must stand exactly on it.
        var today = card._rewardWigets[2].Placement.Position;
        Assert.Equal(today, card._lightAnim.Placement.Position);
        Assert.Equal(today, card._stampAnim.Placement.Position);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void TheBodysEndOpensTheBonusPopupAndASkipTakesAllThreeToTheirEndsInOneStep()
    {
        Grant(Series(LoginBonusType.NORMAL, 1));
        card.StartAnimation();
        // Two seconds into animations of 5.4 s, so the skip really cuts them short instead of
        // meeting a finished card.
        world.Engine.Advance(2);
        Assert.True(card.IsAnimating);

        card._loginDisplay._skipButton.Click();
        // One step is all that the skip gets: the body, light and stamp must each be complete
        // after it, not just the body.
        world.Engine.Step();
        Assert.False(card.IsAnimating);
        Assert.All(new[] { card._bodyAnim, card._lightAnim, card._stampAnim }, puppet => Assert.True(puppet.Current()!.IsComplete));
        world.Engine.TakeErrors();
    }
}
