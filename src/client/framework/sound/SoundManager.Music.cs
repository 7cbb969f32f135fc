/*
 * Runs the one music channel: a definition is registered by short name in _bgmClip, set on the
 * channel, then played. The named play takes these steps in one call. A fade is only recorded here
 * as a mode, a length and a start time; OnFrame turns it into volume and stops the music when a
 * fade-out ends. _currentBgmDefine gives OnFrame the loop points and, for looping music, keeps the
 * channel going.
 */
namespace Halden;

public sealed partial class SoundManager
{
    public static void LoadBGMFile(AudioGroupDefine group) => Live?._LoadBGMFile(group);

    public static void LoadBGMFile(string shortName) => Live?._LoadBGMFile(shortName);

    public static void UnLoadBGMFile(string shortName) => Live?._UnLoadBGMFile(shortName);

    public static void UnLoadAllBGMFile() => Live?._UnLoadAllBGMFile();

    public static void SetBGMFile(string shortName) => Live?._SetBGMFile(shortName);

    public static void PlayBGM(bool isLoop) => Live?._PlayBGM(isLoop);

    public static void PlayBGM(string shortName, bool isLoop, bool unLoadAllBgm) => Live?._PlayBGM(shortName, isLoop, unLoadAllBgm);

    public static void StopBGM() => Live?._StopBGM();

    /// <summary>
    /// The music plays on until OnFrame sees the interval pass and calls _StopBGM. Playing again
    /// before then cancels the fade-out.
    /// </summary>
    public static void StopBGMFadeOut(float interval) => Live?.StartFade(FadeMode.FADE_OUT, interval);

    public static void PlayBGMFadeIn(bool isLoop, float interval) => Live?._PlayBGMFadeIn(isLoop, interval);

    public static void PlayBGMFadeIn(string shortName, bool isLoop, float interval, bool unLoadAllBgm) =>
        Live?._PlayBGMFadeIn(shortName, isLoop, interval, unLoadAllBgm);

    public static bool IsPlayBGM() => Live?._IsPlayBGM() ?? false;

    public static string GetPlayingBGMFile() => Live?._GetPlayingBGMFile() ?? "";

    /// <summary>The music's own volume, before the global factor and the ducking.</summary>
    public static void SetBGMVolume(float volume)
    {
        if (Live is { } manager)
            manager._bgmObject.Volume = volume;
    }

    public static void SetBGMPitch(float pitch)
    {
        if (Live is { } manager)
            manager._bgmObject.Source.Pitch = pitch;
    }

    /// <summary>
    /// Registers the group's first entry under that entry's own short name, not the group's. A name
    /// already present keeps its earlier definition.
    /// </summary>
    void _LoadBGMFile(AudioGroupDefine group)
    {
        if (group.main is not { } main)
            EngineLog.Error(group.groupName + " bgm group is not contains in sound define.");
        else
            _bgmClip.TryAdd(main.shortName, main);
    }

    void _LoadBGMFile(string shortName)
    {
        if (_define == null)
            return;
        if (_define.bgm.Find(entry => entry.name == shortName) is not { } entry)
        {
            EngineLog.Error(shortName + " bgm group is not contains in sound define.");
            return;
        }
        var clip = BuiltIns.Load<SoundClip>(entry.fileName);
        if (clip == null)
            EngineLog.Missing(MissingKind.Music, entry.fileName, $"The music \"{shortName}\" has no clip at {entry.fileName}.");
        // Registered even without a clip: setting that name then empties the channel instead of
        // reporting it as not loaded.
        _bgmClip.TryAdd(shortName, new AudioDefine(shortName, clip, entry.loopSTime, entry.loopETime));
    }

    void _UnLoadBGMFile(string shortName)
    {
        if (!_bgmClip.Remove(shortName, out var define))
            EngineLog.Error("BGM clip is not found.::" + shortName);
        else
            Forget(define);
    }

    void _UnLoadAllBGMFile()
    {
        foreach (var define in _bgmClip.Values)
            Forget(define);
        _bgmClip.Clear();
    }

