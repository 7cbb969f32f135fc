using GameEnum;
using Home.Card;
using Lumivane.Protocol;

namespace Network;

/// <summary>Everything that card lists sort and filter by, worked out once so that a comparison reads stored numbers only.</summary>
public sealed class CardSortKey
{
    /// <summary>The key of a master card, with its parameters at the highest level that it can reach.</summary>
    public CardSortKey(CardInfo card) : this(card, card.GetParameter(CardRules.MaxLevel(card.rarity, CardRules.MaxPhase)))
    {
    }

    public CardSortKey(UserCardInfo card) : this(card.masterCard, card.GetParameter(false))
    {
        userCardId = card.id;
        create = card.create;
        level = card.level;
        enhanceExp = CardDisplayUtil.CalcGainEnhanceExp(rarity, level);
        totalSkillLevel = card.skillLevels?.GetList().Sum() ?? 1;
    }

    public CardSortKey(CardSortKey other)
    {
        userCardId = other.userCardId;
        parameter = new ParameterInfo(other.parameter);
        rarity = other.rarity;
        create = other.create;
        characterSequence = other.characterSequence;
        cardSequence = other.cardSequence;
        level = other.level;
        enhanceExp = other.enhanceExp;
        attribute = other.attribute;
        weaponType = other.weaponType;
        totalSkillCount = other.totalSkillCount;
        totalSkillLevel = other.totalSkillLevel;
    }

    CardSortKey(CardInfo card, ParameterInfo parameter)
    {
        this.parameter = parameter;
        rarity = card.rarity;
        characterSequence = card.character.sequence;
        cardSequence = card.sequence;
        attribute = card.attribute;
        weaponType = card.character.weaponType;
        totalSkillCount = card.skills.GetSkillList().Count(skill => skill != null);
    }

    public string? userCardId { get; }
    public ParameterInfo parameter { get; }
    public int rarity { get; }
    public ulong create { get; }
    public int characterSequence { get; }
    public int cardSequence { get; }
    public int level { get; }

    /// <summary>What the card would give as enhancement material.</summary>
    public int enhanceExp { get; }

    public GameEnum.Attribute attribute { get; }
    public WeaponType weaponType { get; }
    public int totalSkillCount { get; }
    public int totalSkillLevel { get; }
}
