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

/// <summary>A voice loaded for the room, with the loader that holds it.</summary>
public sealed class MypageVoiceInfo(Lumivane.Engine.Audio.SoundClip? clip, AssetLoader loader)
{
    public Lumivane.Engine.Audio.SoundClip? clip { get; } = clip;
    public AssetLoader loader { get; } = loader;
}

/// <summary>The record of one character on a model of the pool: her idle motion, its reactions and the number of motions started on her.</summary>
public sealed class CharacterModelParam(CharacterParam chara)
{
    public CharacterParam chara { get; } = chara;
    public int modelIndex = -1;
    public string? idleMotionId;
    public HashSet<string> reactionMotionIds = [];
    public int currentMotionIndex;

    public string idleMotionName => ZunaResourceDefine.Motion.GetMypageMotion(idleMotionId);
}

/// <summary>A motion loaded for a character, with the loader that holds it.</summary>
public sealed class MypageMotionInfo(MotionDefine motion, AssetLoader motionLoader)
{
    public MotionDefine motion { get; } = motion;
    public AssetLoader motionLoader { get; } = motionLoader;
}

/// <summary>What a story icon carries.</summary>
public sealed class MypageDisplayIconData(string id, GameEnum.ForceStoryType type, bool isNew)
{
    public string id { get; } = id;
    public GameEnum.ForceStoryType type { get; } = type;
    public bool isNew { get; } = isNew;
}
