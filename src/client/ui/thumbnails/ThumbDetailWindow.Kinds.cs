public partial class ThumbDetailWindow
{
    /// <summary>What a detail popup shows.</summary>
    public enum ContentType
    {
        ITEM = 0,
        EXCHANGE_MATERIAL = 1,
        LUNA = 2,
        QUARTZ = 3,
        SUPPORT = 4,
        /// <summary>
        /// Shown through the SetContent overload that takes the ability's record, not through one
        /// taking this type.
        /// </summary>
        ABILITY = 5,
        DRESS = 6,
        CARD = 7,
        KEY_ITEM = 8,
    }
}
