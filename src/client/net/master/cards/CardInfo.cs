using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A card as every player finds it.</summary>
public sealed class CardInfo(CardMasterResponseData dto)
{
    CharacterInfo? _character;
    CardSortKey? _sortKey;

    public CardMasterResponseData dto { get; } = dto;
    public CardDressInfo dresses { get; } = new(dto.dresses);
    public SkillsInfo skills { get; } = new(dto.skills);
    public List<CardInherenceInfo> inherences { get; } = dto.inherences.Wrap(slot => new CardInherenceInfo(slot));

    public string cardId => dto.card_id;
    public string name => dto.name;
    public string description => dto.description;
    public string characterId => dto.character_id;
    public string parameterId => dto.card_parameter_id;
    public ulong start => dto.start;
    public GameEnum.Attribute attribute => dto.attribute;
    public CardType cardType => dto.card_type;
    public int rarity => dto.rarity;
    public bool isEndContentCard => dto.is_ec_card;
    public string material => dto.material;
    public int sequence => dto.sequence;
    public int sellPoint => dto.sell_point;
    public string weaponResourceId => dto.weapon_resource_id;

    /// <summary>Null only with master data that lacks the card's character.</summary>
    public CharacterInfo character => (_character ??= ZunaDataManager.GetMaster().GetCharacterInfo(characterId))!;

    public CardSortKey sortKey => _sortKey ??= new CardSortKey(this);
    /// <summary>Whether the skill of slot 3 is a special attack, one that moves with an "attacksp" motion.</summary>
    public bool hasAttackSP => skills.skill3Info?.resourceId is { Length: > 0 } resourceId && resourceId.Contains(Game.BattleDefine.SPECIAL_SKILL_NAME, StringComparison.Ordinal);

    /// <summary>The card's own parameters. A level that its growth curve lacks has no health, attack or defense.</summary>
    public ParameterInfo GetParameter(int level)
    {
        var curve = ZunaDataManager.GetMaster().GetCardParameter(this) ?? new MasterParameterInfo();
        return CardRules.ParameterAt(dto.initial_parameter, curve.GetValueRate(level), ZunaDataManager.Settings);
    }

    /// <summary>The traits that work at a limit-break phase; a negative phase asks for all. An unknown trait is a null entry.</summary>
    public List<InherenceInfo?> GetInherences(int phase)
    {
        int limit = phase switch
        {
            < 0 => CardRules.MaxPhase,
            > CardRules.MaxPhase => 0,
            _ => phase,
        };
        return [.. inherences.Where(slot => slot.phase <= limit).Select(slot => ZunaDataManager.GetMaster().GetInherence(slot.id))];
    }
}

/// <summary>A trait of a card and the limit-break phase from which it works.</summary>
public sealed class CardInherenceInfo(CardInherencesResponseData dto)
{
    public string id => dto.inherence_id;
    public int phase => dto.phase;
}
