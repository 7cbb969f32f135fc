namespace ScriptEngine.Story;

/// <summary>
/// The music, sound effects and voices of a story, each on a small pool of channels and known by the caller's id.
/// Music is lowered while a voice speaks, and the master volumes are mirrored in the script's variables.
/// </summary>
public sealed class SoundManager : AbstractManager<StoryEngine>
{
    public static readonly string BGMVolumeVariableName = "volume.bgm";
    public static readonly string SEVolumeVariableName = "volume.se";
    public static readonly string VoiceVolumeVariableName = "volume.voice";

    /// <summary>Channels per kind and ducking, as the story scene sets them.</summary>
    public int bgmChannels = 1;
    public int seChannels = 4;
    public int voiceChannels = 2;
    public float duckingRatio = 0.5f;
    public float duckInDuration = 0.2f;
    public float duckOutDuration = 0.2f;

    float masterBgmVolume = 1;
    float masterSeVolume = 1;
    float masterVoiceVolume = 1;
    readonly List<AudioPlayer> bgmPlayerList = [];
    readonly List<AudioPlayer> sePlayerList = [];
    readonly List<AudioPlayer> voicePlayerList = [];
    readonly List<SoundData> bgmList = [];
    readonly List<SoundData> seList = [];
    readonly List<SoundData> voiceList = [];
    bool isSpatializationEnabled;

    public sealed record SoundData(string Id, AudioPlayer Player)
    {
        /// <summary>Counts the fades started on this sound; only the latest one goes on.</summary>
        public int FadeCount { get; set; }
    }

    public float MasterBGMVolume
    {
        get => masterBgmVolume;
        set => masterBgmVolume = SetMaster(bgmPlayerList, BGMVolumeVariableName, value);
    }

    public float MasterSEVolume
    {
        get => masterSeVolume;
        set => masterSeVolume = SetMaster(sePlayerList, SEVolumeVariableName, value);
    }

    public float MasterVoiceVolume
    {
        get => masterVoiceVolume;
        set => masterVoiceVolume = SetMaster(voicePlayerList, VoiceVolumeVariableName, value);
    }

    public AudioPlayer? PlayBGM(string id, SoundClip clip, bool loop, float loopStartTime, float loopEndTime, float volume)
    {
        StopBGM(id);
        var player = TakeChannel(bgmPlayerList, bgmList, StopBGM);
        player.Play(clip, loop, volume, loopStartTime, loopEndTime, 0, () => StopBGM(id));
        bgmList.Add(new SoundData(id, player));
        return player;
    }

    public Routine? FadeInBGM(string id, SoundClip clip, bool loop, float loopStartTime, float loopEndTime, float toVolume, float duration)
    {
        PlayBGM(id, clip, loop, loopStartTime, loopEndTime, 0);
        return FadeBGM(id, toVolume, duration);
    }

    /// <summary>Fades the music's volume on the scaled game time; a fade of no length ends before this returns.</summary>
    public Routine? FadeBGM(string id, float toVolume, float duration, Action? callback = null) =>
        Find(bgmList, id) is { } entry ? StartRoutine(Fade(bgmList, entry, toVolume, duration, callback)) : null;

    public Routine? FadeBGMAll(float toVolume, float duration, Action? callback = null)
    {
        Routine? last = null;
        var entries = bgmList.ToList();
        for (var index = 0; index < entries.Count; index++)
            last = FadeBGM(entries[index].Id, toVolume, duration, index == entries.Count - 1 ? callback : null);
        return last;
    }

    public Routine? FadeOutBGM(string id, float duration) => FadeBGM(id, 0, duration, () => StopBGM(id));

    public Routine? FadeOutBGMAll(float duration)
    {
        Routine? last = null;
        foreach (var entry in bgmList.ToList())
            last = FadeOutBGM(entry.Id, duration);
        return last;
    }

