/// <summary>A character's motion: one clip for each animated part kind by letter, a loop flag, a length and an optional voice.</summary>
public sealed class MotionDefine : DataAsset
{
    public enum AnimationType { NONE = 0, BODY = 1, CAMERA = 2, ANIMAL = 3, FACE = 4, WEAPON = 5, PROP = 6 }

    public sealed class AnimationData
    {
        public MotionClip? clip;
        public string? type;

        public AnimationType animationType => TypeOf(type);
    }

    public bool isLoop;
    public bool isResetScale;
    public float length;
    public List<AnimationData>? animations = [];
    public SoundClip? audio;

    /// <summary>
    /// Built from animations by the first GetAnimationData call and then kept, so entries changed
    /// after that are not seen.
    /// </summary>
    Dictionary<AnimationType, AnimationData>? _runtimeAnimations;

    /// <summary>
    /// Letters are matched exactly, in lower case; null and unknown letters give NONE.
    /// </summary>
    public static AnimationType TypeOf(string? letter) => letter switch
    {
        "b" => AnimationType.BODY,
        "c" => AnimationType.CAMERA,
        "a" => AnimationType.ANIMAL,
        "f" => AnimationType.FACE,
        "w" => AnimationType.WEAPON,
        "p" => AnimationType.PROP,
        _ => AnimationType.NONE,
    };

    /// <summary>
    /// Gives null when the motion has no clip of that type; a null animations list counts as an
    /// empty one.
    /// </summary>
    public AnimationData? GetAnimationData(AnimationType type)
    {
        if (_runtimeAnimations == null)
        {
            _runtimeAnimations = [];
            foreach (var entry in animations ?? [])
            {
                // The first entry for a type wins, and a duplicate ends the reading: with b, f, b,
                // c the body and face clips are found but the camera clip is not. Two entries with
                // unknown letters collide as well, both being NONE.
                if (!_runtimeAnimations.TryAdd(TypeOf(entry.type), entry))
                {
                    EngineLog.Error($"{Name}: a second clip for the letter \"{entry.type}\"; a motion holds one clip for each.");
                    break;
                }
            }
        }
        return _runtimeAnimations.GetValueOrDefault(type);
    }
}

/// <summary>One motion waiting in a controller's queue.</summary>
public interface ICharacterMotionQueueData
{
    MotionDefine? motion { get; set; }
    float transitionDuration { get; set; }
    bool useAdditiveIdle { get; set; }
    bool resetCSwingForce { get; set; }
    float delay { get; set; }

    void Invoke();
}

public sealed class CharacterMotionQueueData : ICharacterMotionQueueData
{
    public MotionDefine? motion { get; set; }
    public float transitionDuration { get; set; }
    /// <summary>
    /// Both kinds of queue entry start with this and resetCSwingForce on, so a caller who wants
    /// neither has to switch them off.
    /// </summary>
    public bool useAdditiveIdle { get; set; } = true;
    public bool resetCSwingForce { get; set; } = true;
    public float delay { get; set; }
    public Action? onPlay;

    public void Invoke() => onPlay?.Invoke();
}

public sealed class CharacterMotionQueueData<T> : ICharacterMotionQueueData
{
    public delegate void OnMotionPlay(T? param);

    public MotionDefine? motion { get; set; }
    public float transitionDuration { get; set; }
    public bool useAdditiveIdle { get; set; } = true;
    public bool resetCSwingForce { get; set; } = true;
    public float delay { get; set; }
    public OnMotionPlay? onPlay;
    /// <summary>
    /// Read when Invoke runs, so a value set after queuing still reaches the callback.
    /// </summary>
    public T? onPlayParam;

    public void Invoke() => onPlay?.Invoke(onPlayParam);
}

/// <summary>Keeps an object's local scale whatever the animation does to it.</summary>
[Stored]
[HookOrder(20)]
public sealed class CharacterScaleIgnore : Component
{
    /// <summary>
    /// Taken once at creation; a scale that other code sets later is overwritten too, by the next
    /// OnAfterFrame.
    /// </summary>
    Vector3 _scale;

    protected override void OnCreated() => _scale = Placement.LocalScale;

    protected override void OnAfterFrame() => Placement.LocalScale = _scale;
}
