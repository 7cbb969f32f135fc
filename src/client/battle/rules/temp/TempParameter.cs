/*
 * Holds working copies of a card's parameters and a character's resistances, so that changes
 * during an action leave the stored battle data alone. TempStatus builds one TempParameter per
 * card and one TempSpeciality per character. It then hangs a single callback on all the cards,
 * which marks its cached attack and defense totals stale; they are summed again at the next read.
 * TempSpeciality has no such callback, since no total is built from it.
 */
using GameEnum;

namespace Game.AttachEffect;

/// <summary>One card's parameters for one action. Changing a value that counts for the totals tells the snapshot.</summary>
public sealed class TempParameter
{
    GameEnum.Attribute _attribute;
    WeaponType _weapon;
    int _health;
    int _attack;
    int _defense;
    int _speed;
    int _dexterity;
    int _evasion;
    float _criticalProbability;

    /// <summary>Called when a value that counts for the totals changes.</summary>
    public Action? onChangeParameter;

    /// <summary>
    /// Copies into the fields, not through the properties, so filling the set counts as no change.
    /// TempStatus attaches its callback only afterwards and then forces a first summing, which is
    /// how the starting values reach its totals.
    /// </summary>
    public TempParameter(BattleCharacterParameterInfo parameter)
    {
        _attribute = parameter.attribute;
        _weapon = parameter.weapon;
        _health = parameter.health;
        _attack = parameter.attack;
        _defense = parameter.defense;
        _speed = parameter.speed;
        _dexterity = parameter.dexterity;
        _evasion = parameter.evasion;
        _criticalProbability = parameter.criticalProbability;
        onChangeParameter?.Invoke();
    }

    // The attribute, weapon and health count for no total that the snapshot keeps, so changing them tells nobody.
    public GameEnum.Attribute attribute { get => _attribute; set => _attribute = value; }
    public WeaponType weapon { get => _weapon; set => _weapon = value; }
    /// <summary>
    /// TempStatus sums health afresh at each read of totalHealth, so a new value shows there
    /// without any callback.
    /// </summary>
    public int health { get => _health; set => _health = value; }

    /// <summary>
    /// Set stores the value before the callback runs, so a listener already reads the new one.
    /// Raising attack from 100 to 120 marks the totals stale, while writing 100 over 100 does
    /// nothing.
    /// </summary>
    public int attack { get => _attack; set => _InvokeChangedCallback(Set(ref _attack, value)); }
    public int defense { get => _defense; set => _InvokeChangedCallback(Set(ref _defense, value)); }
    public int speed { get => _speed; set => _InvokeChangedCallback(Set(ref _speed, value)); }
    public int dexterity { get => _dexterity; set => _InvokeChangedCallback(Set(ref _dexterity, value)); }
    public int evasion { get => _evasion; set => _InvokeChangedCallback(Set(ref _evasion, value)); }

    /// <summary>
    /// TempStatus draws its critical roll from the character's own probability while it is being
    /// built, so a later change here does not alter canCritical.
    /// </summary>
    public float criticalProbability
    {
        get => _criticalProbability;
        set
        {
            // Compared before the write, as in Set, which takes only int fields. The comparison is
            // exact, so the smallest difference counts as a change.
            var changed = _criticalProbability != value;
            _criticalProbability = value;
            _InvokeChangedCallback(changed);
        }
    }

    /// <summary>
    /// A set without a listener is valid: the change is stored and nobody is told.
    /// </summary>
    void _InvokeChangedCallback(bool isChanged)
    {
        if (isChanged)
            onChangeParameter?.Invoke();
    }

    /// <summary>
    /// Stores the value and returns whether it differed. The field comes by reference so that one
    /// method serves all the int properties, and the old value must be compared before it is
    /// overwritten.
    /// </summary>
    static bool Set(ref int field, int value)
    {
        var changed = field != value;
        field = value;
        return changed;
    }
}

