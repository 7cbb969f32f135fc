using System.Text;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

/// <summary>
/// One player's state inside one batch. A part is a record, stored as its JSON under its type's name; it is read on first use and
/// written back by <see cref="Save"/> when it changed. Renaming a part's type would orphan the stored part, so keep the names.
/// </summary>
public sealed class Player(Transaction work, long id, string uid)
{
    // Each part with its JSON as stored, as UTF-8, which is how the store keeps it and the serializer reads and writes it, and
    // whether that JSON was written from the record by the last save.
    readonly Dictionary<Type, (object Value, byte[] Stored, bool Saved)> parts = [];

    /// <summary>The account's row in the store.</summary>
    public long Id { get; } = id;

    /// <summary>The id that the player and others see, the platform's user id.</summary>
    public string Uid { get; } = uid;

    /// <summary>A part of the state, a fresh record when the player has none yet.</summary>
    public T Get<T>() where T : class, new()
    {
        if (parts.TryGetValue(typeof(T), out var loaded))
            return (T)loaded.Value;
        var stored = work.Rows("SELECT body FROM game_part WHERE user_id = $user AND part = $part",
            row => row.GetFieldValue<byte[]>(0), ("$user", Id), ("$part", typeof(T).Name)) is [var body] ? body : null;
        var value = stored == null ? new T() : JsonSerializer.Deserialize<T>(stored, WireJson.Options) ?? new T();
        parts[typeof(T)] = (value, stored ?? [], false);
        return value;
    }

    /// <summary>Replaces a part whole.</summary>
    public void Set<T>(T value) where T : class, new()
    {
        Get<T>();
        parts[typeof(T)] = (value, parts[typeof(T)].Stored, false);
    }

    /// <summary>Writes every part that changed since it was read.</summary>
    public void Save()
    {
        foreach (var (type, (value, stored, _)) in parts)
        {
            var now = JsonSerializer.SerializeToUtf8Bytes(value, type, WireJson.Options);
            if (!now.AsSpan().SequenceEqual(stored))
            {
                work.Execute(
                    "INSERT INTO game_part (user_id, part, body) VALUES ($user, $part, $body) ON CONFLICT DO UPDATE SET body = $body",
                    ("$user", Id), ("$part", type.Name), ("$body", Encoding.UTF8.GetString(now)));
            }
            parts[type] = (value, now, true);
        }
    }

    /// <summary>
    /// The JSON that <see cref="Save"/> wrote of a part, so that a reply that carries the part whole need not write it again; null for
    /// anything else, or for a part read or replaced since. Valid only until the part's record is changed again.
    /// </summary>
    public byte[]? SavedJson(object value) =>
        parts.TryGetValue(value.GetType(), out var part) && ReferenceEquals(part.Value, value) && part.Saved ? part.Stored : null;
}
