using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>The cover's moving backdrop: lantern glows that rise from the valley and fade, over and over.</summary>
public sealed class LoadingBackdrop : ComponentExtend
{
    const int GlowCount = 9;
    const float RiseSeconds = 6, RiseHeight = 900;

    [Filled] Sprite[] _glows = [];

    /// <summary>How long the current run has played.</summary>
    public float TrackTime { get; private set; }

    /// <summary>Starts again from the first moment.</summary>
    public void Rewind()
    {
        TrackTime = 0;
        Paint();
    }

    protected override void OnFrame()
    {
        TrackTime += GameTime.UnscaledDelta;
        Paint();
    }

    void Paint()
    {
        for (int i = 0; i < _glows.Length; i++)
        {
            // Each glow keeps its own lane and phase, so that they never rise in step.
            float t = (TrackTime / RiseSeconds + i * 0.37f) % 1;
            var place = _glows[i].Placement.LocalPosition;
            _glows[i].Placement.LocalPosition = place with { Y = -Places.ScreenHeight / 2 + 80 + t * RiseHeight };
            _glows[i].Alpha = MathF.Sin(t * MathF.PI) * 0.7f;
        }
    }

    public static LoadingBackdrop Make()
    {
        var sky = Box(Places.ScreenWidth, Places.ScreenHeight, "Background");
        sky.Holding(Fill(Palette.Abyss, Places.ScreenWidth, Places.ScreenHeight, "Night"));
        var backdrop = sky.Owner.Add<LoadingBackdrop>();
        backdrop._glows = new Sprite[GlowCount];
        for (int i = 0; i < GlowCount; i++)
        {
            int side = 40 + i * 37 % 50;
            backdrop._glows[i] = Image(SpriteNames.Glow, side, side, "Glow").At(-270 + i * 67, 0);
            backdrop._glows[i].Color = Palette.Lamp;
            sky.Holding(backdrop._glows[i]);
        }
        backdrop.Paint();
        return backdrop;
    }
}
