namespace Game;

/// <summary>
/// Fills the edges that a jolt of the field's picture uncovers with the picture's own edge as it stands at rest. The picture is the
/// screen's size, and a shake moves it by up to its strength in units: without this, every blow would show a black band along one
/// side and the top or the bottom of the screen for as long as the shake lasts. Two strips under the picture, one upright and one
/// across, show the same live view over just the part left bare; at rest they are switched off and cost nothing. Judged just before
/// every drawing of the interface, from where the picture stands then, so that the strips follow each step of the shake.
/// </summary>
public sealed class BattleFieldEdges : Component
{
    Picture? _field;
    Camera? _interfaceCamera;
    Picture? _upright;
    Picture? _across;

    /// <summary>The strip along the left or right edge, and the one along the top or bottom; none before the first drawing.</summary>
    internal (Picture? Upright, Picture? Across) Strips => (_upright, _across);

    protected override void OnFrame()
    {
        if (_interfaceCamera != null || Owner.Get<Picture>() is not { Root.Camera: { } camera } field)
            return;
        (_field, _interfaceCamera) = (field, camera);
        camera.Preparing += Cover;
    }

    protected override void OnDisabled()
    {
        if (_interfaceCamera != null)
            _interfaceCamera.Preparing -= Cover;
        _interfaceCamera = null;
        Hide(_upright);
        Hide(_across);
    }

    void Cover()
    {
        if (_field is not { } field)
            return;
        var offset = field.Placement.LocalPosition;
        bool shown = field.IsVisible && field.Texture != null;
        float width = field.Width;
        float height = field.Height;
        // The bare band beside the moved picture, in its parent's units and whole ones: left of it when it moved right, and so on.
        float side = Math.Min(MathF.Ceiling(MathF.Abs(offset.X) - 0.01f), width);
        float end = Math.Min(MathF.Ceiling(MathF.Abs(offset.Y) - 0.01f), height);
        Place(ref _upright, "FieldEdgeUpright", shown && side > 0, field,
            Rect.FromCenter(new(offset.X > 0 ? (side - width) / 2 : (width - side) / 2, 0), new(side, height)));
        Place(ref _across, "FieldEdgeAcross", shown && end > 0, field,
            Rect.FromCenter(new(0, offset.Y > 0 ? (end - height) / 2 : (height - end) / 2), new(width, end)));
    }

    /// <summary>
    /// A strip over <paramref name="area"/> (the parent's units, about the picture's place at rest), showing what the picture shows
    /// there at rest: mirrored with it when the field is turned round, so that the strip's content runs on from the picture's.
    /// </summary>
    void Place(ref Picture? strip, string name, bool shown, Picture field, Rect area)
    {
        if (!shown)
        {
            Hide(strip);
            return;
        }
        strip ??= Make(name, field);
        // The part of the view at rest under the strip: its sides swap where the picture is mirrored.
        bool across = (field.Flip & Flip.Horizontal) != 0, up = (field.Flip & Flip.Vertical) != 0;
        float left = across ? -(area.X + area.Width) : area.X;
        float bottom = up ? -(area.Y + area.Height) : area.Y;
        strip.UvRect = new((left + field.Width / 2) / field.Width, (bottom + field.Height / 2) / field.Height,
            area.Width / field.Width, area.Height / field.Height);
        strip.Width = (int)area.Width;
        strip.Height = (int)area.Height;
        strip.Texture = field.Texture;
        strip.Material = field.Material;
        strip.Color = field.Color;
        strip.Flip = field.Flip;
        strip.Placement.LocalPosition = new(area.Center.X, area.Center.Y, 0);
        strip.Owner.Active = true;
    }

    static Picture Make(string name, Picture field)
    {
        var holder = new SceneObject(name, field.Placement.Parent) { Layer = field.Owner.Layer };
        var strip = holder.Add<Picture>();
        // Beneath the picture, so that whatever lies over the field lies over the strips too.
        holder.Placement.SiblingIndex = field.Placement.SiblingIndex;
        return strip;
    }

    static void Hide(Picture? strip)
    {
        if (strip != null && strip.Owner.Active)
            strip.Owner.Active = false;
    }
}
