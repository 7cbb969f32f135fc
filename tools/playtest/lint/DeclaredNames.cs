using System.Reflection;

namespace Lumivane.Playtest;

/// <summary>The names that the client's classes declare they use with <see cref="UsesAssetsAttribute"/>, checked against the content.</summary>
public static class DeclaredNames
{
    /// <summary>Every declaration of the client's classes, by the class.</summary>
    public static IEnumerable<(string User, UsesAssetsAttribute Use)> Uses() =>
        from type in typeof(ZunaResourceDefine).Assembly.GetTypes()
        from use in type.GetCustomAttributes<UsesAssetsAttribute>()
        orderby type.FullName
        select (type.FullName!, use);

    /// <summary>A declared name with its keeper's placeholders filled, once for each keeper when it has any.</summary>
    public static IEnumerable<string> Expand(string name, IEnumerable<string> keepers) =>
        name.Contains("{id}", StringComparison.Ordinal) || name.Contains("{asset}", StringComparison.Ordinal)
            ? keepers.Select(id => name.Replace("{id}", id, StringComparison.Ordinal)
                .Replace("{asset}", Network.CharacterInfo.AssetIdOf(id), StringComparison.Ordinal))
            : [name];

    /// <summary>Each declared name that the content lacks, one sentence each.</summary>
    /// <param name="has">Whether the content holds a name of a kind.</param>
    public static IEnumerable<string> Problems(IEnumerable<(string User, UsesAssetsAttribute Use)> uses, IReadOnlyCollection<string> keepers,
        Func<AssetUse, string, bool> has)
    {
        foreach (var (user, use) in uses)
        {
            foreach (var name in use.Names.SelectMany(name => Expand(name, keepers)).Distinct().Where(name => !has(use.Kind, name)))
            {
                yield return use.Kind switch
                {
                    AssetUse.Sprite => $"{user}: the atlas has no sprite '{name}'",
                    AssetUse.Text => $"{user}: the text table has no key '{name}'",
                    _ => $"{user}: the pack has no bundle '{name}'",
                };
            }
        }
    }

    /// <summary>The keys of the game's text tables in a content folder: the first field of every row that is not a remark.</summary>
    public static HashSet<string> TextKeys(string contentFolder) =>
        [.. Directory.EnumerateFiles(Path.Combine(contentFolder, "texts"), "*.csv")
            .SelectMany(File.ReadLines)
            .Where(row => row.Length > 0 && !row.StartsWith('#'))
            .Select(row => row.Split(',', 2)[0])];
}
