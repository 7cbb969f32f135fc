using Halden;
using Home;
using Kind = Home.UseQuartzWindow.MessageType;

namespace Lumivane.Client.Tests.Home;

/// <summary>The quartz confirmation of a draw, and the shortage that leads to the shop instead.</summary>
public sealed class QuartzShortageTests : IDisposable
{
    readonly TestWorld world = new("");
    readonly InterfaceRoot root;

    public QuartzShortageTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    // A shortage shows the balance the draw would leave, below nothing, in the danger colour beside the way to the shop.
    [Theory]
    [InlineData(Kind.USE_QUARTZ_GACHA, 200, 30, "Spend 30 quartz to draw?", "170")]
    [InlineData(Kind.SHORT_QUARTZ_GACHA, 200, 300, "You need more quartz for this.", "-100")]
    [InlineData(Kind.SHORT_PAIDQUARTZ_GACHA, 0, 300, "You need more bought quartz for this.", "-300")]
    public void The_window_shows_the_balance_before_and_after_the_draw(Kind kind, int held, int price, string message, string after)
    {
        var window = Templates.Instantiate<UseQuartzWindow>(UseQuartzWindow.PREFAB_PATH, root.Owner.Placement);
        window.OpenWindow(root.Owner, kind, held, price, null, null);

        var content = window.basePopup!.Owner.GetAllInChildren<UseQuartzContent>(includeInactive: true).Single();
        Assert.Equal(message, content._message.Text);
        Assert.Equal((held.ToString(System.Globalization.CultureInfo.InvariantCulture), after), (content._before.Text, content._after.Text));
        // The common middle size, whatever the body's own height.
        var middle = ZunaCommonWindowBase.CreateCommonWindow(root.Owner).SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M);
        Assert.Equal(middle.baseSprite.Height, window.basePopup.baseSprite.Height);
    }
}
