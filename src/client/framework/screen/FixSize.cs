namespace Halden;

/// <summary>Reports a size: a fixed one, or the width of one widget and the height of another.</summary>
public sealed class FixSize : Component
{
    public enum SizeType
    {
        INPUT_SIZE,
        INPUT_TARGET,
    }

    public SizeType _type;
    public Vector2 _size;
    public Widget? _widthTarget;
    public Widget? _heightTarget;

    public Vector2 size => _type == SizeType.INPUT_SIZE
        ? _size
        : new(_widthTarget == null ? 0 : _widthTarget.Width, _heightTarget == null ? 0 : _heightTarget.Height);
}
