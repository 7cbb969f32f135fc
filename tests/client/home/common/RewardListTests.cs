/*
 * Checks the window that lists received rewards: when it opens at all, which title it takes and
 * how its cells show their rewards. Rewards are built by two small helpers and passed to
 * OpenWindow, which returns null when there is nothing to list; otherwise the cells are read from
 * the scene after half a second. The close callback is counted in each path, because the caller
 * relies on it to go on.
 */
using Home;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class RewardListTests : IDisposable
{
    /// <summary>
    /// The one item here gives the "tea" reward in QuartzAndItem an entry to refer to.
    /// </summary>
    readonly TestWorld world = new("'item':{'data':[{'item_id':'tea','name':'Tea'}]}");
    readonly InterfaceRoot Root;

    public RewardListTests()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    TestEngine Engine => world.Engine;

    public void Dispose() => world.Dispose();

    static RewardDto Quartz(int quantity) => new() { normal = new RewardNormalResponseData { quartz = [new() { quantity = quantity }] } };

    static RewardDto QuartzAndItem() => new()
    {
        normal = new RewardNormalResponseData { quartz = [new() { quantity = 5 }], item = [new() { item_id = "tea", quantity = 2 }] },
    };

    [Fact]
    public void Nothing_to_show_opens_no_window_and_lets_the_caller_go_on_at_once()
    {
        int called = 0;
        // A null list and an empty one are treated alike: no window, and the callback runs before
        // OpenWindow returns.
        Assert.Null(RewardListWindow.OpenWindow(Root.Owner, RewardListWindow.WindowType.STORY, null, () => called++, 0));
        Assert.Null(RewardListWindow.OpenWindow(Root.Owner, RewardListWindow.WindowType.STORY, [], () => called++, 0));
        Assert.Equal(2, called);
        Assert.Null(Root.Owner.GetInChildren<RewardListWindow>(includeInactive: true));
    }

    /// <summary>
    /// The step matters only for GACHA_NORMAL: 0 gives the plain title and 3 gives the step title
    /// with 3 filled in. GACHA_CHANCE and STORY ignore it, and the undefined value 9 falls back to
    /// the story title.
    /// </summary>
    [Theory]
    [InlineData(RewardListWindow.WindowType.GACHA_CHANCE, 4, "gacha.result.omake.chance.title", null)]
    [InlineData(RewardListWindow.WindowType.GACHA_NORMAL, 0, "gacha.result.omake.title", null)]
    [InlineData(RewardListWindow.WindowType.GACHA_NORMAL, 3, "gacha.result.omake.step.title", 3)]
    [InlineData(RewardListWindow.WindowType.STORY, 3, "reward.storywindow.title", null)]
    [InlineData((RewardListWindow.WindowType)9, 0, "reward.storywindow.title", null)]
    public void The_title_follows_the_kind_of_list_and_the_step(RewardListWindow.WindowType type, int step, string key, int? argument) =>
        Assert.Equal(argument is { } value ? Texts.Of(key, value) : Texts.Of(key), RewardListWindow.TitleOf(type, step));

    [Fact]
    public void Each_reward_gets_one_row_showing_its_first_entry_and_closing_runs_the_callback()
    {
        int closed = 0;
        var window = RewardListWindow.OpenWindow(Root.Owner, RewardListWindow.WindowType.STORY, [QuartzAndItem(), Quartz(7)], () => closed++, 0)!;
        Engine.Advance(0.5);
        // Inactive cells are left out, so the count covers only those that show a reward.
        var cells = window.Owner.GetAllInChildren<RewardListRealCell>().Where(cell => cell.Owner.Active).ToList();
        Assert.Equal(2, cells.Count);
        // The first reward holds quartz and an item, yet its cell has one row: only the first
        // entry is shown.
        Assert.All(cells, cell => Assert.Single(cell.items));
        Assert.Equal(0, window.content!.CorrectRate(window.content.startIndex));
        // The row's text names the amount; its thumbnail shows the reward alone, with no count of its own.
        var seven = cells.SelectMany(cell => cell.items).Single(row => row._additional.Text.Contains('7'));
        Assert.DoesNotContain(seven.thumb!.Owner.GetAllInChildren<Label>(), label => label.Owner.IsActiveInScene && label.Text.Contains('7'));

        // Rebinding a cell to another reward replaces its row rather than adding one.
        var first = cells[0];
        first.UpdateCellView(new RewardListVirtualCell(0, Quartz(9)));
        first.UpdateCellView(new RewardListVirtualCell(0, Quartz(3)));
        // A frame passes before the count, which includes inactive rows and so would catch an old
        // one merely hidden.
        Engine.Step();
        Assert.Single(first.items);
        Assert.Single(first.Owner.GetAllInChildren<IntimacyRewardItem>(includeInactive: true));

        window.ButtonList[0].Click();
        Engine.Advance(0.5);
        Assert.Equal(1, closed);
    }
}
