using GameEnum;
using Loading;
using Attribute = GameEnum.Attribute;
using Network;
using static CardSortUtil;
using PARAMETER_TYPE = DeckRecommendInfo.PARAMETER_TYPE;
using TARGET_TYPE = DeckRecommendInfo.TARGET_TYPE;

namespace Home.Card;

/// <summary>
/// Builds a recommended deck from the player's cards, greedily: scoring copies of the cards are boosted by the chosen attribute,
/// weapons and the leader's skill, mains are taken from the ranking under the deck rules, then sub cards for each member; for a
/// whole deck up to 16 or 32 leaders are tried and the strongest deck wins. The search runs on a worker behind the wait overlay,
/// and changes no card of the player: every card it places is a copy whose scoring key is dropped again at the end.
/// </summary>
public static partial class DeckRecommendHelper
{
    static ChangeCardDeckDto? userDeck;
    static DeckRecommendInfo? param;
    static int rowIndex;
    static Action? callback;
    static List<UserCardInfo>? subCards;
    static volatile bool finished;

    /// <summary>
    /// Runs the search for the deck (-1 for the whole deck, else one row) and hands the rebuilt deck, the same object, to
    /// <paramref name="callback"/> on the main thread. The caller leaves the deck alone until then.
    /// </summary>
    public static IEnumerator CreateRecommendDeck(ChangeCardDeckDto userDeck, DeckRecommendInfo param, Action<ChangeCardDeckDto> callback, int rowIndex)
    {
        NetworkLoadingManager.Show();
        finished = false;
        DeckRecommendHelper.userDeck = userDeck;
        DeckRecommendHelper.param = param;
        DeckRecommendHelper.rowIndex = rowIndex;
        DeckRecommendHelper.callback = () => finished = true;
        Workers.Run(() => DeckRecommendProcess(null));
        while (!finished)
            yield return null;
        callback(userDeck);
        NetworkLoadingManager.Hide();
    }

    /// <summary>The search itself, on the worker. Whatever happens, it ends by setting the finish flag.</summary>
    public static void DeckRecommendProcess(object? state)
    {
        try
        {
            Search(userDeck!, param!, rowIndex);
        }
        finally
        {
            subCards = null;
            callback?.Invoke();
        }
    }

    public static List<CardSortDelegate> CreateSortList(PARAMETER_TYPE parameter) =>
        [parameter == PARAMETER_TYPE.ATTACK ? AttackParameterSort : BiasMainParameterSort];

    internal static void Search(ChangeCardDeckDto deck, DeckRecommendInfo request, int row)
    {
        var attr = request.attr;
        var paramSort = CreateSortList(request.parameter);
        var pool = ZunaDataManager.GetUser().GetUserCards().Select(card => new UserCardInfo(card)).ToList();
        if (row >= 0)
        {
            var others = deck.cards.Take(GameDefine.DECK_MEMBER_MAX_NUM).Where((_, i) => i != row)
                .SelectMany(member => member.sub.Prepend(member.main)).OfType<UserCardInfo>().Select(card => card.id).ToHashSet(StringComparer.Ordinal);
            pool.RemoveAll(card => others.Contains(card.id));
        }
        foreach (var card in pool)
            card.sortKey = AttachWeaponAttackEffect(request.weapons, AttachAttributeAttackEffect(attr, card.sortKey));
        var candidates = pool.Select(card => new UserCardInfo(card) { sortKey = AttachAttributeHpEffect(attr, card.sortKey) }).ToList();
        Rank(candidates, paramSort);

        SkillInfo? leaderSkill;
        if (request.target == TARGET_TYPE.ALL && row < 0)
        {
            var leader = ChooseLeader(deck, request, pool, candidates, paramSort);
            leaderSkill = LeaderSkillOf(leader);
            deck.cards = leader == null ? [] : [new ChangeCardDeckContentDto(leader)];
            if (leader != null)
                pool.RemoveAll(card => card.id == leader.id);
        }
        else
        {
            leaderSkill = row == 0 ? null : SavedLeaderSkill(deck.deckType);
            ClearRecommended(deck, request.target, row);
        }

        foreach (var card in pool.Concat(candidates))
            card.sortKey = AttachLeaderSkillEffect(leaderSkill, card.sortKey);
        Rank(candidates, paramSort);
        SetDeck(deck, pool, candidates, request.target, paramSort, row);
        deck.Fill();

        foreach (var card in pool.Concat(deck.cards.SelectMany(member => member.sub.Prepend(member.main))).OfType<UserCardInfo>())
            card.sortKey = null;
        deck.Compact();
        deck.isChanged = true;
    }

    // Tries the strongest leader candidates, one per master card and only those whose skill reaches the chosen attribute.
    static UserCardInfo? ChooseLeader(
        ChangeCardDeckDto deck, DeckRecommendInfo request, List<UserCardInfo> pool, List<UserCardInfo> candidates, List<CardSortDelegate> paramSort)
    {
        int limit = request.attr != null ? LEADER_CANDIDATE_SIZE : LEADER_NOATTR_CANDIDATE_SIZE;
        var tried = new HashSet<string>(StringComparer.Ordinal);
        float best = 0;
        int bestIndex = 0, trials = 0, i = 0;
        while (trials < limit)
        {
            int p = i;
            while (p < candidates.Count && !IsLeaderTrial(candidates[p], tried, request.attr))
                p++;
            if (p >= candidates.Count)
                break;
            var candidate = candidates[p];
            tried.Add(candidate.cardId);
            i = p + 1;

            var trialPool = pool.Select(card => new UserCardInfo(card)).ToList();
            var trialCandidates = candidates.Select(card => new UserCardInfo(card)).ToList();
            var leader = trialPool.First(card => card.id == candidate.id);
            deck.cards = [new ChangeCardDeckContentDto(leader)];
            trialPool.Remove(leader);
            var skill = LeaderSkillOf(candidate);
            foreach (var card in trialPool.Concat(trialCandidates))
                card.sortKey = AttachLeaderSkillEffect(skill, card.sortKey);
            Rank(trialCandidates, paramSort);
            SetDeck(deck, trialPool, trialCandidates, TARGET_TYPE.ALL, paramSort, -1);
            float power = GetDeckPower(deck, request.parameter);
            if (power > best)
                (best, bestIndex) = (power, p);
            trials++;
        }
        return candidates.Count == 0 ? null : candidates[best != 0 ? bestIndex : 0];
    }

