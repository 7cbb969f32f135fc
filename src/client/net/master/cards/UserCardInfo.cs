using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A card as somebody holds it: the player, a supporter or a rival.</summary>
public sealed class UserCardInfo
{
    CardInfo? _masterCard;
    CardSortKey? _originSortKey;
    CardSortKey? _overrideSortKey;

    UserCardInfo(
        string id, string cardId, int level, int exp, bool locked, int phase, ulong create, UserCardSkillLevelInfo? skillLevels)
    {
        Initialize(id, cardId, level, exp, locked, phase, create);
        this.skillLevels = skillLevels;
    }

    public UserCardInfo(UserCardCardsResponseData dto)
        : this(dto.user_card_id, dto.card_id, dto.level, dto.exp, dto.locked, dto.phase, dto.time.create, new(dto.skill_levels)) =>
        isUserCard = true;

    public UserCardInfo(ProfileGetDeckResponseData dto, bool isUserCard)
        : this(dto, dto.skill_levels, dto.time) => this.isUserCard = isUserCard;

    public UserCardInfo(CardGetResponseDto dto) : this(dto, dto.skill_levels, dto.time)
    {
    }

    /// <summary>A copy with a sort key of its own, whose parameters may be changed freely.</summary>
    public UserCardInfo(UserCardInfo other)
        : this(other.id, other.cardId, other.level, other.exp, other.locked, other.phase, other.create, null)
    {
        if (other.skillLevels != null)
            InitializeSkillLevels(other.skillLevels);
        _overrideSortKey = new CardSortKey(other.sortKey);
        isUserCard = other.isUserCard;
    }

    /// <summary>Another player's card as a battle answer shows it: no experience, lock or time.</summary>
    public UserCardInfo(TeamCardData dto)
        : this(dto.user_card_id, dto.card_id, dto.level, 0, false, dto.phase, 0, new(dto.SkillLevels))
    {
    }

    /// <summary>Another player's card as a ranking or the rival list shows it.</summary>
    public UserCardInfo(ShownCardData dto)
        : this(dto.user_card_id, dto.card_id, dto.level, dto.exp, dto.locked, dto.phase, dto.Time.create, new(dto.SkillLevels))
    {
    }

    /// <summary>A rival's sub card, of which the rival list tells only which card it is.</summary>
    public UserCardInfo(ArenaGetRivalsRivalsCardsSubResponseData dto) : this(dto.user_card_id, dto.card_id, 0, 0, false, 0, 0, null)
    {
    }

    UserCardInfo(CardData dto, SkillLevelsData levels, RecordTimeData time)
        : this(dto.user_card_id, dto.card_id, dto.level, dto.exp, dto.locked, dto.phase, time.create, new(levels))
    {
    }

    public string id { get; private set; } = "";
    public string cardId { get; private set; } = "";
    public int level { get; private set; }
    public int exp { get; private set; }
    public bool locked { get; private set; }
    public int phase { get; private set; }
    public UserCardSkillLevelInfo? skillLevels { get; private set; }
    public ulong create { get; private set; }

    /// <summary>Whether this is one of the player's own cards.</summary>
    public bool isUserCard { get; }

    /// <summary>Null only with master data that lacks the card.</summary>
    public CardInfo masterCard => (_masterCard ??= ZunaDataManager.GetMaster().GetCardInfo(cardId))!;

    public UserCharacterInfo? userCharacter => ZunaDataManager.GetUser().GetUserCharacter(masterCard.characterId);

    /// <summary>The card's own key, worked out once, unless another is set. Setting null brings the own key back.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public CardSortKey sortKey
    {
        get => _overrideSortKey ?? (_originSortKey ??= new CardSortKey(this));
        set => _overrideSortKey = value;
    }

    public void Initialize(string id, string cardId, int level, int exp, bool locked, int phase, ulong create)
    {
        this.id = id;
        this.cardId = cardId;
        this.level = level;
        this.exp = exp;
        this.locked = locked;
        this.phase = phase;
        this.create = create;
    }

    public void InitializeSkillLevels(UserCardSkillLevelInfo levels) => skillLevels = new UserCardSkillLevelInfo(levels);

    public void InitializeSkillLevels(SkillLevelsData levels) => skillLevels = new UserCardSkillLevelInfo(levels);

    public ParameterInfo GetParameter(bool includeAbility)
    {
        var own = masterCard.GetParameter(level);
        return includeAbility ? own + AbilityHelper.CalcAbilityTotalParameter(userCharacter) : own;
    }

    public int GetCurrentMaxLevel() => CardRules.MaxLevel(masterCard.rarity, phase);

    public bool IsCurrentMaxLevel() => level >= GetCurrentMaxLevel();

    public bool IsMaxSkillLevel() => skillLevels != null && masterCard is { } master && master.skills.AreAtMaximum(skillLevels.GetList());

    public bool IsAllMax() => phase == CardRules.MaxPhase && IsCurrentMaxLevel() && IsMaxSkillLevel();
}

/// <summary>The levels of the skills in slots 1 to 3; 0 for a slot without a skill.</summary>
public sealed class UserCardSkillLevelInfo(int skill1, int skill2, int skill3)
{
    public UserCardSkillLevelInfo(SkillLevelsData dto) : this(dto.skill1, dto.skill2, dto.skill3)
    {
    }

    public UserCardSkillLevelInfo(UserCardSkillLevelInfo other) : this(other.skill1, other.skill2, other.skill3)
    {
    }

    public int skill1 { get; private set; } = skill1;
    public int skill2 { get; private set; } = skill2;
    public int skill3 { get; private set; } = skill3;

    public void Initialize(int skill1, int skill2, int skill3) => (this.skill1, this.skill2, this.skill3) = (skill1, skill2, skill3);

    /// <summary>The levels by slot, led by the leader skill, which always counts as 1.</summary>
    public List<int> GetList() => [1, skill1, skill2, skill3];
}
