namespace Lumivane.Engine.Assets;

/// <summary>A named thing that objects share instead of owning: a texture, a mesh, a clip, a table of settings.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>For an asset of a bundle, the last part of the name that it is stored under.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>An asset that is nothing but settings. Any class derived from this one can be stored in a bundle, as JSON.</summary>
/// <remarks>Its settings are the fields that <see cref="CopiedFields"/> names.</remarks>
public abstract class DataAsset : Asset;

/// <summary>Allows bundles to create this component. Its settings are the fields that <see cref="CopiedFields"/> names.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredAttribute : Attribute;
