/// <summary>
/// A motion: clips for the parts of a character and for the camera, each under one letter, with its length, whether it loops,
/// and an optional voice. Its name is its asset name.
/// </summary>
public sealed class MotionDefine : DataAsset
{
    /// <summary>The part that a clip plays on, by the letter that stands for it.</summary>
    public enum AnimationType
    {
        NONE = 0,
        BODY = 1,
        CAMERA = 2,
        ANIMAL = 3,
        FACE = 4,
        WEAPON = 5,
        PROP = 6,
    }

    /// <summary>One clip and the letter of the part that it plays on.</summary>
    public sealed class AnimationData
    {
        public MotionClip? clip;
        public string type = "";

        public AnimationType animationType => TypeOf(type);
    }

    public float length;
    public bool isLoop;
    public bool isResetScale;
    public List<AnimationData> animations = [];
    public SoundClip? audio;

    public static AnimationType TypeOf(string letter) => letter switch
    {
        "b" => AnimationType.BODY,
        "c" => AnimationType.CAMERA,
        "a" => AnimationType.ANIMAL,
        "f" => AnimationType.FACE,
        "w" => AnimationType.WEAPON,
        "p" => AnimationType.PROP,
        _ => AnimationType.NONE,
    };

    /// <summary>The clip of that part, or none when the motion has no such letter.</summary>
    public AnimationData? GetAnimationData(AnimationType type) => animations.FirstOrDefault(data => data != null && data.animationType == type);
}
