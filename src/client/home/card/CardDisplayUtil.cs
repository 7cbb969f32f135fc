using Lumivane.Protocol;

namespace Home.Card;

/// <summary>What the card screens share.</summary>
public static partial class CardDisplayUtil
{
    /// <summary>The experience that a card gives as enhancement material.</summary>
    public static int CalcGainEnhanceExp(int rarity, int level) =>
        CardRules.MaterialExp(rarity, CardExpDefine.GetLevelMinMax(rarity, level).Min, ZunaDataManager.Settings);
}
