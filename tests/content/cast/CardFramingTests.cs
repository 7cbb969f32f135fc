using Lumivane.Content.Cast;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;

namespace Lumivane.Content.Tests.Cast;

/// <summary>The card art's figures as the portraits family photographs them, drawn offscreen.</summary>
public sealed class CardFramingTests : IDisposable
{
    readonly OffscreenContext context = new(64, 64);
    readonly TestEngine engine = new() { Draws = true };

    public void Dispose()
    {
        try
        {
            engine.Dispose();
        }
        finally
        {
            context.Dispose();
        }
    }

    /// <summary>A keeper of each weapon, the one who carries it first in the roster, with the card numbers that her cards have.</summary>
    public static TheoryData<string> Wielders() =>
        [.. Enum.GetValues<Weapon>().Select(weapon => Roster.Keepers.First(keeper => keeper.Spec.Weapon == weapon).Id).Append("pel").Distinct()];

    /// <summary>
    /// Whatever she holds lies inside the card's frame in each of her cards' poses: within the rails at the sides and the top, and
    /// above the name band's stars at the foot, where a hammer's head left below the picture made a walking stick of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wielders))]
    public void HerWeaponLiesInsideTheFrameOfEveryCard(string id)
    {
        var keeper = Roster.Keepers.Single(k => k.Id == id);
        var numbers = new ContentFolder(ContentFolder.Shipped).Rows<CardMasterResponseData>("master/card")
            .Where(card => card.character_id == id).Select(card => int.Parse(card.card_id.Split('-').Last())).Order().ToArray();
        Assert.NotEmpty(numbers);
        SceneObject body, face, weapon;
        SceneObject[] others;
        using (Dormancy.Begin())
        {
            var parts = new KeeperParts(keeper, storedPictures: false);
            (body, face, weapon) = (parts.Body(1), parts.Face(), parts.Weapon(2));
            others = [face, parts.Hair(), parts.Animal(), weapon];
        }
        body.Wake();
        foreach (var other in others)
            other.Wake();
        using var studio = new PhotoStudio(() => { });
        var stand = new Studio(body, others, keeper.HeightScale);
        foreach (int number in numbers)
        {
            var (figure, camera) = Portraits.CardFigure(studio, stand, keeper, face, weapon, number);
            var (width, height) = (figure.Width, figure.Height);
            figure.Dispose();
            using var alone = stand.Alone(weapon, () => studio.Take(width, height, camera.Eye, camera.Target, camera.Lens, camera.Roll));
            var (left, top, right, bottom) = Bounds(alone);
            float rail = Portraits.Rail * alone.Width, foot = alone.Height * (1 - Portraits.Foot);
            Assert.True(left >= rail && right <= alone.Width - rail && top >= rail && bottom <= foot,
                $"{keeper.Spec.Name}'s {keeper.Spec.Weapon} on card {number} spans x {left}..{right}, y {top}..{bottom} of {alone.Width} by {alone.Height}: "
                + $"it leaves the frame ({rail:0} at the sides and top, {foot:0} at the foot)");
        }
        Life.DestroyNow(body);
        foreach (var other in others)
            Life.DestroyNow(other);
    }

    /// <summary>The box of the pixels that show something.</summary>
    static (int Left, int Top, int Right, int Bottom) Bounds(SKBitmap picture)
    {
        var pixels = picture.GetPixelSpan();
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (pixels[y * picture.RowBytes + x * 4 + 3] < 48)
                    continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        Assert.True(right >= 0, "nothing of the weapon shows");
        return (left, top, right, bottom);
    }
}
