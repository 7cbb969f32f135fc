using Halden;

/// <summary>Puts a delivered picture into the picture widget on its object, by asset name, and fades it in when it arrives.</summary>
public sealed class TextureAssetLoader : ComponentExtend
{
    Picture? _tex;
    AssetLoader? assetLoader;
    Tween? tw;

    // The last name asked for, and whether that request failed: a failed name is asked for again rather than reported as loaded.
    string? _lastPath;
    bool _lastFailed;

    // Who hear of the load in flight: a second request for the same name while it loads joins the first, and both hear when it ends.
    Action<bool>? _pendingCallback;

    public float tweenDuration = 0.2f;
    public bool tweenEnable = true;

    public Picture texture => _tex ??= Owner.Get<Picture>()!;

    public bool isLoading => assetLoader != null && assetLoader.IsLoading;

    /// <summary>
    /// Loads a picture; the widget is hidden until it arrives. Asking again for the picture already held reports success at once;
    /// asking for it again while it loads reports when it arrives, to every caller that asked for it. A request for another name
    /// replaces the one in flight, whose callers then hear nothing.
    /// </summary>
    public void LoadAsset(string? path, Action<bool>? callback)
    {
        assetLoader ??= Owner.Add<AssetLoader>();
        // A missing name is never the one held: it hides the widget and lets go of the picture, and nothing reports back.
        bool same = path != null && assetLoader.assetName == path && !(_lastFailed && _lastPath == path);
        if (same && assetLoader.IsLoading)
        {
            _pendingCallback += callback;
            return;
        }
        if (same)
        {
            callback?.Invoke(true);
            return;
        }
        texture.IsEnabled = false;
        (_lastPath, _lastFailed, _pendingCallback) = (path, false, callback);
        assetLoader.LoadMainAsset<Texture>(path, (success, loaded) => OnLoaded(path, success, loaded));
    }

    /// <summary>Lets go of the loaded picture; the widget keeps showing it.</summary>
    public void Unload()
    {
        if (assetLoader == null)
            return;
        Life.DestroyNow(assetLoader);
        assetLoader = null;
    }

    void OnLoaded(string? path, bool success, Texture? loaded)
    {
        var callback = _pendingCallback;
        _pendingCallback = null;
        if (path == _lastPath)
            _lastFailed = !success;
        if (_tex != null && success)
        {
            _tex.Texture = loaded;
            if (tweenEnable)
            {
                tw?.Kill();
                _tex.Alpha = 0;
                tw = _tex.TweenAlpha(1, tweenDuration).Eased(Ease.OutQuad);
            }
            _tex.IsEnabled = true;
        }
        callback?.Invoke(success);
    }
}
