/*
 * Carries an arena battle through three calls that share parts of the player's state.
 * ArenaGetRivals stores the ids that it offers, ArenaStart accepts only one of those, takes the
 * battle point and replaces the offer with an ArenaBattle and an OpenBattle under one token, and
 * ArenaEnd demands that both still match before it counts the outcome, pays rewards and clears
 * them. ArenaGetInfo only reads the standing. The gain-up rule is worked out by the same helpers
 * for the list and for the start.
 */
using System.Security.Cryptography;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The rivals last offered to the player, kept until one of them is fought.</summary>
public sealed class ArenaRivals
{
    /// <summary>
    /// Replaced whole by each offer, so ids of an earlier list stop counting. ArenaStart empties
    /// it.
    /// </summary>
    public List<string> user_ids = [];
}

/// <summary>The arena battle under way: its token, the rival, the deck's cards and whether a win pays the gain-up bonus.</summary>
public sealed class ArenaBattle
{
    /// <summary>
    /// Empty while no battle is under way; ArenaGetInfo then sends null and ArenaEnd refuses.
    /// </summary>
    public string token = "";
    public string rival_id = "";
    /// <summary>
    /// The grade at the start, which ArenaEnd uses for the feat of beating a grade, even if the
    /// rival has since moved or can no longer be found.
    /// </summary>
    public string rival_grade_id = "";
    public string deck_name = "";
    /// <summary>
    /// Fixed at the start, so the cards that fought are the ones that grow, whatever happens to the
    /// deck meanwhile.
    /// </summary>
    public List<string> user_card_ids = [];
    /// <summary>
    /// One for each entry of user_card_ids, in the same order; a feat may ask for a win with one of
    /// them.
    /// </summary>
    public List<string> character_ids = [];
    /// <summary>
    /// Decided at the start, so later level changes do not matter. A win then counts 2 points and 6
    /// medals instead of 1 and 3.
    /// </summary>
    public bool gain_up;
}

/// <summary>
/// The arena on the server. Its rivals are players of about the rank whose decks weigh as the player's does, computer-made (their
/// message says so) or, now and then, real accounts of these services, each fighting with the deck that it holds. A battle costs
/// one battle point; a win gives a grade point (two against a rival worth the gain-up bonus), and a grade is reached when its
/// points and its feat are both won. The end sends only the outcome that the client decided, so nothing of its figures can be
/// checked; only the token and the rival are.
/// </summary>
sealed class ArenaBattles
{
    public const int BattleCost = 1;
    public const int MaxRivals = 10;
    /// <summary>
    /// OtherExp is for a defeat or a draw alike. CardExp and Intimacy are the winner's amounts;
    /// otherwise the cards get a third of CardExp, 10, and an intimacy of 1.
    /// </summary>
    const int WinExp = 20, OtherExp = 5, CardExp = 30, Intimacy = 3;
    const string Medal = "arenamedal-n";

    [ApiMethod]
    public ArenaGetInfoResponseDto ArenaGetInfo(Call call, ArenaGetInfoRequest request)
    {
        var record = call.Player.Get<ArenaRecord>();
        var grade = ArenaGrades.Current(call);
        var next = ArenaGrades.Next(call.Content, grade);
        var banner = call.Content.Rows<SettingsMasterResponseData>().FirstOrDefault(row => row.key == "arena.top_banner_image_path")?.str_value;
        return new()
        {
            gacha_draw_count = MedalDraws(call),
            grade_id = grade.grade_id,
            next_grade_id = next?.grade_id,
            arena_token = call.Player.Get<ArenaBattle>().token is { Length: > 0 } token ? token : null,
            point = next == null ? record.point : Math.Min(record.point, next.need_point),
            win = record.win,
            lose = record.lose,
            draw = record.draw,
            banner_list = string.IsNullOrEmpty(banner) ? null : [new() { banner_id = "arena", image_path = banner }],
            sub_condition = ArenaGrades.SubCondition<ArenaGetInfoSubConditionResponseData>(next, record),
        };
    }

