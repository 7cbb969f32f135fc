/*
 * Changes a keeper's outfit through characterSetDress and checks the result by reading
 * userCharacter again, so that what was stored is tested and not just the reply. The cases cover
 * which dresses are accepted, how a new outfit replaces the old one, and how the marks for new
 * dresses and new keepers are cleared. The last test starts its host on an altered copy of the
 * shipped content, to give dresses the attached parts that it needs.
 */
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Game;

public sealed class DressingTests
{
    /// <summary>
    /// The three slots that an outfit cannot do without, as list items without the enclosing
    /// brackets, so that cases can append a further slot after a comma.
    /// </summary>
    const string Outfit = """{"dress_type":"BODY","dress_id":"miy-uniform"},{"dress_type":"HAIR","dress_id":"miy-hair"},{"dress_type":"FACE","dress_id":"miy-face"}""";

    /// <summary>
    /// Asks the server anew on each call and maps slot to dress. ToDictionary throws on a repeated
    /// key, so a reply that listed one slot twice would fail the test here.
    /// </summary>
    static async Task<Dictionary<string, string>> Worn(GameClient game, string characterId)
    {
        var characters = (await game.Batch(("userCharacter", null, 0)))["userCharacter"]!["characters"]!.AsArray();
        var keeper = characters.First(character => character!["character_id"]!.GetValue<string>() == characterId)!;
        return keeper["dresses"]!.AsArray().ToDictionary(slot => slot!["dress_type"]!.GetValue<string>(), slot => slot!["dress_id"]!.GetValue<string>());
    }

