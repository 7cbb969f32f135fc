/*
 * Shows the story's words: spoken lines with voices and talking actors, stage directions, title
 * cards and the closing word of a preview. Played in turn, a command leaves in ExecutionRoutine an
 * enumerator that opens its window, waits and tidies up; in skip mode none of them waits. A spoken
 * line can also stand on a timeline: Execute then does nothing, Initialize reads the parameters,
 * and OnStart, the two Goto methods, OnComplete and Reset drive it. Both ways start voices and
 * mouths through StartTalks and share the list of players. The preview's closing word borrows the
 * routine of the stage directions.
 */
namespace ScriptEngine.Story;

[Command("message", "message", "Shows a spoken line: it types out with its voices and waits for the reader.")]
public sealed class MessageCommand : AbstractTimelineTargetCommand
{
    const char IdeographicSpace = '\u3000';

    [OptionalParameter("The speaker's name.", "none")]
    public StringParameter name = null!;

    [OptionalParameter("The name's colour.", "#15B0ED")]
    public ColorParameter color = null!;

    [OptionalParameter("The line; \\n breaks it.", "empty")]
    public StringParameter text = null!;

    [OptionalParameter("The actors who speak it, one value each.")]
    public StringListParameter actor = null!;

    [OptionalParameter("Its voices, one value each; a voice's bundle is its name up to the first \"-\".")]
    public VoiceFileListParameter voice = null!;

    [OptionalParameter("Mouths follow the voice; false plays a talking animation.", "true")]
    public BoolParameter lipSync = null!;

    [OptionalParameter("The voices' volume, 0 to 1.", "1")]
    public FloatParameter volume = null!;

    [OptionalParameter("Closes the window when the line ends.", "false")]
    public BoolParameter close = null!;

    [OptionalParameter("Opens the window for a line on a timeline.", "true")]
    public BoolParameter visible = null!;

    string _name = "";
    Color _color;
    string _text = "";
    List<string> _actorIds = [];
    List<VoiceFile> _voiceFiles = [];
    /// <summary>
    /// The voices whose clip was found, a subset of those the script names. Code that plays or
    /// measures a clip goes through this list, which is why it can take Clip as present.
    /// </summary>
    List<VoiceFile> _loadedVoiceFiles = [];
    bool _useAnimation;
    float _volume;
    bool _close;
    bool _visible;
    /// <summary>
    /// Below zero means not worked out yet; GetDuration fills it in once and then keeps it.
    /// </summary>
    float _duration = -1;
    /// <summary>
    /// Kept so that a seek or a pause can reach the voices already started. It can be shorter than
    /// the list of loaded voices, since PlayVoice may return no player.
    /// </summary>
    readonly List<AudioPlayer> _players = [];
    /// <summary>
    /// The log entry that OnStart made, held so that Reset can take that very one back.
    /// </summary>
    UIElement? _logItem;

    public override void PreExecute()
    {
        // The file objects are kept, not just their names, because ReadParameters later writes the
        // clips into them.
        _voiceFiles = voice.GetValue();
        foreach (var file in _voiceFiles)
            Engine!.Resource.Register(file.AssetName, file.AssetBundleName, false);
        RegisterTimeline();
    }

    public override void Execute()
    {
        ExecutionRoutine = null;
        // On a timeline OnStart logs and shows the line, so going on here would log it twice.
        if (IsOnTimeline)
            return;
        ReadParameters();
        // Logged before skip mode is looked at, so a reader who skipped the line can still find it
        // in the log.
        Engine!.Message.AddLog(_name, _color, _text, _loadedVoiceFiles);
        if (!Engine.IsSkip)
            ExecutionRoutine = Show();
    }

    public override void Initialize() => ReadParameters();

    public override void OnStart()
    {
        var story = Engine!;
        _logItem = story.Message.AddLog(_name, _color, _text, _loadedVoiceFiles);
        if (_visible)
            story.UI.MessageWindow?.Open();
        story.Message.SetMessage(_name, _color, ShownText);
        story.Message.PlayMessage();
        StartTalks(usePosition: true, useAnimation: _useAnimation);
    }

