using System.Reflection;
using System.Runtime.ExceptionServices;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Declares a method of the "/api" batch on an instance method <c>TResult Name(Call call, TRequest request)</c>; the request record's
/// type names the method (<c>CardChangeStatusRequest</c> is "cardChangeStatus"), and the result is the method's member of the reply.
/// The class is made once for each host with a constructor that takes <see cref="Services"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ApiMethodAttribute : Attribute
{
    /// <summary>Every batch method of the assembly, by name.</summary>
    internal static Dictionary<string, ApiHandler> All(Services services)
    {
        var handlers = new Dictionary<string, ApiHandler>();
        foreach (var type in typeof(ApiMethodAttribute).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (method.GetCustomAttribute<ApiMethodAttribute>() == null)
                    continue;
                var request = method.GetParameters()[1].ParameterType;
                var owner = services.AreaOf(type);
                var name = ApiRequest.MethodOf(request);
                if (!handlers.TryAdd(name, new ApiHandler(request, (call, data) => Invoke(method, owner, call, data))))
                    throw new InvalidOperationException($"Two handlers declare the method {name}.");
            }
        }
        return handlers;
    }

    static object? Invoke(MethodInfo method, object owner, Call call, object request)
    {
        try
        {
            return method.Invoke(owner, [call, request]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}

/// <summary>A batch method: the record of its parameters, and how to run it.</summary>
internal sealed record ApiHandler(Type Request, Func<Call, object, object?> Run);
