using System.Text.Json;
using Lumivane.Server.Host;

namespace Lumivane.Server.Game;

/// <summary>
/// What the contact form may post, and how often. The form sends the player's mail address (printable ASCII, as its field admits), a
/// subject, the text that it composes of the player's entries and the device's facts, and a list of attachments, each a file name and
/// its data. Posts are counted for each sender address and for all senders together over the last hour; the counts live in memory.
/// </summary>
sealed class Inquiries(Services services)
{
    /// <summary>The largest body of a post, as it arrives enciphered.</summary>
    public const int BodyLimit = 64 * 1024;

    public const int AddressLimit = 254;
    public const int SubjectLimit = 200;
    public const int TextLimit = 10_000;
    public const int AttachmentLimit = 4;
    public const int FileNameLimit = 128;

    public const int PerSenderAnHour = 5;
    public const int AllAnHour = 30;

    /// <summary>The refusal of a post over the hour's count.</summary>
    public const string TooMany = "inquiry.too_many";

    const long Hour = 60 * 60 * 1000;

    readonly Dictionary<string, Queue<long>> posted = [];
    readonly Queue<long> all = new();

    /// <summary>A post as it is kept.</summary>
    public sealed record Inquiry(string From, string Subject, string Text);

    /// <summary>Reads a post, refusing a missing field, one of the wrong type and one out of its bounds.</summary>
    /// <exception cref="ApiRefusal">The post is not what the form sends.</exception>
    public static Inquiry Read(JsonElement body)
    {
        var from = Text(body, "from", AddressLimit);
        if (!from.All(letter => letter is >= '!' and <= '~'))
            throw ApiRefusal.Parameter("from is not a mail address.");
        var inquiry = new Inquiry(from, Text(body, "subject", SubjectLimit), Text(body, "text", TextLimit));
        if (!body.TryGetProperty("attachments", out var attachments) || attachments.ValueKind != JsonValueKind.Array)
            throw ApiRefusal.Parameter("attachments is not a list.");
        if (attachments.GetArrayLength() > AttachmentLimit)
            throw ApiRefusal.Parameter($"A post takes {AttachmentLimit} attachments at most.");
        foreach (var attachment in attachments.EnumerateArray())
        {
            if (attachment.ValueKind != JsonValueKind.Object)
                throw ApiRefusal.Parameter("An attachment is not a record.");
            Text(attachment, "filename", FileNameLimit);
            if (!attachment.TryGetProperty("data", out var data) || data.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
                throw ApiRefusal.Parameter("An attachment has no data.");
        }
        return inquiry;
    }

    /// <summary>Counts a post of a sender.</summary>
    /// <exception cref="ApiRefusal">The sender, or everybody together, has posted as often as an hour allows.</exception>
    public void Take(string sender)
    {
        var now = services.Now;
        lock (posted)
        {
            foreach (var (key, queue) in posted.Append(new("", all)).ToList())
            {
                while (queue.Count > 0 && queue.Peek() <= now - Hour)
                    queue.Dequeue();
                if (queue.Count == 0 && queue != all)
                    posted.Remove(key);
            }
            var mine = posted.TryGetValue(sender, out var found) ? found : new Queue<long>();
            if (mine.Count >= PerSenderAnHour || all.Count >= AllAnHour)
                throw new ApiRefusal(TooMany, "Too many posts in the last hour; please write again later.", 429);
            posted[sender] = mine;
            mine.Enqueue(now);
            all.Enqueue(now);
        }
    }

    static string Text(JsonElement body, string name, int limit)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
            throw ApiRefusal.Parameter($"{name} is missing or not a text.");
        return text.Length <= limit ? text : throw ApiRefusal.Parameter($"{name} is longer than {limit} characters.");
    }
}
