namespace Lumivane.Engine;

/// <summary>Orders a component type's per-frame hooks: lower runs earlier, unmarked is 0, and equals run as they were enabled.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HookOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
