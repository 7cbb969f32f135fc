namespace Lumivane.Playtest;

/// <summary>One thing to do, and where it is written.</summary>
public sealed record ScriptLine(string File, int Number, string Text)
{
    public override string ToString() => $"{File}:{Number}: {Text}";
}

/// <summary>A script whose lines have all been checked, with its includes and repeats written out.</summary>
public sealed record Script(string Name, IReadOnlyList<ScriptLine> Lines)
{
    public const string Extension = ".play";

    const int DeepestInclude = 16;

    const string JourneysFolder = "journeys";

    /// <exception cref="ScriptFailure">The file is missing, or a line of it is malformed.</exception>
    public static Script Load(string path) => new(NameOf(path), ReadFile(path, 0));

    /// <summary>
    /// What a script file is known by, and so the folder of its pictures: its path below the journeys' folder that it lies in,
    /// without its extension ("arena/colosseum"), since journeys in different folders share bare names; else its bare name.
    /// </summary>
    public static string NameOf(string path)
    {
        string full = Path.GetFullPath(path);
        for (var folder = Directory.GetParent(full); folder?.Parent != null; folder = folder.Parent)
        {
            if (folder.Name == JourneysFolder && folder.Parent.Name == "tests")
            {
                string relative = Path.GetRelativePath(folder.FullName, full);
                return Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
            }
        }
        return Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>A script that is made in code; it includes from the journeys' folder.</summary>
    public static Script Of(string name, string text) => new(name, Read(name, text.Split('\n'), Repository.Journeys, 0));

    static List<ScriptLine> ReadFile(string path, int depth)
    {
        if (!File.Exists(path))
            throw new ScriptFailure($"there is no script {path}");
        if (depth > DeepestInclude)
            throw new ScriptFailure("the includes go round in a circle");
        return Read(Path.GetFileName(path), File.ReadAllLines(path), Path.GetDirectoryName(Path.GetFullPath(path))!, depth);
    }

    static List<ScriptLine> Read(string file, string[] texts, string folder, int depth)
    {
        List<ScriptLine> lines = [];
        Stack<(int Start, int Count)> repeats = [];
        foreach (var line in texts.Select((text, index) => new ScriptLine(file, index + 1, text.Trim())))
        {
            try
            {
                ReadLine(line);
            }
            catch (ScriptFailure failure)
            {
                throw new ScriptFailure($"{line}\n  {failure.Message}");
            }
        }
        return repeats.Count == 0 ? lines : throw new ScriptFailure($"{file}: a repeat has no end");

        void ReadLine(ScriptLine line)
        {
            switch (Words.OfLine(line.Text))
            {
                case []:
                    break;
                case ["include", var other]:
                    lines.AddRange(ReadFile(Path.Combine(folder, Words.Unquote(other)), depth + 1));
                    break;
                case ["repeat", var times] when int.TryParse(times, out int count) && count > 0:
                    repeats.Push((lines.Count, count));
                    break;
                case ["end"] when repeats.TryPop(out var repeat):
                    lines.AddRange(Enumerable.Repeat(lines[repeat.Start..], repeat.Count - 1).SelectMany(body => body));
                    break;
                default:
                    Verb.Read(line.Text);
                    lines.Add(line);
                    break;
            }
        }
    }
}
