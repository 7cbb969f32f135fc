using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>An enemy as a battle's start issued it: the health it fights with, and for a big boss the phase of its record.</summary>
public sealed class IssuedEnemy
{
    public string id = "";
    public int health;

    /// <summary>The big boss's phase, from 1; 0 for an ordinary enemy and for a big boss's mob.</summary>
    public int phase;

    /// <summary>Whether the record belongs to a big boss, as its phase or as one of its mobs.</summary>
    public bool big_boss;
}

/// <summary>The enemies that a battle's start issued, wave by wave in slot order; kept with the battle until its end.</summary>
public sealed class IssuedEnemies
{
    public List<List<IssuedEnemy>> waves = [];

    /// <summary>Whether the robot left the foes at 1 health while the battle was under way (see <see cref="AtOneHealth"/>).</summary>
    public bool weakened;

    /// <summary>The most that the party can do against these enemies.</summary>
    public PartyBound bound = new();

    /// <summary>The same enemies as the robot leaves them when it weakens the foes of a battle under way: at 1 health each.</summary>
    public IssuedEnemies AtOneHealth() => new() { waves = waves, weakened = true, bound = bound };

    /// <summary>Adds an enemy to a wave (from 0) as the start sends it.</summary>
    public void Add(int wave, string id, BattleParameterData parameter, BigBossPhaseData? bigBoss)
    {
        while (waves.Count <= wave)
            waves.Add([]);
        waves[wave].Add(new IssuedEnemy { id = id, health = parameter.health, phase = bigBoss?.phase ?? 0, big_boss = bigBoss != null });
    }
}

/// <summary>What an end reports of its battle: the enemies fallen and the play statistics that the client counted.</summary>
/// <param name="Fallen">The ids of the enemies fallen, as the end lists them.</param>
/// <param name="MaxDamage">The largest damage of one attack of the player's side on one target.</param>
/// <param name="AverageDamage">That largest damage divided by the number of attacks counted, rounded down.</param>
/// <param name="Turns">The turns counted, of both sides, over all waves.</param>
/// <param name="MaxBossDamage">The largest damage of one attack on a boss of the last wave.</param>
/// <param name="TotalDamage">The damage dealt in a battle with a big boss before the first continue.</param>
public sealed record BattleReport(IReadOnlyList<string> Fallen, int MaxDamage, int AverageDamage, int Turns, int MaxBossDamage, int TotalDamage)
{
    public static BattleReport Of(QuestEndRequest request) => new(
        [.. (request.waves ?? []).SelectMany(wave => wave?.enemies ?? [])], request.max_damage, request.average_damage, request.battle_turn,
        request.max_boss_damage, request.total_damage);
}

/// <summary>The codes with which an end is refused, each one that the client knows for its kind of battle.</summary>
public sealed record BattleEndCodes(string Enemy, string Turns, string Damage)
{
    public static readonly BattleEndCodes Quest = new("quest.enemy.invalid", "quest.battle_turn.invalid", "quest.max_boss_damage.invalid");

    /// <summary>The colosseum's client knows an enemy code of its own and the quest's damage code; a turn fault drops it as an enemy one.</summary>
    public static readonly BattleEndCodes Colosseum = new("colosseum.enemy.invalid", "colosseum.enemy.invalid", "quest.max_boss_damage.invalid");
}

/// <summary>
/// Believes an end's report only as far as the battle that the start issued allows. The enemies named fallen must be issued ones,
/// each named once; every wave that saw an enemy fall took a turn at least; and the damage reported must be able to have felled them:
/// an attack of the player's side counts its damage once, so all of them together dealt at most the largest one times their number,
/// which the average tells (the average is the largest divided by the number), or, when it is nought, at most
/// <see cref="AttacksPerTurn"/> a turn. A wave with a big boss needs only the last phase of one of its bosses felled, since the mobs
/// and the rest of its side fall with it. The damage of big bosses is counted only in a battle that has one, no attack on a boss
/// outdoes the largest, and the big-boss total, which the score counts, holds no more than those attacks and the poison that every
/// enemy could take. The check is lenient where the client counts damage that the report leaves out (poison, counted nowhere else):
/// it refuses only what no battle can have given.
/// </summary>
public static class BattleEnds
{
    /// <summary>More than any one turn's attacks can count: one actor acts a turn, on at most a wave of targets with a few effects.</summary>
    public const int AttacksPerTurn = 64;

    /// <summary>
    /// How many times its own health an enemy can lose to poison: the damage of each tick counts whole, the last one too, so poison
    /// takes at most a little over its holder's health; the rest is room.
    /// </summary>
    public const int PoisonShare = 3;

