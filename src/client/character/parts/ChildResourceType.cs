/// <summary>The kinds of part that a character model is put together from.</summary>
/// <remarks>In the global namespace: a namespace named Character would hide the many members of that name.</remarks>
public enum ChildResourceType
{
    NONE = 0,
    BODY = 1,
    FACE = 2,
    ANIMAL = 3,
    HAIR = 4,
    OPTION = 5,
    WEAPON = 6,
    PROP = 7,
}