    /// <summary>
    /// The line is closed in the same way whether the timeline played to its end or was moved past
    /// it, so isSeeking makes no difference.
    /// </summary>
    public override void OnComplete(bool isSeeking) => EndSpan();

    public override void GotoAndPlay(float time)
    {
        var story = Engine!;
        story.Message.PlayMessage();
        story.Message.SeekMessage(time);
        if (_loadedVoiceFiles.Count == 0)
        {
            // Without voices the mouths move for what is left of the typing time: 40 characters at
            // an interval of 0.05 take 2 seconds, so a seek to 0.5 leaves 1.5.
            foreach (var actorId in _actorIds)
                story.Actor.StartTalk(actorId, story.Message.Interval * _text.Length - time);
            return;
        }
        foreach (var player in _players)
        {
            player.Seek(time);
            player.Resume();
        }
        // The players have just been moved and resumed. Playing the voices again would empty the
        // list and start them a second time from the beginning.
        StartTalks(usePosition: true, useAnimation: _useAnimation, playsVoices: false);
    }

    /// <summary>
    /// Voices are only paused and their players kept, so that GotoAndPlay can take them up again;
    /// the talks are ended here and started anew there.
    /// </summary>
    public override void GotoAndStop(float time)
    {
        var story = Engine!;
        story.Message.SeekMessage(time);
        story.Message.StopMessage();
        foreach (var player in _players)
            player.Pause();
        foreach (var actorId in _actorIds)
            story.Actor.EndTalk(actorId);
    }

    /// <summary>
    /// Goes further than OnComplete: the log entry is taken back too, as if the line had not been
    /// reached, so playing it again doesn't log it twice.
    /// </summary>
    public override void Reset()
    {
        Engine!.Message.RemoveLog(_logItem);
        _logItem = null;
        EndSpan();
    }

    /// <summary>
    /// Needs the parameters read first. Called before that, it would work from an empty text and no
    /// voices, and keep that result.
    /// </summary>
    public override float GetDuration()
    {
        if (_duration < 0)
        {
            var message = Engine!.Message;
            // Voices of 3 and 4.5 seconds give 4.5, however long the typing takes. Without voices,
            // 40 characters at an interval of 0.05 and a wait time of 1 give 3 seconds.
            _duration = _loadedVoiceFiles.Count > 0 ? LongestVoice() : message.Interval * _text.Length + message.WaitTime;
        }
        return _duration;
    }

    /// <summary>Ideographic spaces are shown as plain ones, and kept in the log.</summary>
    string ShownText => _text.Replace(IdeographicSpace, ' ');

    /// <summary>
    /// Max throws on an empty list, so callers check that there are loaded voices first.
    /// </summary>
    float LongestVoice() => _loadedVoiceFiles.Max(file => file.Clip!.Length);

    IEnumerator Show()
    {
        var story = Engine!;
        var ui = story.UI;
        var message = story.Message;
        if (!ui.IsLogWindowOpen)
            ui.ShowHeader();
        StartTalks(usePosition: false, useAnimation: false);
        // A touch while the line types out completes it at once, but not in auto mode. The handle
        // is kept for taking the handler off again.
        var touch = ui.TouchScreen?.TouchStartOnce(() =>
        {
            if (!message.IsAuto)
                message.CompleteMessage();
        });
        ui.MessageWindow?.Open();
        message.SetMessage(_name, _color, ShownText);
        message.PlayMessage();
        yield return message.WaitForTypewriting();
        // If no touch came, the handler is still waiting; left there, it would answer a touch
        // meant for something later.
        if (touch is not null)
            ui.TouchScreen?.RemoveEvent(touch);
        ui.MessageWindow?.ShowBreakIcon();
        var waitTime = message.WaitTime;
        // Adds what remains of the longest voice after the typing: with a wait time of 1, a voice
        // of 5 seconds and typing of 3, the wait is 3. A voice shorter than the typing takes from
        // the wait instead: 2.5 seconds leaves 0.5.
        if (_loadedVoiceFiles.Count > 0)
            waitTime += LongestVoice() - message.MessageDuration;
        yield return message.WaitForMessageEnd(waitTime);
        ui.MessageWindow?.HideBreakIcon();
        EndLine(_close);
    }

