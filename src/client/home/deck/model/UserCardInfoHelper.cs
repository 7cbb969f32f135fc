using Network;

/// <summary>The all-max mark of a card.</summary>
public static class UserCardInfoHelper
{
    /// <summary>
    /// True at the last phase with the level cap reached and every held skill (slots 1 to 3) at its maximum; a skill not held
    /// does not count against it, and the leader skill is never looked at.
    /// </summary>
    public static bool IsAllMax(CardInfo master, int phase, int level, List<int> skillLevels)
    {
        var maxima = master.skills.GetMaxSkillLevelList();
        for (int slot = 1; slot < maxima.Count; slot++)
        {
            int held = slot < skillLevels.Count ? skillLevels[slot] : 0;
            if (held >= 1 && held < maxima[slot])
                return false;
        }
        if (phase != GameDefine.MAX_CARD_PHASE)
            return false;
        return GameDefine.MAX_CARD_LEVEL.TryGetValue(master.rarity, out var caps) && caps.TryGetValue(GameDefine.MAX_CARD_PHASE, out var cap)
            && level >= cap;
    }
}
