using System.Text.Json;
using Lumivane.Protocol;

namespace Lumivane.Server.Game;

/// <summary>Reads the methods of a batch body and runs them by ascending sequence, ties in the order of the body.</summary>
sealed class Batch
{
    readonly List<(string Member, ApiHandler Handler, object Request, int Sequence)> entries = [];

    /// <exception cref="ApiRefusal">A member is malformed, names an unknown method, or has parameters of the wrong type.</exception>
    public Batch(JsonElement body, IReadOnlyDictionary<string, ApiHandler> handlers)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in body.EnumerateObject())
        {
            if (!seen.Add(member.Name))
                throw ApiRefusal.Parameter($"The batch holds {member.Name} twice.");
            BatchEntry entry;
            try
            {
                entry = member.Value.Deserialize<BatchEntry>(WireJson.Options) ?? throw ApiRefusal.Parameter($"{member.Name} is empty.");
            }
            catch (JsonException)
            {
                throw ApiRefusal.Parameter($"{member.Name} is not a method entry.");
            }
            if (entry.method == null || !handlers.TryGetValue(entry.method, out var handler))
                throw new ApiRefusal("unknown", $"There is no method {entry.method}.", 404);
            if (entry.method != BatchEntry.MasterGet && member.Name != entry.method)
                throw ApiRefusal.Parameter($"The entry {member.Name} holds the method {entry.method}.");
            object request;
            try
            {
                request = entry.ReadData(handler.Request);
            }
            catch (JsonException e)
            {
                throw ApiRefusal.Parameter($"{member.Name}: {e.Message}");
            }
            if (request is MasterGetRequest table && table.key != member.Name)
                throw ApiRefusal.Parameter($"The entry {member.Name} asks for the table {table.key}.");
            entries.Add((member.Name, handler, request, entry.sequence));
        }
    }

    public IEnumerable<string> Methods => entries.Select(entry => entry.Member);

    /// <summary>Runs every method and answers the reply's members: "success", then each method's or table's result.</summary>
    public Dictionary<string, object?> Run(Call call)
    {
        var reply = new Dictionary<string, object?> { ["success"] = true };
        foreach (var (member, handler, request, _) in entries.OrderBy(entry => entry.Sequence))
            reply[member] = handler.Run(call, request);
        return reply;
    }
}
