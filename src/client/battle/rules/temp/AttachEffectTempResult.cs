using GameEnum;

namespace Game.AttachEffect;

/// <summary>What one action did to one character.</summary>
public sealed class AttachEffectTempResult(TempStatus? runCharacter, TempStatus? targetCharacter)
{
    readonly List<AttachEffectBase> _successEffectList = [];
    readonly List<AttachEffectBase> _missEffectList = [];

    public TempStatus? runCharacter { get; set; } = runCharacter;
    public TempStatus? targetCharacter { get; set; } = targetCharacter;

    public int attackNormalHitCount { get; set; }
    public int attackMissHitCount { get; set; }
    public int attackCriticalHitCount { get; set; }
    public int blockedCount { get; set; }

    /// <summary>The damage that the character took in this action so far.</summary>
    public int sumOfAttackedDamage { get; set; }
    public int sumOfHeal { get; set; }
    public bool isResurrected { get; set; }

    /// <summary>The actor's pre-emptive effect was spent.</summary>
    public bool isPreemptive { get; set; }
    public bool attackRateUpByBuff { get; set; }
    public bool attackRateUpByDebuff { get; set; }
    public bool attackRateUpByAilment { get; set; }

    /// <summary>The attack-up by counted states, in percent.</summary>
    public int attackUpRateByStateAbnormal { get; set; } = 100;
    public bool attackRateUpBySelfAttack { get; set; }

    /// <summary>The highest signed rank of the attacks that struck.</summary>
    public int attackAttributeRank { get; set; } = 1;

    /// <summary>The guard rank of the damage cuts that acted, per attacker attribute, in the order first entered.</summary>
    public List<KeyValuePair<GameEnum.Attribute, int>> impregnableRanks { get; set; } = [];
    public int noneAttributeImpregnableRank { get; set; }
    public int sumOfPoisonDamage { get; set; }
    public int maxPoisonRank { get; set; }
    public bool hasResistEffect { get; set; }
    public bool hasImmunityBuffEffect { get; set; }
    public bool hasImmunityDebuffEffect { get; set; }

    public IReadOnlyList<AttachEffectBase> successEffects => _successEffectList;
    public IReadOnlyList<AttachEffectBase> missEffects => _missEffectList;

    public BattleCharacterInfo? baseRunCharacter => runCharacter?.baseCharacter;
    public BattleCharacterInfo? baseTargetCharacter => targetCharacter?.baseCharacter;

    public GameEnum.Attribute attackAttribute => baseRunCharacter?.mainAttribute ?? default;

    public Compatibility compatibility => BattleUtility.GetCompatibility(BattleManager.battleType, runCharacter, targetCharacter);

    public bool hasPoisonDamage => sumOfPoisonDamage > 0;
    public bool hasNormalHit => attackNormalHitCount > 0;
    public bool hasBlock => blockedCount > 0;
    public bool hasAttackMiss => attackMissHitCount > 0;
    public bool hasCritical => attackCriticalHitCount > 0;
    public bool isAttacked => hasNormalHit || hasCritical || hasAttackMiss || hasBlock;
    public bool hasSuccessEffect => _successEffectList.Count > 0;
    public bool hasMissEffect => _missEffectList.Count > 0;
    public bool hasAnyEffect => hasSuccessEffect || hasMissEffect;

    public bool hasAnyNegativeEffect =>
        _successEffectList.Any(effect => effect.isNegative) || _missEffectList.Any(effect => effect.isNegative);

    /// <summary>The attribute whose guards ranked highest; ties keep the first entered, and none is above (none, 0).</summary>
    public (GameEnum.Attribute? attribute, int rank) maxAttributeImpregrableRank
    {
        get
        {
            (GameEnum.Attribute? attribute, int rank) best = (null, 0);
            foreach (var (attribute, rank) in impregnableRanks)
            {
                if (rank > best.rank)
                    best = (attribute, rank);
            }
            return best;
        }
    }

    public void AddSuccessEffect(AttachEffectBase effect) => _successEffectList.Add(effect);

    public void AddMissEffect(AttachEffectBase effect) => _missEffectList.Add(effect);

    /// <summary>The guard rank entered for an attribute; 0 when none was.</summary>
    public int GetImpregnableRank(GameEnum.Attribute attribute)
    {
        foreach (var (kind, rank) in impregnableRanks)
        {
            if (kind == attribute)
                return rank;
        }
        return 0;
    }

    public void SetImpregnableRank(GameEnum.Attribute attribute, int rank)
    {
        var at = impregnableRanks.FindIndex(entry => entry.Key == attribute);
        if (at < 0)
            impregnableRanks.Add(new(attribute, rank));
        else
            impregnableRanks[at] = new(attribute, rank);
    }
}
