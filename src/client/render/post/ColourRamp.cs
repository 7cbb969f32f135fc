/// <summary>The grade of the main camera's colour correction: a gentle lift of the shadows, warm highlights and a little more contrast.</summary>
public static class ColourRamp
{
    public static Texture Make()
    {
        const int width = 256;
        var map = new PixelMap(width, 1);
        for (int x = 0; x < width; x++)
        {
            float v = x / (width - 1f);
            float contrast = v + 0.18f * MathF.Sin((v - 0.5f) * MathF.PI * 2) * 0.5f * (1 - MathF.Abs(2 * v - 1));
            // The shadows are lifted a little and cooled, but the lift fades in over the darkest steps, so that black stays black: a
            // story's empty view, where the camera cleared to its black background, shows black and not a dark blue.
            float lift = Maths.Clamp01(v / 0.04f);
            float lifted = 0.03f * lift + 0.97f * Maths.Clamp01(contrast);
            var channels = new[] { lifted * (1 + 0.05f * v), lifted, lifted * (1 - 0.06f * v) + 0.02f * lift * (1 - v) };
            for (int c = 0; c < 3; c++)
                map.Bytes[x * 4 + c] = (byte)(Maths.Clamp01(channels[c]) * 255);
            map.Bytes[x * 4 + 3] = 255;
        }
        return new Texture(map) { Name = "ColourRamp" };
    }
}
