using Halden;

namespace Game;

/// <summary>The battle's music, loaded by name: a request for the music already playing answers at once; a missing one is asked for once.</summary>
public sealed class BattleBGM : ComponentExtend
{
    readonly HashSet<string> _missing = [];
    string? _playing;

    public void RequestBGM(string? bgmName, Action<bool> onPlayBgm)
    {
        if (string.IsNullOrEmpty(bgmName))
        {
            EngineLog.Error("bgmName is null");
            onPlayBgm(false);
            return;
        }
        if (bgmName == _playing)
        {
            onPlayBgm(true);
            return;
        }
        if (_missing.Contains(bgmName))
        {
            onPlayBgm(false);
            return;
        }
        _playing = bgmName;
        var loader = Owner.Add<AssetLoader>();
        loader.LoadMainAsset<AudioGroupDefine>(bgmName, (success, group) =>
        {
            Life.Destroy(loader);
            if (!success || group == null)
            {
                _missing.Add(bgmName);
                if (_playing == bgmName)
                    _playing = null;
                onPlayBgm(false);
                return;
            }
            // A later request may have come while this one loaded; the last one plays.
            if (_playing == bgmName)
            {
                SoundManager.LoadBGMFile(group);
                SoundManager.SetBGMFile(bgmName);
                SoundManager.PlayBGM(true);
            }
            onPlayBgm(true);
        });
    }
}
