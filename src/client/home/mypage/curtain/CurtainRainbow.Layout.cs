namespace Home;

/// <summary>
/// The two templates that the curtains' shared rainbow is drawn with: a canvas whose one picture, bands of every hue on a texture
/// that repeats, slides sideways for ever, and the camera that draws only that canvas into the rainbow's picture.
/// </summary>
public static class CurtainRainbowLayout
{
    public const string CANVAS_PATH = "Prefabs/Home/Curtain/RainbowCanvas";
    public const string CAMERA_PATH = "Prefabs/Home/Curtain/RainbowCamera";
    const float BandsPerSecond = 0.12f;

    [Template(CANVAS_PATH)]
    internal static SceneObject Canvas()
    {
        var root = new SceneObject("RainbowCanvas") { Layer = LayerDefine.CurtainRainbow };
        root.Add<InterfaceRoot>();
        // Far larger than any screen, so that it fills the square picture whatever the window's shape.
        var picture = new SceneObject("Bands", root.Placement) { Layer = LayerDefine.CurtainRainbow };
        picture.Attach(new Picture { Texture = Bands(), Width = 8192, Height = 8192, UvRect = new Rect(0, 0, 2, 1) });
        picture.Add<CurtainTexture>()._speed = BandsPerSecond;
        return root;
    }

    [Template(CAMERA_PATH)]
    internal static SceneObject Camera() => new SceneObject("RainbowCamera") { Layer = LayerDefine.CurtainRainbow }.Attach(new Camera
    {
        IsOrthographic = true,
        HalfHeight = 1,
        Near = -10,
        Far = 10,
        LayerMask = LayerDefine.Mask_CurtainRainbow,
        Order = -50,
        Clear = CameraClear.ColorAndDepth,
    }).Owner;

    /// <summary>Soft bands through the hues, from red round to red again, so that the repeat has no seam.</summary>
    static Texture Bands()
    {
        const int width = 128;
        var map = new PixelMap(width, 1);
        for (int x = 0; x < width; x++)
        {
            float h = x / (float)width * 6;
            float r = Maths.Clamp01(MathF.Abs(h - 3) - 1), g = Maths.Clamp01(2 - MathF.Abs(h - 2)), b = Maths.Clamp01(2 - MathF.Abs(h - 4));
            float[] channels = [0.55f + 0.45f * r, 0.55f + 0.45f * g, 0.55f + 0.45f * b, 1];
            for (int c = 0; c < 4; c++)
                map.Bytes[x * 4 + c] = (byte)(channels[c] * 255);
        }
        return new Texture(map) { Name = "CurtainRainbowBands", Wrap = TextureWrap.Repeat };
    }
}