    /// <summary>Checks an end's report against the issued enemies, and answers the ids of the enemies fallen.</summary>
    /// <exception cref="ApiRefusal">The report cannot be true of the battle issued.</exception>
    public static IReadOnlyList<string> Believe(IssuedEnemies issued, BattleReport report, BattleEndCodes codes)
    {
        var waveOf = new Dictionary<string, int>();
        for (int wave = 0; wave < issued.waves.Count; wave++)
        {
            foreach (var enemy in issued.waves[wave])
                waveOf[enemy.id] = wave;
        }
        var fallen = report.Fallen;
        if (fallen.Any(id => !waveOf.ContainsKey(id)) || fallen.Distinct().Count() != fallen.Count)
            throw new ApiRefusal(codes.Enemy, "The end names an enemy that this battle did not have.");
        var named = fallen.ToHashSet();
        var reached = fallen.Count == 0 ? 0 : fallen.Max(id => waveOf[id]) + 1;
        // A wave is reached only once every enemy of the waves before it has fallen, and the client names all of those.
        if (issued.waves.Take(reached - 1).Any(wave => wave.Any(enemy => !named.Contains(enemy.id))))
            throw new ApiRefusal(codes.Enemy, "The end names an enemy of a wave that the battle cannot have reached.");
        if (report.MaxDamage < 0 || report.AverageDamage < 0 || report.MaxBossDamage < 0 || report.TotalDamage < 0)
            throw new ApiRefusal(codes.Damage, "Damage is never below 0.");
        if (report.Turns < 0)
            throw new ApiRefusal(codes.Turns, $"{report.Turns} is no number of turns.");

        if (report.Turns < reached)
            throw new ApiRefusal(codes.Turns, $"{report.Turns} turns cannot clear {reached} waves.");

        long Needed(IssuedEnemy enemy) => issued.weakened || issued.bound.health_paid ? 1 : Math.Max(1, enemy.health);
        var neededOf = issued.waves.Select(wave =>
        {
            if (!wave.Any(enemy => enemy.big_boss))
                return wave.Where(enemy => named.Contains(enemy.id)).Sum(Needed);
            // Phases count up from 1 for each boss in turn; one boss felled fells its side, so one last phase at least was fought down.
            var phases = wave.Where(enemy => enemy.phase > 0).ToList();
            var felled = phases.Where((enemy, index) => index + 1 == phases.Count || phases[index + 1].phase <= enemy.phase)
                .Where(enemy => named.Contains(enemy.id)).ToList();
            return felled.Count == 0 ? 0 : felled.Max(Needed);
        }).ToList();
        long needed = neededOf.Sum();
        if (report.AverageDamage > report.MaxDamage || report.MaxBossDamage > report.MaxDamage)
            throw new ApiRefusal(codes.Damage, "No attack is larger than the largest.");
        if (report.TotalDamage > 0 && !issued.waves.Any(wave => wave.Any(enemy => enemy.big_boss)))
            throw new ApiRefusal(codes.Damage, "The battle had no big boss to count damage on.");
        long attacks = report.AverageDamage > 0 ? report.MaxDamage / report.AverageDamage : (long)report.Turns * AttacksPerTurn;
        var dealt = Product(report.MaxDamage, attacks);
        if (dealt < needed)
            throw new ApiRefusal(codes.Damage, $"Damage of {report.MaxDamage} at most, {attacks} times, cannot fell {needed} health.");
        // The big-boss total counts the same attacks, and the poison that the enemies took, which ends with the health it eats.
        var poisonable = issued.waves.Sum(wave => wave.Sum(enemy => (long)Math.Max(1, enemy.health)));
        if (report.TotalDamage > Sum(dealt, Product(PoisonShare, poisonable)))
            throw new ApiRefusal(codes.Damage, $"{report.TotalDamage} damage is more than the battle's attacks and poison can have dealt.");
        // A bound that the start never worked out would believe any blow; such an end is refused rather than believed.
        if (!issued.bound.Known)
            throw new ApiRefusal(codes.Damage, "This battle began before what its party can deal was kept; it cannot be believed.");
        WithinBound(issued, issued.bound, report, neededOf, reached, codes);
        return fallen;
    }

    /// <summary>
    /// Holds the report to what the party could do at most (<see cref="PartyBound"/>): no attack beyond its largest blow; no fewer
    /// turns than the enemies' health needs with every turn at its most (a blow on each enemy of the wave, or the blows of a confused
    /// enemy on its side, and every poison ticking); and no more big-boss damage than the enemies can lose. An enemy loses what it is
    /// dealt down to nought, so the damage counted is at most their health, what their skills give back a turn over no more turns
    /// than the rules let a battle last (more reported buy nothing), and for each the blow or tick that fells it beyond its last
    /// health, the whole as many times as one counted attack may sum attack effects.
    /// </summary>
    static void WithinBound(IssuedEnemies issued, PartyBound bound, BattleReport report, List<long> neededOf, int reached, BattleEndCodes codes)
    {
        if (report.MaxDamage > bound.blow)
            throw new ApiRefusal(codes.Damage, $"No attack of this party deals more than {bound.blow}, not {report.MaxDamage}.");
        long least = 0;
        for (int wave = 0; wave < reached; wave++)
        {
            var perTurn = Sum(Product(issued.waves[wave].Count, Math.Max(bound.blow, bound.foe_blow)), bound.poison);
            if (perTurn == 0)
                throw new ApiRefusal(codes.Damage, "Nothing in this battle can take health from an enemy, so none has fallen.");
            least += Math.Max(1, neededOf[wave] / perTurn + (neededOf[wave] % perTurn > 0 ? 1 : 0));
        }
        if (report.Turns < least)
            throw new ApiRefusal(codes.Turns, $"{report.Turns} turns cannot fell what this party felled; it takes {least} at least.");
        var enemies = issued.waves.SelectMany(wave => wave).ToList();
        var losable = Sum(
            enemies.Sum(enemy => (long)Math.Max(1, enemy.health)),
            Product(enemies.Count, Math.Max(Math.Max(bound.blow, bound.foe_blow), bound.poison)),
            Product(Math.Clamp(report.Turns, 0, bound.turns), Sum(bound.heal, bound.heal > 0 ? bound.blow : 0)));
        var counted = Product(bound.hits, losable);
        if (report.TotalDamage > counted)
            throw new ApiRefusal(codes.Damage, $"{report.TotalDamage} damage is more than these enemies can lose to this party ({counted}).");
    }

    static long Sum(params long[] values) => values.Aggregate(0L, (sum, value) => sum > long.MaxValue - value ? long.MaxValue : sum + value);

    static long Product(long a, long b) => a == 0 || b == 0 ? 0 : a > long.MaxValue / b ? long.MaxValue : a * b;
}
