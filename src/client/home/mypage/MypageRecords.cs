using Halden;

namespace Home.Mypage;

/// <summary>What another display hands to the my page: whether it opens in the view mode, and whom it puts in the centre.</summary>
public sealed class MypageDisplayParameter : IDisplayChangeParameter
{
    public bool isViewMode;
    public string? characterId;
}

/// <summary>One favourite character on the page.</summary>
public sealed class CharacterParam(string characterId)
{
    public string characterId { get; } = characterId;
    public bool isCenter;
}

/// <summary>The my page's memory for the whole run: the day term of the last visit, which decides between a login and a transition greeting.</summary>
public sealed class MypageDataManager
{
    static MypageDataManager? _instance;

    public static MypageDataManager Instance => _instance ??= new MypageDataManager();

    public int beforeDayTerm = -1;
}

/// <summary>A voice of the room's cache, with the loader that holds it; no clip until it has loaded, or when it failed to.</summary>
public sealed class MypageVoiceInfo(Lumivane.Engine.Audio.SoundClip? clip, AssetLoader loader)
{
    public Lumivane.Engine.Audio.SoundClip? clip { get; set; } = clip;
    public AssetLoader loader { get; } = loader;
}

/// <summary>The manager's record of one favourite: where she stands, what she plays and what the gaze is doing with her.</summary>
public sealed class CharacterModelParam(CharacterParam chara)
{
    public CharacterParam chara { get; } = chara;
    public int modelIndex = -1;
    public GameEnum.MypagePlaceType placeType;
    public string? idleMotionId;
    public string? vrIdleMotionId;
    public HashSet<string> reactionMotionIds = [];
    public string? beforeReactionMotion;
    public HashSet<string> vrReactionMotionIds = [];
    public List<string> gadgets = [];
    public Network.MypageLoginMotionInfo? loginMotion;
    public List<Network.MypageLoginMotionInfo> autoMotions = [];
    public int currentMotionIndex;
    public bool reactionMotionLoadFinished;
    public bool modelLoading;
    public bool isLoadingModel;
    public bool isFocused;
    public float focusTime;
    public MypageModelManager.MotionType motionType;
    public bool isVoiceFocused;
    public float idleVoiceTime;
    public List<string> idleVoiceIds = [];
    public string? beforeIdleVoice;
    public HitShape? characterCollider;

    public string idleMotionName => ZunaResourceDefine.Motion.GetMypageMotion(idleMotionId);

    public string? vrIdleMotionName =>
        string.IsNullOrEmpty(vrIdleMotionId) || vrIdleMotionId.Contains("mot_myr_", StringComparison.Ordinal)
            ? vrIdleMotionId : ZunaResourceDefine.Motion.GetMypageMotion(vrIdleMotionId);
}

/// <summary>A motion of the room's cache, with the loader that holds it; no motion until it has loaded.</summary>
public sealed class MypageMotionInfo(MotionDefine? motion, AssetLoader motionLoader)
{
    public MotionDefine? motion { get; set; } = motion;
    public AssetLoader motionLoader { get; } = motionLoader;
}

/// <summary>A candidate for the gaze: a favourite's model or an icon, how straight ahead it lies, and its point.</summary>
public sealed class FocusObject
{
    public CharacterModelController? chara;
    public MypageVRIcon? icon;
    public float dot;
    public Vector3 position;
}

/// <summary>What a story icon carries.</summary>
public sealed class MypageDisplayIconData(string id, GameEnum.ForceStoryType type, bool isNew)
{
    public string id { get; } = id;
    public GameEnum.ForceStoryType type { get; } = type;
    public bool isNew { get; } = isNew;
}