    [Theory]
    // Her defaults are always hers to wear.
    [InlineData(Outfit, null, "BODY=miy-uniform,FACE=miy-face,HAIR=miy-hair")]
    // A dress that the player does not own, another keeper's, one in the wrong slot, a slot named twice, an unknown slot.
    [InlineData(Outfit + """,{"dress_type":"ACCE_HEAD","dress_id":"miy-ribbon"}""", "not_found", null)]
    [InlineData("""{"dress_type":"BODY","dress_id":"sio-uniform"},{"dress_type":"HAIR","dress_id":"miy-hair"},{"dress_type":"FACE","dress_id":"miy-face"}""", "kaleo.parameter_invalid", null)]
    [InlineData("""{"dress_type":"HAIR","dress_id":"miy-uniform"},{"dress_type":"FACE","dress_id":"miy-face"}""", "kaleo.parameter_invalid", null)]
    [InlineData(Outfit + """,{"dress_type":"BODY","dress_id":"miy-uniform"}""", "kaleo.parameter_invalid", null)]
    [InlineData(Outfit + """,{"dress_type":"TAIL","dress_id":"miy-ribbon"}""", "kaleo.parameter_invalid", null)]
    [InlineData(Outfit + """,{"dress_type":"acce_head","dress_id":"miy-ribbon"}""", "kaleo.parameter_invalid", null)]
    // Without a body, a face or hair she could not be drawn.
    [InlineData("""{"dress_type":"BODY","dress_id":"miy-uniform"},{"dress_type":"FACE","dress_id":"miy-face"}""", "kaleo.parameter_invalid", null)]
    public async Task An_outfit_is_taken_only_of_her_own_dresses_that_the_player_may_wear(string dresses, string? refusal, string? worn)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Read before the request, since a refused case has no expected outfit of its own: it must
        // leave exactly what was worn here.
        var before = await Worn(game, "miy");
        var reply = await game.TryBatch(null, ("characterSetDress", $$"""{"character_id":"miy","dresses":[{{dresses}}]}""", 1));
        Assert.Equal(refusal, reply.Code);
        // The slots are sorted by ordinal name before they are compared, so the expected text must
        // list them as BODY, FACE, HAIR, whatever order the server sends.
        var after = await Worn(game, "miy");
        if (worn == null)
            Assert.Equal(before, after);
        else
            Assert.Equal(worn, string.Join(",", after.OrderBy(slot => slot.Key, StringComparer.Ordinal).Select(slot => $"{slot.Key}={slot.Value}")));
    }

    [Fact]
    public async Task A_given_dress_marks_its_keeper_until_the_mark_and_the_whole_outfit_replaces_the_old()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Controls.GiveDresses();
        await game.Batch(("userDress", null, 0));
        var keeper = await Keeper(game, "miy");
        Assert.True(keeper["has_new_dress"]!.GetValue<bool>());

        // The ribbon and the festival dress can be worn here only because the host gave the
        // dresses above; for a new player the same ribbon is refused as not_found.
        var set = await game.Batch(("characterSetDress", $$"""{"character_id":"miy","dresses":[{{Outfit.Replace("miy-uniform", "miy-festival")}},{"dress_type":"ACCE_HEAD","dress_id":"miy-ribbon"}]}""", 1));
        Assert.True(set["characterSetDress"]!["success"]!.GetValue<bool>());
        Assert.Equal("miy-ribbon", (await Worn(game, "miy"))["ACCE_HEAD"]);
        // The next outfit leaves the hat out, and so takes it off.
        await game.Batch(("characterSetDress", $$"""{"character_id":"miy","dresses":[{{Outfit}}]}""", 1));
        Assert.False((await Worn(game, "miy")).ContainsKey("ACCE_HEAD"));

        // The mark is kept per keeper: clearing Miy's must leave Sio's standing.
        var mark = await game.Batch(("dressMark", """{"character_id":"miy"}""", 1));
        Assert.True(mark["dressMark"]!["success"]!.GetValue<bool>());
        Assert.False((await Keeper(game, "miy"))["has_new_dress"]!.GetValue<bool>());
        Assert.True((await Keeper(game, "sio"))["has_new_dress"]!.GetValue<bool>());

        // Being a new keeper is a separate mark from having a new dress, so dressMark has left it
        // set and characterMark must clear it.
        Assert.True((await Keeper(game, "miy"))["is_new"]!.GetValue<bool>());
        await game.Batch(("characterMark", """{"character_id":"miy"}""", 1));
        Assert.False((await Keeper(game, "miy"))["is_new"]!.GetValue<bool>());
        Assert.Equal("not_found", (await game.TryBatch(null, ("dressMark", """{"character_id":"rin"}""", 1))).Code);
    }

    // A part that comes with a dress is free only when the dress itself may be worn: her ribbon with her own uniform, but not a
    // festival dress and a ribbon, neither owned, that name each other.
    [Theory]
    [InlineData("miy-uniform", null)]
    [InlineData("miy-festival", "not_found")]
    public async Task A_part_comes_free_only_with_a_dress_that_she_may_wear(string body, string? refusal)
    {
        // The host gets a private copy of the content, because the test rewrites dress.json and
        // must not touch the files that other tests load.
        var content = Directory.CreateTempSubdirectory("dress-content").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(ContentFolder.Shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            var dresses = Path.Combine(content, "master", "dress.json");
            // This is a plain text replacement, so the searched strings must match dress.json down
            // to the spaces. If they no longer matched, the uniform case would fail, for its
            // ribbon would not come free, but the festival case would still be refused and pass
            // without testing the circle of two dresses.
            File.WriteAllText(dresses, File.ReadAllText(dresses)
                .Replace("""{"dress_id": "miy-uniform",""", """{"dress_id": "miy-uniform", "attached_parts": [{"dress_id": "miy-ribbon"}],""")
                .Replace("""{"dress_id": "miy-festival",""", """{"dress_id": "miy-festival", "attached_parts": [{"dress_id": "miy-ribbon"}],""")
                .Replace("""{"dress_id": "miy-ribbon",""", """{"dress_id": "miy-ribbon", "attached_parts": [{"dress_id": "miy-festival"}],"""));
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it runs on.
            await using var host = await TestHost.Start(content: content);
            var (_, game) = await host.NewPlayer();
            var outfit = Outfit.Replace("miy-uniform", body) + """,{"dress_type":"ACCE_HEAD","dress_id":"miy-ribbon"}""";
            var reply = await game.TryBatch(null, ("characterSetDress", $$"""{"character_id":"miy","dresses":[{{outfit}}]}""", 1));
            Assert.Equal(refusal, reply.Code);
            // A refused outfit must not leave the ribbon on, and an accepted one must show it.
            Assert.Equal(refusal == null, (await Worn(game, "miy")).ContainsKey("ACCE_HEAD"));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Fetches the keeper afresh, so a node taken before a mark call does not show its effect; ask
    /// again after each change.
    /// </summary>
    static async Task<JsonNode> Keeper(GameClient game, string characterId) =>
        (await game.Batch(("userCharacter", null, 0)))["userCharacter"]!["characters"]!.AsArray()
            .First(character => character!["character_id"]!.GetValue<string>() == characterId)!;
}
