using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Declares a class derived from <see cref="HomeDisplayBase"/> as the display of a home state. Its layout is the template
/// "Prefabs/Displays/" followed by <see cref="Template"/> (the class name unless given). A display that sits in the home scene is made
/// with the scene; any other is made from its template the first time a switch asks for it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false, AllowMultiple = true)]
public sealed class HomeDisplayAttribute(State state) : Attribute
{
    public State State => state;

    /// <summary>The template's name under the display folder; the class name when empty.</summary>
    public string Template { get; init; } = "";

    /// <summary>Whether the display is part of the home scene itself, ready before the first switch.</summary>
    public bool InScene { get; init; }
}
