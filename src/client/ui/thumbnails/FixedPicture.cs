using Halden;

/// <summary>
/// Loads one delivered picture, named in the layout, into its widget's <see cref="TextureAssetLoader"/> when the widget is first
/// shown: for a picture that belongs to the control, such as a hub button's, rather than to what the screen shows.
/// </summary>
public sealed class FixedPicture : ComponentExtend
{
    public string assetName = "";

    protected override void OnFirstFrame() => Owner.Get<TextureAssetLoader>()!.LoadAsset(assetName, null);
}
