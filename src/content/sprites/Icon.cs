using SkiaSharp;
using Theme;

namespace Lumivane.Content.Sprites;

/// <summary>Enamel-pin artwork in a 64-unit square: stacked pieces, lit from above, inside one ink contour.</summary>
sealed class Icon
{
    public const int Grid = 64;

    readonly List<(SKPath Path, Brush Brush, bool Raised)> layers = [];
    SKMatrix turn = SKMatrix.Identity;

    /// <summary>Turns the layers that follow about the centre.</summary>
    public Icon Turn(float degrees, float scale = 1)
    {
        turn = SKMatrix.CreateRotationDegrees(degrees, 32, 32).PreConcat(SKMatrix.CreateScale(scale, scale, 32, 32));
        return this;
    }

    /// <summary>Adds a raised piece with its own edge line.</summary>
    public Icon Piece(Enamel enamel, SKPath path)
    {
        path = path.Mapped(turn);
        layers.Add((path, enamel.Over(path.TightBounds), true));
        return this;
    }

    /// <summary>Adds flat paint on the pieces below.</summary>
    public Icon Flat(Brush brush, SKPath path)
    {
        layers.Add((path.Mapped(turn), brush, false));
        return this;
    }

    public Icon Piece(Enamel enamel, string path) => Piece(enamel, Shapes.Svg(path));

    public Icon Flat(Brush brush, string path) => Flat(brush, Shapes.Svg(path));

    public void Draw(SKCanvas c, float x, float y, float size)
    {
        using var _ = c.At(x - size / 2, y - size / 2, size / Grid);
        foreach (var layer in layers.Where(layer => layer.Raised))
        {
            c.Stroke(layer.Path, Palette.Ink, 5.4f);
            c.Stroke(layer.Path.Moved(0, 1.2f), Palette.Ink, 5.4f);
        }
        foreach (var (path, brush, raised) in layers)
        {
            if (raised)
                c.Stroke(path, Palette.Ink.Fade(.8f), 2.4f);
            c.Fill(path, brush);
        }
    }

    /// <summary>The icon as a sprite of its own, drawn at this size in units.</summary>
    public SpriteArt ToSprite(string name, float size = Grid) =>
        SpritePainter.Whole(name, size, size, (c, r) => Draw(c, r.MidX, r.MidY, size), bleed: 4);
}
