namespace Game;

/// <summary>A player's answer to a turn: which skill on whom.</summary>
public struct BattleSelectCommand(BattlePlayerBase? player)
{
    /// <summary>Below the actor's number of active skills, that skill; at or past it, the current charge skill; below 0, no skill.</summary>
    public int skillIndex { get; set; }

    /// <summary>A character index; -1 for none.</summary>
    public int target { get; set; }
    public BattlePlayerBase? player { get; set; } = player;

    /// <summary>An AI that found nothing to do answers a negative skill index: the turn then ends without a skill.</summary>
    public readonly bool isRefused => skillIndex < 0;

    /// <summary>
    /// The skill that the command names for its actor: the active skill at the index, or past them the charge skill if it is
    /// charged; null for a refused command or one that names nothing.
    /// </summary>
    public readonly BattleCharacterSkillInfo? GetSkill(BattleCharacterInfo actor)
    {
        if (isRefused)
            return null;
        if (skillIndex < actor.skills.Count)
            return actor.skills[skillIndex];
        return actor.HasChargedSkill() ? actor.currentChargeSkill?.skill : null;
    }
}
