using Halden;

namespace Game;

/// <summary>
/// The battle's music, loaded by name as a sound group whose first entry is the track. The music playing goes on until the next one
/// is ready; a request for the music already playing answers at once, and a newer request abandons one still loading.
/// </summary>
public sealed class BattleBGM : ComponentExtend
{
    string? _currentBgmName;
    AssetLoader? _currentBgmLoader;
    AssetLoader? _nextBgmLoader;

    public bool IsPlaying => !string.IsNullOrEmpty(_currentBgmName);

    public void RequestBGM(string? bgmName, Action<bool>? onPlayBgm)
    {
        if (string.IsNullOrEmpty(bgmName))
        {
            EngineLog.Error("bgmName is null");
            onPlayBgm?.Invoke(false);
            return;
        }
        if (bgmName == _currentBgmName)
        {
            onPlayBgm?.Invoke(true);
            return;
        }
        if (_nextBgmLoader != null)
            Life.Destroy(_nextBgmLoader);
        var loader = _nextBgmLoader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<AudioGroupDefine>(bgmName, (success, group) =>
        {
            if (loader != _nextBgmLoader)
                return;
            if (!success || group?.main == null)
            {
                Life.Destroy(loader);
                _nextBgmLoader = null;
                onPlayBgm?.Invoke(false);
                return;
            }
            SoundManager.UnLoadAllBGMFile();
            SoundManager.LoadBGMFile(group);
            SoundManager.SetBGMFile(group.main.shortName);
            SoundManager.PlayBGM(true);
            if (_currentBgmLoader != null)
                Life.Destroy(_currentBgmLoader);
            _currentBgmLoader = loader;
            _currentBgmName = bgmName;
            _nextBgmLoader = null;
            onPlayBgm?.Invoke(true);
        });
    }

    public void StopBGM()
    {
        if (string.IsNullOrEmpty(_currentBgmName))
            return;
        SoundManager.StopBGM();
        SoundManager.UnLoadBGMFile(_currentBgmName);
        _currentBgmName = "";
    }

    protected override void OnDestroyed()
    {
        if (_currentBgmLoader != null)
            Life.Destroy(_currentBgmLoader);
        if (_nextBgmLoader != null)
            Life.Destroy(_nextBgmLoader);
        _currentBgmLoader = _nextBgmLoader = null;
        base.OnDestroyed();
    }
}
