using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>Asks for the other players' cards that may join a deck in a quest. The answer is never kept, so no cache key is sent.</summary>
public sealed class SupporterListConnection : AbstractZunaApiConnection<SupporterListResponseDto>
{
    public SupporterListConnection(ConnectionSuccess? OnSuccess) : this(nameof(DeckType.DECK1), false, false, OnSuccess)
    {
    }

    /// <summary><paramref name="isTutorialBot"/> asks for the computer's supporter of a beginner.</summary>
    public SupporterListConnection(string deckName, bool isTutorialBot, bool isForceBot, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(SupporterListRequest.CreateAPI(deckName, isTutorialBot, isForceBot, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Collects the support points that the player's own card has earned for others.</summary>
public sealed class SupporterCheckConnection : AbstractZunaApiConnection<SupporterCheckResponseDto>
{
    public SupporterCheckConnection(ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(SupporterCheckRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>The player behind a supporter.</summary>
public sealed class SupporterUserInfo
{
    public SupporterUserInfo(SupporterListSupportersResponseData dto)
    {
        (name, userId, rank, access, gradeId, status) = (dto.name, dto.user_id, dto.rank, dto.access, dto.grade_id, dto.status);
    }

    /// <summary>The end names the relation on the supporter itself, not here.</summary>
    public SupporterUserInfo(QuestEndSupporterResponseData dto)
    {
        (name, userId, rank, gradeId, status) = (dto.name, dto.user_id, dto.rank, dto.grade_id, SupporterStatus.FRIEND);
    }

    public string name { get; }
    public string userId { get; }
    public int rank { get; }
    public ulong access { get; }
    public string gradeId { get; }
    public SupporterStatus status { get; }
}

/// <summary>Another player's card that joins the party, with what it fights with.</summary>
public sealed class SupporterInfo
{
    public SupporterInfo(SupporterListSupportersResponseData dto)
    {
        type = dto.status;
        user = new SupporterUserInfo(dto);
        mainCard = new UserCardInfo(dto.card.MainCard);
        subCards = [.. dto.card.SubCards.Select(sub => new UserCardInfo(sub))];
        averageLevel = dto.average_level;
        var main = dto.card.MainCard;
        var ability = main.AbilityParameter;
        var own = main.Parameter;
        var total = UserDeckHelper.CalcTotalParameter(mainCard, subCards, false);
        totalParameter = new ParameterInfo(
            total.health + ability.health, total.attack + ability.attack, total.defense + ability.defense, total.speed + ability.speed,
            total.criticalRate + ability.critical_rate, total.agility + ability.agility, total.accuracy + ability.accuracy);
        additionalParameter = new ParameterInfo(
            totalParameter.health - own.health, totalParameter.attack - own.attack, totalParameter.defense - own.defense,
            totalParameter.speed - own.speed, totalParameter.criticalRate - own.critical_rate, totalParameter.agility - own.agility,
            totalParameter.accuracy - own.accuracy);
    }

    public SupporterInfo(QuestEndSupporterResponseData dto, SupporterStatus status)
    {
        type = status;
        user = new SupporterUserInfo(dto);
        mainCard = new UserCardInfo(dto.card.MainCard);
        averageLevel = dto.average_level;
    }

    /// <summary>The player's relation to the supporter.</summary>
    public SupporterStatus type { get; }
    public SupporterUserInfo user { get; }
    public UserCardInfo mainCard { get; }
    public List<UserCardInfo> subCards { get; } = [];
    public ParameterInfo? totalParameter { get; }

    /// <summary>What the sub cards and abilities add to the main card's own parameters.</summary>
    public ParameterInfo? additionalParameter { get; }
    public int averageLevel { get; }
}

/// <summary>The support points that the player's card earned.</summary>
public sealed class SupportPTInfo(SupporterCheckResponseDto dto)
{
    public int count => dto.count;
    public bool isOverflow => dto.is_overflow;
    public int gainPoint => dto.gain_point;
    public int currentPoint => dto.current_point;
    public bool canOpenWindow => dto.gain_point > 0;
}
