/*
 * Closes the tutorial window in the middle of a page slide and opens another at once, to show that
 * neither the page index nor a blocked arrow carries over from the first showing.
 */
using Home;

namespace Lumivane.Client.Tests.Home;

public sealed class PopupTutorialPagingTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_showing_closed_while_its_page_slides_leaves_the_next_one_on_its_first_page_with_its_arrows_working()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var popup = HomePopupTutorial.Create(root.Owner);
        world.Engine.Advance(0.1);
        Assert.True(popup.Show(PopupTutorialType.END_CONTENT, null));
        world.Engine.Advance(1);
        popup.FlickRight();
        world.Engine.Advance(1);
        Assert.Equal(1, popup.CurrentIndex);

        // The third page is on its way in when the window closes, and a window of two pages opens at once.
        popup.FlickRight();
        popup.Hide();
        Assert.True(popup.Show(PopupTutorialType.MAIN_BATTLE, null));
        world.Engine.Advance(1);
        Assert.Equal(0, popup.CurrentIndex);
        // On the first page there is nothing to the left, so this flick must change nothing and
        // must not hold up the right flick that follows at once; together they end on index 1.
        popup.FlickLeft();
        popup.FlickRight();
        world.Engine.Advance(1);
        Assert.Equal(1, popup.CurrentIndex);
    }
}
