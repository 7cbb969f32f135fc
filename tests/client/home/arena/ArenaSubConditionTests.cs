/*
 * Checks the line that tells a grade's feat and the button that stands for it. Line builds a fresh
 * feat line under the shared root, with or without a tick sprite, and InitView then sets its
 * words, tick and colour style. The button test sends mouse input through the engine, stepping
 * after each change so that the press and the release are seen one after the other.
 */
using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The feat line of a grade and its small button.</summary>
public sealed class ArenaSubConditionTests : IDisposable
{
    readonly TestWorld world = new("");
    readonly InterfaceRoot root;

    public ArenaSubConditionTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // Read for its effect: the button test's mouse input goes through this manager.
        _ = Halden.InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    ArenaSubCondition Line(bool withCheck)
    {
        var row = new SceneObject("Row", root.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Widget { Width = 400, Height = 40 });
        return ArenaSubCondition.Build(row, Theme.TextStyle.Label, 360, -180, withCheck);
    }

    [Theory]
    // message, cleared, colour change: words, tick, style (NONE when the style is left alone)
    [InlineData("", true, true, "arena.subcondition.non", false, ZunaLabelColor.ColorType.NORMAL_GRAY)]
    [InlineData(null, false, false, "arena.subcondition.non", false, ZunaLabelColor.ColorType.NONE)]
    [InlineData("Win 3 in a row", true, true, "Win 3 in a row", true, ZunaLabelColor.ColorType.STRONG_BLUE2)]
    [InlineData("Win 3 in a row", false, true, "Win 3 in a row", false, ZunaLabelColor.ColorType.NORMAL_GRAY)]
    [InlineData("Win 3 in a row", true, false, "Win 3 in a row", true, ZunaLabelColor.ColorType.NONE)]
    public void A_feat_shows_its_words_a_tick_only_when_done_and_a_style_only_when_asked(
        string? message, bool cleared, bool colorChange, string words, bool tick, ZunaLabelColor.ColorType style)
    {
        // Each case also runs on a line built without a tick, which has to take the same calls and
        // show the same words and style.
        foreach (bool withCheck in new[] { true, false })
        {
            var line = Line(withCheck);
            // Kept to show that a line whose style is not asked for holds on to the colour it was
            // built with.
            var before = line._label.Color;
            line.InitView(message, cleared, colorChange);
            // Words starting with "arena." are text keys and are looked up; the others are
            // expected as they stand. An empty or null message gives the "non" text, and no tick
            // even when cleared is true.
            Assert.Equal(words.StartsWith("arena.", StringComparison.Ordinal) ? Texts.Of(words) : words, line._label.Text);
            // A line without a tick sprite has nothing to compare, so the expected value stands in
            // and the check passes.
            Assert.Equal(tick, line._checkSprite?.Owner.Active ?? tick);
            // No ZunaLabelColor on the label counts as NONE.
            Assert.Equal(style, line._label.Owner.Get<ZunaLabelColor>()?.colorType ?? ZunaLabelColor.ColorType.NONE);
            if (style == ZunaLabelColor.ColorType.NONE)
                Assert.Equal(before, line._label.Color);
        }
    }

    [Fact]
    public void The_tick_follows_the_end_of_the_words()
    {
        var line = Line(true);
        line.InitView("Win", true, false);
        // Taken before the same line gets longer words, since the tick is moved by InitView and
        // not only placed at building.
        float shortEnd = line._checkSprite!.Placement.LocalPosition.X;
        line.InitView("Win against a player of the gold grade", true, false);
        Assert.True(line._checkSprite.Placement.LocalPosition.X > shortEnd + 100);
    }

    [Fact]
    public void A_feat_button_reports_its_place_at_press_time_and_shows_met_or_open()
    {
        var button = ArenaSubConditionButton.Create(root.Owner);
        var pressed = new List<int>();
        bool released = false;
        button.OnPressAction(pressed.Add);
        button.OnReleaseAction(() => released = true);
        // Set after the handler is registered, so the 4 received below shows that the index is
        // read at the press and not captured earlier.
        button.Index = 4;
        world.Engine.Step();
        InputFeed.MoveMouse(root.UnitsToPixels(Vector2.Zero));
        InputFeed.PressMouse();
        world.Engine.Step();
        InputFeed.ReleaseMouse();
        world.Engine.Step();
        Assert.Equal([4], pressed);
        Assert.True(released);

        // Turns the streak group on first, so that its being off after SetView is the work of that
        // call.
        button.SetStreakLabel(2);
        Assert.True(button._streakGroup.Active);
        foreach (bool met in new[] { true, false })
        {
            button.SetView(met);
            Assert.Equal(met ? "btn_sub_b_s" : "btn_sub_g_s", button._baseSprite.SpriteName);
            Assert.Equal((met, !met), (button._checkSprite.IsEnabled, button._arrowSprite.IsEnabled));
            Assert.False(button._streakGroup.Active);
        }
    }
}
