/*
 * Runs one side's start-of-wave skills as a routine on a component that serves a single Execute.
 * Execute starts _ExecuteSkills, which checks the arguments and the timing, steps the subclass's
 * _OnExecuteSkills to its end and then tears down. Its three exits go through _TearDown, so the
 * hook learns the reason before the component is destroyed. The subclasses differ in whose skills
 * they hand to ExecuteSkill.
 */
using Game;
using Halden;

/// <summary>Applies a group's skills once at the start of a wave, then removes itself.</summary>
public abstract class OneShotSkillPhaseBase : ComponentExtend
{
    public enum TearDownReason { UNKNOWN, INVALID_ARGUMENTS, INVALID_TIMING, COMPLETED }

    public Routine Execute(BattleWave? wave, BattleSkillManager? skillManager, bool isUser, ICollection<BattleCharacterInfo>? characters) =>
        StartRoutine(_ExecuteSkills(wave, skillManager, isUser, characters));

    protected abstract IEnumerator _OnExecuteSkills(BattleWave wave, BattleSkillManager skillManager, bool isUser, ICollection<BattleCharacterInfo> characters);

    /// <summary>
    /// Called before the component is destroyed; after INVALID_ARGUMENTS the wave or the characters
    /// may be null.
    /// </summary>
    protected virtual void _OnTearDown(TearDownReason reason, BattleWave? wave, bool isUser, ICollection<BattleCharacterInfo>? characters) { }

    /// <summary>The player's side has its skills applied once a battle, the enemies' at the start of every wave.</summary>
    public static bool _IsValidTiming(bool isUser, bool isFirstWave, bool isPreStartTurn) => isPreStartTurn && (!isUser || isFirstWave);

    IEnumerator _ExecuteSkills(BattleWave? wave, BattleSkillManager? skillManager, bool isUser, ICollection<BattleCharacterInfo>? characters)
    {
        if (wave == null || skillManager == null || characters == null)
        {
            EngineLog.Error($"(wave == {wave}) || (skillManager == {skillManager}) || (characters == {characters})");
            _TearDown(TearDownReason.INVALID_ARGUMENTS, wave, isUser, characters);
            yield break;
        }
        // For the player's side in the second wave IsFirstWave is false, so the phase ends here
        // with INVALID_TIMING; the enemies' side passes in that same wave as long as the turn has
        // not started.
        if (!_IsValidTiming(isUser, wave.IsFirstWave(), wave.IsPreStartTurn()))
        {
            _TearDown(TearDownReason.INVALID_TIMING, wave, isUser, characters);
            yield break;
        }
        // The steps are driven by hand, so whatever a subclass yields is dropped and replaced by a
        // null yield: a nested wait yielded there would not be waited for. Both subclasses below
        // finish in the first MoveNext, so their teardown follows without a pause.
        var steps = _OnExecuteSkills(wave, skillManager, isUser, characters);
        while (steps.MoveNext())
            yield return null;
        _TearDown(TearDownReason.COMPLETED, wave, isUser, characters);
    }

    void _TearDown(TearDownReason reason, BattleWave? wave, bool isUser, ICollection<BattleCharacterInfo>? characters)
    {
        _OnTearDown(reason, wave, isUser, characters);
        Life.Destroy(this);
    }
}

/// <summary>Every character's passive skills, each aimed at its own character.</summary>
public sealed class BattlePassiveSkillPhase : OneShotSkillPhaseBase
{
    protected override IEnumerator _OnExecuteSkills(BattleWave wave, BattleSkillManager skillManager, bool isUser, ICollection<BattleCharacterInfo> characters)
    {
        foreach (var character in characters)
        {
            foreach (var skill in character.passiveSkills ?? [])
                skillManager.ExecuteSkill(character, skill, character.index);
        }
        // With no other yield in the body, this one is what makes the method an iterator.
        yield break;
    }
}

/// <summary>The leader skills of the group's first leader; a later leader is not looked at.</summary>
public sealed class BattleLeaderSkillPhase : OneShotSkillPhaseBase
{
    protected override IEnumerator _OnExecuteSkills(BattleWave wave, BattleSkillManager skillManager, bool isUser, ICollection<BattleCharacterInfo> characters)
    {
        if (characters.FirstOrDefault(character => character.isLeader) is { } leader)
        {
            foreach (var skill in leader.leaderSkills ?? [])
                skillManager.ExecuteSkill(leader, skill, leader.index);
        }
        yield break;
    }
}
