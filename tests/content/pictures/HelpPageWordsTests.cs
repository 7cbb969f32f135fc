using System.Text.RegularExpressions;
using Lumivane.Content.Pictures;
using Lumivane.Protocol;
using SkiaSharp;

namespace Lumivane.Content.Tests;

public sealed partial class ShippedWordsTests
{
    /// <summary>
    /// A help page's picture says only what the game says: each button, tab, row and level that it letters is a text, a name or a
    /// figure in the form that the screen it pictures shows, so that a player looks on the screen for the word the help showed.
    /// </summary>
    [Fact]
    public void Help_pictures_letter_only_words_that_the_game_shows()
    {
        var folder = new ContentFolder(ContentFolder.Shipped);
        // Whole texts and names, and a keeper by the first of her names, as the rows call her.
        var shown = EverythingShown().Select(s => s.Words.Replace("\\n", "\n", StringComparison.Ordinal))
            .Concat(folder.Rows<Zuna.Api.CharacterMasterResponseData>("master/character").Select(keeper => keeper.name.ja.Split(' ')[0])).ToHashSet();
        // A form with a figure in it, such as a level, whose own words say what it is.
        var forms = shown.Where(s => s.Contains('{') && Placeholder().Replace(s, "").Count(char.IsLetter) >= 2)
            .Select(s => new Regex("^" + string.Join(".+?", Placeholder().Split(s).Select(Regex.Escape)) + "$")).ToList();
        var written = new HashSet<string>();
        TutorialPages.PaintAll(folder, _ => Blank(), text => written.Add(text));
        Assert.NotEmpty(written);
        var strange = written.Where(word => word.Length > 0 && !shown.Contains(word) && !forms.Any(f => f.IsMatch(word))).Order().ToList();
        Assert.Empty(strange);
    }

    static SKImage Blank()
    {
        using var bitmap = new SKBitmap(8, 8);
        return SKImage.FromBitmap(bitmap);
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
