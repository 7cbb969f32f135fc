using Halden;
using Lumivane.Protocol;
using Network;

namespace Home.CardDetail;

/// <summary>The kind of card that the card detail shows.</summary>
public enum CardDetailModuleType
{
    USER = 0,
    ALBUM = 1,
    FRIEND = 2,
    SUPPORTER = 3,
    GACHA_RESULT = 4,
    CARD_INFO = 5,
}

/// <summary>The card that the card detail shows, made by one of the factories; what a factory leaves out stays 0, false or null.</summary>
public sealed class CardDetailModuleParameter : IDisplayChangeParameter
{
    public CardDetailModuleType type { get; private set; }
    public CardInfo card { get; private set; } = null!;

    /// <summary>The cards this album card evolves into, first evolution first; null without a chain or outside the album.</summary>
    public List<CardInfo>? evolutionCards { get; private set; }
    public string? userCardId { get; private set; }
    public int level { get; private set; }
    public int exp { get; private set; }
    public int phase { get; private set; }

    /// <summary>Leader skill, then skills 1 to 3.</summary>
    public List<int>? skillLevels { get; private set; }
    public bool locked { get; private set; }
    public bool isNew { get; private set; }

    public static CardDetailModuleParameter CreateUserCardParam(UserCardInfo userCard)
    {
        var param = new CardDetailModuleParameter { type = CardDetailModuleType.USER };
        param.Fill(userCard);
        return param;
    }

    public static CardDetailModuleParameter CreateAlbumCardParam(CardInfo card) => new()
    {
        type = CardDetailModuleType.ALBUM, card = card, skillLevels = card.skills.GetMaxSkillLevelList(), evolutionCards = EvolutionChain(card),
    };

    public static CardDetailModuleParameter CreateSupporterCardParam(UserCardInfo userCard) => Others(CardDetailModuleType.SUPPORTER, userCard);

    public static CardDetailModuleParameter CreateFriendCardParam(UserCardInfo userCard) => Others(CardDetailModuleType.FRIEND, userCard);

    public static CardDetailModuleParameter CreateOthersCardParam(CardInfo masterCard, List<int> skills, int level, int phase) => new()
    {
        type = CardDetailModuleType.FRIEND, card = masterCard, skillLevels = skills, level = level, phase = phase,
    };

    public static CardDetailModuleParameter CreateGachaResultCardParam(CardInfo card, bool isNew) => new()
    {
        type = CardDetailModuleType.GACHA_RESULT, card = card, skillLevels = card.skills.GetFirstSkillLevelList(), level = 1, isNew = isNew,
    };

    public static CardDetailModuleParameter CreateCardInfoCardParam(CardInfo card) => new()
    {
        type = CardDetailModuleType.CARD_INFO, card = card, skillLevels = card.skills.GetMaxSkillLevelList(),
        level = CardRules.MaxLevel(card.rarity, CardRules.MaxPhase), phase = CardRules.MaxPhase,
    };

    /// <summary>Reads an owned card again from the player state; a card that is gone is shown read-only from what was last known.</summary>
    public void FixUserParam()
    {
        if (type != CardDetailModuleType.USER || string.IsNullOrEmpty(userCardId))
            return;
        if (ZunaDataManager.GetUser()?.GetUserCard(userCardId) is { } owned)
        {
            Fill(owned);
            return;
        }
        userCardId = null;
        type = CardDetailModuleType.SUPPORTER;
    }

    public void ChangeLockStatus(bool status) => locked = status;

    void Fill(UserCardInfo userCard)
    {
        card = userCard.masterCard;
        userCardId = userCard.id;
        (level, exp, phase, locked) = (userCard.level, userCard.exp, userCard.phase, userCard.locked);
        skillLevels = userCard.skillLevels?.GetList() ?? [1, 1, 1, 1];
    }

    static CardDetailModuleParameter Others(CardDetailModuleType type, UserCardInfo userCard) => new()
    {
        type = type, card = userCard.masterCard, skillLevels = userCard.skillLevels?.GetList() ?? [1, 1, 1, 1],
        level = userCard.level, phase = userCard.phase,
    };

    // The chain follows the master data's links for as long as they lead to a card not yet in it, so a loop in the data ends it.
    static List<CardInfo>? EvolutionChain(CardInfo card)
    {
        var master = ZunaDataManager.GetMaster();
        var step = master.GetCardEvolutionByCardId(card.cardId);
        if (step == null)
            return null;
        List<CardInfo> chain = [];
        while (step != null && master.GetCardInfo(step.nextCardId) is { } next && next.cardId != card.cardId && !chain.Contains(next))
        {
            chain.Add(next);
            step = master.GetCardEvolutionByCardId(next.cardId);
        }
        return chain;
    }
}
