public partial class ZunaThumbnailController
{
    public enum ThumbSize
    {
        SIZE_S = 60,
        SIZE_M = 94,
        SIZE_L = 130,
    }

    public enum ThumbType
    {
        ITEM = 0,
        CARD = 1,
        ABILITY = 2,
        SKILL = 3,
        DRESS = 4,
        EXCHANGE_MATERIAL = 5,
        DRESS_REWARD = 6,
        ASSET_IMAGE = 7,
    }

    /// <summary>The decoration of one kind of thing over a thumbnail's picture.</summary>
    public interface IThumbnailController
    {
        /// <summary>Lays the overlay's widgets out above a base depth.</summary>
        void SetDepth(int depth);

        SceneObject gameObject { get; }

        /// <summary>The picture that the overlay's last fill chose.</summary>
        string? assetName { get; }

        /// <summary>Resets the optional parts; runs every time the thumbnail fetches the overlay.</summary>
        void Initialize();
    }
}
