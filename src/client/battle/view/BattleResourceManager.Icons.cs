using GameEnum;

namespace Game;

public sealed partial class BattleResourceManager
{
    /// <summary>
    /// The small round icon of a character: its own where one is delivered (in the arena only for the user's side), else the common
    /// one of its attribute, a boss's or a mob's.
    /// </summary>
    public static string GetSDCharacterIconId(BattleFixedInfo fixedInfo, BattleCharacterInfo character)
    {
        string name = ZunaResourceDefine.Image.GetCharacterIcon(character.characterSetId);
        if (!BattleUtility.IsAssetBundleExists(name))
            return ZunaResourceDefine.Image.GetEnemyCommonIcon(character.isBoss, character.mainAttribute);
        if (fixedInfo.situation.battleType == BattleType.ARENA && !character.isUser)
            return ZunaResourceDefine.Image.GetEnemyCommonIcon(false, character.mainAttribute);
        return name;
    }
}
