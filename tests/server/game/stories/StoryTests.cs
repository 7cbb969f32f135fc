/*
 * Plays stories through the game API as a new player and checks what a first and a repeated
 * reading give back. Each fact starts its own host and player, then sends the story call and the
 * list or stage lookup in one batch, so the lookup has to see the record that the story call has
 * just made. A second batch plays the same story again and must find no reward. The theory at the
 * end sends ids that do not lead to a story of the called kind and compares the refusal's code.
 */
namespace Lumivane.Server.Tests.Game;

public sealed class StoryTests
{
    [Fact]
    public async Task A_forced_story_counts_as_played_in_its_own_batch_and_gives_its_reward_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Single throws when the list lacks the opening or holds it twice, so this helper also
        // proves that the story is listed exactly once, before it is played as well as after.
        static bool Played(System.Text.Json.Nodes.JsonNode reply) => reply["storyForceStories"]!["list"]!.AsArray()
            .Single(story => story!["force_story_id"]!.GetValue<string>() == "opening")!["is_played"]!.GetValue<bool>();
        // Read before the play, so that the true flag further down can only come from the story
        // call and not from a list that starts out as played.
        Assert.False(Played(await game.Batch(("storyForceStories", null, 0))));

        var first = await game.Batch(("storyStartForce", """{"force_story_id":"opening"}""", 0), ("storyForceStories", null, 1));
        Assert.Contains("[message", first["storyStartForce"]!["content"]!.GetValue<string>(), StringComparison.Ordinal);
        // The amount is written out here: a change to the opening's reward has to be made in this
        // number too.
        Assert.Equal(50, first["storyStartForce"]!["rewards"]!["normal"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        Assert.True(Played(first));

        var again = await game.Batch(("storyStartForce", """{"force_story_id":"opening"}""", 0));
        Assert.NotEmpty(again["storyStartForce"]!["content"]!.GetValue<string>());
        // The indexer gives null for a missing key and for a JSON null alike, so either form of
        // "no reward" passes.
        Assert.Null(again["storyStartForce"]!["rewards"]);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_choice_story_counts_as_played_in_its_own_batch_and_gives_its_reward_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        static bool Played(System.Text.Json.Nodes.JsonNode reply) => reply["storyChoiceStories"]!["list"]!.AsArray()
            .Single(story => story!["choice_story_id"]!.GetValue<string>() == "lamplight-walk")!["is_played"]!.GetValue<bool>();

        var first = await game.Batch(("storyStartChoice", """{"choice_story_id":"lamplight-walk","choice_id":""}""", 0), ("storyChoiceStories", null, 1));
        Assert.Contains("[message", first["storyStartChoice"]!["content"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal(20, first["storyStartChoice"]!["rewards"]!["normal"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        Assert.True(Played(first));

        var again = await game.Batch(("storyStartChoice", """{"choice_story_id":"lamplight-walk","choice_id":""}""", 0));
        Assert.Null(again["storyStartChoice"]!["rewards"]);
        // The story id is the one just accepted, so only the choice can be at fault. The check of
        // the faults that follows also covers this call: a refusal must not be recorded as a
        // fault.
        var wrong = await game.TryBatch(null, ("storyStartChoice", """{"choice_story_id":"lamplight-walk","choice_id":"nobody"}""", 0));
        Assert.Equal("kaleo.parameter_invalid", wrong.Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Reading_a_story_stage_clears_it_and_pays_its_first_time_reward_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        var first = await game.Batch(("questStory", """{"stage_id":"road-open"}""", 0), ("userStage", null, 1));
        Assert.Contains("[message", first["questStory"]!["content"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal(10, first["questStory"]!["first_time_rewards"]!["normal"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        var record = first["userStage"]!["stages"]!.AsArray().Single(stage => stage!["stage_id"]!.GetValue<string>() == "road-open")!;
        // Only a completion time other than zero is asked for, not an exact one. The suffix on 0ul
        // keeps both sides the same type as the unsigned value read from the record.
        Assert.NotEqual(0ul, record["time"]!["complete"]!.GetValue<ulong>());

        var again = await game.Batch(("questStory", """{"stage_id":"road-open"}""", 0));
        Assert.NotEmpty(again["questStory"]!["content"]!.GetValue<string>());
        Assert.Null(again["questStory"]!["first_time_rewards"]);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// The codes keep two cases apart: "road-1" is refused as quest.invalid, while "nowhere" is
    /// not_found. The ids with "../" must fail as unknown names: "../force/opening" ends in the id
    /// of a story that can be played, and would reach it if ids were followed as paths.
    /// </summary>
    [Theory]
    [InlineData("questStory", """{"stage_id":"road-1"}""", "quest.invalid")]
    [InlineData("questStory", """{"stage_id":"road-close"}""", "quest.invalid")]
    [InlineData("questStory", """{"stage_id":"nowhere"}""", "not_found")]
    [InlineData("storyStartChoice", """{"choice_story_id":"nothing","choice_id":""}""", "not_found")]
    [InlineData("storyStartForce", """{"force_story_id":"nothing"}""", "not_found")]
    [InlineData("storyStartForce", """{"force_story_id":"../server/new_account"}""", "not_found")]
    [InlineData("storyStartMain", """{"stage_id":"../force/opening"}""", "not_found")]
    [InlineData("storyStartMain", """{"stage_id":"road-2"}""", "not_found")]
    public async Task A_story_that_the_tables_do_not_name_is_refused(string method, string body, string refusal)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var reply = await game.TryBatch(null, (method, body, 0));
        Assert.Equal(refusal, reply.Code);
    }
}
