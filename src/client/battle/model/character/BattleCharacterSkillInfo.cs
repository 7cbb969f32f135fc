using Game.AttachEffect;
using GameEnum;

namespace Game;

/// <summary>One skill of a battle character, with its cool-down and the kinds of target it can take.</summary>
public sealed class BattleCharacterSkillInfo
{
    readonly BattleCharacterSkillData _data;

    public BattleCharacterSkillInfo(BattleCharacterSkillData data, BattleCharacterInfo? character)
    {
        _data = data;
        this.character = character;
        if (data.effects == null)
        {
            EngineLog.Warning("Effect not found.");
            effects = [];
            return;
        }
        effects = Utility.ConvertList<BattleCharacterSkillEffectData, BattleCharacterSkillEffectInfo>(data.effects, effect => new(effect)).AsReadOnly();
        allowAliveTarget = effects.Any(effect => !EffectTypeManager.IsDeadTargetEffect(effect.type));
        allowDeadTarget = effects.Any(effect => EffectTypeManager.IsDeadTargetEffect(effect.type));
    }

    public BattleCharacterInfo? character { get; set; }
    public bool allowAliveTarget { get; set; }
    public bool allowDeadTarget { get; set; }
    public IReadOnlyList<BattleCharacterSkillEffectInfo> effects { get; }

    public string? skillId => _data.skillId;
    public string? name => _data.name;
    public string? description => _data.description;
    public int level => _data.level;
    public BattleSkillType type => _data.type;
    public bool isActiveSkill => _data.type == BattleSkillType.ACTIVE;
    public BattleTargetGroup target => _data.target;
    public string? resourceId => _data.resourceId;
    public string? resourceIconId => _data.iconResourceId;
    public int coolDown => _data.coolDown;
    public int remainCoolDown => _data.remainCoolDown;
    public bool canUseSkill => _data.remainCoolDown < 1;

    /// <summary>The share of the cool-down still to wait, from 1 just after use to 0 when ready.</summary>
    public float coolDownRatio => _data.coolDown == 0 ? 0 : Math.Clamp(_data.remainCoolDown / (float)_data.coolDown, 0, 1);

    /// <summary>Starts the cool-down.</summary>
    public void Execute() => _data.remainCoolDown = _data.coolDown;

    public void CoolDown(int count) => _data.remainCoolDown = (int)Math.Max(0L, (long)_data.remainCoolDown - count);

    /// <summary>Makes the skill ready at once.</summary>
    public void CoolDownImmediate() => CoolDown(int.MaxValue);

    public bool IsAttackSkill() => effects.Any(effect => EffectTypeManager.IsAttackType(effect.type));

    public bool HasEffect(Func<BattleCharacterSkillEffectInfo, bool>? func) => func != null && effects.Any(func);

    public BattleCharacterSkillData CreateCopiedSkillData() => _data.Clone();
}

/// <summary>One effect of a skill, with its type read from the record's name of it.</summary>
public sealed class BattleCharacterSkillEffectInfo
{
    readonly BattleCharacterSkillEffectData _data;

    public BattleCharacterSkillEffectInfo(BattleCharacterSkillEffectData data)
    {
        _data = data;
        type = EffectTypeManager.ConvertStringToEffectEnum(data.type);
        effectClass = type == AttachEffectType.Unknown ? null : EffectTypeManager.ConvertEffectEnumToSystemType(type);
        if (data.rank == 0)
            data.rank = 1;
    }

    public AttachEffectType type { get; set; }

    /// <summary>The class that carries out this type; null for an unknown type.</summary>
    public Type? effectClass { get; set; }

    public string typeString => _data.type;
    public int rank => _data.rank;
    public BattleTargetType target => _data.target;
    public int value => _data.value;
    public int value2 => _data.value2;
    public SkillEffectValueType valueType => _data.valueType;
    public SkillEffectValueCapType valueCapType => _data.valueCapType;
    public int probability => _data.probability;
    public int turn => _data.turn;
    public int useCount => _data.useCount;
    public bool isMainGroup => _data.isMainGroup;
    public int registerLimit => _data.registerLimit;
    public SkillTargetSkillEffectType targetSkillEffectCondition => _data.targetSkillEffectCondition;

    /// <summary>A cap of 0 is none: the largest value for a raising effect, the smallest for a lowering one.</summary>
    public int valueCap => _data.valueCap != 0 ? _data.valueCap : _data.value >= 0 ? int.MaxValue : int.MinValue;
}
