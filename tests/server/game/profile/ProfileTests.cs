/*
 * Tests what players may write about themselves and what others then see. Each test sends a change
 * through the game's batch call, then reads the profile or base data back in a further batch, so a
 * refusal is checked both by its code and by the unchanged data. The last test uses two logged-in
 * players to show that one sees the other's message, deck and favorite.
 */
namespace Lumivane.Server.Tests.Game;

public sealed class ProfileTests
{
    /// <summary>
    /// A null refusal means that the change is accepted. The number 5 is refused as a malformed
    /// parameter before any judgement of names, while February 30 is well-formed text but no real
    /// day.
    /// </summary>
    [Theory]
    [InlineData("userChangeName", """{"name":"Wren"}""", null)]
    [InlineData("userChangeName", """{"name":"The Admin"}""", "bad_word")]
    [InlineData("userChangeName", """{"name":"A name far too long"}""", "bad_word")]
    [InlineData("userChangeName", """{"name":"   "}""", "bad_word")]
    [InlineData("userChangeName", """{"name":"Wren\nAsh"}""", "bad_word")]
    [InlineData("userChangeName", """{"name":5}""", "kaleo.parameter_invalid")]
    [InlineData("userChangeBirthday", """{"birthday":"1999-02-28"}""", null)]
    [InlineData("userChangeBirthday", """{"birthday":"1999-02-30"}""", "user.not_specified")]
    [InlineData("userChangeBirthday", """{"birthday":"2099-01-01"}""", "user.not_specified")]
    [InlineData("userChangeBirthday", """{"birthday":""}""", "user.not_specified")]
    public async Task Names_and_birthdays_are_judged_by_the_server(string method, string data, string? refusal)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var reply = await game.TryBatch(null, (method, data, 1), ("userBase", null, 2));
        Assert.Equal(refusal, reply.Code);
        var user = (await game.Batch(("userBase", null, 0)))["userBase"]!;
        // One check serves both methods: the stored value must occur inside the JSON that was
        // sent. After a refusal both fields must still hold the values of a new player.
        if (refusal == null)
            Assert.Contains(user[method == "userChangeName" ? "name" : "birthday"]!.GetValue<string>(), data);
        else
            Assert.Equal(("Warden", ""), (user["name"]!.GetValue<string>(), user["birthday"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData("Out tonight.\nBack at dawn.", null)]
    [InlineData("Out tonight.\tBack at dawn.", "bad_word")]
    [InlineData("An official notice", "bad_word")]
    public async Task A_message_keeps_its_line_breaks_and_is_refused_for_other_control_characters_or_a_barred_word(string message, string? refusal)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Built as a JSON object so that line breaks and tabs are escaped properly; pasted raw
        // into a string they would make the JSON invalid.
        var body = new System.Text.Json.Nodes.JsonObject { ["message"] = message }.ToJsonString();
        Assert.Equal(refusal, (await game.TryBatch(null, ("userChangeMessage", body, 1))).Code);
        var seen = (await game.Batch(("profileGet", null, 0)))["profileGet"]!["message"]!.GetValue<string>();
        // A refused message leaves the old one in place instead of storing a cleaned-up form.
        Assert.Equal(refusal == null ? message : "", seen);
    }

    [Fact]
    public async Task A_message_and_the_deck_show_in_the_profile_that_another_player_sees()
    {
        await using var host = await TestHost.Start();
        var first = await GameClient.LoggedIn(host, (await PlatformClient.NewPlayer(host)).Token!);
        var second = await GameClient.LoggedIn(host, (await PlatformClient.NewPlayer(host)).Token!);
        // userBase comes along only to learn the id under which the second player asks for the
        // profile.
        var uid = (await first.Batch(("userChangeMessage", """{"message":"Lamps lit by nine."}""", 1), ("userBase", null, 2)))["userBase"]!["user_id"]!.GetValue<string>();

        var seen = (await second.Batch(("profileGet", $$"""{"user_id":"{{uid}}"}""", 0)))["profileGet"]!;
        Assert.Equal("Lamps lit by nine.", seen["message"]!.GetValue<string>());
        Assert.Equal(3, seen["deck"]!.AsArray().Count);
        Assert.Equal("miy", seen["favorite"]!["character_id"]!.GetValue<string>());
        Assert.Equal("not_found", (await second.TryBatch(null, ("profileGet", """{"user_id":"NOBODY"}""", 0))).Code);
    }
}
