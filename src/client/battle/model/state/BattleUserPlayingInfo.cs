using Halden;

namespace Game;

/// <summary>The player's statistics of one battle, which the end request reports.</summary>
public sealed class BattleUserPlayingInfo(BattleUserPlayingData data)
{
    public bool useAutoMode => data.autoAttackCount > 0;
    public bool skipSkillAnimation => data.skipSkillAnimationCount > 0;
    public int continueCount => data.continueCount;
    public int damageMax => data.damageMax;
    public int damageCount => data.damageCount;
    public int bossDamageMax => data.bossDamageMax;
    public int bossDamageSum => data.bigBossDamageSum;
    public int playerCommandCount => data.playerCommandCount;

    /// <summary>The largest damage divided by the number of damages, as the end request has always reported it.</summary>
    public int damageAverage => data.damageCount == 0 ? 0 : data.damageMax / data.damageCount;

    /// <summary>
    /// The attack score of the end request: the stone points when positive, else the attack points when positive, else whichever of
    /// the two is negative, stone points first, else 0. Nothing in our battles earns either yet, so both stay 0.
    /// </summary>
    public int GetZkStonePoint() =>
        data.stonePoint > 0 ? data.stonePoint
        : data.attackPoint > 0 ? data.attackPoint
        : data.stonePoint < 0 ? data.stonePoint
        : data.attackPoint < 0 ? data.attackPoint
        : 0;

    /// <summary>Counts an action that the player's side took in automatic mode.</summary>
    public void AutoAttack() => data.autoAttackCount++;

    public void CountUpContinue() => data.continueCount++;

    public void CountUpSkipSkillAnimation() => data.skipSkillAnimationCount++;

    public void CountUpPlayerCommandCount() => data.playerCommandCount++;

    public void AddPlayerAttackDamage(int damage)
    {
        data.damageMax = Math.Max(data.damageMax, damage);
        data.damageCount++;
    }

    public void AddBossDamage(int damage)
    {
        Log($"AddBossDamage: max({data.bossDamageMax}, {damage})");
        data.bossDamageMax = Math.Max(data.bossDamageMax, damage);
    }

    /// <summary>Only damage dealt before the first continue counts.</summary>
    public void AddBigBossDamage(int damage)
    {
        if (data.continueCount >= 1)
        {
            Log("AddBigBossDamage: Continued");
            return;
        }
        Log($"AddBigBossDamage: {data.bigBossDamageSum} + {damage}");
        data.bigBossDamageSum += Math.Max(0, damage);
    }

    static void Log(string message)
    {
        using (LoggerManager.StartEncrypt())
            LoggerManager.logger.Log(message);
    }
}
