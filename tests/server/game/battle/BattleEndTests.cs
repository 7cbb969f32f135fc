using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>The check that every end with battle figures applies: what a report may claim of the enemies that its start issued.</summary>
public sealed class BattleEndTests
{
    const string Turns = "quest.battle_turn.invalid", Damage = "quest.max_boss_damage.invalid", Enemy = "quest.enemy.invalid";

    // Two moths of 400, then a big boss of three phases (900, a helpless 600, 500) with a mob of 300, against a party so strong that
    // only the report's own consistency bounds it.
    static IssuedEnemies Issued(bool bigBoss = true)
    {
        var issued = new IssuedEnemies { bound = Party(1_000_000_000) };
        issued.Add(0, "1-1", Health(400), null);
        issued.Add(0, "1-2", Health(400), null);
        if (!bigBoss)
            return issued;
        issued.Add(1, "2-1", Health(300), new QuestStartWavesEnemiesBigBossResponseData { mob_phase = 1 });
        issued.Add(1, "2-2", Health(900), new QuestStartWavesEnemiesBigBossResponseData { phase = 1 });
        issued.Add(1, "2-3", Health(600), new QuestStartWavesEnemiesBigBossResponseData { phase = 2, down_turn = 2 });
        issued.Add(1, "2-4", Health(500), new QuestStartWavesEnemiesBigBossResponseData { phase = 3 });
        return issued;
    }

    static QuestStartWavesEnemiesParameterResponseData Health(int health) => new() { health = health };

    static PartyBound Party(long blow, long heal = 0) => new() { kept = true, blow = blow, hits = 1, heal = heal, turns = 140 };

    static readonly string[] All = ["1-1", "1-2", "2-1", "2-2", "2-3", "2-4"];

    public static TheoryData<string, string[], int, int, int, int, int, string?> Reports => new()
    {
        // what, fallen, largest, average, turns, largest on a boss, big-boss total: the refusal, or none
        { "a true win", All, 500, 50, 9, 480, 4200, null },
        // Ten attacks of 500 at most, and poison of three times the 3,100 health of all: 14,300 at most.
        { "a big-boss total that the attacks and poison can reach", All, 500, 50, 9, 480, 14_300, null },
        { "one beyond", All, 500, 50, 9, 480, 14_301, Damage },
        { "the moths and the boss's last phase are what must be fought down", All, 650, 325, 6, 650, 0, null },
        { "a little less cannot have done it", All, 650, 326, 6, 650, 0, Damage },
        { "no blow at all", All, 0, 0, 6, 0, 0, Damage },
        { "every enemy in one turn", All, 500, 50, 1, 480, 0, Turns },
        { "two waves take two turns at least", All, 500, 50, 2, 480, 0, null },
        { "tiny blows count at most a wave of targets each turn", All, 10, 0, 2, 10, 0, Damage },
        { "and over more turns can fell it", All, 10, 0, 3, 10, 0, null },
        { "an average above the largest", All, 500, 501, 9, 480, 0, Damage },
        { "a boss hit above the largest", All, 500, 50, 9, 501, 0, Damage },
        { "one moth of the first wave", ["1-2"], 400, 400, 1, 0, 0, null },
        { "a moth with less", ["1-2"], 399, 399, 1, 0, 0, Damage },
        { "only the mob, which fell with a change of phase", ["1-1", "1-2", "2-1"], 400, 200, 4, 0, 0, null },
        { "nothing fallen, nothing claimed", [], 0, 0, 0, 0, 0, null },
        { "an enemy never issued", ["1-1", "3-1"], 500, 50, 9, 0, 0, Enemy },
        { "an enemy named twice", ["1-1", "1-1"], 500, 50, 9, 0, 0, Enemy },
        // The second wave comes only once both moths have fallen, so an end that names it names them.
        { "the boss's last phase without the moths before it", ["2-4"], 500, 500, 2, 480, 0, Enemy },
        { "one moth and the mob of the next wave", ["1-1", "2-1"], 400, 200, 4, 0, 0, Enemy },
        { "negative damage", ["1-1"], -5, 0, 9, 0, 0, Damage },
        { "negative turns", [], 0, 0, -1, 0, 0, Turns },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_is_believed_only_if_its_damage_and_turns_can_have_felled_the_enemies_it_names(
        string what, string[] fallen, int largest, int average, int turns, int bossLargest, int bigBossTotal, string? refusal)
    {
        var report = new BattleReport(fallen, largest, average, turns, bossLargest, bigBossTotal);
        var code = Record.Exception(() => BattleEnds.Believe(Issued(), report, BattleEndCodes.Quest)) is ApiRefusal refused ? refused.Code : null;
        Assert.True(code == refusal, $"{what}: {code ?? "believed"}");
    }

    [Fact]
    public void Weakened_foes_need_1_health_each_but_poison_still_eats_their_own()
    {
        var weakened = Issued().AtOneHealth();
        Assert.Equal(All, BattleEnds.Believe(weakened, new BattleReport(All, 2, 1, 4, 2, 9000), BattleEndCodes.Quest));
        Assert.Equal(Damage, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(weakened, new BattleReport(All, 1, 1, 4, 1, 0), BattleEndCodes.Quest)).Code);
    }

