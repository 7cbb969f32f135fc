using System.Text.RegularExpressions;
using Lumivane.Server.Host;

namespace Lumivane.Server.Game;

/// <summary>
/// The story scripts under content/stories, one file a story: stories/{kind}/{id}.txt. An id is looked up only after its table has
/// named it, and only plain names are read, so that no request can reach another file.
/// </summary>
static partial class StoryScripts
{
    [GeneratedRegex("^[a-z0-9][a-z0-9_-]*$")]
    private static partial Regex PlainName();

    /// <summary>The script of a story; a refusal when the id is no plain name or no script is written for it.</summary>
    public static string Read(GameContent content, string kind, string id)
    {
        if (!PlainName().IsMatch(id))
            throw ApiRefusal.Parameter($"'{id}' names no story.");
        var path = Path.Combine(content.Path, "stories", kind, id + ".txt");
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        return text.Trim().Length > 0 ? text : throw new ApiRefusal(ApiRefusal.NotFound, $"There is no {kind} story {id}.");
    }

    [GeneratedRegex(@"^\[title\b[^\]]*?\btitle=(?<title>[^\]]+?)(?=\s+\w+=|\])", RegexOptions.Multiline)]
    private static partial Regex TitleCommand();

    /// <summary>The title that the story's script shows at its opening, or null when it shows none or no script is written.</summary>
    public static string? Title(GameContent content, string kind, string id)
    {
        if (!Exists(content, kind, id))
            return null;
        var match = TitleCommand().Match(File.ReadAllText(Path.Combine(content.Path, "stories", kind, id + ".txt")));
        return match.Success ? match.Groups["title"].Value.Trim() : null;
    }

    /// <summary>Whether a script is written for the story.</summary>
    public static bool Exists(GameContent content, string kind, string id) =>
        PlainName().IsMatch(id) && File.Exists(Path.Combine(content.Path, "stories", kind, id + ".txt"));
}
