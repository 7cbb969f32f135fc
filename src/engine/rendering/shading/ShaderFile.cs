using System.Text;
using System.Text.RegularExpressions;

namespace Lumivane.Engine.Rendering;

/// <summary>A GLSL file taken apart into its code and its lines that start with "@"; docs/rendering.md lists them.</summary>
sealed partial class ShaderFile
{
    readonly Func<string, string> readInclude;
    readonly StringBuilder code = new();
    ShaderPass common = new();

    /// <exception cref="FormatException">A line makes no sense; the message says where.</exception>
    public ShaderFile(string fileName, string text, Func<string, string> readInclude)
    {
        this.readInclude = readInclude;
        Read(fileName, text);
        if (Passes.Count == 0)
            Passes.Add(common);
        Code = code.ToString();
    }

    public string Code { get; }

    /// <summary>This file and those it includes, in the order of the numbers that the compiler's messages use.</summary>
    public List<string> FileNames { get; } = [];

    public List<ShaderPass> Passes { get; } = [];

    public List<ShaderKey> Keywords { get; } = [];

    public ShaderValues Defaults { get; } = new();

    /// <summary>
    /// The texture that the code may read sample by sample, as a sampler2DMS under SAMPLES, when it is a multisampled target
    /// whose samples are newer than its plain picture and the draw lays it on the pixels one for one.
    /// </summary>
    public ShaderKey? SampledTexture { get; private set; }

    /// <summary>
    /// Whether the code reads <see cref="SampledTexture"/> by its samples also where a draw lays it on the pixels at another scale
    /// ("@samples NAME scaled"): it then takes the samples of the texel under each pixel's centre, in place of filtering.
    /// </summary>
    public bool SamplesWhenScaled { get; private set; }

    public int Queue { get; private set; } = Queues.Opaque;

    // State lines before the first pass hold for every pass.
    ShaderPass Pass
    {
        get => Passes.Count == 0 ? common : Passes[^1];
        set
        {
            if (Passes.Count == 0)
                common = value;
            else
                Passes[^1] = value;
        }
    }

    /// <summary>The shaders that a file declares, each with the names that it defines for the code.</summary>
    public static IEnumerable<(string Name, string[] Defines)> Declarations(string text) =>
        from line in text.Split('\n')
        let words = Words(line)
        where words is ["@shader", _, ..]
        select (words[1].Trim('"'), words[2..]);

    static string[] Words(string line) =>
        line.TrimStart().StartsWith('@') ? [.. Word().Matches(line.Split("//")[0]).Select(match => match.Value)] : [];

    static PassSetting Setting(string word) => Setting(word, text => text switch { "on" => 1, "off" => 0, _ => int.Parse(text) });

    static PassSetting Setting<T>(string word) where T : struct, Enum =>
        Setting(word, text => Convert.ToInt32(Enum.Parse<T>(text, ignoreCase: true)));

    static PassSetting Setting(string word, Func<string, int> constant) =>
        FromValue().Match(word) is { Success: true } match
            ? new(match.Groups[2].Success ? int.Parse(match.Groups[2].Value) : 0, new ShaderKey(match.Groups[1].Value))
            : new(constant(word));

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();

    [GeneratedRegex(@"^\[(\w+)\](\+\d+)?$")]
    private static partial Regex FromValue();

    void Read(string fileName, string text)
    {
        if (FileNames.Contains(fileName))
            return;
        int fileNumber = FileNames.Count;
        FileNames.Add(fileName);
        code.Append($"#line 1 {fileNumber}\n");
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = Words(lines[i]);
            if (words.Length == 0)
            {
                code.Append(lines[i]).Append('\n');
                continue;
            }
            try
            {
                Obey(words);
            }
            catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
            {
                throw new FormatException($"{fileName}, line {i + 1}: {exception.Message}");
            }
            code.Append($"#line {i + 2} {fileNumber}\n");
        }
    }

    void Obey(string[] words)
    {
        switch (words)
        {
            case ["@shader", _, ..]:
                break;
            case ["@include", var name]:
                Read(name, readInclude(name));
                break;
            case ["@queue", var queue]:
                Queue = int.Parse(queue);
                break;
            case ["@keywords", .. var names]:
                Keywords.AddRange(names.Select(name => new ShaderKey(name)).Except(Keywords).ToArray());
                break;
            case ["@value", var name, .. var numbers] when numbers.Length is >= 1 and <= 4:
                float[] parts = [.. numbers.Select(float.Parse), 0, 0, 0];
                Defaults.Set(name, new Vector4(parts));
                break;
            case ["@texture", var name, .. var plain]:
                DeclareTexture(name, plain);
                break;
            case ["@samples", var name]:
                SampledTexture = new ShaderKey(name);
                break;
            case ["@samples", var name, "scaled"]:
                SampledTexture = new ShaderKey(name);
                SamplesWhenScaled = true;
                break;
            case ["@pass", .. var rest]:
                AddPass(rest);
                break;
            default:
                Pass = WithState(Pass, words);
                break;
        }
    }

    void DeclareTexture(ShaderKey key, string[] plain)
    {
        Defaults.Set(key.Tiling(), new Vector4(1, 1, 0, 0));
        Defaults.Set(key, plain switch
        {
            [] or ["white"] => null,
            ["black"] => Texture.Black,
            ["transparent"] => Texture.Transparent,
            _ => throw new FormatException("A texture is white, black or transparent until it is set."),
        });
    }

    void AddPass(string[] words)
    {
        int number = Passes.Count == 0 ? 0 : Passes[^1].Number + 1;
        if (words.Length > 0 && char.IsAsciiDigit(words[0][0]))
        {
            number = int.Parse(words[0]);
            words = words[1..];
        }
        Passes.Add(common with { Number = number, Defines = words });
    }

    static ShaderPass WithState(ShaderPass pass, string[] words) => words switch
    {
        ["@when", var keyword] => pass with { Condition = (keyword, true) },
        ["@unless", var keyword] => pass with { Condition = (keyword, false) },
        ["@blend", var blend] => pass with { Blend = Setting<Blend>(blend) },
        ["@cull", var cull] => pass with { Cull = Setting<Cull>(cull) },
        ["@depthtest", var test] => pass with { DepthTest = Setting<Compare>(test) },
        ["@depthwrite", var write] => pass with { DepthWrite = Setting(write) },
        ["@colorwrite", var write] => pass with { ColorWrite = Setting(write) },
        ["@clip", var clip] => pass with { Clips = Setting(clip) },
        ["@stencil", "off"] => pass with { StencilTest = default },
        ["@stencil", var test, var reference, var write] => pass with
        {
            StencilTest = Setting<Compare>(test),
            StencilReference = Setting(reference),
            StencilWrite = Setting<StencilWrite>(write),
        },
        ["@stencilmasks", var read, var write] => pass with { StencilReadMask = Setting(read), StencilWriteMask = Setting(write) },
        _ => throw new FormatException($"\"{string.Join(' ', words)}\" is not understood."),
    };
}
