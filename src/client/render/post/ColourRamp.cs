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
            float lifted = 0.03f + 0.97f * Maths.Clamp01(contrast);
            var channels = new[] { lifted * (1 + 0.05f * v), lifted, lifted * (1 - 0.06f * v) + 0.02f * (1 - v) };
            for (int c = 0; c < 3; c++)
                map.Bytes[x * 4 + c] = (byte)(Maths.Clamp01(channels[c]) * 255);
            map.Bytes[x * 4 + 3] = 255;
        }
        return new Texture(map) { Name = "ColourRamp" };
    }
}