/// <summary>A character's resistances and attribute defences for one action, in percent.</summary>
public sealed class TempSpeciality
{
    /// <summary>
    /// Copies value by value, so later changes stay in this object. With null it logs an error and
    /// leaves every value at 0, which still gives a usable object whose hasImmunity is false.
    /// </summary>
    public TempSpeciality(BattleCharacterSpecialityInfo? speciality)
    {
        if (speciality is null)
        {
            EngineLog.Error("speciality == null");
            return;
        }
        antiStrongProbability = speciality.antiStrongProbability;
        antiWeakeningProbability = speciality.antiWeakeningProbability;
        antiWeakeningAtkProbability = speciality.antiWeakeningAtkProbability;
        antiWeakeningDefProbability = speciality.antiWeakeningDefProbability;
        antiWeakeningSpdProbability = speciality.antiWeakeningSpdProbability;
        antiWeakeningEvaProbability = speciality.antiWeakeningEvaProbability;
        antiStateProbability = speciality.antiStateProbability;
        antiStopProbability = speciality.antiStopProbability;
        antiPoisonProbability = speciality.antiPoisonProbability;
        antiDarknessProbability = speciality.antiDarknessProbability;
        antiConfusionProbability = speciality.antiConfusionProbability;
        antiSleepProbability = speciality.antiSleepProbability;
        redMoonDefense = speciality.redMoonDefense;
        blueMoonDefense = speciality.blueMoonDefense;
        greenMoonDefense = speciality.greenMoonDefense;
        fullMoonDefense = speciality.fullMoonDefense;
        newMoonDefense = speciality.newMoonDefense;
        ultimaMoonDefense = speciality.ultimaMoonDefense;
    }

    /// <summary>Resistance to buffs.</summary>
    public int antiStrongProbability { get; set; }

    /// <summary>Resistance to every debuff.</summary>
    public int antiWeakeningProbability { get; set; }
    /// <summary>
    /// One debuffed stat each, kept apart from the general antiWeakeningProbability: setting one
    /// does not change the other. Any of them above 0 is enough for hasImmunity.
    /// </summary>
    public int antiWeakeningAtkProbability { get; set; }
    public int antiWeakeningDefProbability { get; set; }
    public int antiWeakeningSpdProbability { get; set; }
    public int antiWeakeningEvaProbability { get; set; }

    /// <summary>Resistance to every ailment.</summary>
    public int antiStateProbability { get; set; }
    /// <summary>
    /// This and the next four cover one ailment each, and hasImmunity does not read them. With
    /// antiSleepProbability at 50 and all else 0 it is false, while antiStateProbability at 1 makes
    /// it true.
    /// </summary>
    public int antiStopProbability { get; set; }
    public int antiPoisonProbability { get; set; }
    public int antiDarknessProbability { get; set; }
    public int antiConfusionProbability { get; set; }
    public int antiSleepProbability { get; set; }
    public int redMoonDefense { get; set; }
    public int blueMoonDefense { get; set; }
    public int greenMoonDefense { get; set; }

    /// <summary>Against white attackers.</summary>
    public int fullMoonDefense { get; set; }

    /// <summary>Against black attackers.</summary>
    public int newMoonDefense { get; set; }
    public int ultimaMoonDefense { get; set; }

    /// <summary>Whether any resistance to buffs or debuffs is set; the single-ailment ones do not count.</summary>
    public bool hasImmunity => antiStrongProbability > 0 || antiWeakeningProbability > 0 || antiStateProbability > 0
        || antiWeakeningAtkProbability > 0 || antiWeakeningDefProbability > 0 || antiWeakeningSpdProbability > 0
        || antiWeakeningEvaProbability > 0;

    public override string ToString() =>
        $"[TempSpeciality: antiWeakingProbability={antiWeakeningProbability}, antiWeakingAtkProbability={antiWeakeningAtkProbability}, "
        + $"antiWeakingDefProbability={antiWeakeningDefProbability}, antiWeakingSpdProbability={antiWeakeningSpdProbability}, "
        + $"antiWeakingEvaProbability={antiWeakeningEvaProbability}, antiStopProbability={antiStopProbability}, "
        + $"antiPoisonProbability={antiPoisonProbability}, antiDarknessProbability={antiDarknessProbability}, "
        + $"antiConfusionProbability={antiConfusionProbability}, antiSleepProbability={antiSleepProbability}, "
        + $"redMoonDefense={redMoonDefense}, blueMoonDefense={blueMoonDefense}, greenMoonDefense={greenMoonDefense}, "
        + $"fullMoonDefense={fullMoonDefense}, newMoonDefense={newMoonDefense}]";
}
