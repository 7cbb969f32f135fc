/*
 * Builds the popup's widgets and hooks them up to the fields that Show and Hide use. The positions
 * set here don't matter for the lock copy and balloon, since Show places both anew from the
 * pressed lock.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckSubReleasePopup
{
    const int BalloonWidth = 360;

    /// <summary>A tap area over the whole screen, the copy of the lock over the pressed one, and a night balloon above it.</summary>
    internal static CardDeckSubReleasePopup Build(Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "SubReleasePopup");
        var panel = root.Owner.Add<Panel>();
        panel.Depth = 40;
        var c = root.Owner.Add<CardDeckSubReleasePopup>();
        // Twice the layout's size each way, so taps beside the layout area still close the popup
        // on a larger screen.
        var tapArea = Box(Places.ScreenWidth * 2, Places.ScreenHeight * 2, "Screen");
        tapArea.Owner.Add<HitBox>();
        c.screen = tapArea.Owner.Add<ZunaButtonBase>();
        c.maskIcon = Image(SpriteNames.NightWell, 50, 50, "MaskIcon");
        c.maskIcon.Holding(Icon("lock", IconSize.S));
        // Holds base and text together, so Show moves both by placing this one box.
        c.skillInfoBox = Box(BalloonWidth, 64, "Balloon");
        c.baseSprite = Panel(Surface.Night, BalloonWidth, 64, "BalloonBase");
        c.descriptionLabel = Text(TextStyle.Label.WithColor(Palette.White), "", BalloonWidth - 40, 2, TextAlign.Centre, "Description");
        c.skillInfoBox.Holding(c.baseSprite, c.descriptionLabel);
        root.Holding(tapArea, c.maskIcon, c.skillInfoBox);
        screen.Holding(root);
        return c;
    }
}
