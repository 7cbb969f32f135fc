using System.Runtime.CompilerServices;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>A card of a computer-made deck, as written in server/computer_player or drawn for the population.</summary>
public sealed class ComputerCardRow
{
    public string card_id = "";
    public int level = 1;
    public int phase;
}

/// <summary>A slot of a computer-made deck: the main card and the cards set under it.</summary>
public sealed class ComputerSlotRow
{
    public string card_id = "";
    public int level = 1;
    public int phase;
    public ComputerCardRow[] sub = [];
}

/// <summary>
/// A computer-made player written by hand: the first of the population, who also lend their leader card as supporters. The
/// tutorial's one is the only supporter of a beginner's first battle.
/// </summary>
[ServerTable("computer_player")]
public sealed class ComputerPlayerRow : ICheckedRow
{
    public string user_id = "";

    /// <summary>The id by which others find the player: upper case, and never ten letters long like a real account's.</summary>
    public string invitation_id = "";
    public string name = "";
    public string message = "";
    public int rank = 1;
    public string grade_id = "";
    public ComputerSlotRow[] deck = [];
    public bool tutorial;

    public string? FindFault(GameContent content)
    {
        if (!user_id.StartsWith(ComputerPlayers.IdPrefix, StringComparison.Ordinal))
            return $"a computer player's user id begins with \"{ComputerPlayers.IdPrefix}\"";
        if (invitation_id.Length == 0 || invitation_id.Length == ComputerPlayers.RealIdLength || invitation_id != invitation_id.ToUpperInvariant())
            return "the invitation id must be in upper case, and not as long as a real account's";
        if (deck.Length is < 1 or > ComputerPlayers.SlotLimit)
            return $"a deck has 1 to {ComputerPlayers.SlotLimit} slots";
        if (content.Rows<GradeMasterResponseData>().All(grade => grade.grade_id != grade_id))
            return $"there is no grade {grade_id}";
        foreach (var card in deck.SelectMany(slot => slot.sub.Select(sub => (sub.card_id, sub.level, sub.phase)).Prepend((slot.card_id, slot.level, slot.phase))))
        {
            var master = content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == card.card_id);
            if (master == null)
                return $"there is no card {card.card_id}";
            if (card.level < 1 || card.level > CardRules.MaxLevel(master.rarity, card.phase))
                return $"level {card.level} is outside the levels of {card.card_id}";
        }
        return null;
    }
}

/// <summary>How the rest of the population is drawn: its size, seed, names and the words that say they are played by the computer.</summary>
[ServerTable("computer_population", Required = true)]
public sealed class ComputerPopulationRow : ICheckedRow
{
    /// <summary>Beyond it an invitation id ("BOT" and the number) would be as long as a real account's.</summary>
    public const int Most = 999_999;

    public int seed;

    /// <summary>The players in all, the hand-written ones included.</summary>
    public int count;
    public string title = "";
    public string[] names = [];
    public string[] messages = [];

    /// <summary>Ends every computer player's message, so that the profile and the friend lists say who plays them.</summary>
    public string mark = "";

    public string? FindFault(GameContent content) =>
        count is < 0 or > Most ? $"a population holds 0 to {Most} players"
        : names.Length == 0 || mark.Length == 0 ? "the players need names and the mark that says the computer plays them"
        : null;
}

/// <summary>A card of another player's deck, computer-made or real, with what every list and battle shows of it.</summary>
public sealed record OtherCard(string UserCardId, string CardId, int Level, int Phase, int Exp = 0, bool Locked = false, ulong Created = 0)
{
    public int[] SkillLevels { get; init; } = [1, 1, 1];
}

public sealed record OtherSlot(OtherCard Main, IReadOnlyList<OtherCard> Subs);

