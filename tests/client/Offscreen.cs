namespace Lumivane.Client.Tests;

/// <summary>An engine for one test, with an OpenGL context of this size that it may draw into; both end with the test.</summary>
public abstract class Offscreen(int side, bool draws) : IDisposable
{
    readonly OffscreenContext context = new(side, side);
    protected readonly TestEngine engine = new() { Draws = draws };

    public virtual void Dispose()
    {
        try
        {
            engine.Dispose();
        }
        finally
        {
            context.Dispose();
        }
    }
}
