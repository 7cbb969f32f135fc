using Halden;

namespace Game;

/// <summary>The battle's music: a request for the music already playing answers at once; music that cannot be had is reported once.</summary>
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
        if (bgmName == _playing && SoundManager.IsPlayBGM())
        {
            onPlayBgm(true);
            return;
        }
        if (_missing.Contains(bgmName))
        {
            onPlayBgm(false);
            return;
        }
        SoundManager.LoadBGMFile(bgmName);
        if (!SoundManager.IsLoadedBGM(bgmName))
        {
            EngineLog.Error($"Battle music \"{bgmName}\" is missing");
            _missing.Add(bgmName);
            onPlayBgm(false);
            return;
        }
        SoundManager.PlayBGM(bgmName, true, false);
        _playing = bgmName;
        onPlayBgm(true);
    }
}
