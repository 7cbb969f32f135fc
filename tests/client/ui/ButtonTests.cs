/*
 * Drives buttons with simulated pointer input and game time, and checks the order of their actions
 * and their colours. Button builds a sprite with a button on it whose actions write to the shared
 * list, and steps the engine once before any input. Press, Advance and Release then play out a tap
 * or a hold, the time between them deciding whether it becomes a long press.
 */
namespace Lumivane.Client.Tests.Ui;

public sealed class ButtonTests : UiStage
{
    readonly List<string> heard = [];

    ZunaButtonBase Button(string name = "Button")
    {
        var sprite = Put(new Sprite { Width = 120, Height = 60 }, name: name);
        var button = sprite.Owner.Add<ZunaButtonBase>();
        button.onClick = () => heard.Add("click");
        button.onPress = () => heard.Add("press");
        button.onRelease = () => heard.Add("release");
        Engine.Step();
        return button;
    }

    [Fact]
    public void A_held_button_darkens_and_a_release_restores_it_before_the_click()
    {
        var button = Button();
        var sprite = (Sprite)button.widget!;

        Press();
        // Gives the tint time to finish, since the colour changes gradually and is compared with
        // its final value.
        Engine.Advance(0.3);
        Assert.Equal(148 / 255f, sprite.Color.R, 3);

        Release();
        Engine.Advance(0.3);
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(["press", "release", "click"], heard);
    }

    [Fact]
    public void A_long_press_takes_the_click_of_its_tap_and_a_drag_cancels_it()
    {
        var button = Button();
        int longPresses = 0;
        button.onLongPress = () => longPresses++;

        Press();
        // A hold of 1.1 seconds outlasts the default threshold, so the action runs while the
        // pointer is still down and the release brings no click.
        Engine.Advance(1.1);
        Release();
        Assert.Equal(1, longPresses);
        Assert.DoesNotContain("click", heard);

        Press();
        // Moving 12 units away ends the wait for a long press. Coming back does not restart it, so
        // this release clicks.
        MoveTo(0, 12);
        Engine.Advance(1.1);
        MoveTo(0, 0);
        Release();
        Assert.Equal(1, longPresses);
        Assert.Contains("click", heard);
    }

    [Theory]
    [InlineData(0.5f, 0.6, true)]
    [InlineData(1f, 0.6, false)]
    [InlineData(0.1f, 0.15, true)]
    public void Each_button_keeps_its_own_long_press_time(float threshold, double held, bool longPressed)
    {
        var button = Button();
        button.longPressThresholdTime = threshold;
        button.onLongPress = () => heard.Add("long");

        Press();
        Engine.Advance(held);
        Release();
        // Held for 0.6 seconds, a button with a threshold of 0.5 reports long before its release,
        // while one with 1 still clicks.
        Assert.Equal(longPressed ? ["press", "long", "release"] : ["press", "release", "click"], heard);
    }

    [Fact]
    public void A_button_without_a_long_press_action_still_clicks_after_a_long_hold()
    {
        Button();
        Press();
        Engine.Advance(1.5);
        Release();
        Assert.Equal(["press", "release", "click"], heard);
    }

    [Fact]
    public void A_switched_off_button_neither_darkens_nor_clicks_but_a_release_still_comes()
    {
        var button = Button();
        // Set before the call below, this keeps the button off even though the call asks for it to
        // be on.
        button.enabledCollider = false;
        button.SetActiveCollider(true);

        Press();
        Engine.Advance(0.3);
        Assert.Equal(Color.White, button.widget!.Color);
        Release();
        Assert.Equal(["release"], heard);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_in_its_own_colours()
    {
        var button = Button();
        Press();
        // Two frames leave the darkening under way. Hiding must restore the colour at once, as the
        // check follows without another step.
        Engine.Step(2);
        button.Owner.Active = false;
        Assert.Equal(Color.White, button.widget!.Color);
    }

    [Fact]
    public void A_check_button_toggles_and_reports_before_its_click_action()
    {
        var holder = Put(new Widget { Width = 200, Height = 50 }, name: "Check");
        // The button and text are set before the component is attached, so they are there from its
        // first callback.
        var check = holder.Owner.Attach(new CheckButtonBase
        {
            button = Put(new Sprite { Width = 40, Height = 40 }, holder, -60),
            text = Put(new Label { Text = "Sound" }, holder, 20),
        });
        check.callback = (_, on) => heard.Add($"now {on}");
        check.onClick = () => heard.Add("click");
        Engine.Step();

        Click();
        // The toggle is reported with its new state first, so the click action can rely on it.
        Assert.Equal(["now True", "click"], heard);
        Assert.Equal(("check_active", ZunaLabelColor.COLOR_STRONG_BLUE), (check.button.SpriteName, check.text!.Color));
        Click();
        Assert.Equal(("check_inactive", ZunaLabelColor.COLOR_COMMON_GRAY), (check.button.SpriteName, check.text!.Color));
    }
}
