using System.Text.Json.Nodes;

namespace Lumivane.Protocol;

/// <summary>Lets a list of levels name only its turning points: the levels between two of them lie on a straight line.</summary>
static class LevelCurves
{
    /// <summary>For each table, the member of a row that holds the list (none if the table is the list), and the counting member.</summary>
    static readonly Dictionary<string, (string? List, string Level)> Curves = new()
    {
        ["master/ability_parameter"] = ("parameters", "level"),
        ["master/card_exp"] = ("levels", "level"),
        ["master/card_parameter"] = ("levels", "level"),
        ["master/intimacy_exp"] = (null, "level"),
        ["master/rank"] = (null, "rank"),
    };

    public static void Fill(string table, JsonArray rows)
    {
        if (!Curves.TryGetValue(table, out var curve))
            return;
        var lists = curve.List is null ? [rows] : rows.Select(row => row?[curve.List]).OfType<JsonArray>();
        foreach (var list in lists)
            FillList(list, curve.Level);
    }

    static void FillList(JsonArray list, string level)
    {
        for (var index = list.Count - 1; index > 0; index--)
        {
            if (list[index - 1] is not JsonObject low || list[index] is not JsonObject high)
                continue;
            var steps = Number(high, level) - Number(low, level);
            for (var step = steps - 1; step > 0; step--)
                list.Insert(index, Between(low, high, step / (double)steps));
        }
    }

    static JsonObject Between(JsonObject low, JsonObject high, double share) => new(low.Select(member =>
    {
        var (from, to) = (Number(low, member.Key), Number(high, member.Key));
        return KeyValuePair.Create<string, JsonNode?>(member.Key, (int)Math.Round(from + (to - from) * share));
    }));

    static int Number(JsonObject entry, string member) => entry[member]?.GetValue<int>() ?? 0;
}
