namespace Halden;

/// <summary>
/// The one owner of the game's sound: a music channel with loop points, fades and ducking under voices, 16 effect layers of which
/// 0 to 8 are handed out automatically, and 3 voice layers. Once the program has begun to quit, every operation does nothing.
/// </summary>
public sealed partial class SoundManager : ComponentSingleton<SoundManager>
{
    public const int SE_LAYER_MAX = 16;
    public const int SE_AUTO_LAYER_MAX = 8;
    public const int VOICE_LAYER_MAX = 3;
    public const string SOUND_DEFINE_FILE = "SoundDefine";

    public enum FadeMode
    {
        NONE,
        FADE_OUT,
        FADE_IN,
    }

    public float GLOBAL_BGM_VOLUME = 0.5f;
    public float GLOBAL_SE_VOLUME = 0.5f;
    public float GLOBAL_VOICE_VOLUME = 1.0f;
    public float BGM_VOLUME_MULTIPLY_IN_VOICE = 0.5f;
    public float BGM_VOLUME_MULTIPLY_IN_VOICE_SPEED = 0.2f;

    SoundDefine? _define;
    readonly SortedDictionary<string, AudioDefine> _bgmClip = new(StringComparer.Ordinal);
    AudioDefine? _currentBgmDefine;
    SoundObject _bgmObject = null!;
    bool _bgmLoop;
    FadeMode _bgmFadeMode = FadeMode.NONE;
    float _bgmFadeInterval;
    float _bgmFadeStartTime;
    readonly SoundObject[] _seObjectList = new SoundObject[SE_LAYER_MAX];
    readonly Dictionary<string, AudioGroupDefine> _seGroup = [];
    readonly SoundObject[] _voiceObjectList = new SoundObject[VOICE_LAYER_MAX];
    float _multiplyScale;
    Routine? _resumeTask;

    static SoundManager() => EngineHost.Stopped += () => isShuttingDown = false;

    public static bool isShuttingDown { get; private set; }

    /// <summary>One channel: a child object with an audio source, and the volume it was given.</summary>
    public sealed class SoundObject(SoundSource source)
    {
        float _volume = 1.0f;

        public SoundSource Source { get; } = source;

        public float Volume
        {
            get => _volume;
            set => Source.Volume = _volume = value;
        }
    }

    /// <summary>Sets the three global volumes: the music follows within a frame, effects and voices take them at their next play.</summary>
    public static void SetUpGlovalVolume(float bgmVolume, float seVolume, float voiceVolume)
    {
        if (Live is { } manager)
            (manager.GLOBAL_BGM_VOLUME, manager.GLOBAL_SE_VOLUME, manager.GLOBAL_VOICE_VOLUME) = (bgmVolume, seVolume, voiceVolume);
    }

    // The manager, or null once the program quits.
    static SoundManager? Live => isShuttingDown ? null : Instance;

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        _multiplyScale = 0;
        _define ??= BuiltIns.Load<SoundDefine>(SOUND_DEFINE_FILE);
        _bgmObject = MakeChannel("BGM");
        _bgmObject.Volume = 1.0f;
        for (int layer = 0; layer < SE_LAYER_MAX; layer++)
            _seObjectList[layer] = MakeChannel("SE" + layer);
        for (int layer = 0; layer < VOICE_LAYER_MAX; layer++)
            _voiceObjectList[layer] = MakeChannel("Voice" + layer);
    }

    protected override void OnFrame()
    {
        float volume = _bgmObject.Volume;
        float elapsed = GameTime.Elapsed - _bgmFadeStartTime;
        if (_bgmFadeMode == FadeMode.FADE_IN)
        {
            if (elapsed > _bgmFadeInterval)
                _bgmFadeMode = FadeMode.NONE;
            else
                volume = float.Lerp(0, volume, elapsed / _bgmFadeInterval);
        }
        else if (_bgmFadeMode == FadeMode.FADE_OUT)
        {
            if (elapsed > _bgmFadeInterval)
            {
                _StopBGM();
                _bgmFadeMode = FadeMode.NONE;
            }
            else
            {
                volume = float.Lerp(volume, 0, elapsed / _bgmFadeInterval);
            }
        }

        float step = GameTime.Delta / BGM_VOLUME_MULTIPLY_IN_VOICE_SPEED;
        _multiplyScale = Math.Clamp(_multiplyScale + (AnyVoicePlays() ? step : -step), 0, 1);
        _bgmObject.Source.Volume = volume * (1 - _multiplyScale * (1 - BGM_VOLUME_MULTIPLY_IN_VOICE)) * GLOBAL_BGM_VOLUME;
        KeepLooping();
    }

    protected override void OnAppPause(bool paused)
    {
        StopRoutine(_resumeTask);
        if (!paused)
            _resumeTask = StartRoutine(ResumeTask());
    }

    protected override void OnAppQuit()
    {
        isShuttingDown = true;
        Life.DestroyNow(Owner);
    }

    SoundObject MakeChannel(string name)
    {
        var channel = new SceneObject(name, Placement);
        return new SoundObject(channel.Add<SoundSource>());
    }

    bool AnyVoicePlays()
    {
        foreach (var voice in _voiceObjectList)
        {
            if (voice.Source.IsPlaying)
                return true;
        }
        return false;
    }

    // Jumps back to the loop start at the loop end; a loop of 0 to 0 leaves the time as it is.
    void KeepLooping()
    {
        if (!_bgmLoop || _currentBgmDefine == null)
            return;
        var source = _bgmObject.Source;
        float time = source.Time;
        if (time >= _currentBgmDefine.loopETime)
            source.Time = time - _currentBgmDefine.loopETime + _currentBgmDefine.loopSTime;
        if (!source.IsPlaying)
            source.Play();
    }

    // After the program comes back, the music stays silent for a second and then rises over half a second. Routines run after the
    // updates, so the volume set here is the one heard.
    IEnumerator ResumeTask()
    {
        var source = _bgmObject.Source;
        source.IsMuted = true;
        float start = GameTime.Elapsed;
        while (GameTime.Elapsed - start < 1.0f)
        {
            source.Volume = 0;
            yield return null;
        }
        source.IsMuted = false;
        start = GameTime.Elapsed;
        while (GameTime.Elapsed - start < 0.5f)
        {
            source.Volume = float.Lerp(0, _bgmObject.Volume * GLOBAL_BGM_VOLUME, (GameTime.Elapsed - start) / 0.5f);
            yield return null;
        }
    }
}
