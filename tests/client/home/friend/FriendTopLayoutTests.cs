/*
 * Measures the friends' screen in its own coordinates, which count from the screen's centre. The
 * first test instantiates the whole display and compares the top of both lists with the bottom of
 * the detail bar. The second builds only the detail bar and checks that the count moves along with
 * its caption. Both need an engine step after building or changing text, before positions are
 * read.
 */
using Home;
using Home.Friend;

namespace Lumivane.Client.Tests.Home;

/// <summary>The friends' tabs and detail bar over their lists.</summary>
public sealed class FriendTopLayoutTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    // Both lists begin 210 under the screen's top edge, and the detail bar with its count stands whole above them.
    [Fact]
    public void The_lists_begin_210_under_the_top_with_the_detail_bar_above_them()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<FriendTopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendTopDisplay), manager.Placement);
        world.Engine.Step();
        var container = display._container;
        // Half of 1138 is 569, so a list that begins 210 under the top has its upper edge at 359.
        float screenTop = 1138 / 2f;
        foreach (FriendListBaseController list in new FriendListBaseController[] { container._followListController, container._followerListController })
        {
            list.SetDragArea();
            Assert.Equal(screenTop - 210, list._listDragArea.DragRect.Max.Y);
        }
        var bar = container._friendDetailBar.Owner.Get<Widget>()!;
        // The bar's position is taken as its middle, so half its height leads to its lower edge.
        float barBottom = bar.Placement.LocalPosition.Y - bar.Height / 2f;
        // The lower edge may touch the list's top at 359 but not go below it. The message gives
        // the distance from the screen's top, to compare with 210.
        Assert.True(barBottom >= screenTop - 210, $"the detail bar reaches {screenTop - barBottom} under the top");
    }

    // The count starts 10 past the caption's printed width, also when a longer caption follows a shorter one.
    [Fact]
    public void The_count_follows_its_caption_by_the_captions_printed_width()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var band = FriendLayout.DetailBar(out var bar);
        band.Owner.Placement.SetParent(root.Placement, false);
        world.Engine.Step();
        foreach (var caption in new[] { "Follow", "Followers of the lantern keepers" })
        {
            // The same bar is used for both captions, so a width kept from the short one would put
            // the count inside the long one.
            bar.UpdateDetailTxt(caption, "12/50");
            world.Engine.Step();
            float captionLeft = bar._detailLabel.Placement.LocalPosition.X;
            float countLeft = bar._detailValLabel.Placement.LocalPosition.X;
            // A wrapped caption would make the printed width mean something else, so the long one
            // must still fit on one line.
            Assert.Equal(1, bar._detailLabel.LineCount);
            // The width is cut to whole units before the gap is added: a caption 83.7 wide puts
            // the count 83 + 10 = 93 from its left. Half a unit of difference is allowed.
            Assert.Equal((int)bar._detailLabel.TextSize.X + FriendDetailBar.VALUE_GAP, countLeft - captionLeft, 0.5);
        }
    }
}
