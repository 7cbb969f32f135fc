/*
 * Checks that a tap beside the pop-up does nothing two steps after opening, while the page is
 * still arriving, and closes it once another second has passed.
 */
using Home.Gacha;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

public sealed class NewItemGetTests : UiStage
{
    [Fact]
    public void A_tap_on_the_dark_screen_around_the_popup_goes_on_once_the_page_has_landed()
    {
        var closed = 0;
        var opener = Put(new NewItemGet());
        opener.OpenWindow(Root.Owner, [], [], () => closed++);
        Engine.Step(2);
        Click(0, -450);
        Assert.Equal(0, closed);

        Engine.Advance(1);
        Click(0, -450);
        Engine.Advance(1);
        Assert.Equal(1, closed);
    }
}