    [Fact]
    public void Big_boss_damage_is_counted_only_in_a_battle_that_has_one()
    {
        var report = new BattleReport(["1-1", "1-2"], 500, 50, 4, 0, 800);
        Assert.Equal(Damage, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(Issued(bigBoss: false), report, BattleEndCodes.Quest)).Code);
        Assert.Equal(["1-1", "1-2"], BattleEnds.Believe(Issued(bigBoss: false), report with { TotalDamage = 0 }, BattleEndCodes.Quest));
    }

    // The same battle against a party whose largest blow is 1,000.
    public static TheoryData<string, int, int, int, int, int, string?> Bounded => new()
    {
        // what, largest, average, turns, big-boss total, the enemies' heal a turn: the refusal, or none
        { "blows within the party's largest", 1000, 10, 6, 0, 0, null },
        { "one beyond its largest", 1001, 10, 6, 0, 0, Damage },
        // Each wave takes a turn at least, as a blow on each of its enemies fells it; 1 blow of 1,000 a turn would take 3.
        { "the fewest turns that its blows allow", 1000, 10, 2, 0, 0, null },
        // 3,100 health, and a felling blow of 1,000 beyond the last health of each of the six.
        { "a big-boss total that the enemies can lose", 1000, 10, 6, 9100, 0, null },
        { "more than they can lose", 1000, 10, 6, 9101, 0, Damage },
        { "a total that the issue's forger sent", 1000, 10, 6, int.MaxValue, 0, Damage },
        // Enemies that heal 50 a turn can lose that, and a felling blow again, each turn more.
        { "heals a turn let them lose more", 1000, 10, 6, 9100 + 6 * 1050, 50, null },
        // but over no more turns than the rules let a battle last: a forger's million turns buy no more than 140 do.
        { "heals over the longest battle", 1000, 1, 1_000_000, 9100 + 140 * 1050, 50, null },
        { "turns forged to buy a big-boss total", 1000, 1, 1_000_000, 9100 + 141 * 1050, 50, Damage },
    };

    [Theory]
    [MemberData(nameof(Bounded))]
    public void A_report_is_held_to_what_the_party_could_do_at_most(string what, int largest, int average, int turns, int total, int heal, string? refusal)
    {
        var issued = Issued();
        issued.bound = Party(1000, heal);
        var report = new BattleReport(All, largest, average, turns, Math.Min(largest, 480), total);
        var code = Record.Exception(() => BattleEnds.Believe(issued, report, BattleEndCodes.Quest)) is ApiRefusal refused ? refused.Code : null;
        Assert.True(code == refusal, $"{what}: {code ?? "believed"}");
    }

    [Fact]
    public void Weak_blows_need_the_turns_that_the_health_of_each_wave_takes()
    {
        var issued = Issued();
        // 100 a blow on each of two moths of 400 takes four turns, and 500 of the boss's last phase two, with its three companions.
        issued.bound = Party(100);
        Assert.Equal(Turns, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(issued, new BattleReport(All, 100, 1, 5, 100, 0), BattleEndCodes.Quest)).Code);
        Assert.Equal(All, BattleEnds.Believe(issued, new BattleReport(All, 100, 1, 6, 100, 0), BattleEndCodes.Quest));
        // Poison of 100 a turn brings that to four; the robot's foes at 1 health need a turn a wave.
        issued.bound.poison = 100;
        Assert.Equal(All, BattleEnds.Believe(issued, new BattleReport(All, 100, 1, 4, 100, 0), BattleEndCodes.Quest));
        Assert.Equal(All, BattleEnds.Believe(issued.AtOneHealth(), new BattleReport(All, 100, 1, 2, 100, 0), BattleEndCodes.Quest));
    }

    [Fact]
    public void A_bound_that_was_never_worked_out_or_deals_nothing_believes_no_blow()
    {
        var report = new BattleReport(All, 500, 50, 9, 480, 0);
        // A battle started before its party's bound was kept.
        var unknown = Issued();
        unknown.bound = new PartyBound();
        Assert.Equal(Damage, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(unknown, report, BattleEndCodes.Quest)).Code);
        // A party whose cards hold no attack deals no blow at all.
        var harmless = Issued();
        harmless.bound = Party(0);
        Assert.Equal(Damage, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(harmless, report, BattleEndCodes.Quest)).Code);
        // Nor does a mob fall to it with a change of its boss's phase, which needs no health of the report's own.
        var boss = new IssuedEnemies { bound = Party(0) };
        boss.Add(0, "1-1", Health(300), new QuestStartWavesEnemiesBigBossResponseData { mob_phase = 1 });
        boss.Add(0, "1-2", Health(900), new QuestStartWavesEnemiesBigBossResponseData { phase = 1 });
        Assert.Equal(Damage, Assert.Throws<ApiRefusal>(() => BattleEnds.Believe(boss, new BattleReport(["1-1"], 0, 0, 1, 0, 0), BattleEndCodes.Quest)).Code);
    }
}
