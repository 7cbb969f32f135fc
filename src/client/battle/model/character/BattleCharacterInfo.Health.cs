namespace Game;

// Health, death, the attack gauge, big-boss links and drops.
public sealed partial class BattleCharacterInfo
{
    public int currentHp => _data.currentHp;

    /// <summary>The health at the start of the current turn, for the damage display.</summary>
    public int prevHp { get; private set; }
    public float currentHpRate => totalHealth == 0 ? 0 : _data.currentHp / (float)totalHealth;
    public bool isEmptyHp => _data.currentHp < 1;

    /// <summary>A big-boss phase at no health that is not the boss's last: the boss goes on in its next phase.</summary>
    public bool isBossBreaked => isBigBoss && isEmptyHp && bigBossReference.bigBossModeIndex + 1 < bigBossReference.bigBossModeCount;

    /// <summary>
    /// A big-boss phase that must last its turns is alive whatever its health, and one that the boss has left behind is dead;
    /// a broken phase is not dead; anyone else is dead without health.
    /// </summary>
    public bool isDie
    {
        get
        {
            if (bigBossModeInfo is { } mode)
            {
                if (mode.forceContinue)
                    return false;
                if (bigBossInfo!.currentModeIndex > bigBossReference.bigBossModeIndex)
                    return true;
            }
            return !isBossBreaked && isEmptyHp;
        }
    }

    public bool isAlive => !isDie;

    public void CopyCurrentHp() => prevHp = _data.currentHp;

    /// <summary>A negative damage heals, up to the total health.</summary>
    public void Damage(int damage) => _data.currentHp = (int)Math.Clamp((long)_data.currentHp - damage, 0, totalHealth);

    /// <summary>False, changing nothing, for the dead. A negative heal lowers the health, never below 0.</summary>
    public bool Heal(int heal)
    {
        if (isDie)
            return false;
        _data.currentHp = (int)Math.Clamp((long)_data.currentHp + heal, 0, totalHealth);
        return true;
    }

    /// <summary>False, changing nothing, for the living; a heal of 0 leaves the character dead but still answers true.</summary>
    public bool Resurrection(int heal)
    {
        if (!isDie)
            return false;
        _data.currentHp = (int)Math.Clamp(Math.Max(heal, (long)heal + _data.currentHp), 0, totalHealth);
        chargeSkillHolder.ResetTurnCounts();
        return true;
    }

    public int attackGauge => _data.attackGauge;

    public void ChargeAttackGauge(int charge) => _data.attackGauge += charge;

    public void ResetAttackGauge() => _data.attackGauge = 0;

    public BattleCharacterBigBossReferenceInfo bigBossReference { get; }
    public BattleCharacterBigBossChildReferenceInfo bigBossChildReference { get; }
    public bool isBigBoss => bigBossReference.bigBossIndex >= 0;
    public bool isBigBossChild => bigBossChildReference.bigBossChildIndex >= 0;
    public BattleBigBossInfo? bigBossInfo { get; set; }
    public BattleBigBossChildInfo? bigBossChildInfo { get; set; }

    /// <summary>The phase of the linked big boss that this character plays.</summary>
    public BattleBigBossModeInfo? bigBossModeInfo => bigBossInfo?.modeList.GetSafe(bigBossReference.bigBossModeIndex);

    public void SupplyBigBossInfo(IEnumerable<BattleBigBossInfo>? bigBosses, IEnumerable<BattleBigBossChildInfo>? children)
    {
        CatchBigBossInfo(bigBosses);
        CatchBigBossChildInfo(children);
    }

    /// <summary>Links the big boss of this character's index; without a match the link stays as it was.</summary>
    public void CatchBigBossInfo(IEnumerable<BattleBigBossInfo>? bigBosses)
    {
        if (bigBosses != null && isBigBoss && bigBosses.FirstOrDefault(boss => boss.bigBossIndex == bigBossReference.bigBossIndex) is { } boss)
            bigBossInfo = boss;
    }

    /// <inheritdoc cref="CatchBigBossInfo"/>
    public void CatchBigBossChildInfo(IEnumerable<BattleBigBossChildInfo>? children)
    {
        if (children != null && isBigBossChild
            && children.FirstOrDefault(child => child.bigBossChildIndex == bigBossChildReference.bigBossChildIndex) is { } child)
            bigBossChildInfo = child;
    }

    public IReadOnlyList<BattleRewardInfo> rewards => _rewards;

    /// <summary>Hands over what the character drops, once: a second call gives nothing.</summary>
    public List<BattleRewardInfo> DropRewards()
    {
        List<BattleRewardInfo> dropped = [.. _rewards];
        _rewards.Clear();
        _data.DropReward();
        return dropped;
    }
}
