using System.Text.Json.Serialization;
using GameEnum;

namespace Game;

/// <summary>One skill of a battle character.</summary>
public sealed class BattleCharacterSkillData : IParameterizedClonable<BattleCharacterSkillData>
{
    public string? skillId;
    public string? name;
    public string? description;
    public int level;
    public BattleSkillType type;
    public BattleTargetGroup target;
    public List<BattleCharacterSkillEffectData>? effects;
    public string? resourceId;
    public string? iconResourceId;
    public int coolDown;
    public int remainCoolDown;

    public BattleCharacterSkillData Clone()
    {
        var copy = (BattleCharacterSkillData)MemberwiseClone();
        copy.effects = BattleDataUtility.CloneCollection(effects);
        return copy;
    }
}

/// <summary>One effect of a skill.</summary>
public sealed class BattleCharacterSkillEffectData : IParameterizedClonable<BattleCharacterSkillEffectData>
{
    /// <summary>A member name of <see cref="AttachEffect.AttachEffectType"/>.</summary>
    public string type = "";
    public int rank;
    public BattleTargetType target;

    /// <summary>Whether it lands on the side that the skill aims at, and not on the opposite one.</summary>
    public bool isMainGroup;
    public int value;
    public int value2;
    public SkillEffectValueType valueType;

    /// <summary>0 for no cap.</summary>
    public int valueCap;
    public SkillEffectValueCapType valueCapType;
    public int probability;
    public int turn;
    public int useCount;

    /// <summary>How many of the weakest characters an HP_LESS effect reaches.</summary>
    public int registerLimit;
    public SkillTargetSkillEffectType targetSkillEffectCondition;

    public BattleCharacterSkillEffectData Clone() => (BattleCharacterSkillEffectData)MemberwiseClone();
}

/// <summary>A character's charge skills, which charge one at a time.</summary>
public sealed class BattleCharacterChargeSkillHolderData
{
    public List<BattleCharacterChargeSkillData>? chargeSkills = [];

    /// <summary>-1 once none is usable.</summary>
    public int currentIndex;
}

/// <summary>A skill that can be fired after some turns of charging.</summary>
public sealed class BattleCharacterChargeSkillData
{
    public BattleCharacterSkillData skillData = new();
    public int chargeLimit;
    public int useLimit;
    public bool isDisplay;
    public int initialIndex;
    public int usedCount;
    public int chargeCount;

    [JsonIgnore] public bool hasUseLimit => useLimit > 0;
    [JsonIgnore] public bool isExpired => hasUseLimit && usedCount >= useLimit;
}
