/*
 * Plays the overlay between two displays through its whole life: TransitionIn to black,
 * TransitionOut to clear, then ChangeEnd, which destroys it, with a second of engine time for each
 * wipe before its callback is checked.
 */
using Home;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

public sealed class DisplayChangeTransitionTests : UiStage
{
    [Fact]
    public void The_wipe_reaches_black_then_the_reveal_clears_it_and_the_overlay_is_prepared_once()
    {
        var overlay = HomeDisplayChangeTransition.Create(Root.Owner);
        var heard = new List<string>();
        overlay.TransitionIn(() => heard.Add("black"));
        Assert.True(overlay.isSetup);
        // TransitionIn has already run the setup, so calling Setup again must leave the number of
        // loaders unchanged.
        var loaders = overlay.Owner.GetAll<Halden.AssetLoader>().Count();
        overlay.Setup();
        Assert.Equal(loaders, overlay.Owner.GetAll<Halden.AssetLoader>().Count());

        Engine.Advance(1);
        Assert.Equal(["black"], heard);
        Assert.Equal(1, overlay.transition.range);
        Assert.True(overlay.transition.Owner.Active);

        overlay.TransitionOut(() => heard.Add("clear"));
        Engine.Advance(1);
        Assert.Equal(["black", "clear"], heard);
        Assert.False(overlay.transition.Owner.Active);
        Assert.False(overlay.blackSprite.IsEnabled);

        overlay.ChangeEnd();
        Engine.Step();
        Assert.False(overlay.IsAlive);
    }
}
