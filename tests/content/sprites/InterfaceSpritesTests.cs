/*
 * Checks the interface's sprite atlas: that it holds the names other code asks for, that sliced
 * borders fit inside their sprites, and that chosen sprites have the right pixels. The atlas is
 * built once and shared by the tests, which only read it. The pixel tests find an entry by name,
 * read the page it lies on, and turn the entry's units into page pixels with a density worked out
 * from its width and bleed.
 */
using System.Reflection;
using GameEnum;
using Lumivane.Content.Sprites;
using Theme;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Content.Tests.Sprites;

public sealed class InterfaceSpritesTests
{
    /// <summary>
    /// Built on first use, inside a dormancy that ends before the atlas is handed out. Being
    /// static, it serves all tests of the class, although xUnit makes a new instance for each.
    /// </summary>
    static readonly Lazy<SpriteAtlas> atlas = new(() =>
    {
        using var _ = Dormancy.Begin();
        return InterfaceSprites.Atlas();
    });

    /// <summary>Every name that the kit and the game's code ask the atlas for.</summary>
    static IEnumerable<string> Wanted()
    {
        // MIX is dropped here, so neither icons nor card picture frames are asked for under it.
        // The icons of RED with isAll are listed on their own below.
        var attributes = Enum.GetValues<Attribute>().Where(attribute => attribute != Attribute.MIX);
        var parameters = Enum.GetValues<Parameter>().Where(parameter => parameter != Parameter.NONE);
        return
        [
            .. typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!),
            .. ButtonStyles.All.SelectMany(style => ButtonStyles.Sizes.Select(size => SpriteNames.Button(style, size)).Append(SpriteNames.Tag(style))),
            .. Enum.GetValues<GaugeStyle>().Select(SpriteNames.GaugeFill),
            .. Enumerable.Range(1, 4).SelectMany(i => new[] { SpriteNames.CardFrame(i), SpriteNames.LimitBreak(i) }),
            .. SpriteNames.ScoreStars,
            .. Enum.GetValues<AbilityRarity>().SelectMany(rarity => new[] { rarity.GetFrameName(), rarity.GetRarityIconName()! }),
            .. Enumerable.Range(1, 4).SelectMany(rarity => attributes.Append(Attribute.RED)
                .SelectMany(attribute => new[] { true, false }.Select(upper => SpriteNames.CardPictureFrame(rarity, attribute, upper)))),
            .. attributes.SelectMany(attribute => new[] { attribute.GetIconName(), attribute.GetSmallIconName() }),
            Attribute.RED.GetIconName(isAll: true), Attribute.RED.GetSmallIconName(isAll: true),
            .. Enum.GetValues<WeaponType>().SelectMany(weapon => new[] { weapon.GetIconName()!, weapon.GetIconNameS()! }),
            .. Enum.GetValues<TreasureBoxType>().Select(box => box.GetDropIconName()),
            .. Enum.GetValues<FriendStatus>().Select(status => status.GetFriendStatusTypeIcon()),
            .. Enum.GetValues<SupporterStatus>().Select(status => status.GetImgName()).Where(name => name != ""),
            .. Enum.GetValues<Team>().Select(team => team.GetIconName()),
            .. parameters.Select(parameter => parameter.GetAbulitySubEffectIconName()!),
            .. new[] { "back", "lantern", "star_1", "star_2", "star_3", "star_4" }.Select(SpriteNames.Icon),
        ];
    }

    [Fact]
    public void TheAtlasHoldsEverySpriteThatIsAskedForByName()
    {
        // RED enters the picture frames twice, once from the enum and once appended, so repeats
        // are expected and Distinct keeps a missing name from being listed twice.
        var missing = Wanted().Where(name => !atlas.Value.Has(name)).Distinct().ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void SlicedBordersLeaveRoomInsideTheirSprites()
    {
        // Borders may meet but not overlap: on a width of 20, borders of 10 and 10 pass, while 11
        // and 10 are reported.
        var squeezed = atlas.Value.Entries
            .Where(entry => entry.Border.Left + entry.Border.Right > entry.Width || entry.Border.Bottom + entry.Border.Top > entry.Height)
            .Select(entry => entry.Name);

        Assert.Empty(squeezed);
    }

    [Theory]
    [InlineData("frame_rearity1")]
    [InlineData("frame_rearity4")]
    [InlineData("ability_frame_ssr")]
    [InlineData("thumb_skill")]
    public void AFrameIsClearInTheMiddleAndSolidOnItsRim(string name)
    {
        var entry = atlas.Value.Entries.Single(entry => entry.Name == name);
        var page = atlas.Value.Pages[entry.Page].Read();
        // PixelWidth spans the sprite and the bleed on both sides, so the bleed belongs in the
        // divisor. A width of 100 with bleeds of 2 over 208 pixels gives 208 / 104 = 2 pixels a
        // unit.
        float density = entry.PixelWidth / (entry.Width + entry.Bleed.Left + entry.Bleed.Right);
        int x0 = entry.X + (int)(entry.Bleed.Left * density), y0 = entry.Y + (int)(entry.Bleed.Top * density);
        // The width serves for both axes, so a name added to this theory must be that of a square
        // sprite, or the point tested is not its middle.
        int side = (int)(entry.Width * density);

        Assert.Equal(0, page[x0 + side / 2, y0 + side / 2].A);
        Assert.Equal(1, page[x0 + side / 2, y0 + (int)(5 * density)].A, 0.02f);
    }

    /// <summary>What is drawn in slate keeps the look's grey-blue, though the words on paper are lettered darker than it.</summary>
    [Theory]
    [InlineData(SpriteNames.Dot)]
    [InlineData("arrow_gray")]
    [InlineData("arrow_gray_rvs")]
    public void SlateMarksKeepTheLooksGreyBlue(string name)
    {
        var entry = atlas.Value.Entries.Single(entry => entry.Name == name);
        var page = atlas.Value.Pages[entry.Page].Read();
        float density = entry.PixelWidth / (entry.Width + entry.Bleed.Left + entry.Bleed.Right);
        var middle = page[entry.X + (int)((entry.Bleed.Left + entry.Width / 2) * density), entry.Y + (int)((entry.Bleed.Top + entry.Height / 2) * density)];

        var look = Color.FromHex(0x6D858D);
        // The three channel differences are summed, so 0.02 is the allowance for all of them
        // together, about five steps of 255.
        Assert.True(MathF.Abs(middle.R - look.R) + MathF.Abs(middle.G - look.G) + MathF.Abs(middle.B - look.B) < 0.02f,
            $"{name} is drawn in ({middle.R:F3}, {middle.G:F3}, {middle.B:F3}), not in the look's slate");
    }

    // The middle is left undrawn, so every pixel that the middle's quad would sample, and one more all round, must be clear.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ACardFrameIsClearWhereItsMiddleIsLeftOut(int rarity)
    {
        var entry = atlas.Value.Entries.Single(entry => entry.Name == SpriteNames.CardFrame(rarity));
        var page = atlas.Value.Pages[entry.Page].Read();
        float density = entry.PixelWidth / (entry.Width + entry.Bleed.Left + entry.Bleed.Right);
        // Borders are measured from the sprite's own edges, so Span adds the bleed first. With
        // bleed 2, start 10, end 90 and density 2 it gives 23 and 185: the middle's pixels 24 to
        // 183 and one more on either side, the end being exclusive.
        var (left, right) = Span(entry.Bleed.Left, entry.Border.Left, entry.Width - entry.Border.Right);
        var (top, bottom) = Span(entry.Bleed.Top, entry.Border.Top, entry.Height - entry.Border.Bottom);

        Assert.Equal(Thumbnails.CardFrameBorder, entry.Border.Left);
        // Any alpha above zero counts, without tolerance, and the offending positions are
        // collected so that a failure shows them.
        var opaque = from y in Enumerable.Range(top, bottom - top)
                     from x in Enumerable.Range(left, right - left)
                     where page[entry.X + x, entry.Y + y].A > 0
                     select (x, y);
        Assert.Empty(opaque);

        (int, int) Span(float bleed, float start, float end) =>
            ((int)MathF.Floor((bleed + start) * density) - 1, (int)MathF.Ceiling((bleed + end) * density) + 1);
    }
}
