/*
 * Sends web exchanges to a listener on this machine and checks how replies, failures, time-outs
 * and holds come back through the engine's frames. Answer plays the server for one connection: it
 * reads a request, sends a fixed reply and closes. A test starts it before the exchange is sent or
 * released, then steps the engine until the result is there. Where no Answer runs, the request
 * stays unanswered, which is how the time-outs are brought about.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumivane.Engine.Tests;

public sealed class WebExchangeTests : IDisposable
{
    readonly TestEngine engine = new();
    /// <summary>
    /// Port 0 lets the system pick a free one. The real number is known only after Start, so the
    /// constructor starts the listener before Url is read.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public WebExchangeTests() => listener.Start();

    string Url => $"http://{listener.LocalEndpoint}/path?v=1";

    public void Dispose()
    {
        listener.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// requestEnd must be the last text of the whole request: the blank line when there is no body,
    /// otherwise the body's end. The awaits do not return to the caller's context, so the reply can
    /// go out while the test's thread is busy in an engine step.
    /// </summary>
    async Task<string> Answer(string reply, string requestEnd = "\r\n\r\n")
    {
        using var socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
        var buffer = new byte[4096];
        string request = "";
        while (!request.EndsWith(requestEnd))
            request += Encoding.UTF8.GetString(buffer, 0, await socket.ReceiveAsync(buffer).ConfigureAwait(false));
        await socket.SendAsync(Encoding.UTF8.GetBytes(reply)).ConfigureAwait(false);
        return request;
    }

    [Fact]
    public async Task An_error_status_is_a_reply_like_any_other_and_arrives_in_the_next_frame()
    {
        // The reply claims gzip but carries plain text, and "busy" must come through as it was
        // sent. The request has a body, so its end is "ping".
        var request = Answer("HTTP/1.1 503 Busy\r\nX-Note: later\r\nContent-Encoding: gzip\r\nContent-Length: 4\r\n\r\nbusy", "ping");
        var exchange = new WebExchange(Url)
        {
            Body = "ping"u8.ToArray(),
            Headers = { ["Content-Type"] = "application/json", ["x-ticket"] = "7" },
            Credentials = new("a", "b"),
        }.Send();
        // Even if the reply is already in, the exchange is not done until a step hands it over.
        Assert.True(exchange.keepWaiting);
        engine.Step();

        Assert.Equal((503, null, "busy", "later"), (exchange.Status, exchange.Error, exchange.Text, exchange.ReplyHeaders["x-note"]));
        string sent = await request;
        // No method was named; having a body is what makes this a POST.
        Assert.All(["POST /path?v=1 ", "Content-Type: application/json", "x-ticket: 7", "Basic YTpi"], line => Assert.Contains(line, sent));
    }

    [Theory]
    [InlineData(300_000, true)]
    [InlineData(300_001, false)]
    public void A_receiver_gets_the_body_in_pieces_and_its_end_only_if_it_is_whole(int announced, bool isWhole)
    {
        // With 300001 announced, the server closes one byte short. The receiver has then had all
        // 300000 bytes but no OnEnd, and the exchange fails with status 0 although a 200 had
        // arrived.
        _ = Answer($"HTTP/1.1 200 OK\r\nContent-Length: {announced}\r\n\r\n{new string('x', 300_000)}");
        var receiver = new Counter();
        var exchange = new WebExchange(Url) { Receiver = receiver }.Send();
        engine.Await(exchange);

        Assert.Equal((announced, 300_000, isWhole), (receiver.Announced, receiver.Received, receiver.HasEnded));
        Assert.Equal((isWhole ? 200 : 0, isWhole), (exchange.Status, exchange.Error == null));
    }

    [Fact]
    public void A_receiver_over_a_buffer_of_its_own_gets_every_piece_in_that_buffer_and_no_longer_than_it()
    {
        _ = Answer($"HTTP/1.1 200 OK\r\nContent-Length: 300000\r\n\r\n{new string('x', 300_000)}");
        var receiver = new Holder(new byte[1000]);
        engine.Await(new WebExchange(Url) { Receiver = receiver }.Send());

        // Longest must be exactly 1000, so the buffer was filled to its end at least once and
        // never exceeded.
        Assert.Equal((300_000, 0, 1000), (receiver.Received, receiver.Elsewhere, receiver.Longest));
    }

    /// <summary>
    /// Letters, digits and -_.~*() stay and a space becomes a plus. Everything else goes out as its
    /// UTF-8 bytes in lower-case hex, so é gives %c3%a9. Uri.EscapeDataString would not do: it
    /// writes %20 and upper-case hex.
    /// </summary>
    [Theory]
    [InlineData("Wren of the hill", "Wren+of+the+hill")]
    [InlineData("-_.~*()09AZaz", "-_.~*()09AZaz")]
    [InlineData("@&;:<>=?\"'/\\!#%+$,{}|^[]`", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60")]
    [InlineData("é\n\u007f夕", "%c3%a9%0a%7f%e5%a4%95")]
    public void Addresses_escape_by_their_own_table(string text, string escaped) => Assert.Equal(escaped, UrlText.Escape(text));

    /// <summary>
    /// A null address stands for this test's own listener, which nobody answers, so the 0.05 s run
    /// out. The other two are refused for the address itself. None of them throws.
    /// </summary>
    [Theory]
    [InlineData(null, "Request timeout")]
    [InlineData("http://example.invalid/", "Plain HTTP reaches this machine only")]
    [InlineData("file:///etc/passwd", "Malformed URL")]
    public void Failures_are_values(string? url, string error)
    {
        var exchange = new WebExchange(url ?? Url) { TimeoutSeconds = 0.05f }.Send();
        engine.Await(exchange);
        Assert.Equal((0, error), (exchange.Status, exchange.Error));
    }

    [Fact]
    public void An_aborted_exchange_is_done_at_once_and_holds_up_no_clock()
    {
        var exchange = new WebExchange(Url) { TimeoutSeconds = 600 }.Send();
        exchange.Abort();
        Assert.False(exchange.keepWaiting || exchange.Succeeded);
        // This step must return at once; if the aborted exchange still counted as under way, its
        // 600 s would hold it up.
        engine.Step();
    }

    [Fact]
    public async Task An_exchange_with_a_held_origin_waits_unsent_and_its_time_out_counts_from_its_sending()
    {
        var ready = new TaskCompletionSource();
        WebExchange.HoldUntil($"http://{listener.LocalEndpoint}", ready.Task, TimeSpan.FromMinutes(1));
        var exchange = new WebExchange(Url) { TimeoutSeconds = 0.2f }.Send();
        // Waits twice the time-out of 0.2 s. A clock that ran from Send would have ended the
        // exchange by now.
        Thread.Sleep(400);
        engine.Step(3);
        Assert.Equal((false, false, false), (exchange.IsSent, exchange.IsDone, listener.Pending()));

        // The server has to be listening for the request before the hold is released, as the
        // time-out starts with the sending.
        var answer = Answer("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok");
        ready.SetResult();
        StepInRealTime(() => exchange.IsDone);
        Assert.Equal((true, 200, "ok"), (exchange.IsSent, exchange.Status, exchange.Text));
        await answer;

        // Services that never get ready hold their requests no longer than the patience given; then the time-out tells of them.
        WebExchange.HoldUntil($"http://{listener.LocalEndpoint}", new TaskCompletionSource().Task, TimeSpan.FromMilliseconds(300));
        // The hold gives up after 0.3 s and the request goes out unanswered, so the time-out comes
        // about 0.5 s after Send.
        var late = new WebExchange(Url) { TimeoutSeconds = 0.2f }.Send();
        Assert.False(late.IsSent);
        StepInRealTime(() => late.IsDone);
        Assert.Equal((true, "Request timeout"), (late.IsSent, late.Error));
    }

    // A hold ends on the real clock, which the engine's steps do not wait for.
    void StepInRealTime(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Turns a hang into a failure after ten seconds.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The exchange never ended.");
            Thread.Sleep(10);
            engine.Step();
        }
    }

    sealed class Counter : BodyReceiver
    {
        public long Announced, Received;
        public bool HasEnded;

        protected internal override void OnLength(long length) => Announced = length;

        protected internal override void OnEnd() => HasEnded = true;

        protected internal override bool OnPiece(ReadOnlySpan<byte> piece)
        {
            Received += piece.Length;
            // The size limit is checked through the answer: a piece longer than LongestPiece gets
            // false.
            return piece.Length <= LongestPiece;
        }
    }

    sealed class Holder(byte[] receiveBuffer) : BodyReceiver(receiveBuffer)
    {
        readonly byte[] buffer = receiveBuffer;
        public int Received, Elsewhere, Longest;

        protected internal override bool OnPiece(ReadOnlySpan<byte> piece)
        {
            (Received, Longest) = (Received + piece.Length, Math.Max(Longest, piece.Length));
            // Compares memory and not content, so a piece copied elsewhere is counted even if its
            // bytes are the same.
            if (!piece.Overlaps(buffer))
                Elsewhere++;
            return true;
        }
    }
}
