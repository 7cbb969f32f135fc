namespace Lumivane.Client.Tests.Render;

/// <summary>An engine that draws, with a game screen of 72 x 128 for the cameras to render into; the screen is put back at the end.</summary>
public abstract class SmallScreen : IDisposable
{
    readonly OffscreenContext context = new(64, 64);
    protected readonly TestEngine engine = new() { Draws = true };

    protected SmallScreen() => GameScreen.Resize(72, 128);

    public virtual void Dispose()
    {
        try
        {
            GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
            engine.Dispose();
        }
        finally
        {
            context.Dispose();
        }
    }
}
