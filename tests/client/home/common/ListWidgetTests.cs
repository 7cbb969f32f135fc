/*
 * Checks three small widgets that lists and pages are built from: the veil over a locked cell, the
 * tab button and the carousel dots. Each test assembles its widget under a bare interface root,
 * calls it directly and reads the resulting sizes, depths, sprites and colours. The veil and tab
 * are put together by hand from Kit parts, so their references must be filled in when the
 * component is attached.
 */
using Home;
using Theme;
using static Theme.Kit;

namespace Lumivane.Client.Tests.Home;

public sealed class ListWidgetTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InterfaceRoot Root;

    public ListWidgetTests()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a veil with a plate, a reason label and an icon, all under one box that serves as its
    /// root.
    /// </summary>
    ListCellLockedScreen Veil()
    {
        var reason = Text(TextStyle.Name, "", 300, name: "Reason");
        var plate = Image(SpriteNames.Veil, 360, 44, "ReasonBase");
        var icon = Image(SpriteNames.Key, 36, 36, "Icon");
        var veil = Box(480, 100, "Lock").Holding(plate, reason, icon);
        veil.Placement.SetParent(Root.Placement);
        var screen = veil.Owner.Attach(new ListCellLockedScreen { root = veil.Owner, lockedDescription = reason, lockedBase = plate, lockedIcon = icon });
        // The veil starts hidden, so a test that finds it active knows the call under test turned
        // it on.
        veil.Owner.Active = false;
        return screen;
    }

    [Fact]
    public void The_veil_shows_with_or_without_a_reason_and_a_check_leaves_a_narrower_plate_than_a_lock()
    {
        var veil = Veil();
        ((Sprite)veil.lockedIcon).Atlas = new SpriteAtlas([new Texture(4, 2)],
            [new AtlasEntry(ListCellLockedScreen.ICON_LOCK, 0, 0, 0, 2, 2, 44, 44), new AtlasEntry(ListCellLockedScreen.ICON_CHECK, 0, 2, 0, 2, 2, 28, 28)]);
        // An empty reason still shows the veil but hides the plate, which would have no text to
        // carry.
        veil.Enable("");
        Assert.True(veil.root.Active);
        Assert.False(veil.lockedBase.Owner.Active);

        veil.Disable();
        veil.lockedDescription.Text = "Reach Bond Lv. 5";
        // SetType alone brings the veil back after Disable, with no call to Enable.
        veil.SetType(ListCellLockedScreen.LockType.LOCK);
        Assert.True(veil.root.Active);
        int lockWidth = veil.lockedBase.Width;
        // The plate is as wide as the reason wrapped at 300 units, plus 60.
        Assert.Equal((int)veil.lockedDescription.MeasureWrapped(300).X + 60, lockWidth);
        Assert.Equal(ListCellLockedScreen.POSITION_Y_LOCK, veil.lockedIcon.Placement.LocalPosition.Y);
        // Each icon stands at its own picture's size, not at the size the cell laid it out at.
        var icon = (Sprite)veil.lockedIcon;
        Assert.Equal((44, 44), (icon.Width, icon.Height));

        veil.SetType(ListCellLockedScreen.LockType.CHECK);
        // The same reason gives a plate 10 units narrower under a check than under a lock.
        Assert.Equal(lockWidth - 10, veil.lockedBase.Width);
        Assert.Equal(ListCellLockedScreen.ICON_CHECK, icon.SpriteName);
        Assert.Equal((28, 28), (icon.Width, icon.Height));
        Assert.False(veil.root.Get<Widget>()!.IsEnabled);
    }

    [Fact]
    public void A_tab_turns_active_once_with_its_callback_and_set_status_is_silent()
    {
        var tab = Box(120, 60, "Tab");
        tab.Placement.SetParent(Root.Placement);
        var sprite = Image(SpriteNames.TabOuterOff, 120, 60, "Sprite");
        var label = Text(TextStyle.Label, "Cards", 100, name: "Label");
        tab.Holding(sprite, label);
        sprite.AnchorTo(tab.Placement);
        label.AnchorTo(tab.Placement);
        int called = 0;
        var button = tab.Owner.Attach(new ZunaTabButtonBase { button = PointerListener.On(tab.Owner), sprite = sprite, label = label, callback = () => called++ });
        // The handler is read below with a null-forgiving operator, so it has to be in place once
        // this step is over.
        world.Engine.Step();

        tab.Owner.Get<PointerListener>()!.Clicked!(tab.Owner);
        // The second click lands on a tab that is already active and must not run the callback
        // again.
        tab.Owner.Get<PointerListener>()!.Clicked!(tab.Owner);
        Assert.Equal(1, called);
        Assert.True(button.IsActive);
        Assert.Equal((ZunaTabButtonBase.DEPTH_ACTIVE, SpriteNames.TabOuterOn, 3, 14), (sprite.Depth, sprite.SpriteName, sprite.TopAnchor.Offset, label.TopAnchor.Offset));

        // Setting the status by code redraws the tab but leaves the call count at 1.
        button.SetStatus(false);
        Assert.Equal(1, called);
        Assert.Equal((ZunaTabButtonBase.DEPTH_INACTIVE, SpriteNames.TabOuterOff, 0, -14), (sprite.Depth, sprite.SpriteName, sprite.BottomAnchor.Offset, label.BottomAnchor.Offset));
    }

    [Fact]
    public void Carousel_dots_light_only_the_page_on_show()
    {
        var carousel = CarouselList.Build();
        carousel.Placement.SetParent(Root.Placement);
        carousel.ClearIcons();
        carousel.CreateIcons(3);
        carousel.SetIndex(1);
        Assert.Equal([false, true, false], carousel.icons.Select(icon => icon._baseSprite.Color == Color.White));
        // An index of -1 matches no dot, so none stays lit.
        carousel.SetIndex(-1);
        Assert.DoesNotContain(carousel.icons, icon => icon._baseSprite.Color == Color.White);
        carousel.ClearIcons();
        Assert.Empty(carousel.icons);
    }
}
