/*
 * Turns script lines into pointer and key input. Most pointer verbs first have the player aim at a
 * target, which gives a place on the screen, and then act on that place; other input is put into
 * InputFeed and handed on by the player's Deliver. Verbs that repeat or wait do so through
 * WaitUntil, whose callback returns null once the goal is met and otherwise the complaint that
 * still stands. Press, move and release are parts of one gesture, so the finger stays down from
 * one script line to the next.
 */
namespace Lumivane.Playtest;

/// <summary>What the player does with pointer and keys.</summary>
static class InputVerbs
{
    const double Patience = Player.Patience;

    [Verb("tap", "Waits until the target can be pressed and is at rest, then taps it. With anyway, whatever lies over it gets the tap.")]
    public static void Tap(Player player, Target target, double within = Patience, bool anyway = false) =>
        player.Tap(player.Aim(target, within, anyway));

    [Verb("tap-until", "Taps the target again and again, whenever it can be pressed, until the goal is shown.")]
    public static void TapUntil(Player player, Target target, Target goal, double within = 120, double every = 0.3)
    {
        // Zero lets the first tap go out as soon as the target can be pressed.
        double nextTap = 0;
        player.WaitUntil(() =>
        {
            // The goal is looked for before each tap, so a goal already on show gets no tap at
            // all.
            if (goal.FindIn(new Sight()).Count > 0)
                return null;
            // A target that cannot be pressed yet is no failure here: the round passes without a
            // tap and the next one tries again.
            if (GameTime.PreciseUnscaledElapsed >= nextTap && Player.TryAim(target, anyway: false, out var place) == null)
            {
                player.Tap(place!.Value);
                // Counted from the end of the tap: with every at 0.3, a tap that ends at 10.0
                // allows the next from 10.3 on.
                nextTap = GameTime.PreciseUnscaledElapsed + every;
            }
            return $"{goal} is not shown";
        }, within);
    }

    [Verb("hold", "A long press.")]
    public static void Hold(Player player, Target target, double seconds = 1.2) => player.Tap(player.Aim(target), seconds);

    [Verb("press", "Puts the finger down and keeps it there.")]
    public static void Press(Player player, Target target) => player.Press(player.Aim(target));

    [Verb("move", "Moves the pointer, pressed or not, to the target.")]
    public static void Move(Player player, Target target, double seconds = 0.3) => player.MoveTo(player.Aim(target, anyway: true), seconds);

    [Verb("release", "Lifts the finger.")]
    public static void Release(Player player) => player.Release();

    [Verb("drag", "Drags from the target by x,y units (y up). With fling, the finger lifts in motion: a flick when it is quick.")]
    public static void Drag(Player player, Target target, Vector2 by, double seconds = 0.2, bool fling = false)
    {
        var from = player.Aim(target);
        player.Drag(from, from + by, seconds, fling);
    }

    /// <summary>
    /// Both places are taken before the drag starts, so a goal that moves meanwhile is not
    /// followed. The goal may be covered, the dragged target may not.
    /// </summary>
    [Verb("drag-to", "Drags one target onto another.")]
    public static void DragTo(Player player, Target target, Target goal, double seconds = 0.4) =>
        player.Drag(player.Aim(target), player.Aim(goal, anyway: true), seconds);

    [Verb("scroll-to", "Drags a list, by 0,200 at a time unless told otherwise, until the goal in it can be pressed.")]
    public static void ScrollTo(Player player, Target goal, Target list, Vector2? by = null, double within = 120)
    {
        // The stroke is centred on the list: with 0,200 and a middle at y 50 the finger goes from
        // -50 up to 150. A negative y scrolls the other way.
        var stroke = by ?? new Vector2(0, 200);
        var middle = player.Aim(list, anyway: true);
        player.WaitUntil(() =>
        {
            string? complaint = Player.TryAim(goal, anyway: false, out _);
            // Drags only while the goal still cannot be pressed, so a list that already shows it
            // stays where it is.
            if (complaint != null)
                player.Drag(middle - stroke / 2, middle + stroke / 2);
            return complaint;
        }, within);
    }

    [Verb("wheel", "Turns the wheel over the target; positive is away from the player. Where no list takes it, it pinches.")]
    public static void Wheel(Player player, Target target, float notches)
    {
        player.Point(player.Aim(target, anyway: true));
        InputFeed.TurnWheel(notches);
        player.Wait(0.5);
    }

    [Verb("right-drag", "Drags with the right button: two fingers, or the gyroscope while a view listens to it.")]
    public static void RightDrag(Player player, Target target, Vector2 by, double seconds = 0.4)
    {
        var from = player.Aim(target, anyway: true);
        // The pointer is brought to the target before the button goes down, so that the way there
        // is not part of the drag.
        player.MoveTo(from, 0);
        InputFeed.SetRightButton(true);
        player.Deliver();
        player.MoveTo(from + by, seconds);
        InputFeed.SetRightButton(false);
        player.Deliver();
    }

    [Verb("type", "Types into the field that has the keyboard; with replace, over what it holds.")]
    public static void Type(Player player, string text, bool replace = false)
    {
        AwaitKeyboard(player);
        if (replace)
        {
            InputFeed.Edit(new TextEdit(TextEditKind.SelectAll));
            InputFeed.PressKey(Key.Backspace);
        }
        // Goes by runes, not chars, so that a character made of a surrogate pair, as an emoji, is
        // typed whole.
        foreach (var character in text.EnumerateRunes())
            InputFeed.Type(character.ToString());
        player.Deliver();
    }

    [Verb("paste", "Pastes a text, or what the game has put on the clipboard, into the field that has the keyboard.")]
    public static void Paste(Player player, string? text = null)
    {
        AwaitKeyboard(player);
        Clipboard.Text = text ?? Clipboard.Text;
        InputFeed.Paste();
        player.Deliver();
    }

    [Verb("key", "Presses and releases a key: back (Escape), enter, backspace, left ...")]
    public static void Strike(Player player, Key key) => player.Strike(key);

    [Verb("minimise", "Minimises the window and restores it; the wall clock moves on meanwhile.")]
    public static void Minimise(Player player, double seconds = 1)
    {
        // The finger is lifted before the focus goes, so no press is held across the pause. The
        // return then undoes the steps in reverse: first the pause, then the focus.
        InputFeed.LetGo();
        EngineHost.NotifyFocus(false);
        EngineHost.NotifyPause(true);
        player.Do($"clock +{seconds}s");
        EngineHost.NotifyPause(false);
        EngineHost.NotifyFocus(true);
        player.Deliver();
    }

    /// <summary>
    /// Widths outside 180 to 2160 are drawn to the nearer bound, not refused: 100 gives 180.
    /// </summary>
    [Verb("resize", "Resizes the window to a width in pixels: 360, 640 (the start) and 1215 are worth a look.")]
    public static void Resize(Player player, int width) => player.Resize(Math.Clamp(width, 180, 2160));

    static void AwaitKeyboard(Player player) => player.WaitUntil(() => TextEntry.IsActive ? null : "no field has the keyboard", 2);
}
