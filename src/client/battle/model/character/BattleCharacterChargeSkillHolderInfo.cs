namespace Game;

/// <summary>A character's charge skills, which charge one at a time and are fired once charged.</summary>
public sealed class BattleCharacterChargeSkillHolderInfo
{
    readonly BattleCharacterChargeSkillHolderData _data;
    readonly List<BattleCharacterChargeSkillInfo> _chargeSkills;
    bool _isCanceled;

    public BattleCharacterChargeSkillHolderInfo(BattleCharacterChargeSkillHolderData data, BattleCharacterInfo? character)
    {
        _data = data;
        _chargeSkills = Utility.ConvertList<BattleCharacterChargeSkillData, BattleCharacterChargeSkillInfo>(data.chargeSkills, skill => new(skill, character));
    }

    public IReadOnlyList<BattleCharacterChargeSkillInfo> chargeSkills => _chargeSkills;
    public IReadOnlyList<BattleCharacterChargeSkillInfo> displayChargeSkills => _chargeSkills.Where(skill => skill.isDisplay).ToList().AsReadOnly();

    /// <summary>-1 once none is usable.</summary>
    public int currentIndex
    {
        get => _data.currentIndex;
        set => _data.currentIndex = value;
    }

    public BattleCharacterChargeSkillInfo? currentChargeSkill => _chargeSkills.GetSafe(_data.currentIndex);
    public bool hasUsableChargeSkill => _chargeSkills.Any(skill => !skill.isExpired);

    public bool HasChargedSkill() => hasUsableChargeSkill && currentChargeSkill?.isCharged == true;

    /// <summary>Counts one turn of charging; false when nothing was counted, which calls for a switch. A cancelled charge skips one count.</summary>
    public bool CountUpSkillCharge()
    {
        if (!hasUsableChargeSkill)
            return false;
        if (_isCanceled)
        {
            _isCanceled = false;
            return true;
        }
        return currentChargeSkill?.CountUpChargeCount() ?? false;
    }

    /// <summary>Moves on to the next usable charge skill, back to the same one when it is the only one, and starts charging afresh.</summary>
    public void SwitchSkill()
    {
        _data.currentIndex = _FindNextUsableSkillIndex();
        if (_data.currentIndex >= 0)
            ResetTurnCounts();
    }

    public void ResetTurnCounts()
    {
        if (!hasUsableChargeSkill)
            return;
        foreach (var skill in _chargeSkills)
        {
            skill.ResetTurnCount();
            skill.skill.CoolDownImmediate();
        }
    }

    /// <summary>Loses the charge of the current skill, and lets the next count-up pass without counting.</summary>
    public void CancelChargeSkill()
    {
        currentChargeSkill?.ResetTurnCount();
        _isCanceled = true;
    }

    public bool ContainsSkill(BattleCharacterSkillInfo? skill) => skill != null && _chargeSkills.Any(charge => ReferenceEquals(charge.skill, skill));

    int _FindNextUsableSkillIndex()
    {
        if (!hasUsableChargeSkill)
            return -1;
        var current = _data.currentIndex;
        for (var i = current + 1; i < _chargeSkills.Count; i++)
        {
            if (!_chargeSkills[i].isExpired)
                return i;
        }
        for (var i = 0; i <= current && i < _chargeSkills.Count; i++)
        {
            if (!_chargeSkills[i].isExpired)
                return i;
        }
        return -1;
    }
}

/// <summary>A skill that fires after some turns of charging, a limited number of times or without limit.</summary>
public sealed class BattleCharacterChargeSkillInfo(BattleCharacterChargeSkillData data, BattleCharacterInfo? character)
{
    public BattleCharacterSkillInfo skill { get; set; } = new(data.skillData, character);
    public int chargeLimit => data.chargeLimit;
    public int useLimit => data.useLimit;
    public bool isDisplay => data.isDisplay;
    public int initialIndex => data.initialIndex;
    public int usedCount => data.usedCount;
    public int chargeCount => data.chargeCount;
    public bool isExpired => data.useLimit >= 1 && data.usedCount >= data.useLimit;
    public bool isCharged => !isExpired && data.chargeCount >= data.chargeLimit;
    public bool isProgress => !isCharged && !isExpired;
    public float chargeProgress => data.chargeLimit == 0 ? 1 : data.chargeCount / (float)data.chargeLimit;

    /// <summary>False, counting nothing, once the skill is charged or used up.</summary>
    public bool CountUpChargeCount()
    {
        if (isCharged || isExpired)
            return false;
        data.chargeCount++;
        return true;
    }

    public void ResetTurnCount() => data.chargeCount = 0;

    public void CountUpUseCount() => data.usedCount++;
}
