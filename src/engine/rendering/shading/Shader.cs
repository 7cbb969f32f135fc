namespace Lumivane.Engine.Rendering;

/// <summary>
/// A way of drawing, declared by a GLSL file. Each combination of pass and keywords is linked into a program when it is first drawn,
/// from the stages compiled ahead for it if any, else compiled then.
/// </summary>
public sealed class Shader
{
    // A variant that reads its picture sample by sample has their count from this bit on, above the bits of its keywords.
    const int SampleShift = 24;

    readonly string[] defines;
    readonly ShaderFile file;
    readonly Dictionary<(int Pass, int Keywords, int Influences), ShaderProgram?> programs = [];
    readonly Dictionary<(int Pass, int Keywords, int Influences), ShaderStages> ahead = [];
    int generation;

    internal Shader(string name, string[] defines, ShaderFile file)
    {
        Name = name;
        this.defines = defines;
        this.file = file;
    }

    /// <summary>The names of all the program's shaders.</summary>
    public static IReadOnlyList<string> Names => ShaderLibrary.Names;

    public string Name { get; }

    /// <summary>The queue of materials that choose none.</summary>
    public int Queue => file.Queue;

    internal ShaderValues Defaults => file.Defaults;

    internal List<ShaderPass> Passes => file.Passes;

    /// <summary>The shader of that name, or null when there is none.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    /// <summary>The shader of that name, which must exist.</summary>
    public static Shader Named(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no shader \"{name}\".");

    /// <summary>How many variants of all shaders have their stages compiled ahead on the current context and are not yet drawn.</summary>
    public static int CompiledAhead => aheadCount.Generation == Gpu.Generation ? aheadCount.Count : 0;

    static (int Generation, int Count) aheadCount;

    /// <summary>Compiles and links every pass with no keyword and with each one alone. Errors are logged, and make it false.</summary>
    public bool Check() => file.Passes.All(pass => KeywordSets().All(keywords => Program(pass, keywords, influences: 0) != null));

    // No keyword and each one alone, and a picture read sample by sample for a shader that may.
    int[] KeywordSets()
    {
        int[] keywordSets = [0, .. Enumerable.Range(0, file.Keywords.Count).Select(index => 1 << index)];
        return file.SampledTexture != null ? [.. keywordSets, 4 << SampleShift] : keywordSets;
    }

    /// <summary>
    /// Compiles the stages of every shader's passes, with no keyword and with each one alone, so that their first draws do not wait
    /// for the compiler; each is linked at its first draw. A linked program keeps the driver's forms of its code for as long as the
    /// context lasts (half a megabyte each on a driver that draws on the processor), so that linking the hundreds of variants that
    /// may be drawn, most of which a run never draws, would cost more memory than all the screens' pictures. Does nothing without a
    /// device.
    /// </summary>
    public static void CompileAll()
    {
        if (!Gpu.IsAttached)
            return;
        foreach (var name in Names)
            Named(name).CompileAhead();
    }

    void CompileAhead()
    {
        ForgetAnEndedContext();
        foreach (var pass in file.Passes)
        {
            foreach (int keywords in KeywordSets())
            {
                var key = (pass.Number, keywords, 0);
                if (!programs.ContainsKey(key) && !ahead.ContainsKey(key))
                {
                    ahead[key] = ShaderProgram.CompileStages(Code(pass, keywords, 0, out _));
                    aheadCount = (Gpu.Generation, CompiledAhead + 1);
                }
            }
        }
    }

    // The names of an earlier context are void, and nothing of them is deleted.
    void ForgetAnEndedContext()
    {
        if (generation == Gpu.Generation)
            return;
        programs.Clear();
        ahead.Clear();
        generation = Gpu.Generation;
    }

    public override string ToString() => Name;

    /// <param name="influences">How many bones move a vertex at most; 0 without skinning, -1 for vertices skinned ahead of the draw.</param>
    /// <param name="texelsOnPixels">
    /// Whether the draw lays its texture on the pixels one for one (see <see cref="DrawItem.TexelsOnPixels"/>), the only case in
    /// which a shader may read a target's samples at the pixel instead of its filtered picture.
    /// </param>
    internal ShaderProgram? Program(ShaderPass pass, in ShaderInputs inputs, int influences, bool texelsOnPixels = false)
    {
        int keywords = 0;
        for (int i = 0; i < file.Keywords.Count; i++)
        {
            if (inputs.IsOn(file.Keywords[i]))
                keywords |= 1 << i;
        }
        if ((texelsOnPixels || file.SamplesWhenScaled) && file.SampledTexture is { } sampled
            && inputs.Texture(sampled) is RenderTarget { ShowsSamples: true } target)
            keywords |= target.SampleCount << SampleShift;
        return Program(pass, keywords, influences);
    }

    ShaderProgram? Program(ShaderPass pass, int keywords, int influences)
    {
        ForgetAnEndedContext();
        var key = (pass.Number, keywords, influences);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = Compile(pass, keywords, influences);
        return program;
    }

    static string[] Skinning(int influences) => influences < 0 ? ["INFLUENCES=0", "SKINNED_AHEAD"] : [$"INFLUENCES={influences}"];

    string Code(ShaderPass pass, int keywords, int influences, out string[] all)
    {
        var switchedOn = file.Keywords.Where((_, index) => (keywords & 1 << index) != 0).Select(keyword => keyword.Name);
        int samples = keywords >> SampleShift;
        string[] sampling = samples > 0 ? [$"SAMPLES={samples}"] : [];
        all = [.. defines, .. pass.Defines, .. switchedOn, .. sampling, .. Skinning(influences)];
        string header = string.Concat(all.Select(define => $"#define {define.Replace('=', ' ')}\n"));
        return $"{header}{ShaderLibrary.ReadFile("Prelude.glsl")}\n{file.Code}";
    }

    ShaderProgram? Compile(ShaderPass pass, int keywords, int influences)
    {
        string code = Code(pass, keywords, influences, out string[] all);
        string log;
        ShaderProgram? program;
        if (ahead.Remove((pass.Number, keywords, influences), out var stages))
        {
            aheadCount = (Gpu.Generation, CompiledAhead - 1);
            program = ShaderProgram.Link(stages, out log);
        }
        else
        {
            program = ShaderProgram.Compile(code, out log);
        }
        if (program == null)
        {
            string files = string.Join(", ", file.FileNames.Select((name, number) => $"{number} is {name}"));
            EngineLog.Error($"The shader \"{Name}\" is broken in pass {pass.Number} with {string.Join(' ', all)} ({files}):\n{log}");
        }
        return program;
    }
}
