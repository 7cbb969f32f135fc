/*
 * Wraps the record that steers a character's automatic play: hate weights for judging targets, and
 * the rate at which a usable skill is taken. The two part-wrappers are built once, at
 * construction, but their numbers are read from the record at each access, so a later change to
 * those numbers shows through.
 */
using GameEnum;

namespace Game;

/// <summary>How the computer plays a character.</summary>
public sealed class BattleCharacterAIInfo(BattleCharacterAIData data)
{
    /// <summary>
    /// Stays null when the record has no hate part, so readers must allow for that.
    /// </summary>
    public BattleCharacterAIHateInfo? hateRate { get; set; } = data.hateRate == null ? null : new(data.hateRate);
    /// <summary>
    /// Null is allowed here too: _CheckSkill then takes the rate of a newly made
    /// BattleCharacterAISkillData. At a rate of 30, a candidate is taken when the random draw falls
    /// below 30.
    /// </summary>
    public BattleCharacterAISkillInfo? skillRate { get; set; } = data.skillRate == null ? null : new(data.skillRate);
}

/// <summary>The hate that each condition of a target adds.</summary>
public sealed class BattleCharacterAIHateInfo(BattleCharacterAIHateData data)
{
    public int weakeningCharacterHate => data.weakeningCharacterHate;
    public int dangerHealthCharacterHate => data.dangerHealthCharacterHate;
    public int advantageAttributeCharacterHate => data.advantageAttributeCharacterHate;
    public int halfHealthCharacterHate => data.halfHealthCharacterHate;
    public int sleepingCharacterHate => data.sleepingCharacterHate;
    public int poisonCharacterHate => data.poisonCharacterHate;
    public int confusionCharacterHate => data.confusionCharacterHate;
    public int darknessCharacterHate => data.darknessCharacterHate;
    public int paralysCharacterHate => data.paralysCharacterHate;
    public int disadvantageAttributeChracterHate => data.disadvantageAttributeChracterHate;
    public int cardTypeHateAttack => data.cardTypeHateAttack;
    public int cardTypeHateDefense => data.cardTypeHateDefense;
    public int cardTypeHateHealth => data.cardTypeHateHealth;
    public int cardTypeHateSupport => data.cardTypeHateSupport;

    /// <summary>
    /// Picks the one weight that matches the card type, from the same record fields as the four
    /// cardTypeHate properties.
    /// </summary>
    public int GetCardTypeHate(CardType cardType)
    {
        switch (cardType)
        {
            case CardType.ATTACK: return data.cardTypeHateAttack;
            case CardType.DEFENSE: return data.cardTypeHateDefense;
            case CardType.HEALTH: return data.cardTypeHateHealth;
            case CardType.SUPPORT: return data.cardTypeHateSupport;
            // A card type without a weight is logged and yields 0 instead of throwing, so the
            // caller can carry on.
            default:
                EngineLog.Error("GetCardTypeHate " + cardType);
                return 0;
        }
    }
}

/// <summary>How readily the computer takes a usable skill.</summary>
public sealed class BattleCharacterAISkillInfo(BattleCharacterAISkillData data)
{
    /// <summary>In percent.</summary>
    public float skillChooseRate => data.skillChooseRate;
}
