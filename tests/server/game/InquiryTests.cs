/*
 * Sends contact form posts to a freshly started server and checks which are refused and how many
 * rows end up in game_inquiry. Post builds a body that is accepted as it stands, so that a case
 * can spoil one member alone. The malformed cases and the sender's hourly count go over HTTP
 * through GameClient, and Kept then counts the rows. The count over all senders calls the server's
 * Inquiries directly, because it needs a new sender name for each take. Hours pass by advancing
 * the host's clock.
 */
using System.Net;
using System.Text.Json.Nodes;
using Lumivane.Protocol;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

/// <summary>The contact form's post is kept for whoever runs the services; only what the form sends, and only so often.</summary>
public sealed class InquiryTests
{
    /// <summary>
    /// A null from, subject or text leaves that member out of the JSON, while an empty string is
    /// sent as it is. Null attachments bring the default single file instead, so a case without any
    /// must pass an empty array.
    /// </summary>
    static string Post(string? from = "warden@example.com", string? subject = "About the game", string? text = "The lamp went out.", JsonNode? attachments = null)
    {
        var body = new JsonObject { ["attachments"] = attachments ?? new JsonArray(new JsonObject { ["filename"] = "log.txt", ["data"] = "text" }) };
        if (from != null)
            body["from"] = from;
        if (subject != null)
            body["subject"] = subject;
        if (text != null)
            body["text"] = text;
        return body.ToJsonString();
    }

    /// <summary>
    /// The length cases go one character past their limits. The last body is written by hand, since
    /// Post can give from only as a string.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "no address", Post(from: null) },
        { "an address with a space", Post(from: "warden @example.com") },
        { "an address past its length", Post(from: new string('a', Inquiries.AddressLimit + 1)) },
        { "no subject", Post(subject: null) },
        { "an empty text", Post(text: "") },
        { "a text past its length", Post(text: new string('a', Inquiries.TextLimit + 1)) },
        { "attachments that are no list", Post(attachments: JsonValue.Create("log")) },
        { "too many attachments", Post(attachments: new JsonArray([.. Enumerable.Range(0, 5).Select(_ => (JsonNode)new JsonObject { ["filename"] = "a", ["data"] = "b" })])) },
        { "an attachment without a name", Post(attachments: new JsonArray(new JsonObject { ["data"] = "b" })) },
        { "a body of the wrong kind", """{"from":1,"subject":"s","text":"t","attachments":[]}""" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_post_that_the_form_cannot_send_is_refused_and_nothing_is_kept(string what, string body)
    {
        await using var host = await TestHost.Start();
        var game = new GameClient(host.Http, host.Host.Connection);
        var reply = await game.Post(WirePaths.Inquiry, body, compress: false);
        // Assert.True is used for its message, which names the failing case and the status it got.
        Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{what}: {(int)reply.Status}");
        Assert.Equal(0L, await Kept(host));
    }

    [Fact]
    public async Task Posts_are_kept_up_to_the_hours_count_of_a_sender_and_of_all_senders_and_a_large_one_is_refused_readably()
    {
        await using var host = await TestHost.Start();
        var game = new GameClient(host.Http, host.Host.Connection);
        // This uses up the sender's allowance exactly, so the next post, valid in itself, is the
        // first one over.
        for (int post = 0; post < Inquiries.PerSenderAnHour; post++)
            Assert.Equal(HttpStatusCode.OK, (await game.Post(WirePaths.Inquiry, Post(text: $"Post {post}"), compress: false)).Status);
        var refused = await game.Post(WirePaths.Inquiry, Post(), compress: false);
        Assert.Equal((HttpStatusCode)429, refused.Status);
        Assert.Equal(Inquiries.TooMany, refused.Code);
        Assert.Equal(Inquiries.PerSenderAnHour, await Kept(host));

        // The earlier posts fall out of the hour here, but their rows stay, which is why the last
        // count is the allowance plus one.
        host.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(HttpStatusCode.OK, (await game.Post(WirePaths.Inquiry, Post(), compress: false)).Status);

        // The data alone is as long as the limit, so the JSON around it takes the body past it.
        var large = await game.Post(WirePaths.Inquiry, Post(attachments: new JsonArray(new JsonObject { ["filename"] = "log.txt", ["data"] = new string('x', Inquiries.BodyLimit) })), compress: false);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.Status);
        Assert.Equal(ApiRefusal.ParameterInvalid, large.Code);
        Assert.Equal(Inquiries.PerSenderAnHour + 1, await Kept(host));
    }

    [Fact]
    public async Task All_senders_together_post_only_so_often_an_hour()
    {
        await using var host = await TestHost.Start();
        var inquiries = host.Host.Services.Area<Inquiries>();
        // Each take has a sender of its own, so that only the count over all senders can run out.
        for (int post = 0; post < Inquiries.AllAnHour; post++)
            inquiries.Take($"sender {post}");
        Assert.Equal(Inquiries.TooMany, Assert.Throws<ApiRefusal>(() => inquiries.Take("a new sender")).Code);
        // Exactly 60 minutes is enough: a post that is an hour old counts no more.
        host.Clock.Advance(TimeSpan.FromMinutes(60));
        inquiries.Take("a new sender");
    }

    static async Task<long> Kept(TestHost host) =>
        (long)(await host.Host.Services.Store.InTransaction(work => work.Scalar("SELECT COUNT(*) FROM game_inquiry")))!;
}
