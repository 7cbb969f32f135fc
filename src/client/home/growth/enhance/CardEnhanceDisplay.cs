namespace Home.Card;

/// <summary>
/// The card enhancement: one owned card grown with other cards or with items. Declared ahead of its screen, without a display
/// declaration, so that every way to it stays locked until the screen is built.
/// </summary>
public partial class CardEnhanceDisplay : CardDisplayBase
{
    /// <summary>The tab, which is also the kind of material: cards or items.</summary>
    public enum EnhanceType { MEMBER = 0, ITEM = 1 }
}
