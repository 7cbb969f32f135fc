namespace Lumivane.Client.Tests.Render;

/// <summary>An engine that draws, with a game screen of 72 x 128 for the cameras to render into; the screen is put back at the end.</summary>
public abstract class SmallScreen : Offscreen
{
    protected SmallScreen() : base(64, draws: true) => GameScreen.Resize(72, 128);

    public override void Dispose()
    {
        try
        {
            GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
        }
        finally
        {
            base.Dispose();
        }
    }
}
