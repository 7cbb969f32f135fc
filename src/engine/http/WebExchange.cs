using System.Net;
using System.Text;

namespace Lumivane.Engine.Http;

/// <summary>
/// One HTTP request and its reply. It runs in the background, but its state changes only at the start of a frame, and a routine can
/// yield it. Nothing is cached, unzipped or redirected, and nothing throws: an error status is a reply like any other.
/// </summary>
public sealed class WebExchange(string url) : IWaitable, IDisposable
{
    static readonly List<WebExchange> running = [];
    static readonly List<(string Origin, Task Until)> holds = [];

    readonly Dictionary<string, string> replyHeaders = new(StringComparer.OrdinalIgnoreCase);
    MemoryStream? body;
    Transfer? transfer;

    static WebExchange()
    {
        FrameLoop.Add(FramePhase.Input, DeliverAll);
        EngineHost.Stopped += AbortAll;
        EngineHost.Stopped += () =>
        {
            lock (holds)
                holds.Clear();
        };
    }

    /// <summary>The address: https, or http on this machine.</summary>
    public string Url => url;

    /// <summary>The request's headers.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What to POST; without it the request is a GET.</summary>
    public byte[]? Body { get; set; }

    /// <summary>Sent as basic authentication.</summary>
    public NetworkCredential? Credentials { get; set; }

    /// <summary>The real seconds that the other side may stay silent before the exchange fails.</summary>
    public float TimeoutSeconds { get; set; } = 30;

    /// <summary>The exchange fails when the reply's body grows past this many bytes.</summary>
    public long ByteLimit { get; set; } = long.MaxValue;

    /// <summary>Takes the reply's body in place of <see cref="Bytes"/>.</summary>
    public BodyReceiver? Receiver { get; set; }

    /// <summary>Whether the request has gone out; an exchange with an origin that is held waits (<see cref="HoldUntil"/>).</summary>
    public bool IsSent { get; private set; }

    /// <summary>Whether the exchange has ended, well or badly.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The reply's status; 0 before it is known and after a transfer that failed.</summary>
    public int Status { get; private set; }

    /// <summary>Why the transfer failed. It stays null for a whole reply of any status.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether a whole reply arrived with a status from 200 to 299.</summary>
    public bool Succeeded => IsDone && Status is >= 200 and < 300;

    /// <summary>The reply's headers, found without regard to case.</summary>
    public IReadOnlyDictionary<string, string> ReplyHeaders => replyHeaders;

    /// <summary>The announced length of the reply's body, or 0.</summary>
    public long ExpectedBytes { get; private set; }

    /// <summary>How much of the reply's body has arrived.</summary>
    public long ReceivedBytes { get; private set; }

    /// <summary>From 0 to 1; it stays 0 until the end when no length was announced.</summary>
    public float Progress => IsDone ? 1 : ExpectedBytes > 0 ? (float)ReceivedBytes / ExpectedBytes : 0;

    /// <summary>The reply's whole body once the exchange is done; empty before, after a failure and with a receiver.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply's body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <inheritdoc/>
    public bool keepWaiting => transfer != null && !IsDone;

    /// <summary>
    /// Holds every exchange with this origin, such as "http://127.0.0.1:5000", until the task has ended, however it ends, or for at
    /// most the patience given: for services that take requests at once and get ready behind their address. The exchanges wait
    /// unsent, and each one's time-out counts from its sending. Holds last as long as the engine.
    /// </summary>
    public static void HoldUntil(string origin, Task until, TimeSpan patience)
    {
        var key = OriginOf(new Uri(origin));
        var bounded = Task.WhenAny(until, Task.Delay(patience));
        lock (holds)
            holds.Add((key, bounded));
    }

    internal static Task? HoldFor(Uri address)
    {
        var key = OriginOf(address);
        lock (holds)
        {
            holds.RemoveAll(static hold => hold.Until.IsCompleted);
            return holds.Find(hold => hold.Origin == key).Until;
        }
    }

    static string OriginOf(Uri address) => address.GetLeftPart(UriPartial.Authority).ToLowerInvariant();

    /// <summary>Starts a GET.</summary>
    public static WebExchange Get(string url) => new WebExchange(url).Send();

    /// <summary>Starts the exchange; it is done in a later frame at the earliest.</summary>
    public WebExchange Send()
    {
        if (transfer != null || IsDone)
            throw new InvalidOperationException("An exchange is sent once.");
        transfer = new Transfer(this);
        IsSent = !transfer.IsHeld;
        running.Add(this);
        return this;
    }

    /// <summary>Ends an unfinished exchange at once, as failed.</summary>
    public void Abort() => End("Request aborted");

    /// <summary>Aborts the exchange if it is unfinished; what has arrived stays readable.</summary>
    public void Dispose() => Abort();

    static void DeliverAll()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
            running[i].Deliver();
        running.RemoveAll(static exchange => exchange.IsDone);
    }

    static void AbortAll()
    {
        running.ForEach(exchange => exchange.Abort());
        running.Clear();
    }

    void Deliver()
    {
        try
        {
            while (!IsDone && transfer!.TryTake(out var news))
                Take(news);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            End(exception.Message);
        }
    }

    void Take(Transfer.News news)
    {
        switch (news)
        {
            case Transfer.Sent:
                IsSent = true;
                break;
            case Transfer.Head head:
                Status = head.Status;
                ExpectedBytes = head.Length ?? 0;
                foreach (var (name, value) in head.Headers)
                    replyHeaders[name] = value;
                if (head.Length is { } length)
                    Receiver?.OnLength(length);
                break;
            case Transfer.Piece piece:
                using (piece)
                    TakePiece(piece.Bytes);
                break;
            case Transfer.Ending ending:
                if (ending.Error == null)
                    Receiver?.OnEnd();
                End(ending.Error);
                break;
        }
    }

    void TakePiece(ReadOnlySpan<byte> piece)
    {
        ReceivedBytes += piece.Length;
        if (ReceivedBytes > ByteLimit)
            End("The reply is too large");
        else if (Receiver == null)
            (body ??= new MemoryStream()).Write(piece);
        else if (!Receiver.Take(piece))
            Abort();
    }

    void End(string? error)
    {
        if (IsDone)
            return;
        IsDone = true;
        Error = error;
        if (error == null)
        {
            Bytes = body?.ToArray() ?? [];
        }
        else
        {
            Status = 0;
            transfer?.Cancel();
        }
        body = null;
    }
}
