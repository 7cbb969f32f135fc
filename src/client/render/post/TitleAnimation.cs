using Halden;

/// <summary>Plays the title logo's animation once when the title screen asks.</summary>
public sealed class TitleAnimation : Component
{
    public const string AnimationName = "animation";

    public Puppet? _titleSpine;
    public Picture? _BG;
    public AssetLoader? _loader;

    public bool isReady { get; set; }

    public void Play() => _titleSpine?.Play(AnimationName, loops: false);

    /// <summary>The logo's pictures come with its rig; there is nothing else to load.</summary>
    public static void LoadTextureAsset() { }
}