    [ApiMethod]
    public ArenaGetRivalsResponseDto ArenaGetRivals(Call call, ArenaGetRivalsRequest request)
    {
        // The rivals stand where the player's deck does, whatever its rank: they grow as it grows.
        int rank = ComputerPlayers.RankOfWeight(call.Content, DeckWeights.PerSlot(call.Content, OtherPlayers.Of(call, call.Player).Deck));
        // A size of 0 or less asks for 1 rival and one of 50 for 10. Rivals without a deck drop
        // out afterwards, so the list can be shorter than asked.
        var rivals = OtherPlayers.Near(call, rank, Math.Clamp(request.size, 1, MaxRivals), real: 2, everySize: true)
            .Where(rival => rival.Deck.Count > 0).ToList();
        // Only the rivals that are really shown are stored, since ArenaStart takes this list as
        // the whole choice.
        call.Player.Get<ArenaRivals>().user_ids = [.. rivals.Select(rival => rival.UserId)];
        // Measured on the current deck. ArenaStart measures again on the deck that is named there,
        // so the bonus can differ from this mark if the player switches decks.
        var border = GainUpBorder(call, CurrentDeck(call));
        return new()
        {
            rivals = [.. rivals.Select(rival => new ArenaGetRivalsRivalsResponseData
            {
                user_id = rival.UserId, name = rival.Name, rank = rival.Rank, grade_id = rival.GradeId,
                average = rival.AverageLevel, sum = rival.LevelSum, upper = IsGainUp(rival, border),
                win = rival.Win, lose = rival.Lose, draw = rival.Draw,
                cards = [.. rival.Deck.Select(slot => new ArenaGetRivalsRivalsCardsResponseData
                {
                    main = OtherCards.Shown(new ArenaGetRivalsRivalsCardsMainResponseData(), slot.Main),
                    sub = [.. slot.Subs.Select(sub => new ArenaGetRivalsRivalsCardsSubResponseData { user_card_id = sub.UserCardId, card_id = sub.CardId })],
                })],
            })],
        };
    }

    [ApiMethod]
    public ArenaStartResponseDto ArenaStart(Call call, ArenaStartRequest request)
    {
        // Only a rival of the last offer may be fought, so that a client cannot pick its opponent.
        if (!call.Player.Get<ArenaRivals>().user_ids.Contains(request.rival_id) || OtherPlayers.Find(call, request.rival_id) is not { Deck.Count: > 0 } rival)
            throw new ApiRefusal("arena.invalid", $"{request.rival_id} is no rival on offer.");
        var deck = QuestBattles.Deck(call, request.deck_name);
        if (BattlePoints.Count(call) < BattleCost)
            throw new ApiRefusal("arena.stamina.invalid", "Not enough battle points for a battle.");
        // Spent only once the rival and the count of points have passed, so that those refusals
        // cost nothing.
        BattlePoints.Spend(call, BattleCost);

        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        // Gathers the members while the slots are built and is not stored itself. ToArray below
        // matters: Select is lazy, and without it scratch.members would still be empty when the
        // battle record reads it.
        var scratch = new QuestBattle();
        var cards = deck.Select(member => WireJson.Reshape<ArenaStartDeckCardsResponseData>(QuestBattles.DeckSlot(call, DeckMember.Of(member), scratch))).ToArray();
        var masters = call.Content.Rows<CardMasterResponseData>();
        var battle = new ArenaBattle
        {
            token = token, rival_id = rival.UserId, rival_grade_id = rival.GradeId, deck_name = request.deck_name,
            user_card_ids = [.. scratch.members.Select(member => member.user_card_id)],
            character_ids = [.. scratch.members.Select(member => masters.First(row => row.card_id == Cards.Owned(call, member.user_card_id).card_id).character_id)],
            gain_up = IsGainUp(rival, GainUpBorder(call, deck)),
        };
        call.Player.Set(battle);
        QuestBattles.KeepAsCurrent(call, request.deck_name);
        // One offer serves one battle; the next start needs a new list of rivals.
        call.Player.Set(new ArenaRivals());
        // Carries the same token as the ArenaBattle, because ArenaEnd compares the two.
        OpenBattle.Start(call, ApiCacheKeyKeyType.ARENA, token);
        var field = call.Content.Server<StageModelRow>().FirstOrDefault(row => row.is_arena_model);
        return new()
        {
            token = token,
            rival_id = rival.UserId,
            deck_cards = cards,
            rival_cards = [.. rival.Deck.Select(slot => RivalSlot(call, slot))],
            stage_model = field == null ? null : WireJson.Reshape<ArenaStartStageModelResponseData>(field),
            default_ai = DefaultAiRow.Of<ArenaStartDefaultAiResponseData>(call),
        };
    }