    // Takes an unloaded clip off the channel, so that nothing plays what is gone.
    void Forget(AudioDefine define)
    {
        if (define.clip != null && _bgmObject.Source.Clip == define.clip)
        {
            _bgmObject.Source.Stop();
            _bgmObject.Source.Clip = null;
        }
    }

    void _SetBGMFile(string shortName)
    {
        if (_IsPlayBGM())
            _StopBGM();
        if (!_bgmClip.TryGetValue(shortName, out var define))
        {
            EngineLog.Error("SoundManager : Clip not loaded. shortName::" + shortName);
            // No music is set now: the next play must not bring back the one that was on the channel.
            _bgmObject.Source.Clip = null;
            _currentBgmDefine = null;
            return;
        }
        var source = _bgmObject.Source;
        source.Clip = define.clip;
        source.Time = 0;
        source.Loops = false;
        source.PlaysWhenEnabled = false;
        // Drops a volume left by SetBGMVolume, so a caller wanting its own level must set it after
        // choosing the music.
        _bgmObject.Volume = 1.0f;
        _currentBgmDefine = define;
    }

    void _PlayBGM(bool isLoop)
    {
        var source = _bgmObject.Source;
        // Music stopped (by a fade-out, say) and played again is still the music that it was, with its name and loop points.
        _currentBgmDefine ??= _bgmClip.Values.FirstOrDefault(define => define.clip != null && define.clip == source.Clip);
        (source.Loops, _bgmLoop) = (isLoop, isLoop);
        source.Stop();
        source.Play();
        // Ends a running fade, or a pending fade-out would stop the music just started. For the
        // same reason the fade-in methods call StartFade after playing, not before.
        _bgmFadeMode = FadeMode.NONE;
    }

    void _PlayBGM(string shortName, bool isLoop, bool unLoadAllBgm)
    {
        if (_IsPlayBGM())
            _StopBGM();
        // Unloading comes before loading, or the new entry would be thrown out with the rest.
        if (unLoadAllBgm)
            _UnLoadAllBGMFile();
        _LoadBGMFile(shortName);
        _SetBGMFile(shortName);
        _PlayBGM(isLoop);
    }

    void _StopBGM()
    {
        _bgmObject.Source.Stop();
        // KeepLooping restarts a silent channel while looping music has a definition, so without
        // this the music would come back on the next frame.
        _currentBgmDefine = null;
    }

    void _PlayBGMFadeIn(bool isLoop, float interval)
    {
        if (!_IsPlayBGM())
        {
            _PlayBGM(isLoop);
            // Set on the source, not on the channel's Volume, which remains the level the fade
            // rises to.
            _bgmObject.Source.Volume = 0;
        }
        StartFade(FadeMode.FADE_IN, interval);
    }

    void _PlayBGMFadeIn(string shortName, bool isLoop, float interval, bool unLoadAllBgm)
    {
        // If this music is already playing it is not restarted, and isLoop and unLoadAllBgm have
        // no effect; the fade still begins from silence.
        if (!_IsPlayBGM() || _GetPlayingBGMFile() != shortName)
        {
            _PlayBGM(shortName, isLoop, unLoadAllBgm);
            _bgmObject.Source.Volume = 0;
        }
        StartFade(FadeMode.FADE_IN, interval);
    }

    /// <summary>
    /// Example for OnFrame: half a second into a 2-second fade-in, with volume 1, global volume 0.5
    /// and no voice, the source gets 0.25 * 0.5 = 0.125.
    /// </summary>
    void StartFade(FadeMode mode, float interval) =>
        (_bgmFadeMode, _bgmFadeInterval, _bgmFadeStartTime) = (mode, interval, GameTime.Elapsed);

    bool _IsPlayBGM() => _bgmObject.Source.IsPlaying;

    string _GetPlayingBGMFile() => _IsPlayBGM() && _currentBgmDefine != null ? _currentBgmDefine.shortName : "";
}
