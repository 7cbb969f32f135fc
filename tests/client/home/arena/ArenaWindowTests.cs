/*
 * Opens two arena windows and reads what they show. The recovery window gets the player's battle
 * points from Read and its cost from the caller, and its two rows of lamps are counted with Lit.
 * The daily reward list gets a star count and a reward, and is checked for its layout and for the
 * words of its cells.
 */
using Halden;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The battle-point recovery and the colosseum's daily reward list.</summary>
public sealed class ArenaWindowTests : IDisposable
{
    readonly TestWorld world = new("'item':{'data':[{'item_id':'tea','name':'Tea'},{'item_id':'cake','name':'Cake'}]}");
    readonly InterfaceRoot root;

    public ArenaWindowTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A lamp is lit when it carries the active sprite's name, so this count is the number of
    /// points the row shows.
    /// </summary>
    static int Lit(global::BPObjectBase row) => row._sprite.Count(lamp => lamp.SpriteName == global::BPObjectBase.BP_ACTIVE_SPRITE_NAME);

    /// <summary>
    /// The second row shows the points held less the cost, 3 - 2 = 1, and stops at 0 when the cost
    /// is more than is held.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 2, 3, 1)]
    [InlineData(5, 1, 5, 4)]
    public void The_recovery_lights_the_points_now_and_those_left_after_the_cost(int held, int cost, int before, int after)
    {
        // The last recovery is set to now, so that no waiting time adds a point to those given.
        Read("'userBase':{'rank':10,'bp':{'current':" + held + ",'max':5,'last_recovered':" + Now + "}}");
        var window = global::Home.BPRecoverWindow.Create(root.Owner, cost);
        world.Engine.Step();
        var content = window.Owner.GetInChildren<global::Home.BPRecoverContent>()!;
        Assert.Equal((before, after), (Lit(content.beforeBP), Lit(content.afterBP)));
        Assert.Equal(Texts.Of("arena.window.bp_recover.consumption", cost), content.consumptionBP.Text);
        // No battle-point item is held: the item button is dimmed and takes no press.
        Assert.False(content.itemButton.enabledCollider);
        Assert.Equal(0.3f, content.itemButton.widget!.Alpha);
    }

    [Fact]
    public void The_daily_reward_list_stands_its_stars_by_their_count_and_lists_under_them_within_its_panel()
    {
        // Both quantities are 0, so the amounts have to come from min and max: the tea's 1 to 3
        // reads as a range, while the cake's equal 2 and 2 read as a single amount.
        var rewards = new RewardDto
        {
            normal = new()
            {
                item = [new() { item_id = "tea", quantity = 0, min = 1, max = 3 }, new() { item_id = "cake", quantity = 0, min = 2, max = 2 }],
            },
        };
        var window = global::Home.ColosseumDailyRewardListWindow.OpenWindow(root.Owner, 3, rewards, null)!;
        world.Engine.Advance(0.5);
        var content = window.content;
        // The star group's place depends on the count passed above, here 3.
        Assert.Equal(-30, content._titleScoreRateObject.Placement.LocalPosition.X);
        // The list's panel reaches from 55 under the content's top to its foot, and the list drags and shows within it.
        var box = content.Owner.Get<Widget>()!;
        var panel = content.listPanel;
        Assert.Equal(box.Height - 55, panel.Area.Size.Y, 0.5f);
        Assert.Equal(panel.Area.Size, content._listArea.ViewRect.Size);
        Assert.Equal(panel.Area.Center, content._listArea.ViewRect.Center);
        // Ordered from the top down, because the order in which children are found need not be the
        // order on the screen; inactive cells are left out.
        var cells = content.Owner.GetAllInChildren<global::Home.ColosseumDailyRewardListRealCell>().Where(cell => cell.Owner.IsActiveInScene)
            .OrderByDescending(cell => cell.Placement.Position.Y).ToList();
        Assert.Equal(["Tea", "Cake"], cells.Take(2).Select(cell => cell._label.Text));
        Assert.Equal(
            [Texts.Of("arena.colosseum.popup.daily_reward_list.cell.message.range", 1, 3), Texts.Of("arena.colosseum.popup.daily_reward_list.cell.message", 2)],
            cells.Take(2).Select(cell => cell._cntLabel.Text));
    }
}
