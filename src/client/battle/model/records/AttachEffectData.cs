using System.Text.Json.Serialization;
using Game.AttachEffect;
using GameEnum;

namespace Game;

/// <summary>The saved state of one attached effect.</summary>
public sealed class AttachEffectData
{
    public AttachEffectType type;
    public int rank;
    public int runCharacterIndex;
    public int targetCharacterIndex;

    /// <summary>Negative for an effect that lowers.</summary>
    public int value;
    public int value2;
    public SkillEffectValueType valueType;
    public int valueCap;
    public SkillEffectValueCapType valueCapType;
    public int probability;

    /// <summary>Below 0 for no limit; 0 for an effect that acts within the action that casts it.</summary>
    public int turn;

    /// <summary>Below 1 for no limit.</summary>
    public int useCount;
    public bool isMainGroup;
    public BattleTargetType targetType;
    public BattleTargetGroup groupType;
    public SkillTargetSkillEffectType targetSkillEffectCondition;
    public int remainTurn;

    /// <summary>Its place in the order in which its holder received effects.</summary>
    public int attachNumber;
    public int remainUseCount;
    public bool destroyed;
    public int executedWave;
    public int executedCharacterIndex;
    public int executedTurn;

    [JsonIgnore] public bool isUnlimitedTurn => turn < 0;
    [JsonIgnore] public bool isUnlimitedUseCount => useCount < 1;
    [JsonIgnore] public bool isPermanent => isUnlimitedTurn && isUnlimitedUseCount;
}
