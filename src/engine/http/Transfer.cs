/*
 * Carries one HTTP exchange on background tasks and reports it as a queue of news that WebExchange
 * drains on the main thread. The constructor either queues an immediate failure, waits for a hold
 * on the origin, or starts sending. News comes in a fixed order: Sent if the request was held,
 * then Head, then the Pieces, then one Ending, though a failure can bring the Ending early. The
 * queue and the cancellation source are the state that both sides share.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;

namespace Lumivane.Engine.Http;

/// <summary>The background half of an exchange: it talks to the network and queues what happens for the main thread.</summary>
sealed class Transfer
{
    /// <summary>
    /// Requests to a loopback address go through this client, so a configured proxy never gets
    /// between the game and a service on its own machine.
    /// </summary>
    static readonly HttpClient Local = NewClient(useProxy: false);
    static readonly HttpClient Remote = NewClient(useProxy: true);

    readonly ConcurrentQueue<News> news = [];
    readonly CancellationTokenSource cancellation = new();
    readonly TimeSpan patience;

    public Transfer(WebExchange exchange)
    {
        // Zero or a negative number means no time limit; a zero passed on to CancelAfter would
        // cancel at once.
        patience = exchange.TimeoutSeconds > 0 ? TimeSpan.FromSeconds(exchange.TimeoutSeconds) : Timeout.InfiniteTimeSpan;
        if (!Uri.TryCreate(exchange.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            news.Enqueue(new Ending("Malformed URL"));
        else if (address.Scheme == "http" && !address.IsLoopback)
            news.Enqueue(new Ending("Plain HTTP reaches this machine only"));
        else if (exchange.Headers.Values.Any(value => value.AsSpan().ContainsAny('\r', '\n')))
            news.Enqueue(new Ending("A header holds a line break"));
        else if (WebExchange.HoldFor(address) is { } hold)
            Hold(hold, BuildRequest(exchange, address), address.IsLoopback ? Local : Remote);
        else
            Start(BuildRequest(exchange, address), address.IsLoopback ? Local : Remote, Workers.Begin());
    }

    /// <summary>Whether the request waits to be sent, until <see cref="Sent"/> comes.</summary>
    public bool IsHeld { get; private set; }

    public bool TryTake([NotNullWhen(true)] out News? next) => news.TryDequeue(out next);

    public void Cancel() => cancellation.Cancel();

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false })
        {
            // The client's own limit is off because it would cap the wait for the headers at a
            // fixed time; Receive sets its own with the cancellation source.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    static HttpRequestMessage BuildRequest(WebExchange exchange, Uri address)
    {
        var request = new HttpRequestMessage(exchange.Body == null ? HttpMethod.Get : HttpMethod.Post, address);
        if (exchange.Body != null)
            request.Content = new ByteArrayContent(exchange.Body);
        foreach (var (name, value) in exchange.Headers)
        {
            // Request headers refuse names that belong to the content, such as Content-Type, so
            // those go to the body's headers; on a GET, which has no body, they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        if (exchange.Credentials is { } credentials)
        {
            byte[] pair = Encoding.UTF8.GetBytes($"{credentials.UserName}:{credentials.Password}");
            // Set after the loop, so credentials replace an Authorization header given by hand.
            request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(pair));
        }
        return request;
    }

    // A held request is no work under way until it is sent, so that a virtual clock goes on meanwhile; its patience starts then.
    void Hold(Task hold, HttpRequestMessage request, HttpClient client)
    {
        IsHeld = true;
        hold.ContinueWith(_ =>
        {
            // An exchange aborted meanwhile has ended already.
            if (cancellation.IsCancellationRequested)
            {
                request.Dispose();
                return;
            }
            // Queued before the start, so that the main thread sees Sent ahead of the Head.
            news.Enqueue(new Sent());
            Start(request, client, Workers.Begin());
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// The caller begins the pending work before the task is scheduled, so there is no moment when
    /// the request is under way but uncounted.
    /// </summary>
    void Start(HttpRequestMessage request, HttpClient client, PendingWork work) => Task.Run(async () =>
    {
        string? error = null;
        try
        {
            using (request)
                await Receive(request, client);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the exchange has to end, or its waiter never would.
            error = cancellation.IsCancellationRequested ? "Request timeout" : exception.GetBaseException().Message;
        }
        cancellation.CancelAfter(Timeout.InfiniteTimeSpan);
        // The Ending is queued before the work completes, so whoever sees the work finished finds
        // the last news already waiting.
        news.Enqueue(new Ending(error));
        work.Complete();
    });

    async Task Receive(HttpRequestMessage request, HttpClient client)
    {
        cancellation.CancelAfter(patience);
        using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        var headers = reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated)
            .Select(header => (header.Key, header.Value.ToString()));
        news.Enqueue(new Head((int)reply.StatusCode, reply.Content.Headers.ContentLength, [.. headers]));

        await using var stream = await reply.Content.ReadAsStreamAsync(cancellation.Token);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(BodyReceiver.LongestPiece);
        while (true)
        {
            // Each read starts the patience anew: with 30 seconds, a body that brings a piece
            // every 20 seconds may take minutes without failing.
            cancellation.CancelAfter(patience);
            int count = await stream.ReadAsync(buffer.AsMemory(0, BodyReceiver.LongestPiece), cancellation.Token);
            if (count == 0)
                break;
            // The piece copies its bytes, since the next read overwrites this buffer.
            news.Enqueue(new Piece(buffer.AsSpan(0, count)));
        }
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public abstract record News;

    public sealed record Sent : News;

    public sealed record Head(int Status, long? Length, (string Name, string Value)[] Headers) : News;

    public sealed record Ending(string? Error) : News;

    public sealed record Piece : News, IDisposable
    {
        readonly byte[] buffer;
        readonly int count;

        public Piece(ReadOnlySpan<byte> bytes)
        {
            // The pool may hand out a longer array than asked for, so the count marks where the
            // real bytes end.
            buffer = ArrayPool<byte>.Shared.Rent(count = bytes.Length);
            bytes.CopyTo(buffer);
        }

        public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, count);

        /// <summary>
        /// Bytes must not be read after this, as the pool may already have lent the array to
        /// another.
        /// </summary>
        public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);
    }
}
