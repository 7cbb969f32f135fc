using System.Text;
using Game;
using Game.AI;
using Game.Log;

namespace Lumivane.Client.Tests.Battle;

/// <summary>
/// Drives a battle on the field turn by turn as the battle scene does, without presentation: the AI chooses for both
/// sides, and the text log is kept.
/// </summary>
sealed class Fight(BattleWorld world)
{
    readonly StringBuilder log = new();

    public string Log => log.ToString();
    public bool Over { get; private set; }
    public bool Won { get; private set; }
    public int Turns { get; private set; }

    /// <summary>Whether the text log is written.</summary>
    public bool Logs { get; init; } = true;

    /// <summary>Called after every action and turn end, to check what must always hold.</summary>
    public Action<BattleWorld>? Check { get; init; }

    BattleExecuteInfo Execute => world.Execute;

    /// <summary>
    /// The opening of a wave: passive skills, then the leader skills of each side's leader, then the turn seed. As in the battle scene,
    /// the allies' skills are applied in the first wave only and the enemies' in every wave.
    /// </summary>
    public Fight OpenWave()
    {
        bool firstWave = Execute.waveInfo!.IsFirstWave();
        var allies = Execute.GetAllyCharacter(0).ToHashSet();
        var field = Execute.characters!.Where(character => firstWave || !allies.Contains(character)).ToList();
        foreach (var character in field)
        {
            foreach (var passive in character.passiveSkills)
                world.Skills.ExecuteSkill(character, passive, character.index);
        }
        foreach (var leader in field.Where(character => character.isLeader))
        {
            foreach (var skill in leader.leaderSkills)
                world.Skills.ExecuteSkill(leader, skill, leader.index);
        }
        if (Logs)
            log.Append(BattleStringUtility.CreateExecuteInfoLog(Execute)).AppendLine();
        world.Info.ApplyTurnSeed();
        return this;
    }

    /// <summary>Plays turns until a side falls, nobody can act any more, or the limit is reached.</summary>
    public Fight Play(int turnLimit = 400, Action<int>? afterTurn = null)
    {
        while (!Over && Turns < turnLimit)
        {
            Turn();
            afterTurn?.Invoke(Turns);
        }
        return this;
    }

    public void Turn()
    {
        var field = Execute.characters!.ToList();
        var turn = field.Where(character => character.isAlive).ToList();
        var dead = field.Where(character => character.isDie).ToList();
        dead.ForEach(character => character.RemoveNonPermanentAttachEffects());

        var ready = world.Skills.PreChargeAttackGauge(turn, dead).Select(data => data.targetCharacter).ToList();
        var order = BattleUtility.CreateActionOrder(ready, 10);
        var first = order.FirstOrDefault();
        var cost = first is null ? int.MaxValue : BattleUtility.CalculateActionCost(first.attackGauge, first.mainSpeed);
        if (first is null || cost == int.MaxValue)
        {
            log.AppendLine("Nobody can act");
            Over = true;
            return;
        }
        foreach (var status in ready)
            status.baseCharacter.ChargeAttackGauge(cost * status.mainSpeed);

        var actor = first.baseCharacter;
        world.Skills.PrepareTurn(actor);
        actor.CopyCurrentHp();
        // A downed big boss lies there for its turns and does not act.
        bool breaking = BattleWave.IsBreakingEnemy(Execute, actor);
        if (breaking || AttachEffectManager.CheckTurnSkip(actor))
        {
            if (actor.HasChargedSkill() && !actor.isBigBoss)
            {
                actor.CancelChargeSkill();
                actor.SwitchChargeSkill();
            }
        }
        else
        {
            Act(actor, turn, dead);
        }
        world.Skills.FinalizeTurn(actor, turn);
        if (actor.isAlive && !actor.CountUpSkillCharge())
            actor.SwitchChargeSkill();
        BattleWave.WipeMobsOfFallenBigBoss(Execute, world.Info.fixedInfo.situation.battleType);
        StepBigBosses(actor, breaking);
        Execute.CountUpTurn();
        Turns++;
        world.Info.UpdateTurnSeed();
        if (Logs)
            log.Append(BattleStringUtility.CreateCharactersLog(null, Execute.characters, false));
        world.Info.ApplyTurnSeed();
        Check?.Invoke(world);
        EndOfTurn(field);
    }

    /// <summary>The big bosses' modes as the wave moves them, without their staging: a down form wakes when its turns have run out, a broken form gives way to the next.</summary>
    void StepBigBosses(BattleCharacterInfo actor, bool breaking)
    {
        if (breaking && actor.bigBossInfo is { currentMode: { } mode } downed)
        {
            mode.CountUpTurn();
            if (mode.forceAbort)
            {
                actor.Damage(actor.currentHp);
                BattleWave.StepBigBossMode(Execute, downed);
            }
        }
        foreach (var broken in BattleWave.GetBreakBigBosses(Execute))
            BattleWave.StepBigBossMode(Execute, broken.bigBossInfo!);
    }

    void Act(BattleCharacterInfo actor, List<BattleCharacterInfo> turn, List<BattleCharacterInfo> dead)
    {
        var ai = BattleAILogicFactory.CreateAILogic(world.Info.fixedInfo, actor);
        ai.GenerateAIResult(Execute);
        // A choice of no skill is refused: the turn ends without one.
        if (ai.skillIndex < 0)
            return;
        BattleCharacterSkillInfo skill;
        if (ai.skillIndex < actor.skills.Count)
        {
            skill = actor.skills[ai.skillIndex];
        }
        else
        {
            var charged = actor.currentChargeSkill!;
            charged.CountUpUseCount();
            skill = charged.skill;
        }
        var used = world.Skills.ExecuteSkill(actor, skill, ai.targetIndex);
        if (Logs)
            log.Append(BattleStringUtility.CreateSkillLog(Execute.turnCount, used, true, false)).AppendLine();
        world.Skills.AttackTurn(actor, turn, dead);
        Check?.Invoke(world);
    }

    void EndOfTurn(List<BattleCharacterInfo> field)
    {
        if (!Execute.HasAliveAlly(0))
        {
            log.AppendLine("Lost");
            Over = true;
            return;
        }
        if (Execute.HasAliveEnemy(0))
            return;
        world.Skills.FinalizeWave(field);
        if (Execute.waveInfo!.IsBattleEnd())
        {
            log.AppendLine("Won");
            Over = Won = true;
            return;
        }
        Execute.InitializeWave();
        OpenWave();
    }
}
