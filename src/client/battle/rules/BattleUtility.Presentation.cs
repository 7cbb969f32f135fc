using Game.AttachEffect;

namespace Game;

// The rules that the battle presentation shares: which dress a special skill shows, and who joins an actor's animation.
public static partial class BattleUtility
{
    /// <summary>Whether the special skill's model differs from the normal one by some part.</summary>
    public static bool IsModifiedDress(BattleCharacterInfo? character)
    {
        if (character?.GetModelPartIds() is not { Count: > 0 } normal
            || character.GetSpecialSkillModelPartIds() is not { Count: > 0 } special)
            return false;
        if (normal.Count != special.Count)
            return true;
        var unmatched = normal.ToList();
        return special.Any(part => !unmatched.Remove(part));
    }

    /// <summary>The characters that an action touched, other than the actor, in result order.</summary>
    public static List<BattleCharacterInfo> GetAnimationCollaborators(
        BattleCharacterInfo? actor, IEnumerable<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>>? results)
    {
        if (actor is null || results is null)
            return [];
        return
        [
            .. results.Select(entry => entry.Value)
                .Where(result => result.hasAnyEffect || result.isAttacked)
                .Select(result => result.baseTargetCharacter)
                .OfType<BattleCharacterInfo>()
                .Where(character => character != actor),
        ];
    }
}
