using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>The first-run tutorial of a player made as a real one is: step by step, each step's grant once.</summary>
public sealed class TutorialTests
{
    static async Task<(TestHost Host, GameClient Game)> NewLearner()
    {
        var host = await TestHost.Start();
        host.Host.Controls.NewPlayersPastTutorial = false;
        var (_, game) = await host.NewPlayer();
        return (host, game);
    }

    /// <summary>The present that the tutorial's reward window names, from the settings that it reads.</summary>
    static readonly int PresentQuartz = new Lumivane.Server.Host.GameContent(ContentFolder.Shipped, 0).Rows<SettingsMasterResponseData>()
        .Single(row => row.key == "tutorial.reward_quartz").int_value;

    static JsonObject MainRecord(JsonNode user) =>
        user["tutorial"]!.AsArray().Select(record => record!.AsObject()).Single(record => record["tutorial_id"]!.GetValue<string>() == "main");

    static bool OpeningPlayed(JsonNode reply) => reply["storyForceStories"]!["list"]!.AsArray()
        .Single(story => story!["force_story_id"]!.GetValue<string>() == "opening")!["is_played"]!.GetValue<bool>();

    static string Proceed(int step, string? character = null, string? name = null) =>
        new JsonObject { ["tutorial_id"] = "main", ["step"] = step, ["character_id"] = character, ["name"] = name }.ToJsonString();

