/// <summary>Scrolls the picture of its widget sideways, wrapping round.</summary>
public sealed class CurtainTexture : Component
{
    public Picture? _image;

    /// <summary>Texture widths a second.</summary>
    public float _speed;

    protected override void OnFrame()
    {
        var image = _image != null ? _image : _image = Owner.Get<Picture>();
        if (image == null)
            return;
        var rect = image.UvRect;
        float x = rect.X + _speed * GameTime.Delta;
        if (x > 1)
            x -= 1;
        image.UvRect = rect with { X = x };
    }
}