    [ApiMethod]
    public ArenaEndResponseDto ArenaEnd(Call call, ArenaEndRequest request)
    {
        var battle = call.Player.Get<ArenaBattle>();
        var open = call.Player.Get<OpenBattle>();
        // The ArenaBattle alone is not proof enough: dropping an interrupted battle replaces only
        // the OpenBattle, and its token would otherwise still pass here.
        if (battle.token.Length == 0 || request.token != battle.token || request.rival_id != battle.rival_id
            || open.kind != ApiCacheKeyKeyType.ARENA || open.token != battle.token)
            throw new ApiRefusal("arena.token.invalid", "No arena battle under way has that token.");
        // TryParse also takes numbers and padded names. Comparing the text refuses "0" or " WIN"
        // where the value has a name, and IsDefined refuses a number such as "99", which prints as
        // itself.
        if (!Enum.TryParse<BattleEndType>(request.status, out var outcome) || outcome.ToString() != request.status || !Enum.IsDefined(outcome))
            throw ApiRefusal.Parameter($"'{request.status}' is no outcome.");
        bool won = outcome == BattleEndType.WIN;

        var record = call.Player.Get<ArenaRecord>();
        var user = Base.Current(call);
        var answer = new ArenaEndResponseDto();
        // Taken before Count, which changes this same record in place; afterwards the old standing
        // is gone.
        answer.user.grade.before = ArenaGrades.Standing<ArenaEndUserGradeBeforeResponseData, ArenaEndUserGradeBeforeSubConditionResponseData>(call, record);
        answer.user.exp.before = user.exp.current;

        var before = ArenaGrades.Current(call);
        var rivalGrade = call.Content.Rows<GradeMasterResponseData>().FirstOrDefault(row => row.grade_id == battle.rival_grade_id);
        ArenaGrades.Count(call, record, outcome, battle.gain_up ? 2 : 1, battle.character_ids, rivalGrade);
        var after = ArenaGrades.Current(call);
        // Count rises by one grade at most, so the rewards of a single grade are due.
        if (after.grade_id != before.grade_id && after.rewards != null)
            answer.promotion_rewards = Grants.Grant(call, after.rewards);
        answer.battle_rewards = Grants.Grant(call, Shorthand.Reward(won ? $"luna 300, item {Medal} {(battle.gain_up ? 6 : 3)}" : $"item {Medal} 1"));

        Ranks.AddExp(call, user, won ? WinExp : OtherExp);
        if (won)
            EndContents.ArenaWon(call);
        answer.user.exp.after = user.exp.current;
        // Growth is shared with the quests, so the fighters are wrapped in a QuestBattle that
        // holds just their ids, and the result is reshaped from a quest's reply into the arena's.
        var growth = new QuestEndResponseDto();
        var members = new QuestBattle();
        members.members.AddRange(battle.user_card_ids.Select(id => new QuestBattle.Member { user_card_id = id }));
        QuestBattles.Grow(call, members, won ? CardExp : CardExp / 3, won ? Intimacy : 1, growth);
        answer.card = [.. (growth.card ?? []).Select(WireJson.Reshape<ArenaEndCardResponseData>)];
        answer.character = [.. (growth.character ?? []).Select(WireJson.Reshape<ArenaEndCharacterResponseData>)];
        answer.user.grade.after = ArenaGrades.Standing<ArenaEndUserGradeAfterResponseData, ArenaEndUserGradeAfterSubConditionResponseData>(call, record);

        // The rival is looked up anew and may be gone by now; the end still succeeds, with the
        // status of a computer player.
        if (OtherPlayers.Find(call, battle.rival_id) is { } rival)
        {
            answer.rival = new()
            {
                name = rival.Name, user_id = rival.UserId, rank = rival.Rank, grade_id = rival.GradeId, access = rival.LastAccess,
                average_level = rival.AverageLevel,
            };
            if (rival.Deck.Count > 0)
                answer.rival.card = WireJson.Reshape<ArenaEndRivalCardResponseData>(RivalSlot(call, rival.Deck[0]));
            answer.rival_status = rival.IsComputer ? SupporterStatus.BOT : SupporterStatus.UNRELATED;
        }
        else
        {
            answer.rival_status = SupporterStatus.BOT;
        }
        if (won)
            Missions.Progress(call, nameof(MissionType.arena_win), 1, "");
        // With the token emptied, a repeated end is refused and cannot pay twice.
        call.Player.Set(new ArenaBattle());
        OpenBattle.End(call);
        return answer;
    }

