/*
 * Checks blur, grey and sepia effects and the restoring of kept render targets by drawing for real
 * and reading pixels back. Stripe supplies a picture with sharp edges for the two blur tests, and
 * Pixel turns a coordinate into a colour for all of them. Colours are compared within tolerances
 * or ranges, since they pass through bytes and shaders.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ImageEffectTests() : Offscreen(64, draws: true)
{
    static Color Pixel(RenderTarget target, int x, int y)
    {
        var map = target.Read();
        // Turns the rows over, so y 0 is the last row of the map. In a 32 by 32 target, (12, 16)
        // is row 15 and byte (15 * 32 + 12) * 4 = 1968.
        int at = ((map.Height - 1 - y) * map.Width + x) * 4;
        return Color.FromBytes(map.Bytes[at], map.Bytes[at + 1], map.Bytes[at + 2], map.Bytes[at + 3]);
    }

    static RenderTarget Stripe()
    {
        var source = new Texture(32, 32);
        var pixels = new byte[32 * 32 * 4];
        // Starting at 3 and going by fours touches only the alpha bytes, which leaves opaque
        // black.
        for (int i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        for (int y = 0; y < 32; y++)
        {
            // The white band covers columns 14 to 17, so column 12 is black, two pixels from the
            // edge, and column 15 is inside.
            for (int x = 14; x < 18; x++)
                pixels.AsSpan((y * 32 + x) * 4, 4).Fill(255);
        }
        source.Write(0, 0, 32, 32, pixels);
        var target = new RenderTarget(32, 32);
        target.Clear(Color.Black);
        Copier.Copy(source, target);
        return target;
    }

    [Fact]
    public void ABlurSpreadsASharpEdge()
    {
        var target = Stripe();
        Assert.Equal(0, Pixel(target, 12, 16).R);

        ImageEffectUtil.ApplyBlur(target, 1, 2, 2, includeAlpha: false);
        // Neither black nor white: the band has spread to this pixel. The next line checks that it
        // is still no brighter than the band itself.
        Assert.InRange(Pixel(target, 12, 16).R, 0.05f, 0.95f);
        Assert.InRange(Pixel(target, 15, 16).R, Pixel(target, 12, 16).R, 1f);
    }

    [Fact]
    public void ARecordedBlurKeepsEachPassesReach()
    {
        var target = Stripe();
        var list = new CommandList("blur");
        ImageEffectUtil.AddBlurCommand(list, target, 1, 2, 3, includeAlpha: true);
        int recorded = list.Count;
        // The shared material is spoiled between recording and running; the blur still shows only
        // if the list kept each pass's own values.
        ImageEffectProbe.blurMaterialOf().Set("_Parameter", new Vector4(0, 0, 0, 0));
        list.Run(target);

        // Twelve commands for a count of 3, two of them for each round.
        Assert.Equal(2 + 1 + 3 * 2 + 1 + 2, recorded);
        Assert.InRange(Pixel(target, 12, 16).R, 0.05f, 0.95f);
        ImageEffectUtil.AddBlurCommand(null, target, 1, 2, 3, true);
        Assert.Equal(["Cant add command"], engine.TakeErrors());
    }

    [Fact]
    public void SepiaWarmsAGreyPicture()
    {
        var source = new RenderTarget(8, 8);
        source.Clear(new Color(0.5f, 0.5f, 0.5f));
        var grey = new RenderTarget(8, 8);
        var sepia = new RenderTarget(8, 8);
        ImageEffectUtil.ApplyGrayScale(source, grey);
        ImageEffectUtil.ApplySepia(source, sepia);

        var (g, s) = (Pixel(grey, 4, 4), Pixel(sepia, 4, 4));
        Assert.Equal(0.5f, g.R, 0.02f);
        // Sepia shifts the grey of 0.5 up to 0.691 in red and down to 0.279 in blue.
        Assert.Equal(0.5f + 0.191f, s.R, 0.02f);
        Assert.Equal(0.5f - 0.221f, s.B, 0.02f);
    }

    [Fact]
    public void KeptTargetsComeBackOneAFrameAfterAPause()
    {
        var kept = Enumerable.Range(0, 3).Select(_ => RenderTextureManager.CreateRenderTexture(8, 8)).ToArray();
        kept[0].renderTexture!.Clear(Color.FromHex(0xFF0000));
        kept[1].renderTexture!.Clear(Color.FromHex(0x00FF00));
        kept[2].renderTexture!.Clear(Color.FromHex(0x0000FF));
        EngineHost.NotifyPause(true);
        // Blackening the targets during the pause plays the part of lost contents, so any colour
        // seen later was restored.
        foreach (var entry in kept)
            entry.renderTexture!.Clear(Color.Black);
        EngineHost.NotifyPause(false);

        engine.Step();
        // One step brings back the first target only; the second is still black. The later checks
        // move on by one in the order of creation.
        Assert.Equal((1f, 0f), (Pixel(kept[0].renderTexture!, 1, 1).R, Pixel(kept[1].renderTexture!, 1, 1).G));
        engine.Step();
        Assert.Equal((1f, 0f), (Pixel(kept[1].renderTexture!, 1, 1).G, Pixel(kept[2].renderTexture!, 1, 1).B));
        engine.Step();
        Assert.Equal(1f, Pixel(kept[2].renderTexture!, 1, 1).B);
    }
}

static class ImageEffectProbe
{
    /// <summary>The blur material, to spoil its values after recording.</summary>
    public static Material blurMaterialOf() => ImageEffectUtil.Instance.blurMaterial;
}
