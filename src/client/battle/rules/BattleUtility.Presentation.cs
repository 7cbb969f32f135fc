using Game.AttachEffect;

namespace Game;

// The rules that the battle presentation shares.
public static partial class BattleUtility
{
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
