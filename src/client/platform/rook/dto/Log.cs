/*
 * Makes one log record of an SDK step and renders it as a single line of text. The private
 * constructor stamps the time and keeps the step and entries; nothing is formatted until ToString
 * is called. ToString then clears the one static buffer, and Append adds each entry to it, calling
 * itself for the parts of an Error. All records share that buffer, so two renderings must not
 * overlap.
 */
using System.Globalization;
using System.Text;

namespace Rook.DTO;

/// <summary>One step of the SDK's own flows, written to its logger as a line of text and sent nowhere.</summary>
public sealed partial class Log
{
    // The lines are built on the main thread only, one at a time.
    static readonly StringBuilder buffer = new();

    /// <summary>
    /// Stays null when the record has no further entries; Extra then answers an empty list, so
    /// readers need no null check.
    /// </summary>
    readonly List<KeyValuePair<string, object?>>? extra;

    Log(Step step, params (string Key, object? Value)[] entries)
    {
        time = GameTime.Clock.GetLocalNow();
        this.step = step;
        if (entries.Length > 0)
            extra = [.. entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value))];
    }

    /// <summary>
    /// Append writes a step by its member name, so renaming a member changes the logged text.
    /// </summary>
    public enum Step
    {
        init_start,
        init_end,
        register_device,
        create_usertoken,
        check_usertoken,
        refresh_usertoken_start,
        refresh_usertoken_end,
        purge_usertoken,
        init_payment_start,
        init_payment_error,
        product_list,
        purchse_start,
        purchse_end,
        consume_start,
        consume_end,
        refresh_receipt_start,
        refresh_receipt_end,
        all_recovery_start,
        detect_recovery,
        recovery_start,
        recovery_end,
        all_recovery_end,
        create_migration,
        apply_migration,
        check_migration,
        remove_migration,
        switch_active,
        check_migration_key,
        add_self_device_link,
        remove_self_device_link,
        social_authenticate,
    }

    public enum MigrationType
    {
        account,
        game_center,
        play_games,
        device_link,
        joynest,
        token,
        tessel,
        google_plus,
    }

    /// <summary>The device's local time when the record was made.</summary>
    public DateTimeOffset time { get; }

    public Step step { get; }

    /// <summary>The further entries, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> Extra => extra ?? [];

    public override string ToString() => ToString(false);

    /// <summary>The record as "key=value" entries; with <paramref name="json"/>, keys and texts are quoted.</summary>
    public string ToString(bool json)
    {
        // The buffer still holds the previous record's line, and its length also decides where
        // separators go, so it must be emptied first.
        buffer.Clear();
        Append("time", time.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture), json);
        Append("step", step, json);
        foreach (var (key, value) in Extra)
            Append(key, value, json);
        return buffer.ToString();
    }

    static void Append(string key, object? value, bool json, bool first = false)
    {
        // A null value drops its key as well: an entry ("id", null) leaves no trace, not even a
        // separator.
        if (value == null)
            return;
        // Inside an Error's braces the buffer is already filled, so the length alone would put a
        // comma after the "{"; first suppresses it there.
        if (buffer.Length > 0 && !first)
            buffer.Append(", ");
        buffer.Append(json ? $"\"{key}\"" : key).Append('=');
        switch (value)
        {
            case string text:
                buffer.Append(json ? $"\"{text}\"" : text);
                break;
            case Error error:
                buffer.Append('{');
                Append("code", error.code, json, first: true);
                Append("domain", error.domain, json);
                Append("message", error.message, json);
                buffer.Append('}');
                break;
            case IEnumerable<string?> texts:
                buffer.Append('[');
                bool rest = false;
                foreach (var text in texts)
                {
                    if (rest)
                        buffer.Append(", ");
                    buffer.Append(json ? $"\"{text}\"" : text);
                    rest = true;
                }
                buffer.Append(']');
                break;
            // A bool is not IFormattable, and the default case would write "True", so it gets its
            // own lower-case texts.
            case bool flag:
                buffer.Append(flag ? "true" : "false");
                break;
            // Numbers and enums both land here: the invariant culture keeps 1.5 from becoming
            // "1,5" on some devices, and an enum gives its name, unquoted even with json.
            case IFormattable number:
                buffer.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                buffer.Append(value);
                break;
        }
    }
}
