namespace Home.Dressing;

/// <summary>
/// The dressing room: one character as a model, dressed by dragging dresses and accessories onto it. Declared ahead of its screen,
/// without a display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
public partial class DressingDisplay : HomeDisplayBase;
