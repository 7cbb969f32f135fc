using GameEnum;
using Halden;
using Home;
using Lumivane.Engine.Animation;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class PremiumGiftSceneTests : IDisposable
{
    readonly TestWorld world = new();
    readonly PremiumGiftView view;
    readonly List<string> heard = [];

    public PremiumGiftSceneTests()
    {
        // The scene's moments without the gift window's: the light at 0.8 s and the stamp at 1.6 s.
        BonusSkeletons.Add(PremiumGiftView.SCENE_SPINE_PATH, 4.2f, [.. PremiumGiftView.GET_ANIM_NAME, .. PremiumGiftView.GET_LAST_ANIM_NAME, .. PremiumGiftView.NEXT_ANIM_NAME],
            [new(0.8f, "light"), new(1.6f, "stamp")], anchor: PremiumGiftView.CARD_ANCHOR);
        // The light and the stamp get a single animation each and no events, so the names heard
        // come from the scene's skeleton.
        BonusSkeletons.Add(PremiumGiftView.LIGHT_SPINE_PATH, 2f, [PremiumGiftView.COMMON_ANIMATION_NAME]);
        BonusSkeletons.Add(PremiumGiftView.STAMP_SPINE_PATH, 0.6f, [PremiumGiftView.COMMON_ANIMATION_NAME]);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        var manager = new SceneObject("HomeScene", root.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<PremiumGiftDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(PremiumGiftDisplay), manager.Placement);
        // The step between creating and activating the display lets the engine take in the new
        // objects; the relay's handler is read only after activation and must be set by then.
        world.Engine.Step();
        display.SetActive(true);
        view = display._premiumGiftView;
        var relay = view._playPoint;
        var handler = relay.onEvent!;
        // The view's own handler is still called after the name is noted. Without that call the
        // events would be heard but neither light nor stamp would start.
        relay.onEvent = name =>
        {
            heard.Add(name);
            handler(name);
        };
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each of the seven gifts holds as much quartz as its day number, so the days can be told
    /// apart.
    /// </summary>
    static PremiumGiftCheckInfo Day(int day, PremiumGiftStatus status) => new(new PremiumgiftCheckResponseDto
    {
        gift_status = status,
        day = day,
        gifts = [.. Enumerable.Range(1, 7).Select(d => new PremiumgiftCheckGiftsResponseData
        {
            reward = new RewardDto { normal = new RewardNormalResponseData { quartz = [new() { quantity = d }] } },
        })],
    });

    [Fact]
    public void TheSceneIsASkeletonWhoseRelayTellsTheViewItsMomentsAndStartsTheLightAndTheStampOnToday()
    {
        view.SetView(Day(3, PremiumGiftStatus.NOT_RECEIVED));
        Assert.Contains(BonusSkeletons.Playing(view._bodyAnim), PremiumGiftView.GET_ANIM_NAME);
        Assert.True(BonusSkeletons.Rides(view._rewards[0].Owner.Get<Widget>()!, view._bodyAnim), "the calendar rides the scene's anchor");
        Assert.False(view._lightAnim.Owner.Active);

        // One second lies between the light at 0.8 s and the stamp at 1.6 s, so only the first may
        // have been heard.
        world.Engine.Advance(1.0);
        Assert.Equal(["light"], heard);
        Assert.True(view._lightAnim.Owner.Active);
        Assert.Equal(PremiumGiftView.COMMON_ANIMATION_NAME, BonusSkeletons.Playing(view._lightAnim));
        // Day 3 is today and still waiting, so the light belongs on index 2.
        Assert.Equal(view._rewards[2].Placement.Position, view._lightAnim.Placement.Position);
        Assert.False(view._stampAnim.Owner.Active);

        world.Engine.Advance(1.0);
        Assert.Equal(["light", "stamp"], heard);
        Assert.Equal(PremiumGiftView.COMMON_ANIMATION_NAME, BonusSkeletons.Playing(view._stampAnim, 1));
        Assert.Equal(view._rewards[2].Placement.Position, view._stampAnim.Placement.Position);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void TheBannerKeepsTheTitleOfItsTemplateWhateverPassTheCheckNames()
    {
        // Read before SetView, so the later comparison shows that the check's data did not replace
        // the title.
        var title = view._titleLabel.Text;
        view.SetView(Day(3, PremiumGiftStatus.NOT_RECEIVED));
        Assert.Equal(Localize.Get("shop.premium_gift.popup.title"), title);
        Assert.Equal(title, view._titleLabel.Text);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void StoppingTheSceneHidesItStandsItStillAndLetsItsMomentsStartTheLightAgainOnTheNextVisit()
    {
        view.SetView(Day(2, PremiumGiftStatus.NOT_RECEIVED));
        world.Engine.Advance(2);
        view.StopAnim();
        Assert.False(view._bodyAnim.Owner.Active || view._lightAnim.Owner.Active || view._stampAnim.Owner.Active);
        // The first visit's two events are dropped, so whatever is heard from here on comes after
        // the stop.
        heard.Clear();
        // Both moments lie within three seconds of a start, so silence means the stopped scene has
        // not begun again.
        world.Engine.Advance(3);
        Assert.Empty(heard);

        // The same day now counts as received, which selects the NEXT animations in place of the
        // GET ones.
        view.SetView(Day(2, PremiumGiftStatus.RECEIVED));
        Assert.Contains(BonusSkeletons.Playing(view._bodyAnim), PremiumGiftView.NEXT_ANIM_NAME);
        world.Engine.Advance(1.0);
        Assert.Equal(["light"], heard);
        Assert.True(view._lightAnim.Owner.Active);
        // The stop cleared the light's tracks, so what it plays now the relay started again, on whichever track it has come to.
        Assert.Contains(Enumerable.Range(0, 4), track => view._lightAnim.Current(track) is { IsComplete: false } entry && entry.Animation.Name == PremiumGiftView.COMMON_ANIMATION_NAME);
        // With day 2 already received the light moves on to the coming day: day 3, index 2.
        Assert.Equal(view._rewards[2].Placement.Position, view._lightAnim.Placement.Position);
        world.Engine.TakeErrors();
    }
}
