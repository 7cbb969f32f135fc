/*
 * Exercises the gacha pop-ups in a small test world: the rates list, the box prize list with its
 * paging, the background of a box lottery and the stamp on emptied prizes. xUnit makes a new
 * instance for each test, so the fields world and root are fresh each time, and Dispose ends the
 * world. The world has to stand before the constructor builds the UI root in it. Boxes and Box
 * turn short JSON into the infos that the tests hand to the content classes, while Make supplies
 * the content itself from a template.
 */
using Home.Gacha;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class GachaWindowTests : IDisposable
{
    /// <summary>
    /// The responses in the tests refer to these ids, so an id renamed here has to be renamed there
    /// too. Cards a and b have different characters and rarities.
    /// </summary>
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'a','character_id':'bea','rarity':3,'card_parameter_id':'p','name':'Ash'},
            {'card_id':'b','character_id':'ann','rarity':1,'card_parameter_id':'p','name':'Birch'}]},
        'item':{'data':[{'item_id':'wick-ember','name':'Wick Ember'},{'item_id':'lamp-oil','name':'Lamp Oil'},{'item_id':'glow-shard-s','name':'Glow Shard'}]}
        """);
    readonly InterfaceRoot root;

    public GachaWindowTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the template under the UI root and lets the engine take one step, so that the new
    /// content has been through a frame before a test fills or measures it.
    /// </summary>
    T Make<T>(string path) where T : class
    {
        var made = Templates.Find(path).Instantiate<T>(root.Placement);
        world.Engine.Step();
        return made;
    }

    [Fact]
    public void A_rates_or_prize_window_that_cannot_open_still_gives_the_owner_its_input_back()
    {
        int closed = 0;
        var rates = new SceneObject("Rates", root.Placement).Add<AppearanceListWindow>();
        // The callback has to be in place before OpenWindow: no engine step follows, so the
        // refusal must call it while OpenWindow still runs. An empty id and a null id take the
        // same path, each adding one to closed and one error to the log.
        rates.OnCloseWindow = () => closed++;
        rates.OpenWindow(root.Owner, "", false);
        var prizes = new SceneObject("Prizes", root.Placement).Add<BoxRewardListWindow>();
        prizes.OnCloseWindow = () => closed++;
        prizes.OpenWindow(root.Owner, null, 1);
        Assert.Equal(2, closed);
        Assert.Equal(["gachaSeries ID is null.", "gachaSeries ID is null."], world.Engine.TakeErrors());
    }

    [Fact]
    public void The_rates_list_the_rarities_that_came_from_the_rarest_down_and_fill_at_least_the_view()
    {
        // The response names rarity 1 before rarity 3 and has no rarity 2. The expected groups, 15
        // and then 85, show that the order goes by rarity and that a missing rarity gets no group.
        var rates = new GachaAppearanceRateInfo(Parse<GachaAppearanceRateResponseDto>("""
            'gacha_series':{'gacha_series_id':'s'},
            'appearance_rate':{
                'rarity_1':{'probability':'85','cards':[{'card_id':'b','probability':'85','appearance_type':0}]},
                'rarity_3':{'probability':'15','cards':[{'card_id':'a','probability':'10','appearance_type':2},{'card_id':'b','probability':'5','appearance_type':1}]}}
            """));
        var content = Make<AppearanceListContent>(AppearanceListContent.PREFAB_PATH);
        content.SetupGachaRewardList(rates);
        world.Engine.Step();
        var groups = content._container.Owner.GetAllInChildren<ItemGroupCell>();
        Assert.Equal(["15", "85"], groups.Select(group => group._rate.Text.TrimEnd('%')));
        // Y grows upwards, so the group of the rarer cards, with the greater Y, stands above the
        // other.
        Assert.True(groups[0]._base.Placement.Position.Y > groups[1]._base.Placement.Position.Y);
        // Two rows and one row: 52 + 2 x 44 + 8 and 52 + 44 + 8, each after a margin of 10, and 10 at the bottom.
        Assert.Equal((148, 104), (groups[0].BoxHeight, groups[1].BoxHeight));
        Assert.Equal(10 + 148 + 10 + 104 + 10, content.ContentTop);
        var rows = groups[0].Owner.GetAllInChildren<ItemCell>();
        // The rows are card a with appearance_type 2 and card b with type 1. Both carry the first
        // icon, but only type 2 carries the second.
        Assert.Equal([true, true], rows.Select(row => row._probUpIcon.Owner.Active));
        Assert.Equal([true, false], rows.Select(row => row._probMoreUpIcon.Owner.Active));

        var empty = Make<AppearanceListContent>(AppearanceListContent.PREFAB_PATH);
        empty.SetupGachaRewardList(new GachaAppearanceRateInfo(Parse<GachaAppearanceRateResponseDto>("'gacha_series':{'gacha_series_id':'s'},'appearance_rate':{}")));
        // Without groups only the margin of 10 counts as content, yet the container still takes
        // the view's height, rounded down to a whole number.
        Assert.Equal((10, (int)MathF.Floor(empty._scrollPanel.Area.Height)), (empty.ContentTop, empty._container.Height));
    }

    /// <summary>
    /// Makes rounds box-1 to box-count with the same three prizes in each. The wick-ember has
    /// priority 3 and none remaining, which gives a special group with a cleared row; the other two
    /// have priority 1 and share the ordinary group.
    /// </summary>
    static BoxgachaAppearanceListInfo Boxes(int count) => new(Parse<BoxgachaGetAppearanceListResponseDto>("'list':[" + string.Join(",",
        Enumerable.Range(1, count).Select(i => $"{{'box_gacha_id':'box-{i}','prize_list':[" +
            "{'quantity':1,'remaining':0,'priority':3,'reward':{'normal':{'item':[{'item_id':'wick-ember','quantity':1}]}}}," +
            "{'quantity':5,'remaining':5,'priority':1,'reward':{'normal':{'item':[{'item_id':'lamp-oil','quantity':1}]}}}," +
            "{'quantity':9,'remaining':2,'priority':1,'reward':{'normal':{'item':[{'item_id':'glow-shard-s','quantity':2}]}}}]}")) + "]"));

    [Fact]
    public void The_box_prize_list_pages_round_by_round_with_the_last_round_noted()
    {
        var content = Make<BoxRewardListContent>(BoxRewardListContent.PREFAB_PATH);
        world.Engine.Run(content.SetupGachaPrizeList(Boxes(3), 0));
        // ShownRound counts from 0 while the label counts from 1, so round 0 reads "1".
        Assert.Equal((0, "1"), (content.ShownRound, content.currentIndex.Text));
        Assert.Equal((false, true), (content.prevButton.enabledCollider, content.nextButton.enabledCollider));
        var groups = content._container.Owner.GetAllInChildren<PrizeGroupCell>();
        // A special tier of one prize, then two ordinary prizes: 60 + 90 + 14 and 14 + 2 x 90 + 14.
        Assert.Equal([164, 208], groups.Select(group => group.BoxHeight));
        var rows = groups[0].Owner.GetAllInChildren<PrizeCell>();
        Assert.Equal((true, false), (rows[0]._iconCleared.Owner.Active, rows[0]._border.Owner.Active));
        Assert.Empty(content._container.Owner.GetAllInChildren<BoxRewardLastMsg>());

        // Paging fades out, builds the next round and fades in; a page asked for meanwhile is ignored.
        content._MoveNextRound();
        content._MoveNextRound();
        world.Engine.StepUntil(() => !content.IsBusy);
        Assert.Equal(1, content.ShownRound);
        content._MoveNextRound();
        world.Engine.Step();
        world.Engine.StepUntil(() => !content.IsBusy);
        // Index 2 is the last of three rounds, so the way forward shuts here.
        Assert.Equal((2, false), (content.ShownRound, content.nextButton.enabledCollider));
        Assert.Single(content._container.Owner.GetAllInChildren<BoxRewardLastMsg>());

        // One round alone: both ways shut and the note on it.
        var single = Make<BoxRewardListContent>(BoxRewardListContent.PREFAB_PATH);
        // The start index 5 lies beyond the only round, and the list still has to show that round
        // as its last.
        world.Engine.Run(single.SetupGachaPrizeList(Boxes(1), 5));
        Assert.Equal((false, false), (single.prevButton.enabledCollider, single.nextButton.enabledCollider));
        Assert.Single(single._container.Owner.GetAllInChildren<BoxRewardLastMsg>());
    }

    [Fact]
    public void A_box_lottery_of_an_event_without_a_background_is_ready_at_once_also_after_one_whose_background_failed()
    {
        var loader = new SceneObject("Background", root.Placement) { Layer = root.Owner.Layer }.Attach(new Picture { Width = 64, Height = 64 }).Owner.Add<TextureAssetLoader>();
        // Null means that no answer has come yet, which keeps a reported failure (false) apart
        // from a callback that was never called.
        bool? first = null;
        BoxGachaDisplay.LoadBackground(loader, "img_bg_event_nowhere", ok => first = ok);
        world.Engine.StepUntil(() => first != null);
        Assert.False(first);
        // Takes the errors of the failed load out of the log, so that the check at the end sees
        // only what the loads without a name add.
        world.Engine.TakeErrors();
        foreach (var none in new[] { "", null })
        {
            bool? ready = null;
            // The same loader is used again on purpose: what the failed load left in it must not
            // hold up or spoil a load with an empty or null name, which gets a single step to
            // answer.
            BoxGachaDisplay.LoadBackground(loader, none, ok => ready = ok);
            world.Engine.Step();
            Assert.True(ready);
            Assert.False(loader.isLoading);
        }
        Assert.Empty(world.Engine.TakeErrors());
    }

    /// <summary>
    /// Each argument becomes one special prize of priority 2 with that many of its 3 remaining, at
    /// the same position in the list as in the arguments.
    /// </summary>
    static UserBoxgachaInfo Box(params int[] specialsLeft) => new(Parse<BoxgachaGetResponseDto>("'current_box_gacha_id':'b','num_of_gacha':3,'current_gacha_index':1,'prize_list':[" +
        string.Join(",", specialsLeft.Select(left => $"{{'quantity':3,'remaining':{left},'priority':2,'reward':{{'normal':{{'item':[{{'item_id':'lamp-oil','quantity':1}}]}}}}}}")) + "]"));

    [Fact]
    public void Only_a_special_prize_that_the_last_draw_emptied_is_stamped()
    {
        var now = Box(0, 0, 2, 0);
        // Emptied by the draw, emptied before it, still left, and a position that the box before did not have.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(i => BoxGachaContentView.HasStamp(now, Box(1, 0, 3), i)));
        // Without an earlier box there is nothing to compare with, so even the prizes that stand
        // at 0 get no stamp.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(BoxGachaContentView.HasStamp(now, null, i)));
    }
}
