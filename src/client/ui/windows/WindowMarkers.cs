using Halden;

/// <summary>Marks the message label of a window template.</summary>
public sealed class WindowMessage : ComponentExtend
{
}

/// <summary>Marks the frame sprite of a window template.</summary>
public sealed class WindowBaseSprite : ComponentExtend
{
}
