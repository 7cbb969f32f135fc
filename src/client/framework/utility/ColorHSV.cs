/// <summary>A colour by hue in degrees (-1 for a grey), saturation, value and alpha.</summary>
public struct ColorHSV(float h, float s, float v, float a)
{
    public float h = h;
    public float s = s;
    public float v = v;
    public float a = a;

    public ColorHSV(Color color) : this(-1, 0, Math.Max(color.R, Math.Max(color.G, color.B)), color.A)
    {
        var least = Math.Min(color.R, Math.Min(color.G, color.B));
        // Black would divide by a zero v and a grey by a zero spread, so both keep the hue of -1
        // and saturation of 0 set above.
        if (Maths.Near(v, 0) || Maths.Near(least, v))
            return;
        var spread = v - least;
        s = spread / v;
        h = 60 * (color.R == v ? (color.G - color.B) / spread
            : color.G == v ? 2 + (color.B - color.R) / spread
            : 4 + (color.R - color.G) / spread);
        // Red 1, green 0, blue 0.5 gives 60 * -0.5 = -30, which becomes 330.
        if (h < 0)
            h += 360;
    }

    public static implicit operator ColorHSV(Color color) => new(color);

    public static implicit operator Color(ColorHSV color) => color.ToColor();

    public readonly Color ToColor()
    {
        // Greys leave here, so their hue of -1 never reaches the sector arithmetic.
        if (s <= 0)
            return new Color(v, v, v, a);
        var hue = h % 360;
        // The cast comes before the division, so this is whole-number division: hue 330 gives
        // sector 5 and within 0.5, and with s and v at 1 the result is (1, 0, 0.5).
        var sector = (int)hue / 60;
        var within = hue / 60 - sector;
        var low = v * (1 - s);
        var falling = v * (1 - within * s);
        var rising = v * (1 - (1 - within) * s);
        return sector switch
        {
            0 => new Color(v, rising, low, a),
            1 => new Color(falling, v, low, a),
            2 => new Color(low, v, rising, a),
            3 => new Color(low, falling, v, a),
            4 => new Color(rising, low, v, a),
            5 => new Color(v, low, falling, a),
            _ => Color.White,
        };
    }

    public override readonly string ToString() => $"h: {h:0.00}, s: {s:0.00}, v: {v:0.00}, a: {a:0.00}";
}
