using System.Reflection;

namespace Lumivane.Engine.Assets;

/// <summary>Registers an <see cref="AssetKind{T}"/> under the name that bundles know it by.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKindAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>How one type of asset lies in a bundle; derive from <see cref="AssetKind{T}"/>.</summary>
public abstract class AssetKind
{
    static readonly DeclaredIndex<AssetKind> kinds = new("asset kind", () =>
        from found in Declared.Types<AssetKindAttribute>()
        select (found.Attribute.Name, (AssetKind)Activator.CreateInstance(found.Type, nonPublic: true)!));

    private protected AssetKind() { }

    internal string Name => GetType().GetCustomAttribute<AssetKindAttribute>()!.Name;

    internal abstract Type AssetType { get; }

    internal static AssetKind Named(string name) =>
        kinds.ByName.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no kind of asset \"{name}\".");

    /// <summary>The kind of the asset's own type, or else of its nearest base.</summary>
    internal static AssetKind For(EngineObject asset)
    {
        for (var type = asset.GetType(); type != null; type = type.BaseType)
        {
            if (kinds.ByName.Values.FirstOrDefault(kind => kind.AssetType == type) is { } found)
                return found;
        }
        throw new NotSupportedException($"No kind of asset stores a {asset.GetType().Name}.");
    }

    internal abstract string NameOfAsset(EngineObject asset);

    internal abstract void WriteAsset(EngineObject asset, AssetOutput output);

    internal abstract EngineObject ReadAsset(AssetInput input);
}

/// <summary>Writes and reads one type of asset as one file. Mark it with <see cref="AssetKindAttribute"/>; it runs on any thread.</summary>
public abstract class AssetKind<T> : AssetKind where T : EngineObject
{
    internal sealed override Type AssetType => typeof(T);

    /// <summary>The name of an asset that is stored because another refers to it.</summary>
    protected virtual string NameOf(T asset) => (asset as Asset)?.Name ?? "";

    protected abstract void Write(T asset, AssetOutput output);

    /// <summary>Makes the asset. The file may be hostile: check it, and throw; any exception becomes a load error.</summary>
    protected abstract T Read(AssetInput input);

    internal sealed override string NameOfAsset(EngineObject asset) => NameOf((T)asset);

    internal sealed override void WriteAsset(EngineObject asset, AssetOutput output) => Write((T)asset, output);

    internal sealed override EngineObject ReadAsset(AssetInput input) => Read(input);
}