    /// <summary>
    /// The level of a deck's cards, sub cards included, less seven for each card, and 1 at least: a rival whose full deck of sixteen
    /// reaches it is worth the gain-up bonus, as the rival list and the confirmation mark it.
    /// </summary>
    internal static int GainUpBorder(Call call, IEnumerable<IUserDeckDeckCards> deck)
    {
        // An empty id marks an empty slot, which adds neither a level nor the seven.
        var levels = deck.SelectMany(member => member.Subs.Prepend(member.Main)).Where(card => card.user_card_id.Length > 0)
            .Select(card => Cards.Owned(call, card.user_card_id).level).ToList();
        // Sixteen cards of level 20 give 320 - 112 = 208, which a full rival deck averaging level
        // 13 just reaches. Sixteen of level 5 would give -32, and an empty deck 0; both become 1.
        return Math.Max(levels.Sum() - 7 * levels.Count, 1);
    }

    /// <summary>
    /// Exactly sixteen cards are needed; a smaller deck earns no bonus, however high its levels.
    /// </summary>
    internal static bool IsGainUp(OtherPlayer rival, int border) => rival.Cards.Count() == 16 && rival.LevelSum >= border;

    static List<IUserDeckDeckCards> CurrentDeck(Call call)
    {
        var deck = call.Player.Get<UserDeckResponseDto>().deck;
        // A player without a current deck gets an empty list, hence a border of 1. A member
        // without a main card is left out together with its subs.
        return (deck?.Deck(deck.current)?.Members ?? []).Where(member => member.Main.user_card_id.Length > 0).ToList();
    }

    // The draws of the medal lottery that the held medals pay for.
    static int MedalDraws(Call call)
    {
        int price = call.Content.Rows<SettingsMasterResponseData>().FirstOrDefault(row => row.key == "arena.medal_draw_price")?.int_value ?? 0;
        int held = call.Player.Get<ItemStock>().items.GetValueOrDefault(Medal)?.quantity ?? 0;
        // Whole draws only: 25 medals at a price of 10 pay for 2. A missing or zero price gives 0
        // instead of a division by zero.
        return price > 0 ? held / price : 0;
    }

    /// <summary>
    /// Builds one slot of the rival's deck as the battle needs it; ArenaStart sends them all,
    /// ArenaEnd just the first. A main card that the content does not know makes First throw.
    /// </summary>
    static ArenaStartRivalCardsResponseData RivalSlot(Call call, OtherSlot slot)
    {
        var main = OtherCards.Team(call.Content, new ArenaStartRivalCardsMainResponseData(), slot.Main);
        var master = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == slot.Main.CardId);
        main.voice = BattleVoiceRow.ListsOf<ArenaStartRivalCardsMainVoiceResponseData, ArenaStartRivalCardsMainVoiceVoicesResponseData>(
            call.Content, master.character_id);
        var settings = new Network.SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        var weapon = WeaponOf(call, master.card_id);
        var subs = slot.Subs.Select(sub =>
        {
            // A sub card lends only a share of its values, and the rule is told whether its weapon
            // type equals the main card's.
            var share = CardRules.SubCardShare(OtherCards.Parameter(call.Content, sub), WeaponOf(call, sub.CardId) == weapon, settings);
            var entry = OtherCards.Team(call.Content, new ArenaStartRivalCardsSubResponseData(), sub);
            // This is the entry's own parameter object, so the assignments below overwrite what
            // Team put there with the share. The cast cuts off any fraction of the critical rate.
            var values = entry.parameter;
            (values.health, values.attack, values.defense, values.speed) = (share.health, share.attack, share.defense, share.speed);
            (values.critical_rate, values.agility, values.accuracy) = ((int)share.criticalRate, share.agility, share.accuracy);
            return entry;
        });
        return new() { main = main, sub = [.. subs] };
    }

    /// <summary>
    /// Goes from the card to its character and on to the weapon; null when either row is missing.
    /// </summary>
    static WeaponType? WeaponOf(Call call, string cardId)
    {
        var character = call.Content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == cardId)?.character_id;
        return call.Content.Rows<CharacterMasterResponseData>().FirstOrDefault(row => row.character_id == character)?.weapon_type;
    }
}
