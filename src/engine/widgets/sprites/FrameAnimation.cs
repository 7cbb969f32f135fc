namespace Lumivane.Engine.Widgets;

/// <summary>Shows a row of images on the sprite of its object, one after another, on real time.</summary>
[Stored]
public class FrameAnimation : Component
{
    float sinceLastFrame;

    /// <summary>The sprite names. Left empty, it is filled in the first frame with those that start with <see cref="Prefix"/>.</summary>
    public List<string> Frames { get; set; } = [];

    public string Prefix { get; set; } = "";

    public float FramesPerSecond { get; set; } = 15;

    public bool Loops { get; set; } = true;

    /// <summary>Whether the sprite takes the size of each image.</summary>
    public bool FitsSprite { get; set; }

    public bool IsPlaying { get; set; } = true;

    /// <summary>The frame on show from the next update. One past the last counts as the end of a round.</summary>
    public int FrameIndex { get; set; }

    public Sprite? Sprite => Owner.Get<Sprite>();

    public virtual void Play() => IsPlaying = true;

    public void Restart() => (FrameIndex, sinceLastFrame, IsPlaying) = (0, 0, true);

    protected override void OnFirstFrame()
    {
        if (Frames.Count == 0 && Prefix != "" && Sprite?.UsedAtlas is { } atlas)
            Frames = [.. atlas.Names.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || Frames.Count == 0 || Sprite is not { } sprite)
            return;

        sinceLastFrame += GameTime.UnscaledDelta * FramesPerSecond;
        int steps = (int)sinceLastFrame;
        sinceLastFrame -= steps;
        FrameIndex += steps;
        IsPlaying = Loops || FrameIndex < Frames.Count;
        FrameIndex = Loops ? FrameIndex % Frames.Count : Math.Min(FrameIndex, Frames.Count - 1);
        sprite.SpriteName = Frames[FrameIndex];
        if (FitsSprite)
            sprite.FitToContent();
    }
}
