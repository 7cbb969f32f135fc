using System.Diagnostics;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Assets;

/// <summary>
/// Sends the textures of the bundles just opened to the device, a few milliseconds a frame for all of them together, so that neither
/// the frame that opens a bundle nor the first one that draws what came in it stalls on them. Each bundle is told of once all of its
/// textures are there: one with none to send at once, the others in the order in which they were opened.
/// </summary>
static class BundleUploads
{
    static readonly List<Sending> queue = [];

    static BundleUploads()
    {
        // Right after the workers' completions, so that a bundle whose textures fit in the frame is ready in the frame it opened in.
        FrameLoop.Add(FramePhase.Input, Step);
        EngineHost.Stopped += queue.Clear;
    }

    /// <summary>How long a frame may spend on uploads; the first texture of a frame goes whatever it costs.</summary>
    internal static double MillisecondsAFrame { get; set; } = 4;

    /// <summary>
    /// Sends the bundle's flat textures, beginning in this frame's input phase, and then calls <paramref name="done"/>; at once when
    /// there is no device or nothing to send. A cube keeps its faces until it is drawn, as <see cref="CubeTexture.ReadFace"/> needs.
    /// </summary>
    public static void Send(Bundle bundle, IEnumerable<Texture> textures, Action done)
    {
        var toSend = new Queue<Texture>(Gpu.IsAttached ? textures.Where(texture => texture is not CubeTexture && !texture.IsOnDevice) : []);
        if (toSend.Count == 0)
            done();
        else
            queue.Add(new Sending(bundle, toSend, done));
    }

    static void Step()
    {
        long start = Stopwatch.GetTimestamp();
        bool sentAny = false;
        while (queue.Count > 0)
        {
            var sending = queue[0];
            // A bundle closed meanwhile, as all are when the engine stops, has destroyed what it had sent with its assets.
            if (sending.Textures.Count == 0 || !sending.Bundle.IsAlive)
            {
                queue.RemoveAt(0);
                EngineLog.Guard(sending.Done);
                continue;
            }
            if (sentAny && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= MillisecondsAFrame)
                return;
            sending.Textures.Dequeue().Upload();
            sentAny = true;
        }
    }

    sealed record Sending(Bundle Bundle, Queue<Texture> Textures, Action Done);
}