    [Fact]
    public async Task A_learner_walks_the_steps_gets_the_favourite_at_two_and_the_name_and_the_reward_at_eight()
    {
        var (host, game) = await NewLearner();
        await using var _ = host;
        var start = (await game.Batch(("userBase", null, 0), ("userCard", null, 0), ("userQuartz", null, 0)));
        Assert.Equal((0, false), (MainRecord(start["userBase"]!)["step"]!.GetValue<int>(), MainRecord(start["userBase"]!)["is_cleared"]!.GetValue<bool>()));
        Assert.Equal(["rei-2"], start["userCard"]!["cards"]!.AsArray().Select(card => card!["card_id"]!.GetValue<string>()));
        int quartz = start["userQuartz"]!["earned"]!.GetValue<int>();
        Assert.Contains("The Lamp at the Door", (await game.Batch(("tutorialStoryStart", null, 0)))["tutorialStoryStart"]!["content"]!.GetValue<string>());

        // The prologue has told the opening: it is not forced on the player again, and, since the prologue ends in no window that
        // names a reward, the opening's own reward is not paid: quartz that arrives unnamed is quartz that the purse cannot explain.
        var told = await game.Batch(("tutorialProceed", Proceed(1), 0), ("userQuartz", null, 1), ("storyForceStories", null, 1));
        Assert.True(OpeningPlayed(told));
        Assert.Equal(quartz, told["userQuartz"]!["earned"]!.GetValue<int>());
        Assert.Equal("tutorial.character.invalid", (await game.TryBatch(null, ("tutorialProceed", Proceed(2, "rei"), 0))).Code);
        var chosen = await game.Batch(("tutorialProceed", Proceed(2, "nao"), 0), ("userDeck", null, 1), ("userCard", null, 1));
        var held = chosen["userCard"]!["cards"]!.AsArray();
        var team = chosen["userDeck"]!["deck"]!["DECK1"]!["cards"]!.AsArray().Select(member => member!["main"]!["card_id"]!.GetValue<string>());
        Assert.Equal(["nao-1", "rei-2"], team);
        Assert.Equal(2, held.Count);

        Assert.Equal("tutorial.illegal", (await game.TryBatch(null, ("tutorialProceed", Proceed(4), 0))).Code);
        for (int step = 3; step <= 7; step++)
            await game.Batch(("tutorialProceed", Proceed(step), 0));
        Assert.Equal("bad_word", (await game.TryBatch(null, ("tutorialProceed", Proceed(8, name: "Admin Wren"), 0))).Code);
        Assert.Equal(quartz, (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!["earned"]!.GetValue<int>());
        // The name leads to the room's lesson, whose window names the present: it is booked with that step, so that the purse holds
        // it when the window says so. The present alone, of what its window says (the settings' amount): the purse rises by exactly
        // that, and the opening pays nothing then either.
        var named = await game.Batch(("tutorialProceed", Proceed(8, name: "Wren"), 0), ("userQuartz", null, 1));
        Assert.Equal(PresentQuartz, named["tutorialProceed"]!["rewards"]!["normal"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        Assert.Equal(quartz + PresentQuartz, named["userQuartz"]!["earned"]!.GetValue<int>());
        var end = await game.Batch(("tutorialProceed", Proceed(9), 0), ("userBase", null, 1), ("userQuartz", null, 1), ("storyForceStories", null, 1));
        Assert.Null(end["tutorialProceed"]!["rewards"]);
        Assert.True(OpeningPlayed(end));
        Assert.Equal(quartz + PresentQuartz, end["userQuartz"]!["earned"]!.GetValue<int>());
        Assert.Null((await game.Batch(("storyStartForce", """{"force_story_id":"opening"}""", 0)))["storyStartForce"]!["rewards"]);
        Assert.Equal("Wren", end["userBase"]!["name"]!.GetValue<string>());
        Assert.True(MainRecord(end["userBase"]!)["is_cleared"]!.GetValue<bool>());
        Assert.Equal("tutorial.illegal", (await game.TryBatch(null, ("tutorialProceed", Proceed(10), 0))).Code);
    }

    // Every keeper offered can be chosen: her card joins the companions in a team of different keepers, and the lessons' order of
    // turns holds (the chosen keeper acts first, the companion then, the tutorial's supporter last).
    [Fact]
    public async Task Each_keeper_offered_makes_a_first_team_whose_turns_follow_the_lessons()
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        await host.InCall(call =>
        {
            var content = call.Content;
            var cards = content.Rows<CardMasterResponseData>().ToDictionary(row => row.card_id);
            int Speed(string card) => cards[card].initial_parameter!.speed;
            var offered = content.Rows<CharacterMasterResponseData>().Where(row => row.team == Team.DOG).Select(row => row.character_id).ToList();
            Assert.Equal(["miy", "sio", "sak", "nao", "yui", "mat"], offered);
            var start = content.Server<NewAccountRow>().Single();
            var bot = ComputerPlayers.All(content).Single(row => row.tutorial);
            foreach (var companion in start.tutorial_companions)
            {
                Assert.DoesNotContain(cards[companion].character_id, offered);
                Assert.True(Speed(companion) > Speed(bot.card_id), companion);
                foreach (var keeper in offered)
                {
                    var first = cards.Values.Where(row => row.character_id == keeper).OrderBy(row => row.sequence).First();
                    Assert.True(first.initial_parameter!.speed > Speed(companion), first.card_id);
                }
            }
            Assert.NotEqual(cards[bot.card_id].character_id, cards[start.tutorial_companions.Last()].character_id);
        });
        host.Host.Controls.NewPlayersPastTutorial = false;
        foreach (var keeper in new[] { "miy", "sio", "sak", "nao", "yui", "mat" })
        {
            var (_, one) = await host.NewPlayer();
            await one.Batch(("tutorialProceed", Proceed(1), 0));
            var deck = (await one.Batch(("tutorialProceed", Proceed(2, keeper), 0), ("userDeck", null, 1)))["userDeck"]!["deck"]!["DECK1"]!["cards"]!.AsArray();
            Assert.Equal([$"{keeper}-1", "rei-2"], deck.Select(member => member!["main"]!["card_id"]!.GetValue<string>()));

            // The guide tells her, who acts first, that the first creature is weak to her: it is, and it glows in its colour.
            await one.Batch(("tutorialProceed", Proceed(3), 0), ("supporterList",
                new JsonObject { ["deck_name"] = "DECK1", ["is_tutorial_bot"] = true, ["is_force_bot"] = false }.ToJsonString(), 1));
            var battle = (await one.Batch(("questStart", """{"stage_id":"first-watch","deck_name":"DECK1","supporter_id":"bot-tansy"}""", 0)))["questStart"]!;
            var creature = battle["waves"]![0]!["enemies"]![0]!;
            var attribute = Enum.Parse<GameEnum.Attribute>(creature["attribute"]!.GetValue<string>());
            var hers = default(GameEnum.Attribute);
            await host.InCall(call => hers = call.Content.Rows<CardMasterResponseData>().Single(row => row.card_id == $"{keeper}-1").attribute);
            Assert.Equal(Compatibility.GOOD, Affinity.Of(hers, attribute));
            Assert.EndsWith("_body_" + attribute.ToString().ToLowerInvariant(), creature["model"]!["resource_ids"]![0]!.GetValue<string>());
            Assert.Equal("GREEN", battle["waves"]![0]!["enemies"]![1]!["attribute"]!.GetValue<string>());
        }
    }

    /// <summary>
    /// The prologue that the tutorial tells first is the player's first story, and a told story is read again in the archive: its
    /// main story lists it under the lane once the tutorial has gone past it, with the very script that the tutorial told. Its area
    /// does not list it, so the quest map never offers it.
    /// </summary>
    [Fact]
    public async Task The_prologue_is_in_the_archives_main_story_once_the_tutorial_has_told_it()
    {
        var (host, game) = await NewLearner();
        await using var _ = host;
        static List<(string Area, string Stage, string Story)> Listed(JsonNode reply) => [.. reply["storyMainStories"]!["normals"]!.AsArray()
            .SelectMany(area => area!["stages"]!.AsArray().Select(stage =>
                ((string)area["area_id"]!, (string)stage!["stage_id"]!, (string)stage["story_data_id"]!)))];
        Assert.Empty(Listed(await game.Batch(("storyMainStories", null, 0))));
        string told = (await game.Batch(("tutorialStoryStart", null, 0)))["tutorialStoryStart"]!["content"]!.GetValue<string>();
        Assert.Contains("The Lamp at the Door", told);

        await game.Batch(("tutorialProceed", Proceed(1), 0));
        Assert.Equal([("first-watch", "prologue", "prologue")], Listed(await game.Batch(("storyMainStories", null, 0))));
        Assert.Equal(told, (await game.Batch(("storyStartMain", """{"stage_id":"prologue"}""", 0)))["storyStartMain"]!["content"]!.GetValue<string>());
        await host.InCall(call => Assert.DoesNotContain(call.Content.Rows<AreaMasterResponseData>(),
            area => area.stages?.NORMAL?.Contains("prologue") == true || area.stages?.HARD?.Contains("prologue") == true));
    }

    [Theory]
    [InlineData(0, "The Lamp at the Door")]
    [InlineData(1, "drawn lots")]
    [InlineData(3, null)]
    public async Task The_story_follows_the_step_and_a_step_without_one_is_refused(int step, string? line)
    {
        var (host, game) = await NewLearner();
        await using var _ = host;
        for (int next = 1; next <= step; next++)
            await game.Batch(("tutorialProceed", Proceed(next, next == 2 ? "miy" : null), 0));
        var reply = await game.TryBatch(null, ("tutorialStoryStart", null, 0));
        if (line == null)
            Assert.Equal("tutorial.illegal", reply.Code);
        else
            Assert.Contains(line, (await game.Batch(("tutorialStoryStart", null, 0)))["tutorialStoryStart"]!["content"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_seen_explanation_is_recorded_beside_the_main_record_and_odd_ids_are_refused()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var reply = await game.Batch(("tutorialProceed", """{"tutorial_id":"popup_quest_select","step":1}""", 0), ("userBase", null, 1));
        var records = reply["userBase"]!["tutorial"]!.AsArray();
        Assert.Equal(1, records.Single(record => record!["tutorial_id"]!.GetValue<string>() == "popup_quest_select")!["step"]!.GetValue<int>());
        Assert.True(MainRecord(reply["userBase"]!)["is_cleared"]!.GetValue<bool>());
        Assert.Equal("kaleo.parameter_invalid", (await game.TryBatch(null, ("tutorialProceed", """{"tutorial_id":"../main","step":1}""", 0))).Code);
    }

    // The review is asked once, and only of a player past the first-run tutorial.
    [Fact]
    public async Task The_review_request_is_due_past_the_tutorial_until_it_has_been_shown()
    {
        var (host, learner) = await NewLearner();
        await using var _ = host;
        static bool Due(JsonNode reply) => reply["userBase"]!["display_store_review"]!.GetValue<bool>();
        Assert.False(Due(await learner.Batch(("userBase", null, 0))));
        host.Host.Controls.NewPlayersPastTutorial = true;
        var (_, game) = await host.NewPlayer();
        Assert.True(Due(await game.Batch(("userBase", null, 0))));
        Assert.False(Due(await game.Batch(("userMarkStoreReview", null, 0), ("userBase", null, 1))));
        Assert.False(Due(await game.Batch(("userBase", null, 0))));
    }

    [Fact]
    public async Task The_tutorial_bot_is_the_only_supporter_offered_to_the_first_battle()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        async Task<JsonArray> Offer(bool tutorial) => (await game.Batch(("supporterList",
            new JsonObject { ["deck_name"] = "DECK1", ["is_tutorial_bot"] = tutorial, ["is_force_bot"] = false }.ToJsonString(), 0)))["supporterList"]!["supporters"]!.AsArray();
        Assert.Equal(["bot-tansy"], (await Offer(true)).Select(entry => entry!["user_id"]!.GetValue<string>()));
        Assert.Equal(3, (await Offer(false)).Count);
    }
}
