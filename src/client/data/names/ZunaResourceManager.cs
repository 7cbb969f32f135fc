using Halden;

/// <summary>Keeps assets loaded for the whole run: one loader for each key, never released.</summary>
public sealed class ZunaResourceManager : ComponentExtendSingleton<ZunaResourceManager>
{
    public readonly Dictionary<string, AssetLoader> loaders = [];

    /// <summary>Loads a bundle's main asset through the loader of <paramref name="key"/>, which is made on its first use.</summary>
    public void EternalLoad<T>(string key, string assetName, AssetLoader.LoadCallback<T>? callback) where T : EngineObject
    {
        if (!loaders.TryGetValue(key, out var loader))
            loaders[key] = loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset(assetName, callback);
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);
}
