using Game;
using Theme;

namespace Lumivane.Client.Tests.Battle.Ui;

/// <summary>The picture of the field, jolted by a shake, leaves no bare edge: the strips beneath show what it shows there at rest.</summary>
public sealed class FieldEdgesTests : Offscreen
{
    readonly Picture field;

    public FieldEdgesTests() : base(569, draws: true)
    {
        GameScreen.Resize(320, 569);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // What lies behind the field in the battle: the screen's black.
        new SceneObject("Backdrop", root.Placement) { Layer = InterfaceRoot.DefaultLayer }
            .Attach(new ColorBlock { Width = Places.ScreenWidth + 100, Height = Places.ScreenHeight + 100, Color = Color.Black });
        var holder = new SceneObject("Field", root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        field = holder.Attach(new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Texture = Quarters() });
        holder.Add<BattleFieldEdges>();
    }

    public override void Dispose()
    {
        try
        {
            GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
        }
        finally
        {
            base.Dispose();
        }
    }

    /// <summary>Four colours, one to each quarter, so that a strip that showed the wrong part of the view would not pass.</summary>
    static Texture Quarters()
    {
        const int side = 8;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                byte[] colour = (x < side / 2, y < side / 2) switch
                {
                    (true, true) => [230, 40, 40, 255],
                    (false, true) => [40, 40, 230, 255],
                    (true, false) => [40, 200, 40, 255],
                    _ => [230, 200, 40, 255],
                };
                colour.CopyTo(pixels, (y * side + x) * 4);
            }
        }
        var texture = new Texture(side, side) { Name = "Quarters" };
        texture.Write(0, 0, side, side, pixels);
        return texture;
    }

    PixelMap Drawn()
    {
        engine.Step();
        return Gpu.ReadScreen();
    }

    [Theory]
    [InlineData(15, -11, Flip.None)]
    [InlineData(-15, 11, Flip.None)]
    [InlineData(15, 11, Flip.Horizontal)]
    [InlineData(-9, -15, Flip.Horizontal)]
    [InlineData(12, 13, Flip.Vertical)]
    [InlineData(-14, -10, Flip.Both)]
    public void AJoltedFieldShowsAtItsEdgesWhatItShowsThereAtRest(float dx, float dy, Flip flip)
    {
        field.Flip = flip;
        var rest = Drawn();
        field.Placement.LocalPosition = new Vector3(dx, dy, 0);
        var jolted = Drawn();

        // Along the two bared edges of the screen, a pixel in, where the moved picture no longer reaches.
        var (left, right) = Span(x => Lit(rest, x, rest.Height / 2), rest.Width);
        var (top, bottom) = Span(y => Lit(rest, rest.Width / 2, y), rest.Height);
        int column = dx > 0 ? left + 1 : right - 1;
        int row = dy > 0 ? bottom - 1 : top + 1;
        for (int y = top + 4; y < bottom - 4; y += 16)
            AssertSame(rest, jolted, column, y);
        for (int x = left + 4; x < right - 4; x += 16)
            AssertSame(rest, jolted, x, row);

        field.Placement.LocalPosition = Vector3.Zero;
        Drawn();
        Assert.All(new[] { "FieldEdgeUpright", "FieldEdgeAcross" }, name => Assert.False(field.Placement.Parent!.Find(name)!.Owner.Active));
    }

    static bool Lit(PixelMap map, int x, int y) => map.Bytes[(y * map.Width + x) * 4] + map.Bytes[(y * map.Width + x) * 4 + 1] > 60;

    /// <summary>The first and the last place along a line of the screen where the field shows.</summary>
    static (int First, int Last) Span(Func<int, bool> lit, int length)
    {
        int first = Enumerable.Range(0, length).First(lit);
        return (first, Enumerable.Range(0, length).Last(lit));
    }

    static void AssertSame(PixelMap rest, PixelMap jolted, int x, int y)
    {
        int at = (y * rest.Width + x) * 4;
        for (int channel = 0; channel < 3; channel++)
        {
            int difference = Math.Abs(rest.Bytes[at + channel] - jolted.Bytes[at + channel]);
            Assert.True(difference < 24, $"pixel ({x}, {y}) is {jolted.Bytes[at]},{jolted.Bytes[at + 1]},{jolted.Bytes[at + 2]} jolted, "
                + $"{rest.Bytes[at]},{rest.Bytes[at + 1]},{rest.Bytes[at + 2]} at rest");
        }
    }
}
