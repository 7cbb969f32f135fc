using System.Reflection;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Host;

/// <summary>
/// Declares an HTTP endpoint on an instance method <c>Task Name(HttpContext)</c>. Its class is made once for each host, on first use, with a
/// constructor that takes the host's <see cref="Services"/>, so an area adds an endpoint by writing the method and nothing else.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EndpointAttribute(string verb, string pattern) : Attribute
{
    public string Verb { get; } = verb;

    /// <summary>A route pattern, such as "/v1/list/5/{from}".</summary>
    public string Pattern { get; } = pattern;

    /// <summary>Maps every endpoint of the assembly and returns the classes that declare them.</summary>
    internal static List<Type> MapAll(WebApplication app, Services services, Assembly assembly)
    {
        List<Type> areas = [];
        foreach (var type in assembly.GetTypes())
        {
            var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(method => (method, endpoint: method.GetCustomAttribute<EndpointAttribute>()))
                .Where(pair => pair.endpoint != null)
                .ToList();
            if (methods.Count == 0)
                continue;
            areas.Add(type);
            // The host makes its areas once the content that they read is there, after it has begun to listen.
            var owner = new Lazy<object>(() => services.AreaOf(type));
            foreach (var (method, endpoint) in methods)
            {
                var handle = new Lazy<RequestDelegate>(() => method.CreateDelegate<RequestDelegate>(owner.Value));
                app.MapMethods(endpoint!.Pattern, [endpoint.Verb], context => handle.Value(context));
            }
        }
        return areas;
    }
}
