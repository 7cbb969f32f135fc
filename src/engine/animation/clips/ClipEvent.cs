using System.Reflection;

namespace Lumivane.Engine.Animation;

/// <summary>A moment of a clip that calls the handlers of its name on the animated object, with one of its arguments.</summary>
public sealed record ClipEvent(float Time, string Name, float Number = 0, string Text = "", EngineObject? Asset = null);

/// <summary>Lets clip events of the method's name call it. It takes nothing, a float, an int, a string, an asset or the event.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClipEventHandlerAttribute : Attribute;

/// <summary>Calls an event's handlers. Only marked methods answer, so that a downloaded clip can call nothing else.</summary>
static class ClipEventDelivery
{
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<(Type, string), MethodInfo?> handlers = [];

    public static void Deliver(ClipEvent moment, SceneObject target)
    {
        var wasHeard = false;
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (!component.IsAlive || HandlerOf(component.GetType(), moment.Name) is not { } handler)
                continue;
            wasHeard = true;
            Call(handler, component, moment);
        }
        if (!wasHeard && target.IsAlive)
            EngineLog.Error($"Nothing on {target.Path} handles the clip event \"{moment.Name}\".");
    }

    static void Call(MethodInfo handler, Component component, ClipEvent moment)
    {
        object?[] arguments = [.. handler.GetParameters().Select(parameter => ArgumentOf(moment, parameter.ParameterType))];
        EngineLog.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null), component);
    }

    static MethodInfo? HandlerOf(Type type, string name)
    {
        if (!handlers.TryGetValue((type, name), out var handler))
        {
            handlers[(type, name)] = handler = type.GetMethods(Methods)
                .FirstOrDefault(method => method.Name == name && Attribute.IsDefined(method, typeof(ClipEventHandlerAttribute)));
        }
        return handler;
    }

    static object? ArgumentOf(ClipEvent moment, Type type) => type switch
    {
        _ when type == typeof(float) => moment.Number,
        _ when type == typeof(int) => (int)moment.Number,
        _ when type == typeof(string) => moment.Text,
        _ when type == typeof(ClipEvent) => moment,
        _ => type.IsInstanceOfType(moment.Asset) ? moment.Asset : null,
    };
}
