using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>A ring of dots in which a lit dot runs round, one step at a time, from the top clockwise.</summary>
public sealed class LoadingSpinner : ComponentExtend
{
    public const int DotCount = 8;
    const float StepSeconds = 0.1f;
    const int Radius = 34, DotSide = 18;

    [Filled] Sprite[] _dots = [];

    /// <summary>How long the current run of the animation has played.</summary>
    public float TrackTime { get; private set; }

    /// <summary>The dot that is lit now.</summary>
    public int LitDot => (int)(TrackTime / StepSeconds) % DotCount;

    /// <summary>Starts the animation again from its first step.</summary>
    public void Rewind()
    {
        TrackTime = 0;
        Paint();
    }

    protected override void OnFrame()
    {
        TrackTime += GameTime.Delta;
        Paint();
    }

    void Paint()
    {
        int lit = LitDot;
        for (int i = 0; i < DotCount; i++)
        {
            // The two dots behind the lit one fade out as a tail.
            int behind = (lit - i + DotCount) % DotCount;
            _dots[i].SpriteName = behind == 0 ? SpriteNames.DotLit : SpriteNames.Dot;
            _dots[i].Alpha = behind switch { 0 => 1, 1 => .75f, 2 => .5f, _ => .3f };
        }
    }

    public static LoadingSpinner Ring()
    {
        var ring = Box(2 * Radius + DotSide, 2 * Radius + DotSide, "Spinner");
        var spinner = ring.Owner.Add<LoadingSpinner>();
        spinner._dots = new Sprite[DotCount];
        for (int i = 0; i < DotCount; i++)
        {
            double angle = Math.PI / 2 - i * 2 * Math.PI / DotCount;
            spinner._dots[i] = Image(SpriteNames.Dot, DotSide, DotSide, "Dot").At((float)(Radius * Math.Cos(angle)), (float)(Radius * Math.Sin(angle)));
            ring.Holding(spinner._dots[i]);
        }
        spinner.Paint();
        return spinner;
    }
}
