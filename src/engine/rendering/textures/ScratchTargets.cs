namespace Lumivane.Engine.Rendering;

/// <summary>Lends render targets without depth for the steps of an effect. One that lies idle for a while is destroyed.</summary>
public static class ScratchTargets
{
    const int IdleFrames = 60;

    static readonly List<(RenderTarget Target, int Since)> idle = [];
    static int frame;

    /// <summary>A smooth, clamped target of this size (at least one pixel) and samples with whatever it held last.</summary>
    public static RenderTarget Borrow(int width, int height, int samples = 1)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        samples = Math.Max(1, samples);
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            var target = idle[i].Target;
            if (target.Width != width || target.Height != height || Math.Max(1, target.Samples) != samples || !target.IsAlive)
                continue;
            idle.RemoveAt(i);
            target.Filter = TextureFilter.Smooth;
            target.Wrap = TextureWrap.Clamp;
            return target;
        }
        return new RenderTarget(width, height, samples: samples) { Name = "Scratch" };
    }

    public static void GiveBack(RenderTarget target) => idle.Add((target, frame));

    internal static void Age()
    {
        frame++;
        while (idle.Count > 0 && frame - idle[0].Since > IdleFrames)
        {
            Life.DestroyNow(idle[0].Target);
            idle.RemoveAt(0);
        }
    }
}
