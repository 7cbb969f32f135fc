namespace Lumivane.Engine.Assets;

/// <summary>What kind of name a class declares that it uses.</summary>
public enum AssetUse
{
    /// <summary>A bundle of the catalogue, loaded by its name: a motion, a voice, a texture, a stage, a model part.</summary>
    Bundle,

    /// <summary>A sprite of the interface's atlas.</summary>
    Sprite,

    /// <summary>A key of the text table.</summary>
    Text,
}

/// <summary>
/// Declares names that a class loads or shows outright, so that a check of the content finds one that is missing before a player
/// does. In a name, "{id}" stands for every keeper's id and "{asset}" for her asset id, so that a name built for each keeper is
/// checked for all of them.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class UsesAssetsAttribute(AssetUse kind, params string[] names) : Attribute
{
    public AssetUse Kind => kind;

    public IReadOnlyList<string> Names => names;
}
