using Lumivane.Content.Pictures;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;

namespace Lumivane.Content.Tests.Pictures;

public sealed class AreaBackdropTests
{
    /// <summary>
    /// Every area of the quest map, an event's, a tower's and the colosseum's too, names a painting of its own that the home backdrops
    /// paint, and no two of them are painted alike but for their seed: the events and the towers all showed the valley road's dusk town.
    /// </summary>
    [Fact]
    public void EveryAreaShowsAPaintingOfItsOwn()
    {
        var areas = new ContentFolder(ContentFolder.Shipped).Rows<AreaMasterResponseData>("master/area");
        Assert.True(areas.Length > 5);
        var shared = areas.GroupBy(area => area.background).Where(group => group.Count() > 1).Select(group => $"{group.Key}: {string.Join(", ", group.Select(a => a.area_id))}");
        Assert.Empty(shared);
        var paintings = areas.Select(area => HomeBackdrops.All.SingleOrDefault(backdrop => backdrop.Name == area.background)
            ?? throw new Xunit.Sdk.XunitException($"{area.area_id}'s {area.background} is not painted")).ToArray();
        var alike = paintings.GroupBy(backdrop => backdrop with { Name = "", Seed = 0 }).Where(group => group.Count() > 1).Select(group => string.Join(" = ", group.Select(b => b.Name)));
        Assert.Empty(alike);
    }

    /// <summary>
    /// The kite festival's kites fly in the band of its painting that the area's list row and its stages' header show (from 40 % of
    /// its height down to 60 %, where both strips meet), kite and tail: drawn high in the sky, the row showed their lines alone,
    /// under a sky that the strip never reaches.
    /// </summary>
    [Fact]
    public void TheKitesFlyInTheStripThatTheListShows()
    {
        var festival = HomeBackdrops.All.Single(backdrop => backdrop.Name == "img_bg_area-kite-festival");
        using SKBitmap with = Painted(festival), without = Painted(festival with { Kites = false });
        int top = (int)(BackdropPainter.Height * .4f), bottom = (int)(BackdropPainter.Height * .6f);
        int above = 0, within = 0;
        for (int y = 0; y < bottom; y++)
        {
            for (int x = 0; x < with.Width; x++)
            {
                SKColor a = with.GetPixel(x, y), b = without.GetPixel(x, y);
                // A kite's face, in its own colours; the thin dark lines that run on down to the fields are no kite.
                bool kite = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 90;
                if (kite && y < top)
                    above++;
                else if (kite)
                    within++;
            }
        }
        Assert.Equal(0, above);
        Assert.True(within > 1500, $"only {within} pixels of kites in the strip");
    }

    static SKBitmap Painted(Backdrop backdrop)
    {
        var bitmap = new SKBitmap((int)BackdropPainter.Width, (int)BackdropPainter.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        BackdropPainter.Paint(canvas, backdrop);
        return bitmap;
    }
}
