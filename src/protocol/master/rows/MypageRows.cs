using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class MypageBackgroundMasterResponseDto : MasterTable<MypageBackgroundMasterResponseData>;

/// <summary>A home room and its music.</summary>
public class MypageBackgroundMasterResponseData
{
    public string mypage_background_id = "";
    public int sequence;
    public string resource_id = "";
    public string bgm = "";
    public ConditionDto? conditions;
}

public class MypageCombinationMotionMasterResponseDto : MasterTable<MypageCombinationMotionMasterResponseData>;

/// <summary>A motion that two characters play together.</summary>
public class MypageCombinationMotionMasterResponseData
{
    public string combination_motion_id = "";
    public MypagePlaceType place_type;
    public MypageCombinationMotionFirstResponseData? first;
    public MypageCombinationMotionSecondResponseData? second;
}

public class MypageCombinationMotionFirstResponseData : MypageCombinationPartData;

public class MypageCombinationMotionSecondResponseData : MypageCombinationPartData;

public class MypageIdleMotionMasterResponseDto : MasterTable<MypageIdleMotionMasterResponseData>;

/// <summary>What a character does at one place of the home room.</summary>
public class MypageIdleMotionMasterResponseData
{
    public string mypage_idle_motion_id = "";
    public string character_id = "";
    [EmptyAsAbsent] public string[]? gadget;
    public MypagePlaceType place_type;
    public ConditionDto? conditions;
    public bool vr;
    [EmptyAsAbsent] public MypageIdleMotionSubMotionsResponseData[]? sub_motions;
}

public class MypageIdleMotionSubMotionsResponseData
{
    public string idle_motion_id = "";
    public ConditionDto? conditions;
}

public class MypageIdleVoiceMasterResponseDto : MasterTable<MypageIdleVoiceMasterResponseData>;

/// <summary>A line that a character says while idling.</summary>
public class MypageIdleVoiceMasterResponseData
{
    public string mypage_idle_motion_id = "";
    public string character_id = "";
    public string voice_id = "";
    public ConditionDto? conditions;
}

public class MypageLoginMotionMasterResponseDto : MasterTable<MypageLoginMotionMasterResponseData>;

/// <summary>A character's greeting when the player arrives.</summary>
public class MypageLoginMotionMasterResponseData
{
    public string mypage_login_motion_id = "";
    public string character_id = "";
    public string voice_id = "";
    public MypageSituationType situation_type;
    public ConditionDto? conditions;
}

public class MypageReactionMotionMasterResponseDto : MasterTable<MypageReactionMotionMasterResponseData>;

/// <summary>A character's answer to a touch.</summary>
public class MypageReactionMotionMasterResponseData
{
    public string mypage_idle_motion_id = "";
    public MypageReactionType reaction_type;
    public string mypage_reaction_motion_id = "";
    public string voice_id = "";
    public ConditionDto? conditions;
}

public class MypageStoryMotionMasterResponseDto : MasterTable<MypageStoryMotionMasterResponseData>;

/// <summary>A scripted scene in the home room.</summary>
public class MypageStoryMotionMasterResponseData
{
    public string character_id = "";
    public string story_data_id = "";
    [EmptyAsAbsent] public string[]? gadget;
    public ConditionDto? conditions;
}

public class MypageSubCharacterMotionMasterResponseDto : MasterTable<MypageSubCharacterMotionMasterResponseData>;

/// <summary>A motion of the mascot in the home room.</summary>
public class MypageSubCharacterMotionMasterResponseData
{
    public string mypage_sub_character_motion_id = "";
    public string sub_character_id = "";
    public bool is_default;
    public ConditionDto? conditions;
}

/// <summary>One character's half of a shared motion.</summary>
public class MypageCombinationPartData
{
    public int[]? personality_types;
    public string resource_id = "";
    public string reaction_resource_id = "";
}
