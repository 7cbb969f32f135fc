/*
 * Checks how a Label fits, wraps, measures and colours its text, and how TextDictionary looks
 * texts up. Tests put widgets on the stage they inherit, then read the layout at once or step the
 * engine first when they need the collected faults. Letters are examined by their index in the
 * laid-out text, so the exact sample strings matter.
 */
using CsCheck;

namespace Lumivane.Engine.Tests.Widgets;

public class LabelTests : Stage
{
    const string Sentence = "The vanes have swung round to the west.";

    [Fact]
    public void A_box_of_the_printed_size_holds_any_text_unshrunk()
    {
        var label = Put(new Label());
        var texts = Gen.String[Gen.Char["aWi .-\n灯。"], 0, 30];
        // The samples share one label, so they must run on a single thread. Texts may be empty or
        // consist of line breaks alone.
        Gen.Select(texts, Gen.Int[12, 56], Gen.Float[0, 3]).Sample(threads: 1, assert: (text, size, spacing) =>
        {
            (label.Text, label.FontSize, label.LetterSpacing) = (text, size, spacing);
            label.FitToContent();
            // Sizes are compared exactly: a box measured even slightly too small would show up as
            // a smaller printed size or an overflow.
            Assert.Equal((size, false), (label.PrintedFontSize, label.Overflows));
        });
    }

    /// <summary>
    /// At 340 the sentence fits on one line. At 100 Shrink still cannot fit it and reports that,
    /// whereas Cut was asked to drop text and stays silent. A box of no height shows no lines and
    /// reports nothing.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Shrink, 340, 1, false)]
    [InlineData(TextFit.Shrink, 100, 1, true)]
    [InlineData(TextFit.Cut, 100, 1, false)]
    [InlineData(TextFit.GrowHeight, 260, 2, false)]
    [InlineData(TextFit.Shrink, 340, 0, false, 0)]
    [InlineData(TextFit.Cut, 100, 0, false, 0)]
    public void Text_stays_in_its_box_and_only_unwanted_cutting_is_reported(TextFit fit, int width, int lines, bool isReported, int height = 24)
    {
        var label = Put(new Label { Text = Sentence, Fit = fit, Width = width, Height = height });
        Engine.Step(2);

        Assert.Equal(lines, label.LineCount);
        // GrowHeight may raise the height above the 24 passed in, so the label's own height is the
        // limit here.
        Assert.True(label.TextSize.X <= width && label.TextSize.Y <= label.Height);
        Assert.Equal(isReported ? [InterfaceFaultKind.TextOverflow] : [], Faults.Select(fault => fault.Kind));
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    public void Letters_closed_up_keep_the_gap_between_two_words(float spacing)
    {
        var label = Put(new Label { Text = "Prize Box", FontSize = 22, LetterSpacing = spacing, Fit = TextFit.Grow });
        var letters = label.Layout.Letters;
        var (e, blank, b) = (letters[4], letters[5], letters[6]);

        // The gap from the right edge of e to the left edge of B must be the blank's full advance,
        // so negative spacing may not eat into it. Between r and i, below, the spacing does count.
        Assert.Equal(blank.Glyph.Advance * 22, b.X - (e.X + e.Glyph.Advance * 22), 3);
        Assert.Equal(letters[1].Glyph.Advance * 22 + spacing, letters[2].X - letters[1].X, 3);
    }

    [Fact]
    public void A_line_that_wraps_at_the_very_edge_measures_no_wider_than_its_box()
    {
        // Its letters add up to a hair over 200, which wrapping forgives as rounding.
        var label = Put(new Label { Text = "wide wo[ff0000灯", UsesMarkup = false, Fit = TextFit.Cut, Width = 200, Height = 60 });
        Assert.Equal((1, 200), (label.LineCount, label.TextSize.X));
    }

    [Fact]
    public void Japanese_wraps_anywhere_but_before_closing_marks()
    {
        var label = Put(new Label { Text = "灯りを守る。夜", FontSize = 20, Width = 100, Fit = TextFit.GrowHeight });
        // Five letters of 20 fill the width of 100, which would leave 。 (index 5) to open the
        // second line. The letter before it moves down too, so that line starts at 4.
        Assert.Equal(4, label.Layout.StartOf(1));
    }

    [Fact]
    public void Colour_tags_nest_take_no_room_and_leave_other_brackets_alone()
    {
        var label = Put(new Label { Text = "[-]a[ff0000]b[00ff00]c[-]d[-][x]", Fit = TextFit.Grow });
        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0));

        Assert.Equal("abcd[x]", label.PlainText);
        // A closing tag with nothing open is dropped, and each later one returns to the colour
        // outside it: c is green, d is red again, and the bracket of [x] has no colour.
        Assert.Equal([null, red, green, red, null], label.Layout.Letters[..5].ToArray().Select(letter => letter.Color));
        Assert.Equal(Put(new Label { Text = "abcd[x]", Fit = TextFit.Grow }).Size, label.Size);

        var unclosed = Put(new Label { Text = "a[6D858D]bc", Fit = TextFit.Grow });
        // A tag that is not closed colours the text to its end.
        Assert.Equal([null, Color.FromHex(0x6D858D), Color.FromHex(0x6D858D)], unclosed.Layout.Letters[..3].ToArray().Select(letter => letter.Color));
    }

    [Fact]
    public void Faults_are_reported_once_they_are_on_show()
    {
        var panel = Put(new Panel { Alpha = 0 });
        Put(new Label { Text = "3 " + TextDictionary.Get("shop.unit"), Fit = TextFit.Grow }, panel);
        Put(new Sprite { SpriteName = "nothing" }, panel);
        // A sprite without a name is no fault, so four widgets give three faults below.
        Put(new Sprite(), panel);
        Put(new Label { Text = "ก", Fit = TextFit.Grow }, panel);
        Engine.Step();
        Assert.Empty(Faults);

        panel.Alpha = 1;
        Engine.Step(2);
        Assert.Equal(["shop.unit", "nothing", "ก"], Faults.Select(fault => fault.Subject));
    }

    [Fact]
    public void The_built_in_table_is_read_on_first_use_and_installed_texts_win()
    {
        // The table is shared by all users of TextDictionary, so the former one is kept and put
        // back further down.
        var before = TextDictionary.BuiltInTable;
        // Only the first comma separates key from text, so "Yes, or" keeps its own. A written \n
        // becomes a line break, and a quoted text may hold doubled quotes and real line breaks.
        TextDictionary.BuiltInTable = () => "# remark, no text\r\nok,OK\r\nask,Yes, or\\nno?\nsaid,\"A \"\"long\"\",\nline\"\nempty,";
        var label = Put(new Label());
        label.Owner.Add<LocalizedText>().Key = "ok";
        Assert.Equal("OK", label.Text);

        TextDictionary.Install("en", new Dictionary<string, string> { ["ok"] = "Right" });
        // Loaded after the installed text but must not replace it. The label has to follow to
        // "Right" without its key being set again.
        TextDictionary.LoadTable("ok,Fine");
        // The texts are gathered into an array while the test table is still in place. A key
        // without a text comes back as itself, as "# remark" shows.
        string[] texts = [.. new[] { "ask", "said", "empty", "# remark" }.Select(TextDictionary.Get)];
        TextDictionary.BuiltInTable = before;

        Assert.Equal("Right", label.Text);
        Assert.Equal(["Yes, or\nno?", "A \"long\",\nline", "", "# remark"], texts);
    }
}
