using System.Reflection;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Platform;

/// <summary>
/// Declares a method of the platform service on an instance method <c>object? Name(PlatformCall call, TData data)</c>, where TData
/// is the request's data record, which runs inside one transaction. A method that has slow work to do outside the store's lock, such
/// as a password to check, is <c>async Task&lt;TAnswer&gt; Name(PlatformSession session, TData data)</c> and opens its own short
/// transactions. The answer is written as JSON; null answers "{}".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlatformMethodAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Every platform method of the assembly, by name, bound to its area's instance in the host.</summary>
    internal static Dictionary<string, PlatformHandler> All(Services services)
    {
        var handlers = new Dictionary<string, PlatformHandler>();
        foreach (var type in typeof(PlatformMethodAttribute).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (method.GetCustomAttribute<PlatformMethodAttribute>() is not { } declared)
                    continue;
                var owner = services.AreaOf(type);
                var dataType = method.GetParameters()[1].ParameterType;
                if (method.GetParameters()[0].ParameterType == typeof(PlatformSession))
                {
                    handlers.Add(declared.Name, new PlatformHandler(dataType, null, async (session, data) =>
                    {
                        var task = (Task)Invoke(method, owner, session, data)!;
                        await task;
                        return task.GetType().GetProperty("Result")?.GetValue(task);
                    }));
                }
                else
                {
                    handlers.Add(declared.Name, new PlatformHandler(dataType, (call, data) => Invoke(method, owner, call, data), null));
                }
            }
        }
        return handlers;
    }

    static object? Invoke(MethodInfo method, object owner, object call, object data)
    {
        try
        {
            return method.Invoke(owner, [call, data]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}

/// <summary>One platform method: the type of its data and how to answer it, inside one transaction or in a session of its own.</summary>
internal sealed record PlatformHandler(
    Type DataType, Func<PlatformCall, object, object?>? Answer, Func<PlatformSession, object, Task<object?>>? AnswerInSession)
{
    public object ReadData(JsonElement? data) => Read(DataType, data);

    /// <exception cref="PlatformRefusal">The data are missing or of the wrong shape.</exception>
    public static object Read(Type dataType, JsonElement? data)
    {
        try
        {
            return (data is { ValueKind: JsonValueKind.Object } given ? given.Deserialize(dataType, WireJson.Options) : null)
                ?? throw new PlatformRefusal(Rook.ErrorCode.Api.ParameterRequired);
        }
        catch (JsonException)
        {
            throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter);
        }
    }
}

/// <summary>One signed call: the device that signed it, inside the call's transaction.</summary>
public sealed record PlatformCall(Transaction Work, string DeviceId, long Now);

/// <summary>A signed call of a registered device that opens its own transactions, each one short.</summary>
public sealed class PlatformSession(Store store, string deviceId, long now)
{
    public string DeviceId { get; } = deviceId;

    public long Now { get; } = now;

    /// <summary>Runs one unit of the call in a transaction of its own.</summary>
    public Task<T> InTransaction<T>(Func<PlatformCall, T> work) => store.InTransaction(inner => work(new PlatformCall(inner, DeviceId, Now)));
}

/// <summary>Refuses a platform call; the dotted code travels in the message, as the client reads it.</summary>
public sealed class PlatformRefusal(string code, int status = 400) : Exception(code)
{
    public string Code { get; } = code;

    public int Status { get; } = status;
}
