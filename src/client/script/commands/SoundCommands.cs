/*
 * Runs the story script's sound commands: they start, stop and fade music, play and stop sound
 * effects, and set the master volumes, through Engine.Sound. The two play commands work in steps:
 * PreExecute stores the id from src and registers the asset, and ReadParameters later fetches it
 * by that id, so PreExecute has to come first. BGMPlayCommand, BGMStopCommand and SEPlayCommand
 * can also sit on a timeline; Execute then returns early, and Initialize and OnStart work from the
 * same private fields. A music command holds the script by setting ExecutionRoutine, which none of
 * them does while the engine skips.
 */
namespace ScriptEngine.Story;

[Command("sound", "bgmplay", "Plays music, at once or fading in.")]
public sealed class BGMPlayCommand : AbstractTimelineTargetCommand
{
    [RequiredParameter("The music: a sound-group definition with its loop window.")]
    public StringParameter src = null!;

    [OptionalParameter("The channel's id.", "src")]
    public StringParameter id = null!;

    [OptionalParameter("0 to 1.", "1")]
    public FloatParameter volume = null!;

    [OptionalParameter("Whether it loops.", "true")]
    public BoolParameter loop = null!;

    [OptionalParameter("Seconds where the loop starts.", "the definition's")]
    public FloatParameter loopStart = null!;

    [OptionalParameter("Seconds where the loop ends.", "the definition's")]
    public FloatParameter loopEnd = null!;

    [OptionalParameter("Seconds of the fade-in.", "0")]
    public FloatParameter fadeTime = null!;

    [OptionalParameter("Holds the script until the fade-in ends.", "false")]
    public BoolParameter wait = null!;

    string _bgmId = "";
    Halden.AudioDefine? _define;
    string _id = "";
    float _volume;
    bool _loop;
    float _loopStart;
    float _loopEnd;
    float _fadeTime;
    bool _wait;

    /// <summary>
    /// Reads src once and keeps it in _bgmId. Later lookups use that stored id, while
    /// ReadParameters reads the other parameters anew on each run.
    /// </summary>
    public override void PreExecute()
    {
        _bgmId = src.GetValue("");
        Engine!.Resource.Register(_bgmId, null, false);
        RegisterTimeline();
    }

    public override void Execute()
    {
        // Cleared first, so that an early return below leaves no routine from an earlier run to
        // hold the script.
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        if (_define?.clip is not { } clip)
            return;
        var sound = Engine!.Sound;
        // While skipping, or with no fade time, the music starts at its full volume and the script
        // goes on, even if wait is true: there is no fade to wait for.
        if (Engine.IsSkip || _fadeTime <= 0)
        {
            sound.PlayBGM(_id, clip, _loop, _loopStart, _loopEnd, _volume);
            return;
        }
        var fade = sound.FadeInBGM(_id, clip, _loop, _loopStart, _loopEnd, _volume, _fadeTime);
        if (_wait)
            ExecutionRoutine = StoryCommand.WaitFor(fade);
    }

    public override void Initialize() => ReadParameters();

    /// <summary>
    /// Leaves the music alone when its channel is already in the current list, so starting the
    /// timeline again does not restart it. The check goes by channel id, not by clip.
    /// </summary>
    public override void OnStart()
    {
        if (_define?.clip is not { } clip || Engine!.Sound.GetCurrentBGMList().Contains(_id))
            return;
        if (_fadeTime > 0)
            Engine.Sound.FadeInBGM(_id, clip, _loop, _loopStart, _loopEnd, _volume, _fadeTime);
        else
            Engine.Sound.PlayBGM(_id, clip, _loop, _loopStart, _loopEnd, _volume);
    }

    public override void GotoAndPlay(float time) => StopWhenBefore(time);

    public override void GotoAndStop(float time) => StopWhenBefore(time);

    /// <summary>
    /// Stops the music only when the timeline moves to a time below zero: -0.5 stops it, while 0 or
    /// 3 leaves it playing, with no seek inside the clip.
    /// </summary>
    void StopWhenBefore(float time)
    {
        if (time < 0)
            Engine!.Sound.StopBGM(_id);
    }