    static bool IsLeaderTrial(UserCardInfo candidate, HashSet<string> tried, Attribute? attr) =>
        !string.IsNullOrEmpty(candidate.masterCard.skills.leader) && !tried.Contains(candidate.cardId)
            && MatchLeaderSkillAttribute(LeaderSkillOf(candidate), attr);

    static SkillInfo? LeaderSkillOf(UserCardInfo? card) =>
        card?.masterCard?.skills.leader is { Length: > 0 } id ? ZunaDataManager.GetMaster().GetSkillInfo(id) : null;

    // The skill of the leader that the server holds for this deck, not of the edited one.
    static SkillInfo? SavedLeaderSkill(DeckType deckType) =>
        ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deckType)?.GetDeckLeaderInfo() is { } leader ? LeaderSkillOf(leader) : null;

    static void ClearRecommended(ChangeCardDeckDto deck, TARGET_TYPE target, int row)
    {
        if (row < 0)
        {
            foreach (var member in deck.cards)
                member.sub = [];
        }
        else if (target == TARGET_TYPE.SUB_ONLY)
            deck.cards[row].sub = [];
        else
            deck.cards[row] = new ChangeCardDeckContentDto();
    }

    /// <summary>Fills main cards (for <c>ALL</c>) and then sub cards, for one row or for the whole deck; returns the deck.</summary>
    public static ChangeCardDeckDto SetDeck(
        ChangeCardDeckDto userDeck, List<UserCardInfo> sortedCards, List<UserCardInfo> leaderCandidateCards, TARGET_TYPE target,
        List<CardSortDelegate> paramSort, int rowIndex)
    {
        var byId = sortedCards.GroupBy(card => card.id, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.First(), StringComparer.Ordinal);
        if (target == TARGET_TYPE.ALL)
            SetMains(userDeck, leaderCandidateCards, byId, rowIndex);

        subCards ??= [];
        subCards.Clear();
        subCards.AddRange(sortedCards.Select(card => new UserCardInfo(card)));
        if (rowIndex >= 0)
        {
            var member = userDeck.cards[rowIndex];
            member.sub = [];
            if (member.main != null)
                FillSubs(userDeck, rowIndex, paramSort, byId);
            return userDeck;
        }

        foreach (var member in userDeck.cards)
            member.sub = [];
        var led = userDeck.cards.TakeWhile(member => member.main != null).ToList();
        var order = leaderCandidateCards.Select(card => led.FindIndex(member => member.main!.id == card.id)).Where(index => index >= 0).Distinct();
        foreach (int index in order.Take(GameDefine.DECK_MEMBER_MAX_NUM))
        {
            var placed = FillSubs(userDeck, index, paramSort, byId);
            subCards.RemoveAll(card => placed.Contains(card));
        }
        return userDeck;
    }

    static void SetMains(ChangeCardDeckDto deck, List<UserCardInfo> candidates, Dictionary<string, UserCardInfo> byId, int row)
    {
        foreach (var candidate in candidates)
        {
            if (row < 0 && deck.cards.Count >= GameDefine.DECK_MEMBER_MAX_NUM)
                return;
            if (!DeckHelper.SetDeckValidation(deck, row < 0 ? deck.cards.Count : row, candidate, true).result)
                continue;
            var main = byId.GetValueOrDefault(candidate.id) ?? candidate;
            if (row >= 0)
            {
                deck.cards[row] = new ChangeCardDeckContentDto(main);
                return;
            }
            deck.cards.Add(new ChangeCardDeckContentDto(main));
        }
    }

    // The strongest sub-pool cards that the member takes, ranked with the same-weapon boost, which is dropped again after.
    static List<UserCardInfo> FillSubs(ChangeCardDeckDto deck, int index, List<CardSortDelegate> paramSort, Dictionary<string, UserCardInfo> byId)
    {
        var member = deck.cards[index];
        var weapon = member.main!.masterCard.character.weaponType;
        foreach (var card in subCards!)
            card.sortKey = AttachWeaponEffect(weapon, card.sortKey);
        Rank(subCards, paramSort);
        var placed = new List<UserCardInfo>();
        foreach (var card in subCards)
        {
            if (!DeckHelper.SetDeckValidation(deck, index, card, false).result)
                continue;
            member.sub.Add(card);
            placed.Add(card);
        }
        foreach (var card in subCards)
        {
            if (byId.TryGetValue(card.id, out var source))
                card.sortKey = new CardSortKey(source.sortKey);
        }
        return placed;
    }

    static void Rank(List<UserCardInfo> cards, List<CardSortDelegate> paramSort) =>
        cards.Sort((a, b) => OriginalSort(paramSort, a.sortKey, b.sortKey, false));
}