/// <summary>
/// A player made by the computer from the master data and the population's seed. The same player is the same everywhere: as a
/// supporter, a friend, an arena rival, a ranking row and a profile it has one name, rank, grade and deck, whose first main card leads.
/// </summary>
public sealed class ComputerPlayer
{
    public int index;
    public string user_id = "";
    public string invitation_id = "";
    public string name = "";
    public string message = "";
    public int rank;
    public string grade_id = "";
    public bool tutorial;
    public bool lends;

    /// <summary>The deck's slots, known before the deck is drawn, so that a list can be made of decks of every size.</summary>
    public int slots;

    /// <summary>From 0 to below 1: how far along the player is. Rankings score them by it.</summary>
    public double strength;
    public int win;
    public int lose;
    public int draw;

    /// <summary>Drawn on first use: a ranking needs only the strength of most of the population.</summary>
    internal Lazy<IReadOnlyList<OtherSlot>> drawnDeck = new(() => []);

    public IReadOnlyList<OtherSlot> deck => drawnDeck.Value;

    public OtherCard Leader => deck[0].Main;

    /// <summary>The leader's card id and level, as a supporter lends it.</summary>
    public string card_id => Leader.CardId;
    public int level => Leader.Level;
    public int phase => Leader.Phase;

    public IEnumerable<OtherCard> Cards => deck.SelectMany(slot => slot.Subs.Prepend(slot.Main));

    /// <summary>The levels of every card of the deck, sub cards included, added up; the rival list's "sum".</summary>
    public int LevelSum => Cards.Sum(card => card.Level);

    /// <summary>Their average, rounded down; the rival list's "average" and a supporter's average level.</summary>
    public int AverageLevel => LevelSum / Math.Max(Cards.Count(), 1);

    public string FavoriteCharacterId => favorite.Value;

    internal Lazy<string> favorite = new(() => "");
}

/// <summary>The computer-made players of the content that a host reads: the hand-written ones, then those drawn from the seed.</summary>
public static class ComputerPlayers
{
    public const string IdPrefix = "bot-";
    public const string InvitationPrefix = "BOT";
    public const int SlotLimit = 4;
    public const int SubLimit = 3;

    /// <summary>The length of a real account's id, which no computer player's invitation id has.</summary>
    public const int RealIdLength = 10;

    static readonly ConditionalWeakTable<GameContent, Population> Made = [];

    public static IReadOnlyList<ComputerPlayer> All(GameContent content) => Of(content).Players;

    /// <summary>The computer player of a user id, or null.</summary>
    public static ComputerPlayer? Find(GameContent content, string? userId) =>
        userId != null && Of(content).ByUserId.TryGetValue(userId, out var player) ? player : null;

    /// <summary>The computer player whom an invitation id names, in any case, or null.</summary>
    public static ComputerPlayer? Search(GameContent content, string? invitationId) =>
        invitationId != null && Of(content).ByInvitation.TryGetValue(invitationId.Trim().ToUpperInvariant(), out var player) ? player : null;

