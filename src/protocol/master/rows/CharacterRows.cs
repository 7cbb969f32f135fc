using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class CharacterMasterResponseDto : MasterTable<CharacterMasterResponseData>;

/// <summary>A playable character with her profile.</summary>
public class CharacterMasterResponseData
{
    public string character_id = "";
    public string character_set_id = "";
    public CharacterNameResponseData name = new();
    public Team team;
    public string description = "";
    public string cv = "";
    public CharacterProfileResponseData profile = new();
    public PersonalityType personality_type;
    public WeaponType weapon_type;
    public int sequence;
    [EmptyAsAbsent] public CharacterDressesResponseData[]? dresses;
}

public class CharacterNameResponseData
{
    public string ja = "";
    public string en = "";
}

public class CharacterProfileResponseData
{
    public int age;
    public CharacterProfileBirthdayResponseData birthday = new();
    public Constellation constellation;
    public BloodType blood_type;
    public CharacterProfileMeasurementsResponseData measurements = new();
    public CharacterProfilePersonalityResponseData personality = new();
}

public class CharacterProfileBirthdayResponseData
{
    public int month;
    public int day;
}

public class CharacterProfileMeasurementsResponseData
{
    public int height;
    public int weight;
    public int bust;
    public int waist;
    public int hip;
}

public class CharacterProfilePersonalityResponseData
{
    public string club = "";
    public string hobby = "";
    public string specialty = "";
    public string favorite = "";
    public string bad = "";
}

public class CharacterDressesResponseData : DressSlotData;

public class IntimacyExpMasterResponseDto : MasterTable<IntimacyExpMasterResponseData>;

/// <summary>The experience at which an intimacy level begins.</summary>
public class IntimacyExpMasterResponseData
{
    public int level;
    public int exp;
}

public class IntimacyRewardsMasterResponseDto : MasterTable<IntimacyRewardsMasterResponseData>;

/// <summary>What a character gives at one intimacy level.</summary>
public class IntimacyRewardsMasterResponseData
{
    public string character_id = "";
    public int intimacy_level;
    public RewardDto? rewards;
}

public class TrainingMotionMasterResponseDto : MasterTable<TrainingMotionMasterResponseData>;

/// <summary>The motion and voices of one character in one training.</summary>
public class TrainingMotionMasterResponseData
{
    public string character_id = "";
    public string training_id = "";
    public string training_motion_id = "";
    [EmptyAsAbsent] public string[]? voices;
    public ConditionDto? conditions;
}

public class VoiceMasterResponseDto : MasterTable<VoiceMasterResponseData>;

/// <summary>A voice line and the situations in which it plays.</summary>
public class VoiceMasterResponseData
{
    public string voice_id = "";
    public string character_id = "";
    public int priority;
    public string text = "";
    public string description = "";
    public VoiceCategory category;
    [EmptyAsAbsent] public VoiceSituationsResponseData[]? situations;
    public bool is_reward;
    public ConditionDto? conditions;
}

public class VoiceSituationsResponseData
{
    public VoiceSituation situation;
}

/// <summary>A character's eight battle values as one record; nothing in the game reads or sends it.</summary>
public class CharacterParameterDto
{
    public int health;
    public int attack;
    public int defense;
    public int speed;
    public int critical_rate;
    public int critical_damage;
    public int resistance;
    public int accuracy;
}

/// <summary>A character's three skills and leader skill by id; nothing in the game reads or sends it.</summary>
public class CharacterSkillsDto
{
    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string leader = "";
}
