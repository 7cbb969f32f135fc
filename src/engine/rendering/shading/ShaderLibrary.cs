/*
 * Gathers the text of embedded .glsl resources and hands out shaders by their declared names. A
 * lookup that misses first reads the assemblies not yet searched, storing each file's text and a
 * lazy entry for each declaration in it. Parsing waits until Find first asks for that shader. One
 * lock guards the three collections throughout.
 */
using System.Reflection;

namespace Lumivane.Engine.Rendering;

/// <summary>Every GLSL file embedded in the program's assemblies, and the shaders that they declare.</summary>
static class ShaderLibrary
{
    /// <summary>
    /// The thread that holds a Lock may enter it again, which matters because Parse runs inside
    /// Find's lock and passes on ReadFile, which takes it too.
    /// </summary>
    static readonly Lock gate = new();
    static readonly HashSet<Assembly> searched = [];
    static readonly Dictionary<string, string> files = [];
    /// <summary>
    /// Each Lazy keeps what Parse returned, so a broken shader stays null and its error is logged
    /// once.
    /// </summary>
    static readonly Dictionary<string, Lazy<Shader?>> shaders = [];

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (gate)
            {
                SearchNewAssemblies();
                return [.. shaders.Keys.Order(StringComparer.Ordinal)];
            }
        }
    }

    public static Shader? Find(string name)
    {
        lock (gate)
        {
            if (!shaders.ContainsKey(name))
                SearchNewAssemblies();
            return shaders.GetValueOrDefault(name)?.Value;
        }
    }

    public static string ReadFile(string name)
    {
        lock (gate)
        {
            if (!files.ContainsKey(name))
                SearchNewAssemblies();
            return files.GetValueOrDefault(name) ?? throw new FormatException($"There is no file \"{name}\".");
        }
    }

    static void SearchNewAssemblies()
    {
        foreach (var assembly in Declared.Assemblies)
        {
            // Add returns false for an assembly already read, so a repeated miss costs only this
            // walk.
            if (!searched.Add(assembly))
                continue;
            foreach (string fileName in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".glsl")))
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(fileName)!);
                Add(fileName, reader.ReadToEnd());
            }
        }
    }

    static void Add(string fileName, string text)
    {
        // On a clash the first text keeps the name, while the second's declarations are still
        // added below with their own text.
        if (!files.TryAdd(fileName, text))
            EngineLog.Error($"Two shader files are named \"{fileName}\".");
        foreach (var (name, defines) in ShaderFile.Declarations(text))
        {
            if (!shaders.TryAdd(name, new(() => Parse(name, defines, fileName, text))))
                EngineLog.Error($"The shader \"{name}\" is declared twice.");
        }
    }

    static Shader? Parse(string name, string[] defines, string fileName, string text)
    {
        try
        {
            return new Shader(name, defines, new ShaderFile(fileName, text, ReadFile));
        }
        catch (FormatException exception)
        {
            EngineLog.Error($"The shader \"{name}\" is broken: {exception.Message}");
            return null;
        }
    }
}
