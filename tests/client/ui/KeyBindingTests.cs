/*
 * Checks which binding answers the back key when several are present. Bound makes a small widget
 * whose binding clicks a Heard component, which writes the widget's name to the shared list, so
 * the list tells who answered. Tests step the engine after adding or destroying bindings and
 * before pressing the key. Depth decides between bindings, while locks, guards and a held pointer
 * can silence them.
 */
namespace Lumivane.Client.Tests.Ui;

public sealed class KeyBindingTests : UiStage
{
    readonly List<string> heard = [];

    sealed class Heard : Component, IClickable
    {
        public Action? Clicked;

        public void OnClick() => Clicked?.Invoke();
    }

    ZunaKeyBinding Bound(string name, int depth, Panel? panel = null)
    {
        // Placed far below the centre, so the pointer pressed in the middle of the screen does not
        // touch it.
        var widget = Put(new Widget { Width = 10, Height = 10 }, panel, y: -1000, name: name);
        widget.Owner.Add<HitBox>();
        widget.Owner.Add<Heard>().Clicked = () => heard.Add(name);
        ZunaKeyBinding.AddAndroidBackKeyBinding(widget.Owner, depth);
        return widget.Owner.Get<ZunaKeyBinding>()!;
    }

    [Fact]
    public void The_back_key_clicks_only_the_highest_binding_that_can_act()
    {
        Bound("screen", 90);
        var popup = Bound("popup", 500);
        Engine.Step();

        PressBack();
        Assert.Equal(["popup"], heard);

        // A hidden, transparent or switched-off binding lets the next one below act.
        popup.Owner.Get<Widget>()!.Alpha = 0;
        PressBack();
        // Alpha is restored first, so the switched-off hit box alone explains why the next press
        // goes to the screen.
        popup.Owner.Get<Widget>()!.Alpha = 1;
        popup.Owner.Get<HitBox>()!.IsEnabled = false;
        PressBack();
        Assert.Equal(["popup", "screen", "screen"], heard);
    }

    [Fact]
    public void Equal_top_depths_silence_each_other_and_a_held_pointer_silences_all()
    {
        // Two bindings share the top depth of 500. Neither clicks, and the key does not fall
        // through to the one at 90 either.
        var cancel = Bound("cancel", 500);
        Bound("no", 500);
        Bound("screen", 90);
        Engine.Step();

        PressBack();
        Assert.Empty(heard);

        // Destroying one ends the tie, so from here only the held pointer keeps the key silent.
        Life.Destroy(cancel.Owner);
        Engine.Step();
        InputFeed.MoveMouse(Root.UnitsToPixels(new(0, 0)));
        InputFeed.PressMouse();
        Engine.Step();
        PressBack();
        Assert.Empty(heard);

        InputFeed.ReleaseMouse();
        Engine.Step();
        PressBack();
        Assert.Equal(["no"], heard);
    }

    [Fact]
    public void Bindings_added_under_the_lock_start_off_and_the_last_one_comes_back_after_it()
    {
        ZunaKeyBinding.LockKeyBindingEnabled();
        var locked = Bound("locked", 100);
        Assert.False(locked.IsEnabled);
        Engine.Step();
        PressBack();
        Assert.Empty(heard);

        // Unlocking comes first; the second call then switches the binding that was added under
        // the lock back on.
        ZunaKeyBinding.UnLockKeyBindingEnabled();
        ZunaKeyBinding.EnabledLastEnabledKeyBinding();
        PressBack();
        Assert.Equal(["locked"], heard);
    }

    [Fact]
    public void A_screens_hidden_back_button_swallows_the_key_or_asks_to_leave_and_replaces_the_last_one()
    {
        _ = Halden.ScreenManager.Instance;
        Bound("screen", 90);
        // At depth 1000 it wins over the screen at 90 and does nothing, so the key press is used
        // up.
        ZunaAndroidBackKey.CreateKeyBindObject(Root.Owner, 1000, onClickNothing: true, onClick: null);
        var swallowing = ZunaAndroidBackKey.keyBindingObject;
        Engine.Step();
        PressBack();
        Assert.Empty(heard);

        ZunaAndroidBackKey.CreateKeyBindObject(Root.Owner, 100, onClickNothing: false, onClick: null);
        Engine.Step();
        // The variable still holds a reference, but a destroyed object compares equal to null.
        // Creating the second key object has removed the first.
        Assert.True(swallowing == null);
        PressBack();
        Engine.Advance(0.5);
        var popup = Assert.Single(Root.Owner.GetAllInChildren<ZunaCommonWindowBase>());
        Assert.Equal("Leave Lumivane", popup.windowTitle!._titleText.Text);

        // Its cancel lies above the screen's back button and closes it without leaving.
        PressBack();
        Engine.Advance(0.5);
        Assert.True(popup == null);
        Assert.False(EngineHost.IsQuitRequested);
    }

    [Fact]
    public void A_guard_swallows_the_key_over_a_screen_that_binds_it_later_and_hands_it_back_when_it_goes()
    {
        var overlay = new SceneObject("Overlay", Root.Owner.Placement) { Layer = Root.Owner.Layer };
        ZunaAndroidBackKey.CreateKeyGuard(overlay, 90);
        // The screen binds at depth 1, below the guard's 90, so binding later does not help it.
        // Once the overlay is destroyed, the guard goes with it and the same binding answers.
        ZunaAndroidBackKey.CreateKeyBindObject(Root.Owner, 1, onClickNothing: false, onClick: () => heard.Add("screen"));
        Engine.Step();
        PressBack();
        Assert.Empty(heard);

        Life.Destroy(overlay);
        Engine.Step();
        PressBack();
        Assert.Equal(["screen"], heard);
    }
}
