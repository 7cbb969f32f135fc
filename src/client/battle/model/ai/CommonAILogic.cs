using GameEnum;

namespace Game.AI;

/// <summary>The AI of every character: it spares wide attacks before the last wave, weighs targets by hate and follows the player's mark.</summary>
public sealed class CommonAILogic : BattleAILogicBase
{
    public CommonAILogic(BattleFixedInfo fixedInfo, BattleCharacterInfo actor) : base(actor)
    {
        this.fixedInfo = fixedInfo;
        battleType = fixedInfo.situation.battleType;
    }

    /// <summary>The battle's set-up, which tells the battle type.</summary>
    public BattleFixedInfo fixedInfo { get; }

    public override void GenerateAIResult(BattleExecuteInfo info) => base.GenerateAIResult(info);

    protected override void _CheckSkill(BattleExecuteInfo info, BattleCharacterInfo current) => base._CheckSkill(info, current);

    /// <summary>The automatic mode does not spend an attack on all enemies on one ordinary enemy before the last wave.</summary>
    protected override bool _CheckSkillAndTarget(BattleExecuteInfo info, BattleCharacterInfo current, SkillAndTargets skill) =>
        !(current.isUser
            && info.waveInfo is { } wave && wave.waveCount + 1 < wave.allWaveCount
            && skill.SelectableTargetList.Count <= 1
            && !skill.SelectableTargetList.Any(candidate => candidate.isBoss)
            && skill.Skill.target == BattleTargetGroup.ENEMY
            && skill.Skill.HasEffect(effect => effect.type == AttachEffect.AttachEffectType.ATK && effect.target == BattleTargetType.ALL));

    protected override void _CheckTarget(BattleExecuteInfo info, BattleCharacterInfo current)
    {
        target = null;
        if (_GetSkillAndTargets(skillIndex) is not { } chosen)
            return;
        var selectable = chosen.SelectableTargetList;
        if (chosen.Skill.target == BattleTargetGroup.USER)
        {
            target = BattleRandom.Pick(selectable.Count > 0 ? selectable : info.GetAllyCharacter(current.playerIndex));
            return;
        }
        if (selectable.Count == 0)
        {
            target = BattleRandom.Pick(info.GetEnemyCharacter(current.playerIndex));
            return;
        }
        target = _GetMaxHateCharacter(battleType, selectable, true);
        if (customTargetingLogic?.GetTargetingCharacter() is { } marked && selectable.FirstOrDefault(candidate => candidate.index == marked.index) is { } found)
            target = found;
    }
}

/// <summary>An AI that takes any target its skill allows, at random.</summary>
public sealed class SimpleAILogic(BattleCharacterInfo actor) : BattleAILogicBase(actor);

/// <summary>Makes the AI of a turn.</summary>
public static class BattleAILogicFactory
{
    public static BattleAILogicBase CreateAILogic(BattleFixedInfo fixedInfo, BattleCharacterInfo character) => new CommonAILogic(fixedInfo, character);
}
