/*
 * Turns one Sight of a frame into text, either a flat list of pressable controls and texts or an
 * indented tree of shown objects. Both listings take places and sizes from that Sight and share
 * the helpers that round places and shorten texts. NameOf parses its own result against the same
 * Sight, so a name holds for that frame.
 */
using System.Text;

namespace Lumivane.Playtest;

/// <summary>Describes the screen in the words that a script would use for it.</summary>
public static class ScreenListing
{
    const int LongestText = 70;

    /// <summary>The controls that can be pressed now, then every text.</summary>
    public static string Describe(Sight sight)
    {
        // Made a list because the heading prints the count before the rows, and each enumeration
        // would repeat the hit tests.
        var controls = sight.InReadingOrder(sight.Controls, found => found.Control).ToList();
        var listing = new StringBuilder($"scene {Scenes.Current}, {controls.Count} to press:");
        foreach (var (control, place) in controls)
            listing.Append($"\n  {Spell(place),-10} {NameOf(control, sight)}  {Texts(sight.TextsUnder(control).Take(3))}".TrimEnd());

        var labels = sight.InReadingOrder(sight.Labels, label => label.Owner);
        return listing.Append($"\ntexts: {Texts(labels.Select(Sight.TextOf).Distinct())}").ToString();
    }

    /// <summary>Every shown object at or below some, with its components and its place.</summary>
    public static string DescribeTrees(Sight sight, IEnumerable<SceneObject> tops)
    {
        // RectOf throws for an object that the Sight does not cover, so tops and children are both
        // filtered by this set.
        var shown = sight.Objects.ToHashSet();
        return string.Join('\n', tops.Where(shown.Contains).SelectMany(top => Lines(top, "")));

        IEnumerable<string> Lines(SceneObject top, string indent)
        {
            var rect = sight.RectOf(top);
            string parts = string.Join(' ', top.Components.Select(part => (part.IsEnabled ? "" : "-") + part.GetType().Name));
            string text = Texts(sight.Labels.Where(label => label.Owner == top).Select(Sight.TextOf));
            var children = top.Placement.Children.Select(child => child.Owner).Where(shown.Contains);
            return children.SelectMany(child => Lines(child, indent + "  "))
                .Prepend($"{indent}{top.Name} [{parts}] {Spell(rect.Center)} {rect.Width:0}x{rect.Height:0} {text}".TrimEnd());
        }
    }

    /// <summary>A short target that means this object and no other.</summary>
    public static string NameOf(SceneObject shown, Sight sight)
    {
        string name = Members.PathTo(shown) ?? Bare(shown.Name);
        var fitting = Target.Parse(name).FindIn(sight);
        // The number counts from 1: the second of three matches gets "#2", while a lone match
        // keeps the plain name.
        return fitting.Count > 1 ? $"{name}#{fitting.IndexOf(shown) + 1}" : name;
    }

    static string Bare(string name) =>
        name == "" ? "*" : string.Concat(name.Select(character => character is ' ' or '/' or '"' or '#' or ',' ? '*' : character));

    /// <summary>
    /// The cast turns a rounded -0.4 into 0, where the float would print as "-0".
    /// </summary>
    static string Spell(Vector2 place) => $"{(int)MathF.Round(place.X)},{(int)MathF.Round(place.Y)}";

    /// <summary>
    /// Cut before quoting, so the closing quote survives: 71 characters become 70 and a "*".
    /// </summary>
    static string Texts(IEnumerable<string> texts) =>
        string.Join(' ', texts.Select(text => Words.Quote(text.Length > LongestText ? text[..LongestText] + "*" : text)));
}
