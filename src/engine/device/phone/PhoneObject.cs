using System.Reflection;

namespace Lumivane.Engine.Device;

/// <summary>Marks a class as the stand-in for a class of the phone's side, which the game reaches by name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PhoneClassAttribute(string name) : Attribute
{
    /// <summary>The name that the game asks for.</summary>
    public string Name => name;
}

/// <summary>A call to the phone's side has failed, or there is no stand-in for what it named.</summary>
public sealed class PhoneException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The bridge to the phone's classes: a handle on one of them or on one of its objects. Calls go to the public members of the class
/// marked with <see cref="PhoneClassAttribute"/>, found without regard to case; handles and stand-ins convert on the way.
/// </summary>
public sealed class PhoneObject : IDisposable
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.IgnoreCase | BindingFlags.Instance | BindingFlags.Static;

    static readonly DeclaredIndex<Type> Classes =
        new("phone class", () => Declared.Types<PhoneClassAttribute>().Select(found => (found.Attribute.Name, found.Type)));

    readonly Type type;
    readonly object? instance;
    bool isReleased;

    PhoneObject(Type type, object? instance)
    {
        this.type = type;
        this.instance = instance;
    }

    /// <summary>The name of the phone's class.</summary>
    public string ClassName => NameOf(type)!;

    /// <summary>A handle for the static members of a class.</summary>
    public static PhoneObject Class(string name) => new(Find(name), null);

    /// <summary>Makes an object of a class.</summary>
    public static PhoneObject New(string className, params object?[] arguments) =>
        Class(className).Invoke<PhoneObject>("", BindingFlags.CreateInstance, arguments);

    /// <summary>Calls a method and drops its result.</summary>
    public void Call(string method, params object?[] arguments) => Call<object?>(method, arguments);

    /// <summary>Calls a method; an object of the phone's side comes back as a handle.</summary>
    public T Call<T>(string method, params object?[] arguments) => Invoke<T>(method, BindingFlags.InvokeMethod, arguments);

    /// <summary>Reads a field or property.</summary>
    public T Read<T>(string field) => Invoke<T>(field, BindingFlags.GetField | BindingFlags.GetProperty, []);

    /// <summary>Releases the handle; using it afterwards fails.</summary>
    public void Dispose() => isReleased = true;

    static string? NameOf(Type type) => type.GetCustomAttribute<PhoneClassAttribute>()?.Name;

    static Type Find(string name) =>
        Classes.ByName.GetValueOrDefault(name) ?? throw new PhoneException($"The phone's class {name} is unavailable here.");

    T Invoke<T>(string member, BindingFlags kind, object?[] arguments)
    {
        ObjectDisposedException.ThrowIf(isReleased, this);
        try
        {
            object?[] plain = Array.ConvertAll(arguments, argument => argument is PhoneObject handle ? handle.instance : argument);
            object? result = type.InvokeMember(member, Members | kind, null, instance, plain);
            return (T)(result != null && NameOf(result.GetType()) != null ? new PhoneObject(result.GetType(), result) : result)!;
        }
        catch (Exception exception) when (exception is TargetInvocationException or MissingMemberException or TargetException)
        {
            var cause = exception.InnerException ?? exception;
            throw new PhoneException($"{ClassName}.{member}: {cause.Message}", cause);
        }
    }
}