    public static bool IsComputer(string? userId) => userId?.StartsWith(IdPrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// The rank whose computer players field decks of this weight a slot (<see cref="DeckWeights.PerSlot"/>): the highest rank
    /// whose usual deck weighs no more, 1 at least. The arena offers rivals around it, so that they grow with the player's deck.
    /// </summary>
    public static int RankOfWeight(GameContent content, double perSlot)
    {
        var weights = Of(content).WeightByRank.Value;
        int rank = 1;
        for (int at = 1; at < weights.Length; at++)
        {
            if (weights[at] > 0 && weights[at] <= perSlot)
                rank = at;
        }
        return rank;
    }

    static Population Of(GameContent content) => Made.GetValue(content, made => new Population(made));

    sealed class Population
    {
        public readonly List<ComputerPlayer> Players = [];
        public readonly Dictionary<string, ComputerPlayer> ByUserId = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ComputerPlayer> ByInvitation = new(StringComparer.Ordinal);

        /// <summary>
        /// By rank, the middle weight a slot of the decks of its first players (0 for a rank that nobody holds), never below a lower
        /// rank's: only these decks are drawn to make it.
        /// </summary>
        public readonly Lazy<double[]> WeightByRank;

        const int Weighed = 12;

        public Population(GameContent content)
        {
            WeightByRank = new(() => Weights(content));
            var rules = content.Server<ComputerPopulationRow>()[0];
            var grades = content.Rows<GradeMasterResponseData>().OrderBy(grade => grade.sequence).ToList();
            var cards = content.Rows<CardMasterResponseData>().Where(card => card.character_id.Length > 0).ToList();
            int topRank = content.Rows<RankMasterResponseData>().Select(row => row.rank).DefaultIfEmpty(1).Max();
            foreach (var row in content.Server<ComputerPlayerRow>())
                Add(Written(row, grades, topRank));
            for (int index = Players.Count; index < rules.count && cards.Count > 0 && grades.Count > 0; index++)
                Add(Drawn(index, rules, grades, cards, topRank));
            var characters = cards.ToDictionary(card => card.card_id, card => card.character_id);
            foreach (var player in Players)
                player.favorite = new(() => characters.GetValueOrDefault(player.card_id, ""));
        }

        double[] Weights(GameContent content)
        {
            int top = Players.Select(player => player.rank).DefaultIfEmpty(1).Max();
            var weights = new double[top + 1];
            foreach (var group in Players.GroupBy(player => player.rank))
            {
                var sample = group.Take(Weighed).Select(player => DeckWeights.PerSlot(content, player.deck)).Order().ToList();
                weights[group.Key] = sample[sample.Count / 2];
            }
            double most = 0;
            for (int rank = 1; rank <= top; rank++)
            {
                if (weights[rank] > 0)
                    weights[rank] = most = Math.Max(weights[rank], most);
            }
            return weights;
        }

        void Add(ComputerPlayer player)
        {
            player.index = Players.Count;
            Players.Add(player);
            ByUserId[player.user_id] = player;
            ByInvitation[player.invitation_id] = player;
        }

        static ComputerPlayer Written(ComputerPlayerRow row, List<GradeMasterResponseData> grades, int topRank)
        {
            var player = new ComputerPlayer
            {
                user_id = row.user_id, invitation_id = row.invitation_id, name = row.name, message = row.message, rank = row.rank,
                grade_id = row.grade_id, tutorial = row.tutorial, lends = true, slots = row.deck.Length,
                strength = Math.Clamp((row.rank - 1) / (double)Math.Max(topRank - 1, 1), 0, 0.999),
            };
            IReadOnlyList<OtherSlot> deck = [.. row.deck.Select(entry =>
            {
                var main = new OtherCard($"{row.user_id}-{entry.card_id}", entry.card_id, entry.level, entry.phase);
                return new OtherSlot(main, [.. entry.sub.Select(sub => new OtherCard($"{row.user_id}-{sub.card_id}", sub.card_id, sub.level, sub.phase))]);
            })];
            player.drawnDeck = new(() => deck);
            Record(player, Dice.Of(row.user_id));
            return player;
        }

        // Each player is drawn from generators of its own, one for who it is and one for its deck, so that one player stays the same
        // whatever the size of the population, and its deck can wait until somebody looks at it.
        static ComputerPlayer Drawn(int index, ComputerPopulationRow rules, List<GradeMasterResponseData> grades, List<CardMasterResponseData> cards, int topRank)
        {
            var chance = new Dice(((ulong)rules.seed << 32) | (uint)index);
            // Many beginners and few veterans.
            double strength = Math.Pow(chance.NextDouble(), 1.6);
            var number = (index + 1).ToString("D5", System.Globalization.CultureInfo.InvariantCulture);
            var player = new ComputerPlayer
            {
                user_id = IdPrefix + number,
                invitation_id = InvitationPrefix + number,
                name = $"{rules.title} {Pick(rules.names, chance)}".Trim(),
                message = $"{Pick(rules.messages, chance)} {rules.mark}".Trim(),
                rank = 1 + (int)(strength * (topRank - 1)),
                grade_id = grades[Math.Min((int)(strength * grades.Count), grades.Count - 1)].grade_id,
                strength = strength,
            };
            // The deck's size is drawn apart from the strength, so that beginners too meet full decks (of low levels).
            var shape = new Dice(~(((ulong)rules.seed << 32) | (uint)index));
            player.slots = 1 + shape.Next(SlotLimit);
            player.drawnDeck = new(() => Deck(player.user_id, strength, player.slots, cards, shape));
            Record(player, chance);
            return player;
        }

        // Slots of main cards of different characters, each with up to three sub cards that no slot uses: a deck of every slot is
        // full, sixteen cards, and a smaller one has as many sub cards as the player's strength brings.
        static List<OtherSlot> Deck(string owner, double strength, int slots, List<CardMasterResponseData> cards, Dice chance)
        {
            HashSet<string> characters = [], used = [];
            List<OtherSlot> deck = [];
            for (int slot = 0; slot < slots; slot++)
            {
                var main = Card(cards, card => !characters.Contains(card.character_id) && !used.Contains(card.card_id), strength, chance);
                if (main == null)
                    break;
                characters.Add(main.character_id);
                used.Add(main.card_id);
                int subs = slots == SlotLimit ? SubLimit : Math.Clamp((int)(strength * (SubLimit + 1) + chance.NextDouble() - 0.5), 0, SubLimit);
                List<OtherCard> under = [];
                for (int sub = 0; sub < subs; sub++)
                {
                    var card = Card(cards, one => !used.Contains(one.card_id), strength, chance);
                    if (card == null)
                        break;
                    used.Add(card.card_id);
                    under.Add(Owned(owner, card, strength, chance));
                }
                deck.Add(new OtherSlot(Owned(owner, main, strength, chance), under));
            }
            return deck;
        }

        // Of three free cards drawn, the one whose rarity suits the player's strength best.
        static CardMasterResponseData? Card(List<CardMasterResponseData> cards, Func<CardMasterResponseData, bool> free, double strength, Dice chance)
        {
            double wanted = 1 + strength * 3;
            CardMasterResponseData? best = null;
            for (int tries = 0, found = 0; tries < 40 && found < 3; tries++)
            {
                var card = cards[chance.Next(cards.Count)];
                if (!free(card))
                    continue;
                found++;
                if (best == null || Math.Abs(card.rarity - wanted) < Math.Abs(best.rarity - wanted))
                    best = card;
            }
            return best;
        }

        static OtherCard Owned(string owner, CardMasterResponseData card, double strength, Dice chance)
        {
            int phase = Math.Clamp((int)Math.Round(strength * CardRules.MaxPhase * (0.5 + chance.NextDouble())), 0, CardRules.MaxPhase);
            int top = CardRules.MaxLevel(card.rarity, phase);
            int level = Math.Clamp((int)(top * (0.3 + 0.7 * strength) * (0.85 + 0.15 * chance.NextDouble())), 1, top);
            return new OtherCard($"{owner}-{card.card_id}", card.card_id, level, phase);
        }

        // An arena record that grows with the player's rank, and wins more often the stronger the player is.
        static void Record(ComputerPlayer player, Dice chance)
        {
            int battles = player.rank * (2 + chance.Next(4));
            player.win = (int)(battles * (0.3 + 0.5 * player.strength));
            player.draw = battles / 20;
            player.lose = battles - player.win - player.draw;
        }

        static string Pick(string[] words, Dice chance) => words.Length == 0 ? "" : words[chance.Next(words.Length)];
    }

    // A small generator of its own, the same on every platform and cheap to seed ten thousand times.
    sealed class Dice(ulong state)
    {
        public static Dice Of(string text) => new(text.Aggregate(14695981039346656037UL, (hash, c) => (hash ^ c) * 1099511628211));

        public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

        public int Next(int below) => (int)(Next() % (ulong)below);

        ulong Next()
        {
            var z = state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }
    }
}
