/*
 * Checks how CommonTextSpeak parses a tagged speech into pages and how a page is typed out. Pages
 * turns the parsed blocks into tuples, so a test can compare text, end tag, face and voice at
 * once. The remaining tests cover handing out pages one by one, malformed tags and the
 * typewriter's steps.
 */
using Face = CommonTextSpeak.TextSpeakData.StartTagType;
using End = CommonTextSpeak.TextSpeakData.EndTagType;

namespace Lumivane.Client.Tests.Home;

public sealed class CommonTextSpeakTests
{
    static List<(string Text, End End, Face Face, string? Voice)> Pages(string source) =>
        [.. new CommonTextSpeak(source).Blocks.Select(b => (b.SpeakText, b.EndTag, b.ZunaTag, b.VoiceId))];

    /// <summary>
    /// A page is closed by its end tag, and text left after the last one becomes a page ending in
    /// END. Face and voice belong to one page only: the smile and vo_a of the second page are gone
    /// on the third.
    /// </summary>
    [Fact]
    public void Tags_cut_a_speech_into_pages_with_their_ends_faces_and_voices()
    {
        var pages = Pages("Hi<br>there<next><zuna=1>Look <voice=vo_a>here<wait>Tap it<stay>Last");
        Assert.Equal(
            [
                ("Hi\nthere", End.NEXT, Face.ZUNA_NOMAL, null),
                ("Look here", End.WAIT, Face.ZUNA_SMILE, "vo_a"),
                ("Tap it", End.STAY, Face.ZUNA_NOMAL, null),
                ("Last", End.END, Face.ZUNA_NOMAL, null),
            ],
            pages);
    }

    /// <summary>
    /// A face number without a match, such as 5, gives the normal face, and of two faces on a page
    /// the later one counts. Unknown tags vanish without cutting the text.
    /// </summary>
    [Theory]
    [InlineData("Plain words", "Plain words", End.END, Face.ZUNA_NOMAL)]
    [InlineData("Hi<br>there", "Hi\nthere", End.END, Face.ZUNA_NOMAL)]
    [InlineData("<zuna=5>Odd face<end>", "Odd face", End.END, Face.ZUNA_NOMAL)]
    [InlineData("<zuna=3><zuna=2>Later wins<next>", "Later wins", End.NEXT, Face.ZUNA_ANNOTATION)]
    [InlineData("<bold>Unknown tags drop<stay>", "Unknown tags drop", End.STAY, Face.ZUNA_NOMAL)]
    public void A_single_page_reads_as_the_table_says(string source, string text, End end, Face face) =>
        Assert.Equal((text, end, face), Pages(source).Select(p => (p.Text, p.End, p.Face)).Single());

    [Theory]
    // The earlier word of the table decides: a voice whose id holds "end" ends the page, one holding "br" breaks the line.
    [InlineData("A<voice=vo_weekend>B", End.END, "A")]
    [InlineData("A<voice=vo_brook>B<next>", End.NEXT, "A\nB")]
    public void A_tag_is_known_by_its_earliest_word(string source, End end, string text)
    {
        // Only the first page is compared, since in the first case the B after the tag falls on a
        // second page.
        var first = Pages(source)[0];
        Assert.Equal((end, text, (string?)null), (first.End, first.Text, first.Voice));
    }

    [Fact]
    public void Nothing_gives_no_pages_and_a_page_is_handed_out_once()
    {
        Assert.Empty(new CommonTextSpeak("").Blocks);
        var speak = new CommonTextSpeak("One<next>Two");
        Assert.Equal("One", speak.GetNextSpeakData()?.SpeakText);
        Assert.Equal("Two", speak.GetNextSpeakData()?.SpeakText);
        Assert.Null(speak.GetNextSpeakData());
    }

    /// <summary>
    /// The cases are a tag left open, a stray closing bracket right after a tag, and one in the
    /// middle of text. Parsing stops there: the faulty page is lost even where a valid end tag
    /// follows.
    /// </summary>
    [Theory]
    [InlineData("Kept<next>Lost <open")]
    [InlineData("Kept<next>>Lost<end>")]
    [InlineData("Kept<next>Lost> backwards <end>")]
    public void A_malformed_tag_logs_an_error_and_keeps_the_pages_before_it(string source)
    {
        // The engine must exist before the parsing so that it can catch the logged error.
        using var engine = new TestEngine();
        Assert.Equal(["Kept"], Pages(source).Select(p => p.Text));
        Assert.Equal(["Tag parse error"], engine.TakeErrors());
    }

    [Fact]
    public void The_typewriter_shows_one_more_visible_character_each_step_and_a_colour_code_whole()
    {
        // Three letters give four entries: the opening colour code appears together with the b
        // after it, but the trailing [-] takes a step of its own. The outer colour wraps each
        // entry and is closed each time.
        var page = new CommonTextSpeak.TextSpeakData { SpeakText = "a[ff0000]bc[-]" };
        Assert.Equal(["[6d858d]a[-]", "[6d858d]a[ff0000]b[-]", "[6d858d]a[ff0000]bc[-]", "[6d858d]a[ff0000]bc[-][-]"], page.GetTextList());
        Assert.Equal(["[6d858d]H[-]", "[6d858d]Hi[-]"], new CommonTextSpeak.TextSpeakData { SpeakText = "Hi" }.GetTextList());
        Assert.Empty(new CommonTextSpeak.TextSpeakData().GetTextList());
    }
}
