/*
 * Keeps one counted entry per key. Both New overloads go through Share, which makes the material
 * or raises its count, and Release lowers it, so each New needs one Release with the same key.
 */
namespace Halden;

/// <summary>Materials shared by key: made once, counted by their users, destroyed when the last one releases them.</summary>
public sealed class MaterialPoolManager : ComponentSingleton<MaterialPoolManager>
{
    SortedDictionary<string, MaterialData>? _pool = new(StringComparer.Ordinal);

    public sealed class MaterialData(Material mat)
    {
        public Material mat = mat;
        /// <summary>
        /// Starts at 1 for the maker: New, New, Release, Release runs 1, 2, 1, 0, and 0 destroys.
        /// </summary>
        public int count = 1;
    }

    public static Material New(string materialKey, Shader? shader) => Instance.Share(materialKey, () => new Material(shader));

    /// <summary>
    /// Copies the given material only if the key is new; otherwise the pooled one is returned and
    /// this one ignored.
    /// </summary>
    public static Material New(string materialKey, Material material) => Instance.Share(materialKey, material.Copy);

    public static void Release(string materialKey)
    {
        var pool = Instance._pool;
        if (pool == null || !pool.TryGetValue(materialKey, out var data))
            return;
        if (--data.count > 0)
            return;
        Life.Destroy(data.mat);
        pool.Remove(materialKey);
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var data in _pool?.Values ?? Enumerable.Empty<MaterialData>())
            Life.Destroy(data.mat);
        _pool?.Clear();
        // With null here a late Release returns early, while Share would start a new table.
        _pool = null;
    }

    Material Share(string materialKey, Func<Material> make)
    {
        _pool ??= new(StringComparer.Ordinal);
        if (_pool.TryGetValue(materialKey, out var data))
        {
            data.count++;
            return data.mat;
        }
        var material = make();
        _pool[materialKey] = new MaterialData(material);
        return material;
    }
}
