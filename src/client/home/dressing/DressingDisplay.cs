namespace Home.Dressing;

/// <summary>
/// The dressing room: one character as a model, dressed by dragging dresses and accessories onto it. Declared ahead of its screen,
/// without a display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
/// <remarks>Its layout is the template "Prefabs/Displays/CharacterDressingDisplay".</remarks>
public partial class DressingDisplay : HomeDisplayBase;
