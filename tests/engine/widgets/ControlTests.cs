/*
 * Checks text fields, sliders, drop-down lists and transitions through the input a player would
 * give. Tests queue keys or move the pointer with the helpers of `Stage`, step the engine where
 * input is queued, and read `Heard`, to which their handlers add what was raised.
 */
using CsCheck;

namespace Lumivane.Engine.Tests.Widgets;

public class ControlTests : Stage
{
    [Fact]
    public void A_field_checks_each_character_before_adding_it_and_masks_what_it_shows()
    {
        var field = Field();
        (field.MaxLength, field.IsPassword, field.Placeholder) = (5, true, "Code");
        // Returning '\0' refuses the character; the first one accepted becomes a capital.
        field.Validator = (text, _, added) => added == ' ' ? '\0' : text == "" ? char.ToUpperInvariant(added) : added;
        field.Changed += () => Heard.Add(field.Value);
        field.Submitted += () => Heard.Add("submitted");
        Click();
        Assert.Equal("Code", field.Label.Text);

        // The space is refused, the line break does not enter a field of one line, and "f" and "g"
        // exceed the five allowed, leaving "Abcde" with a single change raised. Left then puts the
        // caret before "e", so Backspace removes "d".
        InputFeed.Type("a b\ncdefg");
        InputFeed.PressKey(Key.Left);
        InputFeed.PressKey(Key.Backspace);
        InputFeed.PressKey(Key.Enter);
        Engine.Step();

        Assert.Equal(["Abcde", "Abce", "submitted"], Heard);
        Assert.Equal("••••", field.Label.Text);
        Assert.False(TextEntry.IsActive);
    }

    [Fact]
    public void A_field_gives_the_keyboard_back_when_pressed_beside_or_destroyed()
    {
        var field = Field();
        Click();
        Click(0, 400);
        Assert.False(TextEntry.IsActive);

        Click();
        Assert.True(TextEntry.IsActive);
        Life.DestroyNow(field.Owner);
        Assert.False(TextEntry.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whatever_is_typed_the_text_and_the_caret_stay_in_the_box(bool isMultiline)
    {
        var field = Field();
        field.IsMultiline = isMultiline;
        string[] typed = ["wide words ", "\n", "😀", new('i', 44), "灯", "[ff0000]", "e\u0301"];
        // Each text as an insertion, then each kind of edit without a text, so that random runs
        // mix typing with moving, deleting and the rest.
        TextEdit[] choices =
        [
            .. typed.Select(text => new TextEdit(TextEditKind.Insert, text)),
            .. Enum.GetValues<TextEditKind>().Select(kind => new TextEdit(kind)),
        ];
        var edits = Gen.Int[0, choices.Length - 1].Select(index => choices[index]);
        // One thread, because the runs share this field and engine. Each run applies 30 edits,
        // starting from an empty value.
        edits.Array[30].Sample(threads: 1, iter: 30, assert: run =>
        {
            field.Value = "";
            foreach (var edit in run)
            {
                // Set again before each edit, since an earlier one may have ended the entry.
                field.HasFocus = true;
                InputFeed.Edit(edit);
                Engine.Step();
                Assert.False(field.Label.Overflows);
                Assert.InRange(field.Label.TextSize.X, 0, field.Label.Width);
                // The caret's block may stand at either end of the 200 wide label, with one unit
                // to spare.
                Assert.InRange(field.Label.Owner.GetInChildren<ColorBlock>()!.ScreenRect.Center.X, -101, 101);
                // Half of a surrogate pair would be read as the replacement character, so this
                // catches an edit that splits the emoji.
                Assert.DoesNotContain(System.Text.Rune.ReplacementChar, field.Value.EnumerateRunes());
            }
        });
    }

    [Fact]
    public void A_box_of_several_lines_that_grows_after_its_text_was_set_shows_the_lines_it_now_holds()
    {
        var field = Field();
        field.IsMultiline = true;
        field.Label.Height = 20;
        field.Value = "one\ntwo\nthree";
        Engine.Step();
        Assert.Equal("one", field.Label.Text);

        field.Label.Height = 120;
        Engine.Step();
        Assert.Equal("one\ntwo\nthree", field.Label.Text);
    }

    [Fact]
    public void A_slider_follows_the_pointer_past_its_ends_and_says_when_it_is_let_go()
    {
        var bar = Put(new Picture { Width = 200, Height = 20 });
        bar.Owner.Add<HitBox>();
        var slider = bar.Owner.Attach(new Slider { Fill = bar, Thumb = Put(new Widget()).Placement });
        slider.Changed += source => Heard.Add($"{source.Value:F2}");
        slider.DragFinished += () => Heard.Add("finished");

        // 50 units into a bar of 200 is 0.25. The move then ends at 350, far past the right end
        // and above the bar, and the value stops at 1.
        Press(-50);
        MoveBy(400, 80, frames: 1);
        Release();

        Assert.Equal(["0.25", "1.00", "finished"], Heard);
        Assert.Equal(100, slider.Thumb!.LocalPosition.X);
    }

    [Fact]
    public void A_drop_down_list_reaches_out_of_a_clipped_panel_and_a_press_beside_it_only_closes_it()
    {
        var panel = Put(new Panel());
        panel.ClipTo(100, 100);
        var list = Button("list", panel).Owner.Attach(new DropDown { Items = ["one", "two"] });
        Button("other", x: 200);

        Click();
        // The panel is clipped at -50, so this point lies outside it, one and a half rows of 46
        // down the list: the middle of "two".
        Click(0, -50 - 12 - 46 * 1.5f);
        Assert.Equal(("two", null), (list.Value, DropDown.Opened));

        Click();
        Heard.Clear();
        Click(200);
        Assert.Null(DropDown.Opened);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_transition_runs_during_a_pause_and_finishes_once()
    {
        GameTime.Scale = 0;
        var widget = Put(new Widget());
        var fade = widget.Owner.Attach(new AlphaTransition { Finished = () => Heard.Add("finished") });
        fade.PlayTo(0, 1);
        // Time is scaled to zero here, so reaching half shows that the transition runs on unscaled
        // time.
        Engine.Advance(0.5);
        Assert.Equal(0.5, widget.Alpha, 0.04);

        Engine.Advance(2);
        Assert.Equal((0, 1), (widget.Alpha, Heard.Count));
    }

    /// <summary>
    /// The hit box lets a click at the centre reach the label, which is 200 by 60 around it.
    /// </summary>
    TextField Field()
    {
        var label = Put(new Label { Width = 200, Height = 60, Align = TextAlign.Left });
        label.Owner.Add<HitBox>();
        return label.Owner.Attach(new TextField { Label = label });
    }
}