    public AudioPlayer? PlaySE(string id, SoundClip clip, bool loop, float volume, float delay = 0, Action? callback = null)
    {
        StopSE(id);
        var player = TakeChannel(sePlayerList, seList, StopSE);
        player.Play(clip, loop, volume, 0, clip.Length, delay, () =>
        {
            callback?.Invoke();
            StopSE(id);
        });
        seList.Add(new SoundData(id, player));
        return player;
    }

    /// <summary>Plays a voice once; the first voice lowers the music and the music comes back when the last one ends.</summary>
    public AudioPlayer? PlayVoice(string id, SoundClip clip, float volume, Action? callback = null)
    {
        StopVoice(id);
        if (voiceList.Count == 0)
            DuckBGMVolume(masterBgmVolume * duckingRatio, duckOutDuration);
        var player = TakeChannel(voicePlayerList, voiceList, StopVoice);
        player.Play(clip, false, volume, 0, clip.Length, 0, () =>
        {
            callback?.Invoke();
            StopVoice(id);
            if (voiceList.Count == 0)
                DuckBGMVolume(masterBgmVolume, duckInDuration);
        });
        voiceList.Add(new SoundData(id, player));
        return player;
    }

    public void SeekBGM(string id, float position) => Find(bgmList, id)?.Player.Seek(position);

    public void SeekSE(string id, float position) => Find(seList, id)?.Player.Seek(position);

    public void SeekVoice(string id, float position) => Find(voiceList, id)?.Player.Seek(position);

    public void PauseBGM(string id) => Find(bgmList, id)?.Player.Pause();

    public void PauseSE(string id) => Find(seList, id)?.Player.Pause();

    public void PauseVoice(string id) => Find(voiceList, id)?.Player.Pause();

    public void ResumeBGM(string id) => Find(bgmList, id)?.Player.Resume();

    public void ResumeSE(string id) => Find(seList, id)?.Player.Resume();

    public void ResumeVoice(string id) => Find(voiceList, id)?.Player.Resume();

    public void StopBGM(string id) => Stop(bgmList, id);

    public void StopSE(string id) => Stop(seList, id);

    public void StopVoice(string id) => Stop(voiceList, id);

    public void StopBGMAll() => StopAll(bgmList);

    public void StopSEAll() => StopAll(seList);

    public void StopVoiceAll() => StopAll(voiceList);

    /// <summary>The ids whose sound is playing or paused, oldest first.</summary>
    public List<string> GetCurrentBGMList() => Current(bgmList);

    public List<string> GetCurrentSEList() => Current(seList);

    public List<string> GetCurrentVoiceList() => Current(voiceList);

    /// <summary>Places the voices in the scene for the VR view; while they are, the music is not lowered under them.</summary>
    public void SetVoiceSpatializer(bool spatialize, float spatialBlend, float minDistance, float maxDistance)
    {
        foreach (var player in Pools().voice)
        {
            player.Source.Spatialize = spatialize;
            player.Source.SpatialBlend = spatialBlend;
            player.Source.MinDistance = minDistance;
            player.Source.MaxDistance = maxDistance;
        }
        isSpatializationEnabled = spatialize;
    }

    protected override void OnInitialize()
    {
        Pools();
        var expression = Engine!.Expression;
        expression.SetVariable(BGMVolumeVariableName, masterBgmVolume);
        expression.SetVariable(SEVolumeVariableName, masterSeVolume);
        expression.SetVariable(VoiceVolumeVariableName, masterVoiceVolume);
    }

    protected override void OnClear()
    {
        StopBGMAll();
        StopSEAll();
        StopVoiceAll();
        SetVoiceSpatializer(false, 0, 1, 500);
    }

    /// <summary>The channel pools, made once: BGM1, SE1 to SE4, Voice1 and Voice2 with the default counts.</summary>
    (List<AudioPlayer> bgm, List<AudioPlayer> se, List<AudioPlayer> voice) Pools()
    {
        if (bgmPlayerList.Count == 0)
        {
            var root = new SceneObject("AudioPlayer");
            root.Placement.SetParent(Owner.Placement, keepWorld: false);
            Fill(bgmPlayerList, "BGM", bgmChannels, masterBgmVolume, root);
            Fill(sePlayerList, "SE", seChannels, masterSeVolume, root);
            Fill(voicePlayerList, "Voice", voiceChannels, masterVoiceVolume, root);
        }
        return (bgmPlayerList, sePlayerList, voicePlayerList);
    }

