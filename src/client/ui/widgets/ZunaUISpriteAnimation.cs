/// <summary>A frame animation that can start on a random frame.</summary>
public sealed class ZunaUISpriteAnimation : FrameAnimation
{
    public bool mRandomStart;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RandomStart();
    }

    public override void Play()
    {
        RandomStart();
        base.Play();
    }

    /// <summary>Shows a frame; the index is kept within the frames there are.</summary>
    public void SetIndex(int index)
    {
        if (Sprite != null && Frames.Count > 0)
            FrameIndex = Math.Clamp(index, 0, Frames.Count - 1);
    }

    void RandomStart()
    {
        if (mRandomStart && Sprite != null && Frames.Count > 0)
            FrameIndex = Rng.Shared.Range(0, Frames.Count);
    }
}
