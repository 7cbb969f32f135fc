namespace Lumivane.Engine.Animation;

/// <summary>
/// Declares that a class shows the built-in skeleton of a path and plays these animations of it, so that a check of the content can
/// find a skeleton or an animation that is missing before a player does.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ShowsPuppetAttribute(string path, params string[] animations) : Attribute
{
    public string Path => path;

    public IReadOnlyList<string> Animations => animations;
}
