/*
 * Builds a getter and a setter for a member as expression trees and compiles them once, with T
 * fixed so that values pass unboxed.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Lumivane.Engine.Animation;

/// <summary>Compiled access to a component's field or property, so that keying it boxes nothing.</summary>
sealed record MemberAccess<T>(Func<Component, T> Read, Action<Component, T> Write)
{
    /// <summary>
    /// Each T has its own dictionary, and the component is a parameter of the delegates, so
    /// components can share an entry.
    /// </summary>
    static readonly Dictionary<MemberInfo, MemberAccess<T>> compiled = [];

    public static MemberAccess<T> Of(MemberInfo member)
    {
        if (compiled.TryGetValue(member, out var access))
            return access;
        var component = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(T));
        // The cast is needed because the delegates take a plain Component.
        var target = Expression.MakeMemberAccess(Expression.Convert(component, member.DeclaringType!), member);
        return compiled[member] = new MemberAccess<T>(
            Expression.Lambda<Func<Component, T>>(target, component).Compile(),
            Expression.Lambda<Action<Component, T>>(Expression.Assign(target, value), component, value).Compile());
    }
}
