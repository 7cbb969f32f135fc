using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Lumivane.Client.Tests.Net;

/// <summary>
/// A socket that answers from a script and records what it was sent. It shares no code with the client,
/// so that a fault in the cipher, the framing or a key cannot cancel itself out.
/// </summary>
sealed class ScriptedServer : IDisposable
{
    public const string Key = "abcdefghij0123456789";
    const string ReplyParameter = "Zz09Yy18";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<byte[]> script = [];
    readonly ConcurrentQueue<Request> requests = [];

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public List<Request> Requests => [.. requests];

    public static byte[] Zip(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(plain);
        return packed.ToArray();
    }

    /// <summary>Queues a success as the game server sends it: gzipped, then ciphered.</summary>
    public void Reply(string json, params string[] headers) => Ciphered(200, Zip(Encoding.UTF8.GetBytes(json)), headers);

    /// <summary>Queues a refusal, which is ciphered but never gzipped.</summary>
    public void Refuse(string code, int status = 400) =>
        Ciphered(status, Encoding.UTF8.GetBytes($$"""{"code":"{{code}}","message":"m","detail":"d"}"""));

    public void Ciphered(int status, byte[] body, params string[] headers)
    {
        using var aes = CreateCipher();
        Plain(status, aes.EncryptCbc(body, Digest(Key + ReplyParameter)), [$"x-ENCRYPTION: abcdef {ReplyParameter}", .. headers]);
    }

    public void Plain(int status, string body = "", params string[] headers) => Plain(status, Encoding.UTF8.GetBytes(body), headers);

    public void Plain(int status, byte[] body, params string[] headers)
    {
        string[] lines = [$"HTTP/1.1 {status} X", $"Content-Length: {body.Length}", "Connection: close", .. headers, "", ""];
        script.Enqueue([.. Encoding.ASCII.GetBytes(string.Join("\r\n", lines)), .. body]);
    }

    /// <summary>Queues these very bytes, after which the socket closes.</summary>
    public void Raw(string text) => script.Enqueue(Encoding.ASCII.GetBytes(text));

    /// <summary>Queues a reply that breaks off in its body.</summary>
    public void Cut() => Raw("HTTP/1.1 200 X\r\nContent-Length: 100\r\n\r\nonly this");

    public void Dispose() => listener.Dispose();

    static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));

    static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Digest(Key);
        return aes;
    }

    static async Task<Request> Read(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 4 || head.ToString(head.Length - 4, 4) != "\r\n\r\n")
        {
            await stream.ReadExactlyAsync(one);
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines[1..].Select(line => line.Split(':', 2))
            .ToDictionary(pair => pair[0].ToLowerInvariant(), pair => pair[1].Trim());
        var body = new byte[int.Parse(headers.GetValueOrDefault("content-length", "0"))];
        await stream.ReadExactlyAsync(body);
        return new Request(lines[0][..lines[0].LastIndexOf(' ')], headers, body);
    }

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            requests.Enqueue(await Read(client.GetStream()));
            if (script.IsEmpty)
                Cut();
            script.TryDequeue(out var reply);
            await client.GetStream().WriteAsync(reply);
        }
    }

    /// <param name="Line">The method and the path.</param>
    /// <param name="Headers">By lower-case name.</param>
    public sealed record Request(string Line, Dictionary<string, string> Headers, byte[] Body)
    {
        /// <summary>The body, opened as its headers say.</summary>
        public string Json
        {
            get
            {
                using var aes = CreateCipher();
                Stream body = new MemoryStream(aes.DecryptCbc(Body, Digest(Key + Headers["x-encryption"].Split(' ')[1])));
                if (Headers.GetValueOrDefault("x-content-encoding") == "gzip")
                    body = new GZipStream(body, CompressionMode.Decompress);
                using var reader = new StreamReader(body);
                return reader.ReadToEnd();
            }
        }
    }
}