    /// <summary>Plays the voices, then each actor talks along its voice, or the first; without voices, for the typing time.</summary>
    void StartTalks(bool usePosition, bool useAnimation, bool playsVoices = true)
    {
        var story = Engine!;
        if (_loadedVoiceFiles.Count == 0)
        {
            foreach (var actorId in _actorIds)
                story.Actor.StartTalk(actorId, story.Message.Interval * _text.Length);
            return;
        }
        if (playsVoices)
        {
            // Players of an earlier run have to go first, or the actors below would be paired with
            // them.
            _players.Clear();
            foreach (var file in _loadedVoiceFiles)
            {
                if (story.Sound.PlayVoice(file.AssetName, file.Clip!, _volume) is { } player)
                    _players.Add(player);
            }
        }
        // Three actors with two voices get players 0, 1 and 0. When no voice could be played the
        // loop is passed over, since there is no first player to fall back on.
        for (var index = 0; index < _actorIds.Count && _players.Count > 0; index++)
        {
            var player = _players[index < _players.Count ? index : 0];
            story.Actor.StartTalk(_actorIds[index], player, usePosition, useAnimation);
        }
    }

    /// <summary>The end of a line's span on a timeline: the window closes before its voices and talks stop.</summary>
    void EndSpan()
    {
        var story = Engine!;
        story.Message.StopMessage();
        story.UI.MessageWindow?.Close();
        StopVoices();
        foreach (var actorId in _actorIds)
            story.Actor.EndTalk(actorId);
    }

    void StopVoices()
    {
        // Voices are stopped by name, then the players are dropped, so that a later seek doesn't
        // touch voices that have ended.
        foreach (var file in _loadedVoiceFiles)
            Engine!.Sound.StopVoice(file.AssetName);
        _players.Clear();
    }

    /// <summary>
    /// Unlike EndSpan it leaves the window open unless told to close it, so it can stay up from one
    /// line to the next.
    /// </summary>
    void EndLine(bool closes)
    {
        var story = Engine!;
        story.Message.StopMessage();
        foreach (var actorId in _actorIds)
            story.Actor.EndTalk(actorId);
        StopVoices();
        if (closes)
            story.UI.MessageWindow?.Close();
    }

    void ReadParameters()
    {
        var story = Engine!;
        _name = name.GetValue("");
        _color = color.GetValue(UINameWindow.DefaultNameColor);
        _text = StoryCommand.WithLineBreaks(text.GetValue(""));
        _actorIds = actor.GetValue();
        // A voice that can't be fetched gets no clip and drops out of the list below. A line that
        // loses its voices this way is timed and mouthed as an unvoiced one.
        foreach (var file in _voiceFiles)
            file.Clip = story.Resource.GetAsset<SoundClip>(file.AssetName);
        _loadedVoiceFiles = [.. _voiceFiles.Where(file => file.Clip is not null)];
        // The two are opposites: lipSync=false is what turns the talking animation on.
        _useAnimation = !lipSync.GetValue(true);
        _volume = volume.GetValue(1);
        _close = close.GetValue(false);
        _visible = visible.GetValue(true);
    }
}

