using System.Diagnostics.CodeAnalysis;

namespace Lumivane.Engine;

/// <summary>Marks a static method that builds a template's tree and returns its root, or a component on the root.</summary>
/// <remarks>It may take one new component to fill, which is then attached to the root unless the method has attached it.</remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The templates that are declared in code, by path.</summary>
public static class Templates
{
    static readonly DeclaredIndex<Template> index = new("template", () =>
        from found in Declared.Methods<TemplateAttribute>()
        select (found.Attribute.Path, Template.FromLayout(found.Attribute.Path, found.Method)));

    public static IEnumerable<Template> All => index.ByName.Values;

    /// <summary>The template at this path; a missing one is an error that names it.</summary>
    public static Template Find(string path) =>
        TryFind(path, out var template) ? template : throw new KeyNotFoundException($"There is no template \"{path}\".");

    public static bool TryFind(string path, [NotNullWhen(true)] out Template? template) => index.ByName.TryGetValue(path, out template);

    /// <summary>Instantiates the template at this path and returns its first component of this type.</summary>
    public static T Instantiate<T>(string path, Placement? parent = null) where T : class => Find(path).Instantiate<T>(parent);
}
