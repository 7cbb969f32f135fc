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

    /// <summary>
    /// The boss's attribute beside its icon is named as the attribute that it is: "Weak to black" beside a black boss, over a row that
    /// says it is weak to white, sent the player to the wrong keepers.
    /// </summary>
    [Fact]
    public void A_bosss_attribute_is_named_as_its_own_not_as_a_weakness()
    {
        var texts = Texts();
        string[] words = ["red", "blue", "green", "black", "white", "ultima"];
        Assert.All(words, word => Assert.Equal($"{char.ToUpperInvariant(word[0])}{word[1..]} attribute", texts[$"home.bigboss_attribute.{word}"]));
    }

    /// <summary>
    /// One name for one thing in everything that a player reads: the Colosseum is not also the Lantern Ring or the ring, the main
    /// quests are not a road beside the Valley Road, a team is not also a party or a deck, and the keepers' stories have no second
    /// name. The title, the help and the way in of one screen call it alike, and a weapon is called alike wherever it is named.
    /// </summary>
    [Fact]
    public void One_thing_has_one_name()
    {
        var seconds = EverythingShown().Where(s => SecondNames().IsMatch(s.Words)).Select(s => $"{s.Place}: {SecondNames().Match(s.Words).Value}").ToList();
        Assert.Empty(seconds);
        var texts = Texts();
        Assert.Equal(["Colosseum", "Team 1", "Keepers' Stories"],
            new[] { texts["ui.help.arena2_help"], string.Format(System.Globalization.CultureInfo.InvariantCulture, texts["home.quest_deck.team_num"], 1), texts["playback.menu.character"] });
        string[][] alike =
        [
            ["ui.header_title.card_deck", "ui.help.team_help", "home.card_top.deck"],
            ["home.quest_top.icon.event", "ui.help.event_top", "ui.header_title.event_area"],
            ["common_weapon.satellite", "home.card_deck.recommend.weapon.satellite"],
        ];
        Assert.All(alike, keys => Assert.True(keys.All(key => texts[key] == texts[keys[0]]), string.Join(", ", keys.Select(key => $"{key} \"{texts[key]}\""))));
    }

    /// <summary>
    /// A keeper's name stands on the story window in one colour, story after story: a line that names no colour takes the window's
    /// blue, so that she changed colour between one scene and the next.
    /// </summary>
    [Fact]
    public void A_keeper_speaks_under_one_name_colour_in_every_story()
    {
        var keepers = Shipped.Rows<CharacterMasterResponseData>("master/character").Select(keeper => keeper.name.ja.Split(' ')[0]).ToHashSet();
        var lines = Shipped.Files("stories", "*.txt")
            .SelectMany(story => SpokenLine().Matches(Shipped.ReadText(story)).Select(line => (Story: story, Line: line)))
            .Select(spoken => (spoken.Story, Speaker: spoken.Line.Groups["name"].Value.Split(' ')[0], Colour: SpokenColour().Match(spoken.Line.Value).Groups["colour"].Value))
            .ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains(line.Speaker, keepers));
        var uncoloured = lines.Where(line => line.Colour.Length == 0).Select(line => $"{line.Story}: {line.Speaker}").Distinct().ToList();
        Assert.Empty(uncoloured);
        var changing = lines.GroupBy(line => line.Speaker).Where(keeper => keeper.Select(line => line.Colour.ToUpperInvariant()).Distinct().Count() > 1)
            .Select(keeper => $"{keeper.Key}: {string.Join(", ", keeper.Select(line => line.Colour).Distinct())}").ToList();
        Assert.Empty(changing);
    }

    /// <summary>The game's day turns at four on its own clock, UTC+7: a text that says "four in the morning" says whose.</summary>
    [Fact]
    public void The_day_turns_at_four_on_a_named_clock()
    {
        var unnamed = EverythingShown().Where(s => FourInTheMorning().IsMatch(s.Words) && !s.Words.Contains("UTC+7", StringComparison.Ordinal))
            .Select(s => s.Place).ToList();
        Assert.Empty(unnamed);
        Assert.Contains(EverythingShown(), s => FourInTheMorning().IsMatch(s.Words));
    }

    /// <summary>A story of the evening opens a page about that evening, not the news' top, which says nothing of it.</summary>
    [Fact]
    public void Every_evening_story_names_a_page_about_it()
    {
        var stories = Shipped.Rows<StoryChoiceStoriesListResponseData>("server/choice_story");
        Assert.NotEmpty(stories);
        Assert.All(stories, story => Assert.True(File.Exists(Path.Combine(Shipped.Path, "pages", "notice_detail", story.notice_id + ".html")),
            $"{story.choice_story_id} names no page of its own (\"{story.notice_id}\")"));
    }

    [GeneratedRegex(@"Lantern Ring|(?-i:\b[Tt]he Ring\b|\bRing (Stall|Medal)|week's ring|ring is being tended)|\bMain Road\b|\bpart(y|ies)\b|\bdecks?\b|\bCharacter Stor(y|ies)\b", RegexOptions.IgnoreCase)]
    private static partial Regex SecondNames();

    [GeneratedRegex(@"^\[message name=(?<name>.+?) actor=[^\]]*\]", RegexOptions.Multiline)]
    private static partial Regex SpokenLine();

    [GeneratedRegex(@" color=(?<colour>#[0-9A-Fa-f]{6})\b")]
    private static partial Regex SpokenColour();

    [GeneratedRegex(@"four\s+in\s+the\s+morning", RegexOptions.IgnoreCase)]
    private static partial Regex FourInTheMorning();

    [GeneratedRegex(@"\btowers?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Tower();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();
}
