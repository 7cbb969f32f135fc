/*
 * Builds small battles through BattleWorld and compares the name lists that
 * BattleResourceManager's static collectors work out from the fixed info. Nothing is downloaded:
 * the collectors only return names. Where order matters the whole list is compared, elsewhere only
 * the presence or absence of single names.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Game.BattleResourceManager;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>Which bundles a battle asks the delivery service for ahead, worked out from its set-up.</summary>
public sealed class PreDownloadNameTests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Pairs the skills with the given tuples by position, so each skill carries its own motion
    /// name and remaining cool-down; 0 means ready.
    /// </summary>
    static BattleCharacterData Keeper(string name, string set, params (string motion, int coolDown)[] skills)
    {
        var card = Card(name);
        card.motionSetId = set;
        card.skills = [.. skills.Select(skill => Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100)))];
        foreach (var (skill, (motion, coolDown)) in card.skills.Zip(skills))
            (skill.resourceId, skill.remainCoolDown) = (motion, coolDown);
        return card;
    }

    [Fact]
    public void ReadySkillsComeBeforeCoolingOnesAndTheFallenOnlyInTheSecondList()
    {
        var fixedData = Setup([Keeper("A", "fox", ("mot_bat_a_ready", 0), ("mot_bat_a_cool", 2)), Keeper("B", "owl", ("mot_bat_b_ready", 0))],
            [Keeper("foe", "moth", ("mot_bat_foe", 0))]);
        world.Load(fixedData, new BattleExecuteData(fixedData));
        // Fells B with damage equal to all its health, after loading, so that its set and its
        // ready skill drop out of the first list.
        world[1].Damage(world[1].currentHp);

        var primary = _CollectPrimaryMotionIdList(world.Info.fixedInfo, 0);
        // The common set leads, then the sets of the living on both sides, then ready skills of
        // both sides, and A's cooling skill last, behind even the foe's.
        Assert.Equal(["mot_bat_character_cmn_set", "mot_bat_character_fox_set", "mot_bat_character_moth_set",
            "mot_bat_a_ready", "mot_bat_foe", "mot_bat_a_cool"], primary);
        // The fallen B's set and skill come first here, then the win and lose motions of both
        // player characters, B included; the foe gets none.
        var secondary = _CollectSecondaryMotionIdList(world.Info.fixedInfo, 0, primary);
        Assert.Equal(["mot_bat_character_owl_set", "mot_bat_b_ready", "mot_bat_fox_win-01_in", "mot_bat_fox_lose-01_in",
            "mot_bat_owl_win-01_in", "mot_bat_owl_lose-01_in"], secondary);
        // The battle has a single wave, so index 5 lies past the end and gives an empty list
        // instead of throwing.
        Assert.Empty(_GetEnemeyCharacterList(world.Info.fixedInfo, 5));
    }

    [Fact]
    public void OnlyABigBossBattleAsksForTheAttributeBlastsTheBreakAndTheTreasureChime()
    {
        world.Start([Card("A")], [Card("foe")]);
        var effects = CollectBattleEffectIds(world.Info.fixedInfo);
        var sounds = CollectBattleSeIds(world.Info.fixedInfo);

        Assert.DoesNotContain(effects, id => id.StartsWith("ef_cm_damage_hit_explo_", StringComparison.Ordinal));
        Assert.DoesNotContain("ef_bos_break_00", effects);
        Assert.DoesNotContain("se_bat_tresure-01", sounds);
        Assert.Equal("ef_battle_effect_set", effects[0]);
        Assert.Contains("ef_out_par_02", effects);
        Assert.Contains("se_bat_dead_00", sounds);
    }

    /// <summary>
    /// The same exclusion is used throughout: it removes only the named track, and yields once the
    /// situation's override names that track.
    /// </summary>
    [Fact]
    public void AnExcludedMusicIsLeftOutUnlessTheSituationPlaysIt()
    {
        world.Start([Card("A")], [Card("foe")]);
        var info = world.Info.fixedInfo;
        Assert.DoesNotContain("bgm_bat-boss-01", CollectBgmIds(info, ["bgm_bat-boss-01"]));
        Assert.Contains("bgm_bat-result-01", CollectBgmIds(info, ["bgm_bat-boss-01"]));

        var fixedData = Setup([Card("A")], [Card("foe")]);
        fixedData.situation.overrideBgm = "bgm_bat-boss-01";
        world.Load(fixedData, new BattleExecuteData(fixedData));
        Assert.Contains("bgm_bat-boss-01", CollectBgmIds(world.Info.fixedInfo, ["bgm_bat-boss-01"]));
    }
}
