namespace ScriptEngine.Story;

/// <summary>One entry of a timeline: the event id of a command and when it starts, in seconds.</summary>
public sealed record Keyframe(string Id, float Time);

/// <summary>Keeps the commands a script placed on timelines, by event id, and plays sets of them side by side.</summary>
public sealed class TimelineManager : AbstractManager<StoryEngine>
{
    Dictionary<string, TimelineTarget>? targetDictionary;

    public sealed record TimelineTarget(string Id, AbstractTimelineTargetCommand Command);

    /// <summary>Stores the command under the id; a second command with the same id is refused.</summary>
    public void Register(string eventId, AbstractTimelineTargetCommand command)
    {
        targetDictionary ??= new(StringComparer.Ordinal);
        if (!targetDictionary.TryAdd(eventId, new TimelineTarget(eventId, command)))
            EngineLog.Error($"Event id is duplicated: {eventId}");
    }

    public TimelineTarget? GetTarget(string id) => targetDictionary is not null && targetDictionary.TryGetValue(id, out var target) ? target : null;

    /// <summary>A new controller for one timeline.</summary>
    public Controller GetController() => new(this, Engine!.Tween);

    protected override void OnClear() => targetDictionary?.Clear();

    /// <summary>One playing timeline: a span per keyframe, all in one parallel group, with stop and seek.</summary>
    public sealed class Controller
    {
        readonly TimelineManager _manager;
        readonly Tween _tween;
        readonly ParallelTween _timeline;
        readonly List<Keyframe> _keyframes = [];
        bool _isInitialized;
        bool _isSeeking;

        public Controller(TimelineManager manager, Tween tween)
        {
            _manager = manager;
            _tween = tween;
            _timeline = tween.Parallel();
        }

        public float Duration => _timeline.Duration;

        public float ElapsedTime => _timeline.ElapsedTime;

        public float Position => _timeline.Position;

        public bool IsPlaying => _timeline.IsPlaying;

        public bool IsCompleted => _timeline.Position == 1;

        /// <summary>True while a command of an added keyframe still prepares.</summary>
        public bool IsInitializing => _keyframes.Any(keyframe => CommandOf(keyframe).IsInitializing);

        public TimelineTarget? GetTarget(string id) => _manager.GetTarget(id);

        /// <summary>Adds a keyframe whose id is registered, preparing its command; any other is dropped, and told as a miss.</summary>
        public void Add(Keyframe keyframe)
        {
            if (_manager.GetTarget(keyframe.Id) is not { } target)
            {
                EngineLog.Missing(MissingKind.TimelineId, keyframe.Id, $"No command of the story has the timeline id '{keyframe.Id}'; the timeline goes without it.");
                return;
            }
            target.Command.Initialize();
            _keyframes.Add(keyframe);
        }

        public IWaitable WaitForInitialization() => Wait.Until(() => !IsInitializing);

        public IWaitable WaitForCompletion() => _timeline.WaitForCompletion();

        public void OnComplete(Action listener) => _timeline.OnComplete(listener);

        public void Play()
        {
            if (IsInitializing)
                return;
            if (!_isInitialized)
                BuildSpans();
            // Commands that a stop interrupted resume where they were.
            var elapsed = _timeline.ElapsedTime;
            foreach (var keyframe in _keyframes)
            {
                if (Spans(keyframe, elapsed))
                    CommandOf(keyframe).GotoAndPlay(elapsed - keyframe.Time);
            }
            _timeline.Play();
        }

        public void Stop()
        {
            if (!_isInitialized)
                return;
            var elapsed = _timeline.ElapsedTime;
            foreach (var keyframe in _keyframes)
            {
                if (Spans(keyframe, elapsed))
                    CommandOf(keyframe).GotoAndStop(elapsed - keyframe.Time);
            }
            _timeline.Stop();
        }

        /// <summary>Moves the timeline to a time; spans that a backwards move passes are reset first, last one first.</summary>
        public void Seek(float time)
        {
            if (!_isInitialized)
                return;
            var wasPlaying = _timeline.IsPlaying;
            var elapsed = _timeline.ElapsedTime;
            _isSeeking = true;
            if (elapsed > time)
            {
                _timeline.GotoAndStop(0);
                for (var index = _keyframes.Count - 1; index >= 0; index--)
                    CommandOf(_keyframes[index]).Reset();
            }
            if (wasPlaying)
                _timeline.GotoAndPlay(time);
            else
                _timeline.GotoAndStop(time);
            foreach (var keyframe in _keyframes)
            {
                var command = CommandOf(keyframe);
                if (!Spans(keyframe, time) && command.GetDuration() != 0)
                    continue;
                if (wasPlaying)
                    command.GotoAndPlay(time - keyframe.Time);
                else
                    command.GotoAndStop(time - keyframe.Time);
            }
            _isSeeking = false;
        }

        void BuildSpans()
        {
            _keyframes.RemoveAll(keyframe => CommandOf(keyframe).IsInvalid);
            foreach (var keyframe in _keyframes)
            {
                var command = CommandOf(keyframe);
                var duration = command.GetDuration();
                var span = _tween.To(0f, duration, duration, command.OnUpdate)
                    .OnStart(command.OnStart)
                    .OnComplete(() => command.OnComplete(_isSeeking));
                _timeline.AddTween(span.Delay(keyframe.Time));
            }
            _isInitialized = true;
        }

        bool Spans(Keyframe keyframe, float time) => keyframe.Time < time && time < keyframe.Time + CommandOf(keyframe).GetDuration();

        AbstractTimelineTargetCommand CommandOf(Keyframe keyframe) => _manager.GetTarget(keyframe.Id)!.Command;
    }
}
