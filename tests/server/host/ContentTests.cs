/*
 * Checks that content with a mistake in it stops the server's start with a message that leads to
 * the mistake, and that the master version follows the tables. The test framework makes a new
 * instance for each case, so the constructor copies the shipped content to a folder of its own and
 * Dispose removes it afterwards. A test spoils or edits one file in that copy, then reads the
 * folder through GameContent or a whole host; the shipped files stay as they are.
 */
using System.Net;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Server.Tests.Host;

public sealed class ContentTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("lumivane-content-").FullName;

    public ContentTests()
    {
        foreach (var file in Directory.EnumerateFiles(ContentFolder.Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Shipped, file));
            // The copy keeps the subfolders, because the tests address files as
            // "server/cheer.json". Creating a folder that already exists does nothing, so this can
            // run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Theory]
    [InlineData("server/new_account.json", """[{ "name": "W", "card_limit": 9, "cards": ["nobody-1"], "deck": ["nobody-1"] }]""", "server/new_account.json, row \"W\": the card \"nobody-1\" is not in master/card.")]
    [InlineData("server/cheer.json", "[]", "content/server/cheer: the table needs at least one row.")]
    [InlineData("master/card.json", """[{ "card_id": "x", "rarity": "many" }]""", "master/card.json, row \"x\"")]
    [InlineData("server/enemy_group.json", """[{ "enemy_group_set_id": "g", "enemies": [{ "name": "M", "attribute": "RED", "parameter": { "health": 9 }, "drops": [{ "reward": { "reward_type": "item", "item_id": "no", "quantity": 1 } }] }] }]""", "row \"g\": a drop of M: no item no.")]
    [InlineData("server/enemy_group.json", """[{ "enemy_group_set_id": "g", "enemies": [{ "name": "M", "attribute": "RED", "parameter": { "health": 9 }, "big_boss": { "phase": 0, "mob_phase": 0 } }] }]""", "row \"g\": the enemy M is the mob of no phase of a big boss")]
    [InlineData("server/default_ai.json", """[{ "enemy_ai_id": "auto", "hate_rate": { "skill_select_rate": 900 } }]""", "the chance of taking a skill is outside 0 to 100")]
    [InlineData("server/default_ai.json", "[]", "content/server/default_ai: the table needs at least one row.")]
    [InlineData("texts/zz-extra.csv", "common_app.title,Another Name", "content/texts/zz-extra.csv, line 1: the text \"common_app.title\" is already given in content/texts/common.csv, line 2.")]
    [InlineData("texts/common.csv", "# Shared.\nok,Fine\n\nok,Good", "content/texts/common.csv, line 4: the text \"ok\" is already given in content/texts/common.csv, line 2.")]
    [InlineData("texts/zz-extra.csv", "zz.ends,\"'Ends at' HH:mm\"", "content/texts/zz-extra.csv, line 1: the text \"zz.ends\" is written in quotes, which the screen would show.")]
    public void A_bad_row_stops_the_start_with_its_file_and_key(string file, string text, string said)
    {
        File.WriteAllText(Path.Combine(content, file), text);
        var fault = Assert.Throws<StartupException>(() => new GameContent(content, 0));
        Assert.Contains(said, fault.Message);
    }

    [Theory]
    [InlineData("server/gacha_lineup.json", "\"reward\": \"item glow-shard-s 2\"")]
    [InlineData("server/box_gacha.json", "\"card_id\": \"koh-2\"")]
    [InlineData("master/gacha.json", "\"reward\": \"item wick-ember 1\"")]
    public void A_lottery_prize_of_an_end_content_card_stops_the_start(string file, string prize)
    {
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        // Without a match, Replace would leave the file as it was and the test would fail for want
        // of an exception; this shows instead that the prize is no longer in the shipped file.
        Assert.Contains(prize, text);
        // The new prize keeps the form of the old one: a "card_id" stays a "card_id", while
        // "reward": "item wick-ember 1" becomes "reward": "card yui-4".
        File.WriteAllText(path, text.Replace(prize, prize.StartsWith("\"card_id", StringComparison.Ordinal) ? "\"card_id\": \"yui-4\"" : "\"reward\": \"card yui-4\""));
        var fault = Assert.Throws<StartupException>(() => new GameContent(content, 0));
        Assert.Contains("no card yui-4 that a lottery gives", fault.Message);
    }

    [Fact]
    public async Task A_host_that_listens_before_its_content_is_read_fails_its_start_and_refuses_the_waiting_requests()
    {
        File.WriteAllText(Path.Combine(content, "server/cheer.json"), "[]");
        await Assert.ThrowsAsync<StartupException>(() => TestHost.Start(content: content));

        // Unlike Start, Listen returns a host although its content cannot be read, and the failure
        // comes out of Ready. Awaiting Ready first makes sure that the request below meets a start
        // that has already failed.
        await using var host = await TestHost.Listen(Task.FromResult<IReadOnlyList<string>>([]), content: content);
        var fault = await Assert.ThrowsAsync<StartupException>(() => host.Host.Ready);
        Assert.Contains("server/cheer", fault.Message);
        using var reply = await host.Http.GetAsync("/maintenance");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.StatusCode);
    }

    [Fact]
    public void The_master_version_changes_with_the_tables_and_only_then()
    {
        var first = new GameContent(content, 0).Version;
        Assert.Equal(first, new GameContent(content, 0).Version);
        var items = Path.Combine(content, "master/item.json");
        // The edit touches only a description, and that is enough for a new version. The sentence
        // has to be in the shipped item.json word for word, or the file is written back unchanged
        // and the versions stay equal.
        File.WriteAllText(items, File.ReadAllText(items).Replace("Restores 30 stamina.", "Restores thirty stamina."));
        Assert.NotEqual(first, new GameContent(content, 0).Version);
    }
}
