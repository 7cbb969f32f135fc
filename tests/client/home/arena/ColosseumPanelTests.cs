/*
 * Checks three parts of the colosseum's reward panels: the height of a ranking bracket's row, the
 * order in which rewards are drawn, and the window that hands over the day's reward. The first two
 * work on data alone, with Bracket building the reward for the heights; the third needs a screen
 * and a root to open its window under.
 */
using GameEnum;
using Home.Arena;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class ColosseumPanelTests
{
    /// <summary>
    /// The first number is an amount of quartz and counts as one reward however large, while the
    /// second is a number of separate items. A zero leaves its list null.
    /// </summary>
    static BattleSettingRankRewardInfo Bracket(int quartz, int items) => new("1 - 10", new RewardDto
    {
        normal = new RewardNormalResponseData
        {
            quartz = quartz > 0 ? [new() { quantity = quartz }] : null,
            item = items > 0 ? [.. Enumerable.Range(0, items).Select(i => new RewardNormalItemResponseData { item_id = $"i{i}", quantity = 1 })] : null,
        },
    });

    /// <summary>
    /// The height is 87 plus 105 for each row begun: 1 + 4 rewards fill one row and give 192, 1 + 5
    /// need a second and give 297. CellHeight stays 17 below it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 87, 70)]
    [InlineData(1, 4, 192, 175)]
    [InlineData(1, 5, 297, 280)]
    public void A_bracket_is_as_high_as_its_rows_of_five_rewards(int quartz, int items, int height, int cellHeight)
    {
        using var world = new TestWorld("");
        var cell = new ColosseumRewardVirtualCell(0, Bracket(quartz, items), false);
        Assert.Equal((height, cellHeight), ((int)cell.CellSize.Y, cell.CellHeight));
    }

    [Fact]
    public void Rewards_show_quartz_dresses_items_and_points_first_and_the_rest_in_the_order_received()
    {
        using var world = new TestWorld("");
        // Given in an order unlike the expected one, so that a list passed through unsorted fails.
        // The card has no place of its own in the order and comes last.
        var rewards = RewardHelper.GetRewardInfoList(new RewardDto
        {
            normal = new RewardNormalResponseData
            {
                point = [new() { type = PointType.LUNA, max = 100 }],
                item = [new() { item_id = "tea", quantity = 1 }],
                quartz = [new() { quantity = 5 }],
                card = [new() { card_id = "ann1", quantity = 1 }],
                dress = [new() { dress_id = "bow" }],
            },
        });
        Assert.Equal([RewardType.QUARTZ, RewardType.DRESS, RewardType.ITEM, RewardType.POINT, RewardType.CARD],
            ColosseumRewardRealCell.Sort(rewards).Select(reward => reward.type));
    }

    [Fact]
    public void The_days_reward_window_shows_its_stars_and_first_reward_and_opens_nothing_for_an_empty_reward()
    {
        using var world = new TestWorld("'item':{'data':[{'item_id':'tea','name':'Tea'}]}");
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // A reward with nothing in it returns null instead of a window, so a caller has to allow
        // for that.
        Assert.Null(global::Home.ColosseumDailyGetRewardWindow.OpenWindow(root.Owner, new RewardDto { normal = new() }, 3));

        var reward = new RewardDto { normal = new() { item = [new() { item_id = "tea", quantity = 2 }] } };
        var window = global::Home.ColosseumDailyGetRewardWindow.OpenWindow(root.Owner, reward, 3)!;
        world.Engine.Advance(0.5);
        Assert.Equal(Texts.Of("home.mission.clear_popup.reward_name", "Tea", 2), window.content.rewardName.Text);
        Assert.Equal(3, window.content._scoreRateObject._star.Count(star => star.Owner.Active));
    }
}
