/*
 * Computes the contrast of each listed text style against the three paper colours and demands at
 * least 4.5 to 1. The theory runs once per style, and its loop stops at the first surface that
 * fails, naming it with the ratio.
 */
using Theme;

namespace Lumivane.Client.Tests.Ui.Theme;

public sealed class PaletteTests
{
    // Relative luminance and contrast as the usual readability guidelines define them.
    static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    /// <summary>
    /// The lighter colour goes on top whichever argument holds it, so the ratio is at least 1:
    /// white and black give 1.05 / 0.05 = 21.
    /// </summary>
    static double Contrast(Color a, Color b)
    {
        var (x, y) = (Luminance(a), Luminance(b));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    /// <summary>
    /// The name is there for the failure message; a style missing from this list is not checked.
    /// </summary>
    public static TheoryData<string, TextStyle> SentencesOnPaper => new()
    {
        { nameof(TextStyle.Body), TextStyle.Body }, { nameof(TextStyle.Label), TextStyle.Label },
        { nameof(TextStyle.Note), TextStyle.Note }, { nameof(TextStyle.Footnote), TextStyle.Footnote },
        { nameof(TextStyle.Heading), TextStyle.Heading }, { nameof(TextStyle.Section), TextStyle.Section },
        { nameof(TextStyle.RowName), TextStyle.RowName },
    };

    [Theory]
    [MemberData(nameof(SentencesOnPaper))]
    public void Text_meant_for_paper_reads_on_every_paper_surface(string style, TextStyle text)
    {
        foreach (var (surface, colour) in new[] { ("paper", Palette.Paper), ("well", Palette.PaperWell), ("shade", Palette.PaperShade) })
            Assert.True(Contrast(text.Color, colour) >= 4.5, $"{style} on {surface}: {Contrast(text.Color, colour):F2} to 1");
    }
}
