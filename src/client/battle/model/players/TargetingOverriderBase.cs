namespace Game;

/// <summary>A target that the player names for the automatic mode.</summary>
public class TargetingOverriderBase
{
    protected BattleCharacterInfo? currentTargeting;

    public virtual BattleCharacterInfo? GetTargetingCharacter() => currentTargeting;

    public virtual void OnSelectTargeting(BattleCharacterInfo? targetInfo) => currentTargeting = targetInfo;
}

/// <summary>The mark of one wave: a second press on the marked character removes it, and a marked character that dies is forgotten.</summary>
public sealed class BattleAutoUserTargeting : TargetingOverriderBase
{
    public override BattleCharacterInfo? GetTargetingCharacter()
    {
        if (currentTargeting is { isDie: true })
            currentTargeting = null;
        return currentTargeting;
    }

    public override void OnSelectTargeting(BattleCharacterInfo? targetInfo) =>
        currentTargeting = GetTargetingCharacter() is { } marked && ReferenceEquals(marked, targetInfo) ? null : targetInfo;
}