[Command("message", "direction", "Shows stage directions line by line and waits for the reader.")]
public sealed class DirectionCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The directions; \\n starts a new line.")]
    public StringParameter text = null!;

    [OptionalParameter("Seconds each line takes to appear.", "0.3")]
    public FloatParameter duration = null!;

    [OptionalParameter("Seconds between lines.", "0.5")]
    public FloatParameter interval = null!;

    public override void Execute()
    {
        ExecutionRoutine = null;
        var lines = StoryCommand.WithLineBreaks(text.GetValue(""));
        // The log entry comes before the skip check, so skipped directions are still recorded.
        Engine!.Message.AddDirectionLog(lines);
        if (!Engine.IsSkip)
            ExecutionRoutine = ShowDirections(Engine, lines, duration.GetValue(0.3f), interval.GetValue(0.5f));
    }

    /// <summary>
    /// Shows the lines in the direction window, then waits for a touch, or the wait time in auto mode; the window closes after,
    /// unless the caller leaves it standing.
    /// </summary>
    internal static IEnumerator ShowDirections(StoryEngine story, string lines, float duration, float interval, bool closes = true)
    {
        // Without a window the routine ends at once, and the script goes on without waiting for
        // the reader.
        if (story.UI.DirectionWindow is not { } window)
            yield break;
        window.Initialize(lines, duration, interval);
        window.Open();
        yield return window.WaitForComplete();
        window.ShowBreakIcon();
        yield return story.Message.WaitForMessageEnd(story.Message.WaitTime);
        if (closes)
            window.Close();
    }
}

[Command("message", "title", "Shows the episode's title card.")]
public sealed class TitleCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The episode, such as \"Chapter 1\".")]
    public StringParameter episode = null!;

    [RequiredParameter("The title; \\n breaks it.")]
    public StringParameter title = null!;

    /// <summary>
    /// Assigning in both cases overwrites the routine of an earlier run, so a skip can't pick up an
    /// old one.
    /// </summary>
    public override void Execute() => ExecutionRoutine = Engine!.IsSkip ? null : Show();

    IEnumerator Show()
    {
        var ui = Engine!.UI;
        ui.HideHeader();
        if (ui.MessageWindow is { IsActive: true } message)
            message.SetActive(false);
        // Checked after the header and message window are hidden, so those are out of the way even
        // when there is no title card to show.
        if (ui.TitleWindow is not { } window)
            yield break;
        window.SetTitle(episode.GetValue(""), StoryCommand.WithLineBreaks(title.GetValue("")));
        window.Open();
        yield return window.WaitForComplete();
        window.Close();
    }
}

[Command("control", "trial", "Ends a preview reading here with a word to the reader; elsewhere it does nothing.")]
public sealed class TrialCommand : AbstractCommand<StoryEngine>
{
    const float ForegroundFadeTime = 1;
    const float InterfaceFadeTime = 0.3f;

    [RequiredParameter("What the reader is told; \\n starts a new line.")]
    public StringParameter text = null!;

    [OptionalParameter("Seconds each line takes to appear.", "0.3")]
    public FloatParameter duration = null!;

    [OptionalParameter("Seconds between lines.", "0.5")]
    public FloatParameter interval = null!;

    public override void Execute()
    {
        ExecutionRoutine = null;
        var story = Engine!;
        // Outside a preview this comes before the skip check, so a skipping reader of the full
        // story isn't stopped here.
        if (!story.IsTrial)
            return;
        // A preview ends at this command in skip mode too; only the fades and the word to the
        // reader are left out.
        if (story.IsSkip)
        {
            story.End();
            return;
        }
        ExecutionRoutine = EndPreview(story);
    }

    /// <summary>
    /// The foreground goes black first, so the words stand against black while the interface layer,
    /// not yet covered, still shows them. The interface fades only once the reader has finished,
    /// and End comes last because it closes the story.
    /// </summary>
    IEnumerator EndPreview(StoryEngine story)
    {
        story.UI.MessageWindow?.Close();
        yield return story.Effect.FadeOut(EffectManager.FadeTarget.Foreground, Color.Black, ForegroundFadeTime);
        // The reader's last words stay on screen while the interface fades to black over them.
        yield return story.StartRoutine(DirectionCommand.ShowDirections(story, StoryCommand.WithLineBreaks(text.GetValue("")),
            duration.GetValue(0.3f), interval.GetValue(0.5f), closes: false));
        yield return story.Effect.FadeOut(EffectManager.FadeTarget.UI, Color.Black, InterfaceFadeTime);
        story.End();
    }
}
