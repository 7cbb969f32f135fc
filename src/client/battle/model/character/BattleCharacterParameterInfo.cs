/*
 * Reads a character's card parameters and resistances straight from their records, keeping no
 * copies, so each read gives what the record holds at that moment. BattleCharacterInfo wraps its
 * main card, its sub cards and its speciality this way when it is made. Only ExtendHealth writes,
 * and it writes into the record itself.
 */
using GameEnum;

namespace Game;

/// <summary>The parameters of one card of a battle character.</summary>
public sealed class BattleCharacterParameterInfo(BattleCharacterParameterData data)
{
    public GameEnum.Attribute attribute => data.attribute;
    public WeaponType weapon => data.weapon;
    /// <summary>
    /// ExtendHealth adds in long before clamping, so 2147483600 raised by 100 becomes 2147483647
    /// instead of wrapping to a negative number.
    /// </summary>
    public int health => data.health;
    /// <summary>
    /// BattleCharacterInfo sums this over main and sub cards once, in its constructor; a later
    /// change to the record would show here but not in totalAttack.
    /// </summary>
    public int attack => data.attack;
    public int defense => data.defense;
    public int speed => data.speed;
    public int dexterity => data.dexterity;
    public int evasion => data.evasion;
    public float criticalProbability => data.criticalProbability;

    /// <summary>Raises the card's health and with it the character's total health, but not its current health; it stays within 0 and the largest int.</summary>
    public void ExtendHealth(int upValue) => data.health = (int)Math.Clamp((long)data.health + upValue, 0, int.MaxValue);
}

/// <summary>A character's resistances and defences against attributes.</summary>
public sealed class BattleCharacterSpecialityInfo(BattleCharacterSpecialityData data)
{
    public int antiStrongProbability => data.antiStrongProbability;
    public int antiWeakeningProbability => data.antiWeakeningProbability;
    public int antiWeakeningAtkProbability => data.antiWeakeningAtkProbability;
    public int antiWeakeningDefProbability => data.antiWeakeningDefProbability;
    public int antiWeakeningSpdProbability => data.antiWeakeningSpdProbability;
    public int antiWeakeningEvaProbability => data.antiWeakeningEvaProbability;
    public int antiStateProbability => data.antiStateProbability;
    public int antiStopProbability => data.antiStopProbability;
    public int antiPoisonProbability => data.antiPoisonProbability;
    public int antiDarknessProbability => data.antiDarknessProbability;
    public int antiConfusionProbability => data.antiConfusionProbability;
    public int antiSleepProbability => data.antiSleepProbability;
    /// <summary>
    /// Passed on as recorded, without a clamp, so a negative value reaches the caller unchanged.
    /// </summary>
    public int redMoonDefense => data.redMoonDefense;
    public int blueMoonDefense => data.blueMoonDefense;
    public int greenMoonDefense => data.greenMoonDefense;
    public int fullMoonDefense => data.fullMoonDefense;
    public int newMoonDefense => data.newMoonDefense;
    public int ultimaMoonDefense => data.ultimaMoonDefense;
}
