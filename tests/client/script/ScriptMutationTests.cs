/*
 * Plays every story script many times over, damaged in repeatable ways, and fails when an
 * exception is logged or the story cannot be brought to an end. The test loops over seeds:
 * `Mutate` edits the text, and `Play` runs it in a new engine with assets from `Provide`, touching
 * its way through before it skips. Seed 0 plays the text unchanged, so a failure there does not
 * come from the damage. Edits and play mode follow from the seed alone, and the failure message
 * prints the whole script.
 */
using System.Text;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>However a script is broken, it logs what is wrong and ends: it never throws, and it never keeps the reader from skipping out.</summary>
public sealed class ScriptMutationTests
{
    const int MutantsPerScript = 60;
    /// <summary>
    /// Engine time, not clock time: in steps of 0.5 this allows at most 40 touches before the skip.
    /// </summary>
    const double PlayingSeconds = 20;

    /// <summary>
    /// Pieces of the script's own syntax, inserted whole at any position, even inside another
    /// command. They unbalance brackets and conditions, jump to labels that may not exist, and give
    /// values out of range or of the wrong kind.
    /// </summary>
    static readonly string[] Debris =
    [
        "[", "]", "{", "}", "=", "\\", "//", "/*", "*/", "@", "\n", " ", "\n ", "[jump target=nowhere]", "[if exp={", "[elseif exp={true}]",
        "[else]", "[endif]", "[end]", "[wait time=-1]", "[wait time=1e30]", "[timeline keyframes=aside:x keyframes=:]", "{1/0}", "{\"a\" + }",
        "[label name=late]", "[jump target=late]", "id=", "time=NaN", "count=-3", "layer=Sideways", "color=#GG", "motions=::", "voice=-",
    ];

    /// <summary>The test's own story, and every story the game ships.</summary>
    public static TheoryData<string> Scripts()
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the test binaries to the folder with the solution file; at the drive's root
        // `GetDirectoryName` gives null, which ends the search with an exception.
        while (!File.Exists(Path.Combine(root, "Lumivane.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("The checkout's top folder is not above the tests.");
        var data = new TheoryData<string> { Path.Combine(root, "tests", "client", "script", "stories", "evening.txt") };
        var shipped = Path.Combine(root, "content", "stories");
        if (Directory.Exists(shipped))
        {
            // Sorted by ordinal, so the order of cases does not depend on the file system.
            foreach (var file in Directory.EnumerateFiles(shipped, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                data.Add(file);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AMutatedScriptEndsWithLoggedErrorsAndNeverThrows(string path)
    {
        var original = File.ReadAllText(path);
        for (var seed = 0; seed < MutantsPerScript; seed++)
        {
            var mutant = seed == 0 ? original : Mutate(original, new Rng(seed));
            // The two remainders meet in all four combinations: seed 1 skips without auto, 2 is
            // auto only, 3 neither, 4 both.
            var exceptions = Play(mutant, skips: seed % 3 == 1, isAuto: seed % 2 == 0);
            Assert.True(exceptions.Count == 0, $"Mutant {seed} of {Path.GetFileName(path)} threw:\n{string.Join("\n", exceptions)}\n--- script ---\n{mutant}");
        }
    }

    static List<string> Play(string script, bool skips, bool isAuto)
    {
        using var engine = new TestEngine();
        var stage = new StoryStage();
        var story = stage.Story;
        story.Expression.SetVariable("user", "Mira");
        story.Expression.SetVariable("staturl", "http://127.0.0.1/stat/");
        story.LoadScript(script);
        // Comes after loading, since it goes through the resource list, and before playing, so
        // that the first command finds its assets.
        Provide(story.Resource);
        story.Message.IsAuto = isAuto;
        story.Skip(skips);
        story.Play();
        for (var elapsed = 0.0; stage.Ends == 0 && elapsed < PlayingSeconds; elapsed += 0.5)
        {
            stage.Touch();
            engine.Advance(0.5);
        }
        // The reader's skip ends whatever still runs.
        if (stage.Ends == 0)
            story.ForceSkip();
        engine.Advance(1);
        Assert.True(stage.Ends >= 1, "The story never ended, not even when skipped.");
        // Only exceptions count. Ordinary errors are expected of a broken script and are taken
        // below without being looked at.
        var exceptions = engine.Log.Where(entry => entry.Kind == LogKind.Exception).Select(entry => entry.Text + "\n" + entry.StackTrace).ToList();
        story.Clear();
        engine.TakeErrors();
        return exceptions;
    }

    /// <summary>The assets a story would have loaded, made in code for those the script names.</summary>
    static void Provide(ResourceManager resources)
    {
        // Goes over a copy, so providing an asset cannot disturb the enumeration.
        foreach (var file in resources.ResourceList.ToArray())
        {
            // The order of arms matters: an id such as `bgm_x` also starts with `bg` and would
            // become a picture if that arm came first. Ids that match no arm stay unprovided.
            EngineObject? asset = file.Id switch
            {
                var id when id.StartsWith("bgm", StringComparison.Ordinal) => StoryStage.Music(id, 3, 0.5f, 2.5f),
                var id when id.StartsWith("se", StringComparison.Ordinal) || id.StartsWith("vo", StringComparison.Ordinal) => StoryStage.Clip(id, 0.5f),
                var id when id.StartsWith("bg", StringComparison.Ordinal) || id.StartsWith("img", StringComparison.Ordinal)
                    || id.StartsWith("rule", StringComparison.Ordinal) => Texture.White,
                _ => null,
            };
            if (asset is not null)
                resources.Provide(file.Id, asset);
        }
    }

    static string Mutate(string script, Rng rng)
    {
        var text = new StringBuilder(script);
        for (var edits = rng.Range(1, 6); edits > 0; edits--)
        {
            // May equal the text's length, which is a valid place to insert; removing there takes
            // zero characters.
            var at = rng.Range(0, text.Length + 1);
            switch (rng.Range(0, 5))
            {
                case 0:
                    text.Remove(at, Math.Min(rng.Range(1, 40), text.Length - at));
                    break;
                case 1:
                    text.Insert(at, rng.Pick(Debris));
                    break;
                case 2:
                    // Copies a line of the unedited script. Earlier edits may have made the text
                    // longer than that script, hence the clamp. The copy goes in at `at`, often in
                    // the middle of another line.
                    var lineStart = script.LastIndexOf('\n', Math.Clamp(at, 0, script.Length - 1)) + 1;
                    var lineEnd = script.IndexOf('\n', lineStart) is var end and >= 0 ? end + 1 : script.Length;
                    text.Insert(Math.Min(at, text.Length), script[lineStart..lineEnd]);
                    break;
                case 3:
                    text.Insert(at, rng.Pick(["0", "-1", "99999", "0.0001", "-0.5", "1e9"]));
                    break;
                default:
                    // At the very end there is no character to replace, and this edit does
                    // nothing.
                    if (at < text.Length)
                        text[at] = (char)rng.Range(32, 127);
                    break;
            }
        }
        return text.ToString();
    }
}
