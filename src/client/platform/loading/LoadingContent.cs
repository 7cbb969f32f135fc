using Network;

namespace Loading;

/// <summary>What the scene-loading cover shows: a tip of the tips table, or a still of the last frame in its place.</summary>
public sealed class LoadingContent
{
    public TipInfo? tipInfo;
    public Texture? texture;
}
