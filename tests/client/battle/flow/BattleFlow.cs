/*
 * Plays a battle turn by turn on a BattleWorld, with the AI choosing for both sides. StartWave
 * opens the first wave and has to run before the first turn; PlayToEnd and Play then repeat
 * PlayTurn until isOver is set or the turns run out. Each turn picks an actor by its gauge,
 * carries out the AI's choice, moves the turn count and seed on, and lets EndWaveIfDecided finish
 * the battle or open the next wave through StartWave again. The log gathers over all waves.
 */
using System.Text;
using Game;
using Game.AI;
using Game.Log;

namespace Lumivane.Client.Tests.Battle;

/// <summary>What the battle scene does around the rules: the turn order, the commands, the saves and the log.</summary>
sealed class BattleFlow(BattleWorld world, bool saves = true, bool writesLog = true)
{
    readonly StringBuilder log = new();

    public bool isOver { get; private set; }

    public string Log => log.ToString();

    BattleExecuteInfo Execute => world.Execute;

    /// <summary>
    /// Runs the opening skills of the characters on the field, then applies the turn seed that the
    /// first turn will draw from.
    /// </summary>
    public BattleFlow StartWave()
    {
        foreach (var character in Execute.characters!)
        {
            foreach (var passive in character.passiveSkills)
                world.Skills.ExecuteSkill(character, passive, character.index);
            if (character.isLeader)
            {
                foreach (var leader in character.leaderSkills)
                    world.Skills.ExecuteSkill(character, leader, character.index);
            }
        }
        if (saves)
            world.Info.SaveExecuteData();
        world.Info.ApplyTurnSeed();
        return this;
    }

    public string PlayToEnd()
    {
        Play(500);
        Assert.True(isOver, "The battle did not end.");
        return log.ToString();
    }

    /// <summary>Plays until the battle is decided or the turns run out.</summary>
    public void Play(int maxTurns)
    {
        // Running out of turns is no failure here: isOver stays false and the caller decides. A
        // battle already over plays no turn.
        for (var turn = 0; !isOver && turn < maxTurns; turn++)
            PlayTurn();
    }

    public void PlayTurn()
    {
        // The living and the dead are split once, so a character that falls during this turn still
        // counts among the acting ones when it is finalized.
        var field = Execute.characters!.ToList();
        var acting = field.Where(character => !character.isDie).ToList();
        var dead = field.Where(character => character.isDie).ToList();
        foreach (var character in dead)
            character.RemoveNonPermanentAttachEffects();

        var snapshots = world.Skills.PreChargeAttackGauge(acting, dead).Select(data => data.targetCharacter).ToList();
        var actor = BattleUtility.CreateActionOrder(snapshots, 10)[0].baseCharacter;
        // The smallest cost passes for everyone, each gaining by its own speed: at a cost of 2,
        // speeds of 100 and 80 gain 200 and 160.
        var cost = snapshots.Min(status => BattleUtility.CalculateActionCost(status.attackGauge, status.mainSpeed));
        foreach (var status in snapshots)
            status.baseCharacter.ChargeAttackGauge(cost * status.mainSpeed);

        actor.CopyCurrentHp();
        world.Skills.PrepareTurn(actor);
        var ai = BattleAILogicFactory.CreateAILogic(world.Info.fixedInfo, actor);
        ai.GenerateAIResult(Execute);
        var command = new BattleSelectCommand(null) { skillIndex = ai.skillIndex, target = ai.targetIndex };
        if (AttachEffectManager.CheckTurnSkip(actor))
        {
            if (actor.HasChargedSkill())
            {
                actor.CancelChargeSkill();
                actor.SwitchChargeSkill();
            }
            log.AppendLine($"{Execute.turnCount},skipped,{actor.index}");
        }
        else if (command.GetSkill(actor) is { } skill)
        {
            // An index past the actor's own skills means its charged skill: with two skills, 2 or
            // more.
            if (command.skillIndex >= actor.skills.Count)
                actor.currentChargeSkill!.CountUpUseCount();
            var used = world.Skills.ExecuteSkill(actor, skill, command.target);
            world.Skills.AttackTurn(actor, acting, dead);
            log.AppendLine(BattleStringUtility.CreateSkillLog(Execute.turnCount, used, false, false)?.ToString());
        }
        else
        {
            log.AppendLine($"{Execute.turnCount},refused,{actor.index}");
        }
        // A skipped or refused turn is finalized and counted like a played one.
        world.Skills.FinalizeTurn(actor, acting);
        if (!actor.isDie && !actor.CountUpSkillCharge())
            actor.SwitchChargeSkill();

        // Counted and reseeded before the save, so that the saved state stands at the start of the
        // next turn.
        Execute.CountUpTurn();
        world.Info.UpdateTurnSeed();
        if (saves)
            Assert.True(world.Info.SaveExecuteData());
        if (writesLog)
            log.Append(BattleStringUtility.CreateCharactersLog(null, Execute.characters, true));
        world.Info.ApplyTurnSeed();
        EndWaveIfDecided();
    }

    void EndWaveIfDecided()
    {
        // The allies are checked first, so a turn that fells both sides ends the battle and opens
        // no further wave.
        if (!Execute.HasAliveAlly(0))
        {
            isOver = true;
            return;
        }
        if (Execute.HasAliveEnemy(0))
            return;
        world.Skills.FinalizeWave(Execute.characters);
        if (Execute.waveInfo!.IsBattleEnd())
        {
            isOver = true;
            return;
        }
        Execute.InitializeWave();
        StartWave();
    }
}
