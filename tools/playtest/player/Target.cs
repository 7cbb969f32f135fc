using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumivane.Playtest;

/// <summary>
/// What a script points at: a place (120,-300), or steps between slashes, each searched for below the last. A step is a "text", a
/// key:of.a.text, picture:asset_name (a picture that shows this asset, as a card is known by its art), the name of an object or of a
/// component's class, or Class.field; with #2 it is the second in reading order.
/// </summary>
public sealed partial class Target
{
    readonly string spelling;
    readonly (string Word, int Rank)[] steps = [];

    Target(string spelling)
    {
        this.spelling = spelling;
        Place = TryReadPlace(spelling);
        if (Place == null)
            steps = [.. Words.Split(spelling, character => character == '/').Select(ReadStep)];
    }

    /// <summary>The place, when the target is nothing more.</summary>
    public Vector2? Place { get; }

    /// <exception cref="FormatException">A step is empty.</exception>
    public static Target Parse(string spelling) => new(spelling);

    public static Vector2? TryReadPlace(string word) =>
        word.Split(',') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out float y) ? new Vector2(x, y) : null;

    /// <summary>The shown objects that fit, in reading order.</summary>
    public List<SceneObject> FindIn(Sight sight)
    {
        List<SceneObject>? found = null;
        foreach (var (word, rank) in steps)
        {
            var scope = found;
            var fitting = Fitting(word, sight).Distinct()
                .Where(shown => scope?.Any(top => shown.Placement.IsWithin(top.Placement)) ?? true);
            found = [.. sight.InReadingOrder(fitting, shown => shown)];
            if (rank > 0)
                found = [.. found.Skip(rank - 1).Take(1)];
        }
        return found ?? [];
    }

    /// <summary>The scene objects that a target of one field path names, also those that the interface does not show, as a 3D model.</summary>
    public IEnumerable<SceneObject> Held() => steps is [(var word, 0)] && word.Contains('.') ? HeldBy(word) : [];

    public override string ToString() => spelling;

    [GeneratedRegex(@"^(.+?)(?:#([1-9]\d{0,3}))?$")]
    private static partial Regex RankedStep();

    static (string Word, int Rank) ReadStep(string step) => RankedStep().Match(step) is { Success: true } match
        ? (match.Groups[1].Value, match.Groups[2].Success ? int.Parse(match.Groups[2].Value) : 0)
        : throw new FormatException("a step of the target is empty");

    static IEnumerable<SceneObject> Fitting(string word, Sight sight)
    {
        if (word.StartsWith('"'))
            return Showing(Words.Unquote(word), sight);
        if (word.StartsWith("key:"))
            return PatternOfKey(word["key:".Length..]) is { } text ? Showing(text, sight) : [];
        if (word.StartsWith("picture:"))
            return Picturing(word["picture:".Length..], sight);

        var named = sight.Objects.Where(shown => Words.Fits(word, shown.Name) || shown.Components.Any(part => Members.IsA(part, word)));
        return word.Contains('.') ? named.Concat(HeldBy(word).Intersect(sight.Objects)) : named;
    }

    static IEnumerable<SceneObject> Showing(string pattern, Sight sight)
    {
        string tidy = Sight.Tidy(pattern);
        return sight.Labels.Where(label => Words.Fits(tidy, Sight.TextOf(label))).Select(label => label.Owner);
    }

    // A texture by its asset's name, or a sprite of an atlas by its own, as a player knows an icon by its picture.
    static IEnumerable<SceneObject> Picturing(string pattern, Sight sight) => sight.Objects.Where(shown =>
        (shown.Get<Picture>() is { IsEnabled: true, Texture: { } texture } && Words.Fits(pattern, texture.Name))
        || (shown.Get<Sprite>() is { IsEnabled: true, SpriteName: { Length: > 0 } sprite } && Words.Fits(pattern, sprite)));

    // A text that is not there yet, before the client has installed its table, is simply not shown. A key without a text once it has is
    // a fault of the script, never matched as the key itself: a label that shows the key shows no text of the dictionary.
    static string? PatternOfKey(string key) =>
        TextDictionary.Has(key) ? Placeholder().Replace(Markup.Strip(TextDictionary.Get(key)), "*")
        : TextDictionary.BuiltInTable == null ? null
        : throw new ScriptFailure($"key:{key} has no text in the client's dictionary");

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    static IEnumerable<SceneObject> HeldBy(string path) => Members.OfComponents(path)
        .SelectMany(value => value is IEnumerable list ? list.Cast<object?>() : [value])
        .Select(Members.ObjectOf)
        .OfType<SceneObject>();
}
