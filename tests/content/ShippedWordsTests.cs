using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Content.Tests;

/// <summary>The shipped words, read as a player meets them: one name for one place, one wording for one condition.</summary>
public sealed partial class ShippedWordsTests
{
    static readonly ContentFolder Shipped = new(ContentFolder.Shipped);

    // The fields of the tables that a screen shows as they stand.
    static readonly HashSet<string> ShownFields = ["name", "sub_title", "description", "text", "bgm_title", "title", "message", "mark"];

    /// <summary>Every text of the dictionary, by key, as its files give it.</summary>
    static Dictionary<string, string> Texts()
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Shipped.Files("texts", "*.csv"))
            foreach (var line in File.ReadLines(Path.Combine(Shipped.Path, file)).Where(l => l.Length > 0 && !l.StartsWith('#')))
                texts[line[..line.IndexOf(',')]] = line[(line.IndexOf(',') + 1)..];
        return texts;
    }

    /// <summary>What a player reads, each with where it comes from: texts, help pages, stories and the tables' shown fields.</summary>
    static IEnumerable<(string Place, string Words)> EverythingShown()
    {
        foreach (var (key, text) in Texts())
            yield return ($"text {key}", text);
        foreach (var page in Shipped.Files("pages", "*.html"))
            yield return (page, Tags().Replace(Shipped.ReadText(page), " "));
        foreach (var story in Shipped.Files("stories", "*.txt"))
            foreach (var line in Shipped.ReadText(story).Split('\n').Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)))
                yield return (story, line);
        foreach (var table in Shipped.Files("master", "*.json").Concat(Shipped.Files("server", "*.json")))
            foreach (var words in ShownStrings(JsonNode.Parse(Shipped.ReadText(table), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })))
                yield return (table, words);
    }

    static IEnumerable<string> ShownStrings(JsonNode? node) => node switch
    {
        JsonArray array => array.SelectMany(ShownStrings),
        JsonObject obj => obj.SelectMany(field => field.Value is JsonValue value && value.TryGetValue(out string? s)
            ? ShownFields.Contains(field.Key) ? [s] : []
            : ShownStrings(field.Value)),
        _ => [],
    };

    /// <summary>
    /// The weekly climb is the Hollow Belfry, with the Bell Depths beneath it, in every word that a player reads: a text that calls it
    /// "the tower", a tower of another name or a bare "Floors" sends a new player looking for a place that the map does not show.
    /// </summary>
    [Fact]
    public void No_words_call_the_belfry_or_its_depths_a_tower()
    {
        var towers = new ContentFolder(ContentFolder.Shipped).Rows<AreaMasterResponseData>("master/area").Where(a => a.type == GameEnum.AreaType.TOWER)
            .Select(a => a.name).ToList();
        Assert.Equal(["The Hollow Belfry", "The Bell Depths"], towers);
        Assert.Empty(EverythingShown().Where(s => Tower().IsMatch(s.Words)).Select(s => $"{s.Place}: {s.Words}"));
        Assert.All(new[] { "home.quest_top.icon.tower", "ui.header_title.tower_floor", "home.popup_tutorial.img_tut_vtc_1608" },
            key => Assert.Contains("Hollow Belfry", Texts()[key]));
    }

    /// <summary>A grade's feat of wins in a row reads as the arena's result screen words the same feat.</summary>
    [Fact]
    public void A_winning_streak_is_worded_alike_on_the_grades_and_the_result()
    {
        string wording = Texts()["arena.subcondition.winning_streak"];
        var streaks = Shipped.Rows<GradeMasterResponseData>("master/grade").Select(g => g.sub_condition)
            .OfType<GradeSubConditionResponseData>().Where(c => c.type == "WINNING_STREAK").ToList();
        Assert.NotEmpty(streaks);
        Assert.All(streaks, streak => Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, wording, streak.count), streak.description));
    }

    [GeneratedRegex(@"\btowers?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Tower();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();
}
