using System.Reflection;
using System.Text.RegularExpressions;
using Lumivane.Playtest;

namespace Lumivane.Journeys.Tests;

/// <summary>The robot's guide names the verbs that a script can use, all of them and no others.</summary>
public sealed partial class PlaytestGuideTests
{
    [Fact]
    public void The_guide_lists_exactly_the_declared_verbs()
    {
        var declared = typeof(VerbAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => method.GetCustomAttribute<VerbAttribute>()?.Name)
            .OfType<string>()
            .Order()
            .ToList();
        string guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "playtest.md"));
        int start = guide.IndexOf("### Verbs", StringComparison.Ordinal);
        string section = guide[start..guide.IndexOf("\n## ", start, StringComparison.Ordinal)];

        // The first word of each quoted item of the table's rows; what stands in brackets is a verb's words, not a verb.
        var listed = section.Split('\n')
            .Where(line => line.StartsWith('|'))
            .SelectMany(line => Quoted().Matches(InBrackets().Replace(line, "")))
            .Select(match => match.Groups[1].Value.Split(' ')[0])
            .Distinct()
            .Order()
            .ToList();

        Assert.Equal(declared, listed);
    }

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex InBrackets();
}
