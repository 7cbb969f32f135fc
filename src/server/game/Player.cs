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
    readonly Dictionary<Type, (object Value, string Stored)> parts = [];

    /// <summary>The account's row in the store.</summary>
    public long Id { get; } = id;

    /// <summary>The id that the player and others see, the platform's user id.</summary>
    public string Uid { get; } = uid;

    /// <summary>A part of the state, a fresh record when the player has none yet.</summary>
    public T Get<T>() where T : class, new()
    {
        if (parts.TryGetValue(typeof(T), out var loaded))
            return (T)loaded.Value;
        var stored = work.Scalar("SELECT body FROM game_part WHERE user_id = $user AND part = $part",
            ("$user", Id), ("$part", typeof(T).Name)) as string;
        var value = stored == null ? new T() : JsonSerializer.Deserialize<T>(stored, WireJson.Options) ?? new T();
        parts[typeof(T)] = (value, stored ?? "");
        return value;
    }

    /// <summary>Replaces a part whole.</summary>
    public void Set<T>(T value) where T : class, new()
    {
        Get<T>();
        parts[typeof(T)] = (value, parts[typeof(T)].Stored);
    }

    /// <summary>Writes every part that changed since it was read.</summary>
    public void Save()
    {
        foreach (var (type, (value, stored)) in parts)
        {
            var now = JsonSerializer.Serialize(value, type, WireJson.Options);
            if (now == stored)
                continue;
            work.Execute(
                "INSERT INTO game_part (user_id, part, body) VALUES ($user, $part, $body) ON CONFLICT DO UPDATE SET body = $body",
                ("$user", Id), ("$part", type.Name), ("$body", now));
            parts[type] = (value, now);
        }
    }
}
