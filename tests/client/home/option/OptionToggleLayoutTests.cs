using Home.Option;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>The choices of a settings row read apart: each caption keeps close to its own mark and well clear of the next one.</summary>
public sealed class OptionToggleLayoutTests : UiStage
{
    [Fact]
    public void A_three_choice_caption_stops_well_short_of_the_next_mark()
    {
        var row = Templates.Instantiate<OptionContentToggle>(OptionContentToggle.PREFAB_PATH, Root.Placement);
        row.Initialize("option.game_option.image_quality",
            ["option.game_option.image_quality.button.high", "option.game_option.image_quality.button.middle", "option.game_option.image_quality.button.low"],
            false, 0, null);
        Engine.Step();

        var buttons = row.buttons;
        Assert.Equal(3, buttons.Count);
        for (var i = 0; i + 1 < buttons.Count; i++)
        {
            Rect caption = buttons[i].text!.WorldRect, own = buttons[i].button.WorldRect, next = buttons[i + 1].button.WorldRect;
            var toOwn = caption.X - own.Max.X;
            var toNext = next.X - caption.Max.X;
            Assert.True(toNext >= own.Width / 4 && toNext > 3 * toOwn, $"choice {i}: {toOwn} from its mark, {toNext} from the next");
        }
    }
}
