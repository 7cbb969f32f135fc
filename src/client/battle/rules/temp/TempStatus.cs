namespace Game.AttachEffect;

/// <summary>
/// A character as one action sees it. Effects raise and lower these copies, never the stored parameters, so a bonus lasts
/// exactly as long as its effect. Making one draws the character's critical roll.
/// </summary>
public sealed class TempStatus
{
    public enum AttackUpRateType { STATE_ABNORMAL, CURRENT_HP, SELF_ATTACK }

    // Kept in the order in which the kinds were first set, which the combined rate multiplies in.
    readonly List<KeyValuePair<AttackUpRateType, int>> attackUpRateMap = [];
    int _totalHealth;
    int _totalAttack;
    int _totalDefense;
    bool _dirty;

    public TempStatus(BattleCharacterInfo character)
    {
        baseCharacter = character;
        attackGauge = character.attackGauge;
        speciality = new TempSpeciality(character.speciality);
        mainParameter = new TempParameter(character.mainParameter);
        mainAndSubParameters.Add(mainParameter);
        foreach (var sub in character.subParameters)
        {
            var set = new TempParameter(sub);
            subParameters.Add(set);
            mainAndSubParameters.Add(set);
        }
        // One callback for all the sets: any change makes the totals stale.
        Action markDirty = () => _dirty = true;
        foreach (var set in mainAndSubParameters)
            set.onChangeParameter = markDirty;
        canCritical = BattleUtility.RandomCheck(character.mainCriticalProbability, 100f);
        _WakeUpdateTotalStatus(true);
    }

    public BattleCharacterInfo baseCharacter { get; set; }

    /// <summary>Whether this character's attack in this action is critical, if it hits.</summary>
    public bool canCritical { get; set; }

    /// <summary>The attack cannot miss.</summary>
    public bool alwaysHit { get; set; }

    /// <summary>The attack is either critical or a miss, as <see cref="canCritical"/> says.</summary>
    public bool criticalOrMiss { get; set; }
    public int attackGauge { get; set; }
    public TempParameter mainParameter { get; set; }
    public List<TempParameter> subParameters { get; set; } = [];
    public List<TempParameter> mainAndSubParameters { get; set; } = [];
    public TempSpeciality speciality { get; set; }

    public int totalHealth
    {
        get
        {
            int sum = 0;
            foreach (var set in mainAndSubParameters)
                sum = checked(sum + set.health);
            return _totalHealth = sum;
        }
    }

    public int totalAttack
    {
        get
        {
            _WakeUpdateTotalStatus(false);
            return _totalAttack;
        }
    }

    public int totalDefense
    {
        get
        {
            _WakeUpdateTotalStatus(false);
            return _totalDefense;
        }
    }

    public int mainSpeed => Main().speed;
    public int mainDexterity => Main().dexterity;
    public int mainEvasion => Main().evasion;

    public int attackUpRateByCurrentHp
    {
        get => GetAttackUpRate(AttackUpRateType.CURRENT_HP);
        set => SetAttackUpRate(AttackUpRateType.CURRENT_HP, value);
    }

    public int attackUpRateBySelfAttack
    {
        get => GetAttackUpRate(AttackUpRateType.SELF_ATTACK);
        set => SetAttackUpRate(AttackUpRateType.SELF_ATTACK, value);
    }

    /// <summary>The stored rates multiplied one after the other, each product rounded up; a stored 0 counts as 1.</summary>
    public int attackUpRate
    {
        get
        {
            var rate = 100;
            foreach (var (_, stored) in attackUpRateMap)
                rate = (int)MathF.Ceiling(rate * (float)Math.Max(stored, 1) / 100f);
            return rate;
        }
    }

    public int GetAttackUpRate(AttackUpRateType type)
    {
        foreach (var (kind, rate) in attackUpRateMap)
        {
            if (kind == type)
                return rate;
        }
        return 100;
    }

    public void SetAttackUpRate(AttackUpRateType type, int rate)
    {
        var at = attackUpRateMap.FindIndex(entry => entry.Key == type);
        if (at < 0)
            attackUpRateMap.Add(new(type, rate));
        else
            attackUpRateMap[at] = new(type, rate);
    }

    public void _WakeUpdateTotalStatus(bool forceUpdate)
    {
        if (!_dirty && !forceUpdate)
            return;
        _dirty = false;
        int attack = 0, defense = 0;
        foreach (var set in mainAndSubParameters)
        {
            attack = checked(attack + set.attack);
            defense = checked(defense + set.defense);
        }
        _totalAttack = attack;
        _totalDefense = defense;
    }

    TempParameter Main()
    {
        _WakeUpdateTotalStatus(false);
        return mainParameter;
    }
}