    /// <summary>
    /// Fills the private fields that Execute, OnStart and StopWhenBefore use. The asset is looked
    /// up by _bgmId, so PreExecute must have run.
    /// </summary>
    void ReadParameters()
    {
        var group = Engine!.Resource.GetAsset<Halden.AudioGroupDefine>(_bgmId);
        _define = group?.main;
        // A group that loaded with no clip in its main entry would play nothing, unheard of.
        if (group is not null && _define?.clip is null)
            EngineLog.Missing(MissingKind.Music, _bgmId, $"The music group {_bgmId} has no clip to play.");
        // Without a definition there are no loop defaults to read, so the remaining fields keep
        // their earlier values. Execute and OnStart check the clip before they use any of them.
        if (_define is null)
            return;
        _id = id.GetValue(_bgmId);
        _volume = volume.GetValue(1);
        _loop = loop.GetValue(true);
        // The loop window falls back to the definition, each end by itself: with loopSTime 8 and
        // loopETime 60, a script that gives only loopEnd 40 loops from 8 to 40.
        _loopStart = loopStart.GetValue(_define.loopSTime);
        _loopEnd = loopEnd.GetValue(_define.loopETime);
        _fadeTime = fadeTime.GetValue(0);
        _wait = wait.GetValue(false);
    }
}

[Command("sound", "bgmstop", "Stops music, at once or fading out.")]
public sealed class BGMStopCommand : AbstractTimelineTargetCommand
{
    [OptionalParameter("The channel's id.", "all music")]
    public StringParameter id = null!;

    [OptionalParameter("Seconds of the fade-out.", "0")]
    public FloatParameter fadeTime = null!;

    [OptionalParameter("Holds the script until the fade-out ends.", "false")]
    public BoolParameter wait = null!;

    string _id = "";
    float _fadeTime;
    bool _wait;
    bool _isAll;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (IsOnTimeline)
            return;
        ReadParameters();
        // Mirrors the test inside Stop, so WaitForFade is reached only when Stop took the fading
        // branch. With fadeTime 2 while skipping, the music stops at once and nothing is waited
        // for.
        var isFading = !Engine!.IsSkip && _fadeTime > 0;
        var fade = Stop(Engine.IsSkip);
        if (_wait && isFading)
            ExecutionRoutine = StoryCommand.WaitForFade(fade);
    }

    public override void Initialize() => ReadParameters();

    public override void OnStart() => Stop(isSkip: false);

    /// <summary>
    /// Gives back the fade's routine, or null when the music was stopped at once. Execute passes
    /// the engine's skip state, while OnStart passes false, so on a timeline only _fadeTime
    /// decides.
    /// </summary>
    Routine? Stop(bool isSkip)
    {
        var sound = Engine!.Sound;
        if (isSkip || _fadeTime <= 0)
        {
            if (_isAll)
                sound.StopBGMAll();
            else
                sound.StopBGM(_id);
            return null;
        }
        return _isAll ? sound.FadeOutBGMAll(_fadeTime) : sound.FadeOutBGM(_id, _fadeTime);
    }

    void ReadParameters()
    {
        _id = id.GetValue("");
        // An omitted or empty id means all music, and this flag picks the All variant in both
        // branches of Stop.
        _isAll = string.IsNullOrEmpty(_id);
        _fadeTime = fadeTime.GetValue(0);
        _wait = wait.GetValue(false);
    }
}

[Command("sound", "bgmfade", "Fades the volume of music.")]
public sealed class BGMFadeCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("The channel's id.", "all music")]
    public StringParameter id = null!;

    [OptionalParameter("The volume to reach, 0 to 1.", "0.5")]
    public FloatParameter volume = null!;

    [OptionalParameter("Seconds.", "1")]
    public FloatParameter time = null!;

    [OptionalParameter("Holds the script until the fade ends.", "false")]
    public BoolParameter wait = null!;

    public override void Execute()
    {
        ExecutionRoutine = null;
        var target = id.GetValue("");
        // Skipping turns the fade into one of zero seconds, so the target volume is still set; the
        // check further down then ignores wait.
        var duration = Engine!.IsSkip ? 0 : time.GetValue(1);
        var fade = string.IsNullOrEmpty(target)
            ? Engine.Sound.FadeBGMAll(volume.GetValue(0.5f), duration)
            : Engine.Sound.FadeBGM(target, volume.GetValue(0.5f), duration);
        if (!Engine.IsSkip && wait.GetValue(false))
            ExecutionRoutine = StoryCommand.WaitForFade(fade);
    }
}

[Command("sound", "seplay", "Plays a sound effect.")]
public sealed class SEPlayCommand : AbstractTimelineTargetCommand
{
    [RequiredParameter("The sound clip.")]
    public StringParameter src = null!;

