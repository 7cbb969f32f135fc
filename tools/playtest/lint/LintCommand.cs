using System.CommandLine;
using Lumivane.Content.Packing;

namespace Lumivane.Playtest;

/// <summary>Checks what the shipped content names: every story script and the assets its commands ask for, and the assets that the client's code and the master tables name.</summary>
static class LintCommand
{
    /// <summary>The variables a story host sets before a script loads, with values of their kind.</summary>
    static readonly (string Name, ScriptEngine.Literal Value)[] HostVariables =
    [
        ("user", new("Player")),
        ("overwritemodel", new(false)),
        ("staturl", new("http://127.0.0.1/stat/")),
    ];

    [Subcommand]
    public static Command Describe()
    {
        var stories = new Option<string>("--stories") { Description = "A folder of scripts to check instead of the shipped ones." };
        var command = new Command("lint", "Loads every shipped story script and checks each command and asset it names, then the names that the client fixes and the tables name.") { stories };
        command.SetAction(given => Run(Console.Out, given.GetValue(stories) ?? StoriesFolder(Repository.Root)));
        return command;
    }

    /// <summary>Where the game's story scripts lie in a checkout.</summary>
    public static string StoriesFolder(string root) => Path.Combine(root, "content", "stories");

    /// <summary>The scripts of a folder and those below it, by their names under it.</summary>
    public static IEnumerable<(string Name, string Text)> Scripts(string folder)
    {
        if (!Directory.Exists(folder))
            yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return (Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllText(file));
    }

    static int Run(TextWriter output, string folder)
    {
        using var screen = new OffscreenContext(GameScreen.Width, GameScreen.Height);
        var pack = AssetPack.Ensure();
        EngineHost.Start(typeof(LintCommand).Assembly, TimeProvider.System, 0);
        try
        {
            var lint = new ScriptLint(pack.Bundles.ContainsKey, (bundle, asset) => pack.Open(bundle).Contains(asset), HostVariables);
            var scripts = Scripts(folder).ToList();
            var problems = scripts.SelectMany(script => lint.Check(script.Name, script.Text)).ToList();
            problems.AddRange(FixedNames.Problems(pack, Path.Combine(Repository.Root, "content")));
            foreach (var problem in problems)
                output.WriteLine(problem);
            output.WriteLine($"lint: {scripts.Count} scripts and the named assets, {problems.Count} problems");
            return problems.Count == 0 ? 0 : 1;
        }
        finally
        {
            EngineHost.Stop();
        }
    }
}