    static void Fill(List<AudioPlayer> pool, string name, int count, float masterVolume, SceneObject root)
    {
        for (var number = 1; number <= count; number++)
        {
            var player = AudioPlayer.Create(name + number, root.Placement);
            player.MasterVolume = masterVolume;
            pool.Add(player);
        }
    }

    float SetMaster(List<AudioPlayer> pool, string variable, float value)
    {
        Pools();
        value = Math.Clamp(value, 0, 1);
        foreach (var player in pool)
            player.MasterVolume = value;
        Engine?.Expression.SetVariable(variable, value);
        return value;
    }

    /// <summary>A free channel, or the channel of the oldest sound of the kind, which is stopped first.</summary>
    AudioPlayer TakeChannel(List<AudioPlayer> pool, List<SoundData> list, Action<string> stop)
    {
        Pools();
        if (pool.FirstOrDefault(player => !player.IsPlaying) is { } free)
            return free;
        var oldest = list[0];
        stop(oldest.Id);
        return oldest.Player;
    }

    // The entry itself: a later sound under the same id on the same channel is an equal record, yet another sound.
    static bool IsListed(List<SoundData> list, SoundData entry) => list.Exists(listed => ReferenceEquals(listed, entry));

    static SoundData? Find(List<SoundData> list, string id) => list.FirstOrDefault(entry => string.Equals(entry.Id, id, StringComparison.Ordinal));

    static void Stop(List<SoundData> list, string id)
    {
        if (Find(list, id) is not { } entry)
            return;
        // Stopping runs the sound's completion, whose own stop of this id finds nothing left once the entry is gone.
        list.Remove(entry);
        if (entry.Player.IsPlaying)
            entry.Player.Stop();
    }

    static void StopAll(List<SoundData> list)
    {
        for (var index = list.Count - 1; index >= 0; index--)
        {
            if (index < list.Count)
                Stop(list, list[index].Id);
        }
    }

    static List<string> Current(List<SoundData> list) => [.. list.Where(entry => entry.Player.IsPlaying).Select(entry => entry.Id)];

    /// <summary>
    /// Fades the sound of the entry. Once that sound is stopped or replaced, or a later fade of it starts, this fade ends there, its
    /// completion unrun, so that it neither turns down nor stops what plays on the channel or under the id after it, nor undoes the
    /// volume that the later fade goes to.
    /// </summary>
    static IEnumerator Fade(List<SoundData> list, SoundData entry, float toVolume, float duration, Action? callback)
    {
        var fade = ++entry.FadeCount;
        bool IsCurrent() => entry.FadeCount == fade && IsListed(list, entry);
        var player = entry.Player;
        var from = player.Volume;
        for (var elapsed = 0f; elapsed < duration; elapsed += GameTime.Delta)
        {
            if (!IsCurrent())
                yield break;
            player.Volume = from + (toVolume - from) * elapsed / duration;
            yield return null;
        }
        if (!IsCurrent())
            yield break;
        player.Volume = toVolume;
        callback?.Invoke();
    }

    void DuckBGMVolume(float toVolume, float duration)
    {
        if (isSpatializationEnabled)
            return;
        foreach (var player in Pools().bgm)
            StartRoutine(Duck(player, toVolume, duration));
    }

    static IEnumerator Duck(AudioPlayer player, float toVolume, float duration)
    {
        var from = player.MasterVolume;
        for (var elapsed = 0f; elapsed < duration; elapsed += GameTime.UnscaledDelta)
        {
            player.MasterVolume = from + (toVolume - from) * elapsed / duration;
            yield return null;
        }
        player.MasterVolume = toVolume;
    }
}
