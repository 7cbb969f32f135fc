using Halden;

namespace Game;

/// <summary>The battle's music: a request for the music already playing answers at once.</summary>
public sealed class BattleBGM : ComponentExtend
{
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
        _playing = bgmName;
        SoundManager.PlayBGM(bgmName, true, false);
        onPlayBgm(SoundManager.IsPlayBGM());
    }
}
