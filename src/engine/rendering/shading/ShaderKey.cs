using System.Collections.Concurrent;

namespace Lumivane.Engine.Rendering;

/// <summary>The name of a shader value or keyword, looked up once. A string converts to it; keep one in a field on a hot path.</summary>
public readonly record struct ShaderKey
{
    static readonly ConcurrentDictionary<string, string> names = new();

    public static readonly ShaderKey MainTexture = "_MainTex";
    public static readonly ShaderKey Color = "_Color";

    public ShaderKey(string name) => Name = names.GetOrAdd(name, name);

    public string Name { get; }

    public static implicit operator ShaderKey(string name) => new(name);

    /// <summary>The vector that goes with this texture: its tiling in x and y, its offset in z and w.</summary>
    public ShaderKey Tiling() => Name + "_ST";

    public bool Equals(ShaderKey other) => ReferenceEquals(Name, other.Name);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Name);

    public override string ToString() => Name;
}
