using Halden;
using Theme;
using static Theme.Kit;

/// <summary>
/// The night well behind a popup's white message, which would not read on the popup's paper. It is as large as the message as
/// printed, with a margin: the message takes the frame's width through its anchors, so a size set after the text wraps it anew, and
/// the well measures it again every frame rather than keeping the lines it had when it was made.
/// </summary>
public sealed class WhiteMessageWell : ComponentExtend
{
    public const int MARGIN_X = 24, MARGIN_Y = 14;

    [NotCopied] Label message = null!;
    [NotCopied] Sprite well = null!;

    public Sprite sprite => well;

    /// <summary>Puts a well under the message, one depth below it, and fits it now.</summary>
    public static WhiteMessageWell Under(Label message)
    {
        var well = Well(Surface.Night, 2 * MARGIN_X, 2 * MARGIN_Y, "MessageWell");
        well.Depth = message.Depth;
        message.Depth += 1;
        // Under the label, so that the well follows wherever the window lays its message out.
        well.Placement.SetParent(message.Placement, keepWorld: false);
        well.Owner.SetLayerDeep(message.Owner.Layer);
        var fit = well.Owner.Add<WhiteMessageWell>();
        fit.message = message;
        fit.well = well;
        message.UpdateAnchors();
        fit.Fit();
        return fit;
    }

    protected override void OnFrame() => Fit();

    void Fit()
    {
        var size = message.TextSize;
        int width = (int)MathF.Ceiling(size.X) + 2 * MARGIN_X, height = (int)MathF.Ceiling(size.Y) + 2 * MARGIN_Y;
        if (well.Width != width || well.Height != height)
            well.SetSize(width, height);
        var centre = message.LocalRect.Center;
        well.Placement.LocalPosition = new Vector3(centre.X, centre.Y, 0);
    }
}
