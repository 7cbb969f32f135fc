/*
 * Tests the presenter that plays an animation for a rare prize: which animation a prize gets, how
 * a run shows and hides the prize, and how a skip ends it. The constructor registers a small
 * skeleton under the presenter's path and only then creates the presenter, so no packed asset is
 * needed. Runs are coroutines: RunFor starts one on the presenter and moves the engine forward
 * until it ends, whereas Then only reports the end and leaves the stepping to the test.
 */
using Lumivane.Engine.Animation;
using GameEnum;
using Home.Gacha;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class RareItemGetSpineTests : IDisposable
{
    /// <summary>
    /// Rarities 1, 2, 3 and 5 cover no animation, the plain one, the special one and a value above
    /// the special threshold.
    /// </summary>
    readonly TestWorld world = new("""
        'item':{'data':[{'item_id':'tea','rarity':1},{'item_id':'oil','rarity':2},{'item_id':'lens','rarity':3},{'item_id':'crown','rarity':5}]}
        """);
    readonly RareItemGetSpine presenter;

    public RareItemGetSpineTests()
    {
        GameScreen.Resize(640, 1138);
        BuiltIns.Add(RareItemGetSpine.SPINE_PATH, new Template(RareItemGetSpine.SPINE_PATH, Skeleton));
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        presenter = RareItemGetSpine.Create(root.Owner);
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    // The pack's skeleton in small: the stand-in picture, the icon's anchor on its bone, and both animations with their fade event
    // 0.4 s before the end.
    static SceneObject Skeleton()
    {
        var root = new SceneObject("rare_item_get") { Layer = InterfaceRoot.DefaultLayer };
        // The item bone rises from -60 to 0 within the first 0.3 s. The fade event falls at 1.8 s
        // in the clip of 2.2 s and at 2.4 s in the one of 2.8 s.
        MotionClip Clip(string name, float length) => new(name, [PuppetKeys.Move("item", KeyBlend.Linear, (0, 0, -60), (0.3f, 0, 0))], length,
            events: [new(length - 0.4f, "item_fade")]);
        root.Attach(new Puppet
        {
            Rig = new PuppetRig
            {
                Bones = [new("root"), new("item", "root")],
                Slots = [new("item/img_item_arenamedal", "item", new PuppetPicture { Size = new(130, 130) }), new("img_item_arenamedal_glow", "item", new PuppetPicture())],
                Animations = [Clip(RareItemGetSpine.RAREITEMGET_ANM_NAME, 2.2f), Clip(RareItemGetSpine.RAREITEMGET_SPANM_NAME, 2.8f)],
            },
        });
        // Rides on the bone "item" and so moves with the clip. The presenter's own icon is
        // expected to hang under this object, which is how the prize follows the animation.
        new SceneObject("icon", root.Placement) { Layer = root.Layer }.Attach(new BoneRider { BoneName = "item" });
        return root;
    }

    static UserGachaResultOthersInfo Prize(string type, string itemId = "", AbilityRarity rarity = AbilityRarity.N) =>
        new(new GachaDrawResultOthersResponseData { reward_type = type, item_id = itemId, rarity = rarity });

    static RewardDto Item(string itemId) => new() { normal = new() { item = [new() { item_id = itemId, quantity = 1 }] } };

    /// <summary>
    /// An item goes by its rarity in the master table, not by the rarity on the prize: lens arrives
    /// as N and still plays the special animation. An id that the table lacks plays nothing. An
    /// ability goes by the prize's rarity, from SR upwards, and the other two types play nothing
    /// even at SSR.
    /// </summary>
    [Theory]
    [InlineData("item", "tea", AbilityRarity.N, "")]
    [InlineData("item", "oil", AbilityRarity.N, RareItemGetSpine.RAREITEMGET_ANM_NAME)]
    [InlineData("item", "lens", AbilityRarity.N, RareItemGetSpine.RAREITEMGET_SPANM_NAME)]
    [InlineData("item", "crown", AbilityRarity.N, RareItemGetSpine.RAREITEMGET_SPANM_NAME)]
    [InlineData("item", "unknown", AbilityRarity.N, "")]
    [InlineData("ability", "", AbilityRarity.HR, "")]
    [InlineData("ability", "", AbilityRarity.SR, RareItemGetSpine.RAREITEMGET_ANM_NAME)]
    [InlineData("ability", "", AbilityRarity.SSR, RareItemGetSpine.RAREITEMGET_SPANM_NAME)]
    [InlineData("point", "", AbilityRarity.SSR, "")]
    [InlineData("exchange_material", "", AbilityRarity.SSR, "")]
    public void A_medal_prize_plays_by_its_rarity(string type, string itemId, AbilityRarity rarity, string animation) =>
        Assert.Equal(animation, RareItemGetSpine.GetAnimationName(Prize(type, itemId, rarity)));

    [Fact]
    public void A_box_prize_plays_by_its_special_priority_and_an_ordinary_one_plays_nothing()
    {
        // Here the box's priority decides and the item's rarity does not: lens has rarity 3 but
        // priority 2, so it gets the plain animation. The last case, oil, is not in the box at all
        // and plays nothing.
        var box = new UserBoxgachaInfo(new BoxgachaGetResponseDto
        {
            prize_list = [new() { priority = 3, reward = Item("crown") }, new() { priority = 2, reward = Item("lens") }, new() { priority = 1, reward = Item("tea") }],
        });
        string Of(string itemId) => RareItemGetSpine.GetPriseAnimationName(RewardHelper.GetRewardInfoList(Item(itemId)).First(), box);

        Assert.Equal([RareItemGetSpine.RAREITEMGET_SPANM_NAME, RareItemGetSpine.RAREITEMGET_ANM_NAME, "", ""], new[] { Of("crown"), Of("lens"), Of("tea"), Of("oil") });
    }

    /// <summary>
    /// Engine time spent by the latest RunFor, in seconds. It is a field so that a test can check
    /// how long a run took after RunFor has returned.
    /// </summary>
    float elapsed;

    static IEnumerator Then(IEnumerator run, Action after)
    {
        yield return run;
        after();
    }

    // Runs a presentation to its end, or until the time is up.
    bool RunFor(IEnumerator run, float seconds)
    {
        elapsed = 0;
        bool done = false;
        presenter.StartRoutine(Wrap());
        // Waits for the run inside a second routine, since the engine drives the run and only code
        // after the yield can tell that it has ended.
        IEnumerator Wrap()
        {
            yield return run;
            done = true;
        }
        // The step in which the run ends is still added to elapsed, so the figure is a multiple of
        // 1/30 s and can lie slightly above the true length. When the time is up first, the result
        // is false.
        for (; elapsed < seconds && !done; elapsed += 1 / 30f)
            world.Engine.Advance(1 / 30f);
        return done;
    }

    [Theory]
    [InlineData("oil")]
    [InlineData("lens")]
    public void Both_animations_complete_with_the_prize_riding_them_and_leave_nothing_shown(string itemId)
    {
        var puppet = presenter.animation!;
        // The stand-in gives way to the prize; a slot whose name begins with the stand-in's is another part and stays.
        Assert.Equal(0, puppet.FindSlot("item/img_item_arenamedal")!.Picture!.Alpha);
        Assert.Equal(1, puppet.FindSlot("img_item_arenamedal_glow")!.Picture!.Alpha);
        Assert.Equal("icon", presenter.itemIcon!.Owner.Placement.Parent!.Owner.Name);
        Assert.Equal(0, puppet.Opacity);

        var run = presenter.StartAnimation(Prize("item", itemId));
        bool shownDuring = false;
        // The watcher starts before the run and looks once a frame, because after the run
        // everything is hidden again and the end state alone could not show that the prize was
        // ever visible. It never ends by itself, so RunFor waits for the run alone.
        presenter.StartRoutine(Watch());
        IEnumerator Watch()
        {
            while (true)
            {
                shownDuring |= puppet.Opacity == 1 && presenter.itemWidget!.Alpha > 0;
                yield return null;
            }
        }
        Assert.True(RunFor(run, 5));
        Assert.True(presenter.isFinished);
        Assert.True(shownDuring);
        Assert.Equal((0f, 0f, ""), (puppet.Opacity, presenter.itemWidget!.Alpha, puppet.AnimationName));
    }

    [Fact]
    public void The_event_fades_the_prize_and_the_completion_stops_the_fade_where_it_is()
    {
        var puppet = presenter.animation!;
        var run = presenter.StartAnimation(Prize("item", "oil"));
        float length = puppet.FindAnimation(RareItemGetSpine.RAREITEMGET_ANM_NAME)!.Length;
        // The clip lasts 2.2 s, so the run gets 3.2 s before it counts as stuck.
        Assert.True(RunFor(run, length + 1));
        // The fade of 0.5 s starts 0.4 s before the end: the completion leaves it part way, and the run then hides the prize.
        Assert.True(presenter.isFinished);

        var widget = presenter.itemWidget!;
        // The run has left the prize hidden; full alpha is needed again for a new fade to be
        // visible.
        widget.Alpha = 1;
        puppet.Play(RareItemGetSpine.RAREITEMGET_ANM_NAME);
        // The jump to 1.9 s passes the fade event at 1.8 s. Another 0.2 s brings the clip to 2.1
        // s, short of its own end, with the 0.5 s fade under way but not done.
        puppet.SkipTo(length - 0.3f);
        world.Engine.Advance(0.2f);
        float midway = widget.Alpha;
        Assert.InRange(midway, 0.01f, 0.99f);
        presenter.OnCompleteSpineAnim();
        // Half a second would be enough for the rest of the fade, so an unchanged alpha proves
        // that the completion stopped it.
        world.Engine.Advance(0.5f);
        Assert.Equal(midway, widget.Alpha);
    }

    [Fact]
    public void A_common_prize_only_waits_and_a_skip_ends_a_rare_one()
    {
        Assert.True(RunFor(presenter.StartAnimation(Prize("item", "tea")), 1));
        // A prize without an animation holds the run for roughly 0.2 s; the upper bound leaves
        // room for the steps of 1/30 s.
        Assert.InRange(elapsed, 0.19f, 0.3f);
        Assert.Equal(0, presenter.animation!.Opacity);

        bool ended = false;
        presenter.StartRoutine(Then(presenter.StartAnimation(Prize("ability", rarity: AbilityRarity.SSR)), () => ended = true));
        // The special clip lasts 2.8 s, so after 0.5 s the run cannot have ended by itself, and
        // the end within the next 0.1 s comes from the skip.
        world.Engine.Advance(0.5);
        Assert.False(ended);
        Assert.Equal(1, presenter.animation!.Opacity);
        presenter.OnClickSkipButton();
        world.Engine.Advance(0.1);
        Assert.True(ended);
        Assert.True(presenter.isCanceled);
        Assert.Equal(0, presenter.animation.Opacity);
    }
}
