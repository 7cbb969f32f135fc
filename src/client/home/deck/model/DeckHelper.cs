using Network;

namespace Home.Card;

/// <summary>Why a card may not be placed; callers read only whether it may.</summary>
public enum ValidationError { NONE, DECK_MAIN, DECK_SUB, SUB_CONDITION, MAIN_CHARACTER }

/// <summary>The answer of <see cref="DeckHelper.SetDeckValidation"/>.</summary>
public readonly record struct DeckValidationResult(bool result, ValidationError error)
{
    public static DeckValidationResult Success => new(true, ValidationError.NONE);

    public static DeckValidationResult Fail(ValidationError error) => new(false, error);
}

/// <summary>Where a card may go in a deck: never twice, never two main cards of one character, subs only into open slots.</summary>
public static class DeckHelper
{
    /// <summary>Where a card sits: the member's index and 0 for its main card or 1 to 3 for its sub slots; both -1 when absent.</summary>
    public readonly record struct DeckMemberPosition(int memberIndex, int position)
    {
        public static DeckMemberPosition None => new(-1, -1);
    }

    /// <summary>Whether <paramref name="userCard"/> may go into member <paramref name="index"/>, as main card or as a sub card.</summary>
    public static DeckValidationResult SetDeckValidation(ChangeCardDeckDto userDeck, int index, UserCardInfo userCard, bool setToMain)
    {
        var (mains, subs) = CollectDeckCardIds(userDeck);
        if (mains.Contains(userCard.id, StringComparer.Ordinal))
            return DeckValidationResult.Fail(ValidationError.DECK_MAIN);
        if (subs.Contains(userCard.id, StringComparer.Ordinal))
            return DeckValidationResult.Fail(ValidationError.DECK_SUB);
        // A full member refuses even a main card: the tap would land on its sub slots.
        if (userDeck.GetMember(index) is { main: { } main } member && member.sub.Count >= SubCardCapacity(main))
            return DeckValidationResult.Fail(ValidationError.SUB_CONDITION);
        if (setToMain && mains.Any(id => SameCharacter(id, userCard)))
            return DeckValidationResult.Fail(ValidationError.MAIN_CHARACTER);
        return DeckValidationResult.Success;
    }

    /// <summary>The user card ids of the main cards, in member order, and of their sub cards; members without a main card add nothing.</summary>
    public static (List<string> mains, List<string> subs) CollectDeckCardIds(ChangeCardDeckDto userDeck)
    {
        List<string> mains = [], subs = [];
        foreach (var member in userDeck.cards)
        {
            if (member.main == null)
                continue;
            mains.Add(member.main.id);
            subs.AddRange(member.sub.OfType<UserCardInfo>().Select(card => card.id));
        }
        return (mains, subs);
    }

    public static List<string> GetAllMainCardIds(ChangeCardDeckDto userDeck) =>
        [.. userDeck.cards.Select(member => member.main?.id).OfType<string>()];

    /// <summary>Whether any member's main card, that of member <paramref name="index"/> too, is of the card's character.</summary>
    public static bool ContainsCharacterAsMainMember(ChangeCardDeckDto userDeck, int index, UserCardInfo userCardInfo) =>
        GetAllMainCardIds(userDeck).Any(id => SameCharacter(id, userCardInfo));

    public static DeckMemberPosition CheckMemberPosition(ChangeCardDeckDto userDeck, UserCardInfo userCardInfo)
    {
        for (int i = 0; i < Math.Min(userDeck.cards.Count, GameDefine.DECK_MEMBER_MAX_NUM); i++)
        {
            var member = userDeck.cards[i];
            if (member.main?.id == userCardInfo.id)
                return new(i, 0);
            int slot = member.sub.FindIndex(card => card?.id == userCardInfo.id);
            if (slot >= 0)
                return new(i, slot + 1);
        }
        return DeckMemberPosition.None;
    }

    /// <summary>The open sub slots of the card's character; none for a character the player has not met.</summary>
    public static int SubCardCapacity(UserCardInfo main) => main.userCharacter?.GetSubCardCapacity() ?? 0;

    static bool SameCharacter(string userCardId, UserCardInfo card) =>
        ZunaDataManager.GetUser().GetUserCard(userCardId)?.masterCard.characterId == card.masterCard.characterId;
}
