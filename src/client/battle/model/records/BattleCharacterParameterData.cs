using Game.AttachEffect;
using GameEnum;

namespace Game;

/// <summary>The parameters of one card.</summary>
public sealed class BattleCharacterParameterData : IParameterizedClonable<BattleCharacterParameterData>
{
    public GameEnum.Attribute attribute;
    public WeaponType weapon;
    public int health;
    public int attack;
    public int defense;
    public int speed;
    public int dexterity;
    public int evasion;
    public float criticalProbability;

    public BattleCharacterParameterData Clone() => (BattleCharacterParameterData)MemberwiseClone();
}

/// <summary>Resistances and defences against attributes, in percent. The full moon is white, the new moon black.</summary>
public sealed class BattleCharacterSpecialityData
{
    public int antiStrongProbability;
    public int antiWeakeningProbability;
    public int antiWeakeningAtkProbability;
    public int antiWeakeningDefProbability;
    public int antiWeakeningSpdProbability;
    public int antiWeakeningEvaProbability;
    public int antiStateProbability;
    public int antiStopProbability;
    public int antiPoisonProbability;
    public int antiDarknessProbability;
    public int antiConfusionProbability;
    public int antiSleepProbability;
    public int redMoonDefense;
    public int blueMoonDefense;
    public int greenMoonDefense;
    public int fullMoonDefense;
    public int newMoonDefense;
    public int ultimaMoonDefense;
}

/// <summary>An innate effect, which the set-up turns into a passive skill.</summary>
public sealed class BattleCharacterInherenceData
{
    public string name = "";
    public AttachEffectType type;
    public int value;
    public int probability;
}

/// <summary>The share by which a weapon's attack grows against this character.</summary>
public sealed class BattleCharacterWeaponCoefficientData
{
    public WeaponType type;
    public float value;
}

/// <summary>A coefficient for a team, which no rule reads.</summary>
public sealed class BattleCharacterTeamCoefficientData
{
    public Team team;
    public float value;
}
