namespace Game;

/// <summary>Loads and keeps what the battle presentation plays.</summary>
public sealed partial class BattleResourceManager
{
    /// <summary>The motions of a battle character.</summary>
    public enum CharacterMotionType
    {
        NONE, IDLE, SICK, APPROACH, CHANGE, REBIRTH, DAMAGE, DAMAGE_FULL, SKILL_ATTACK, SKILL_SUPPORT, SOULLINK_ATTACK, SOUNLINK_CHEER,
        DEAD, BREAK, DOWN, DAMAGE_DOWN, WAKE_UP, DAMAGE_SP, DAMAGE_DOWN_SP,
    }
}
