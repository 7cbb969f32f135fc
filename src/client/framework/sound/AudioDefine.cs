namespace Halden;

/// <summary>One sound, known to callers by its short name; music also carries the points it loops between.</summary>
[Copied]
public sealed class AudioDefine
{
    string _shortName = "";
    SoundClip? _clip;
    float _loopSTime;
    float _loopETime;

    public AudioDefine() { }

    public AudioDefine(string shortName, SoundClip? clip, float loopSTime, float loopETime) =>
        (_shortName, _clip, _loopSTime, _loopETime) = (shortName, clip, loopSTime, loopETime);

    public string shortName => _shortName;

    public SoundClip? clip => _clip;

    public float loopSTime => _loopSTime;

    public float loopETime => _loopETime;
}

/// <summary>A group of sounds in one asset: the effects of a screen, or one piece of music (its first entry).</summary>
public sealed class AudioGroupDefine : DataAsset
{
    public string _groupName = "";
    public List<AudioDefine> _audio = [];

    public string groupName => string.IsNullOrEmpty(_groupName) ? Name : _groupName;

    public IReadOnlyList<AudioDefine> defines => _audio;

    public AudioDefine? main => _audio.Count > 0 ? _audio[0] : null;

    public AudioDefine? FindWithShortName(string shortName) => _audio.Find(define => define.shortName == shortName);

    public AudioDefine? FindWithClipName(string clipName) => _audio.Find(define => define.clip != null && define.clip.Name == clipName);
}

/// <summary>The built-in list of sounds that can be loaded by name, from clips among the built-in resources.</summary>
public sealed class SoundDefine : DataAsset
{
    public List<SEGroup> seGroup = [];
    public List<BGM> bgm = [];

    public sealed class SEGroup
    {
        public string groupName = "";
        public List<SE> se = [];
    }

    public sealed class SE
    {
        public string name = "";
        public string fileName = "";
    }

    public sealed class BGM
    {
        public string name = "";
        public string fileName = "";
        public float loopSTime;
        public float loopETime;
    }
}
