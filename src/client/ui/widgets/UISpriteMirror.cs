/// <summary>A sprite that draws its image once and mirrors it into the other half, or into the other three quarters.</summary>
public sealed class UISpriteMirror : Sprite
{
    public enum MirrorType
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
        BOTH = 2,
    }

    public MirrorType _mirrorType;

    protected override void Paint(WidgetMesh mesh)
    {
        var whole = DrawnRect;
        int parts = _mirrorType == MirrorType.BOTH ? 4 : 2;
        for (int dimMode = 0; dimMode < parts; dimMode++)
            PaintImage(mesh, PartOf(whole, dimMode), Flip ^ ToggleOf(dimMode));
    }

    /// <summary>The rectangle of one part: halves left to right or bottom to top, quarters from the lower left.</summary>
    Rect PartOf(Rect whole, int dimMode)
    {
        var half = whole.Size / 2;
        var (column, row) = _mirrorType switch
        {
            MirrorType.HORIZONTAL when dimMode < 2 => (dimMode, -1),
            MirrorType.VERTICAL when dimMode < 2 => (-1, dimMode),
            MirrorType.BOTH when dimMode < 4 => (dimMode % 2, dimMode / 2),
            _ => (-1, -1),
        };
        var min = whole.Min + new Vector2(column < 0 ? 0 : column * half.X, row < 0 ? 0 : row * half.Y);
        var size = new Vector2(column < 0 ? whole.Width : half.X, row < 0 ? whole.Height : half.Y);
        return Rect.FromCorners(min, min + size);
    }

    Flip ToggleOf(int dimMode) => (_mirrorType, dimMode) switch
    {
        (MirrorType.HORIZONTAL, 1) or (MirrorType.BOTH, 1) => Flip.Horizontal,
        (MirrorType.VERTICAL, 1) or (MirrorType.BOTH, 2) => Flip.Vertical,
        (MirrorType.BOTH, 3) => Flip.Both,
        _ => Flip.None,
    };
}
