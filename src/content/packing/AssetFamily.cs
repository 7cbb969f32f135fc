namespace Lumivane.Content.Packing;

/// <summary>Declares a class derived from <see cref="AssetFamily"/> as part of the pack.</summary>
/// <param name="name">Names its folder in the cache.</param>
/// <param name="sources">
/// The beginnings of the repository paths that its bytes follow from, such as "src/content/sound/" or "content/master/card".
/// It is built again whenever one of those files changes, and only then.
/// </param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFamilyAttribute(string name, params string[] sources) : Attribute
{
    public string Name => name;

    public IReadOnlyList<string> Sources => sources;

    /// <summary>The names of the families whose files it reads. They are built first, and it is built again when they are.</summary>
    public string[] Needs { get; set; } = [];

    /// <summary>It uses the renderer, so it runs on the main thread, with OpenGL and an engine of its own.</summary>
    public bool Draws { get; set; }

    /// <summary>
    /// About how many seconds of one core its build takes, 1 unless said: it weighs the family in the progress that a start shows,
    /// which, counting each family alike, stood near the end for most of the wait.
    /// </summary>
    public float Work { get; set; } = 1;
}

/// <summary>Assets that are built and cached together. The same sources must give the same bytes.</summary>
public abstract class AssetFamily
{
    /// <summary>Makes the assets. Unless the family draws, this runs on a worker, where scene objects are dormant.</summary>
    public abstract void Build(PackWriter pack);
}
