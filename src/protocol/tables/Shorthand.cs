/*
 * Expands a one-line reward or cost into the JSON object that its full shape would have, then
 * deserialises that object strictly. Lists splits the line at commas, Entry reads the kind and id
 * of each piece, and AddFigure reads the words that remain. ContentFolder attaches the nested
 * converter to the reward and cost members of its rows, so a table may use either form.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>Rewards and costs in a line: "luna 500, item tea 1-3 25%, card c_ayu_1". An entry is kind, id, amount and chance.</summary>
public static partial class Shorthand
{
    /// <summary>The member that holds the id of each kind that has one. The others are quartz and the point types.</summary>
    static readonly Dictionary<string, string> IdMembers = new()
    {
        ["set"] = "set_id",
        ["card"] = "card_id",
        ["character_story"] = "character_story_id",
        ["dress"] = "dress_id",
        ["exchange_material"] = "exchange_material_id",
        ["honor"] = "honor_id",
        ["item"] = "item_id",
        ["key_item"] = "key_item_id",
        ["subcard"] = "character_id",
        ["voice"] = "voice_id",
    };

    /// <summary>
    /// Kinds whose entries do not get the default quantity of 1.
    /// </summary>
    static readonly string[] Uncounted = ["set", "character_story", "dress", "honor", "voice"];

    /// <summary>
    /// Makes a kind or figure that the target type has no member for a JsonException instead of
    /// dropping it silently.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new(WireJson.Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    /// <summary>
    /// Nine digits at most keep each amount within an int.
    /// </summary>
    [GeneratedRegex(@"^(?<min>\d{1,9})(-(?<max>\d{1,9}))?$|^(?<chance>\d{1,3}(\.\d+)?)%$")]
    private static partial Regex Figure { get; }

    /// <exception cref="JsonException">The line is malformed.</exception>
    public static RewardDto Reward(string line) => new() { normal = Lists(line).Deserialize<RewardNormalResponseData>(Strict) };

    /// <inheritdoc cref="Reward"/>
    public static ConsumptionDto Cost(string line) => Lists(line).Deserialize<ConsumptionDto>(Strict)!;

    /// <summary>
    /// Entries of one kind gather in one array: "item tea 1-3 25%, item cup" gives a single "item"
    /// list of two entries. An empty line gives an object without members.
    /// </summary>
    static JsonObject Lists(string line)
    {
        var lists = new JsonObject();
        foreach (var text in line.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Empty pieces are already removed, so the queue holds at least one word for Entry to
            // take as the kind.
            var (list, entry) = Entry(new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
            (lists[list] ??= new JsonArray()).AsArray().Add(entry);
        }
        return lists;
    }

    /// <summary>
    /// The word after a kind with an id is taken as that id even if it looks like a number: "item
    /// 3" is one of item "3", not three items.
    /// </summary>
    static (string List, JsonObject Entry) Entry(Queue<string> words)
    {
        var list = words.Dequeue();
        var entry = new JsonObject();
        if (IdMembers.TryGetValue(list, out var idMember))
            entry[idMember] = words.TryDequeue(out var id) ? id : throw new JsonException($"\"{list}\" needs an id.");
        else if (char.IsLetter(list[0]) && Enum.TryParse<PointType>(list, ignoreCase: true, out var type))
            (list, entry["type"]) = ("point", (int)type);
        else if (list is not ("quartz" or "paid_quartz"))
            throw new JsonException($"\"{list}\" is no kind of reward or cost.");

        if (!Uncounted.Contains(list))
            entry["quantity"] = 1;
        // Figures may come in either order and replace the default quantity; of two figures of the
        // same sort the last counts.
        foreach (var word in words)
            AddFigure(entry, word);
        return (list, entry);
    }

    /// <summary>
    /// "500" sets quantity 500; "1-3" sets quantity 0, min 1 and max 3; "25%" sets probability 25,
    /// a percentage and not a fraction.
    /// </summary>
    static void AddFigure(JsonObject entry, string word)
    {
        var figure = Figure.Match(word);
        if (!figure.Success)
            throw new JsonException($"\"{word}\" is no amount, range or chance.");
        if (figure.Groups["chance"].Success)
            entry["probability"] = float.Parse(figure.Groups["chance"].Value, CultureInfo.InvariantCulture);
        else if (figure.Groups["max"].Success)
            (entry["quantity"], entry["min"], entry["max"]) = (0, Number("min"), Number("max"));
        else
            entry["quantity"] = Number("min");

        int Number(string group) => int.Parse(figure.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a member that is written either as a line or in its full shape.</summary>
    internal sealed class Converter<T>(Func<string, T> parse) : JsonConverter<T>
    {
        /// <summary>
        /// The converter is attached to single members and not to the options, so this inner call
        /// uses the type's ordinary reading and does not come back here.
        /// </summary>
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? parse(reader.GetString()!) : JsonSerializer.Deserialize<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options);
    }
}