    [OptionalParameter("The channel's id.", "src")]
    public StringParameter id = null!;

    [OptionalParameter("0 to 1.", "1")]
    public FloatParameter volume = null!;

    [OptionalParameter("Whether it loops; only a looping sound starts while skipping.", "false")]
    public BoolParameter loop = null!;

    [OptionalParameter("Seconds before it starts.", "0")]
    public FloatParameter delay = null!;

    string _seId = "";
    SoundClip? _clip;
    string _id = "";
    float _volume;
    bool _loop;
    float _delay;
    /// <summary>
    /// Below zero means not yet measured; GetDuration fills it on first use.
    /// </summary>
    float _duration = -1;

    public override void PreExecute()
    {
        _seId = src.GetValue("");
        Engine!.Resource.Register(_seId, null, false);
        RegisterTimeline();
    }

    public override void Execute()
    {
        if (IsOnTimeline)
            return;
        ReadParameters();
        // While skipping, a one-shot effect is dropped, but a looping one still starts, since it
        // would go on sounding after the skip. ExecutionRoutine is not touched, so the delay does
        // not hold the script.
        if (_clip is not null && (!Engine!.IsSkip || _loop))
            Engine!.Sound.PlaySE(_id, _clip, _loop, _volume, _delay);
    }

    /// <summary>
    /// Loads the fields for timeline use; a clip that cannot be found marks the command invalid.
    /// </summary>
    public override void Initialize()
    {
        ReadParameters();
        IsInvalid = _clip is null;
    }

    /// <summary>
    /// On a timeline the effect plays once and without delay, whatever loop and delay say.
    /// </summary>
    public override void OnStart()
    {
        if (_clip is not null)
            Engine!.Sound.PlaySE(_id, _clip, false, _volume);
    }

    public override void OnComplete(bool isSeeking) => Engine!.Sound.StopSE(_id);

    public override void Reset() => Engine!.Sound.StopSE(_id);

    /// <summary>
    /// Seeks before resuming, so that a paused effect goes on from the new time and not from where
    /// it was paused.
    /// </summary>
    public override void GotoAndPlay(float time)
    {
        Engine!.Sound.SeekSE(_id, time);
        Engine.Sound.ResumeSE(_id);
    }

    public override void GotoAndStop(float time) => Engine!.Sound.PauseSE(_id);

    /// <summary>
    /// The span is the clip's length, or 0 without a clip. The first answer is kept, so
    /// ReadParameters must have set _clip before this is called.
    /// </summary>
    public override float GetDuration()
    {
        if (_duration < 0)
            _duration = _clip?.Length ?? 0;
        return _duration;
    }

    void ReadParameters()
    {
        _clip = Engine!.Resource.GetAsset<SoundClip>(_seId);
        _id = id.GetValue(_seId);
        _volume = volume.GetValue(1);
        _loop = loop.GetValue(false);
        _delay = delay.GetValue(0);
    }
}

[Command("sound", "sestop", "Stops sound effects.")]
public sealed class SEStopCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("The channel's id.", "all sound effects")]
    public StringParameter id = null!;

    public override void Execute()
    {
        var target = id.GetValue("");
        if (string.IsNullOrEmpty(target))
            Engine!.Sound.StopSEAll();
        else
            Engine!.Sound.StopSE(target);
    }
}

[Command("sound", "mastervolume", "Sets the master volumes of music, sound effects and voices.")]
public sealed class MasterVolumeCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("0 to 1.", "the current one")]
    public FloatParameter bgmVolume = null!;

    [OptionalParameter("0 to 1.", "the current one")]
    public FloatParameter seVolume = null!;

    [OptionalParameter("0 to 1.", "the current one")]
    public FloatParameter voiceVolume = null!;

    /// <summary>
    /// Each volume falls back to its own current value, so an omitted parameter writes back what
    /// was there: giving only seVolume 0.3 leaves music and voices as they are.
    /// </summary>
    public override void Execute()
    {
        var sound = Engine!.Sound;
        sound.MasterBGMVolume = bgmVolume.GetValue(sound.MasterBGMVolume);
        sound.MasterSEVolume = seVolume.GetValue(sound.MasterSEVolume);
        sound.MasterVoiceVolume = voiceVolume.GetValue(sound.MasterVoiceVolume);
    }
}
