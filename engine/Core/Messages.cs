using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Brindlewick.Engine;

/// <summary>
/// Calls by method name. The method is looked up once per (type, name, argument type) and turned
/// into a compiled delegate, so later calls cost no reflection.
/// </summary>
public static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                       BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Action<object, object?>?> Untyped = new();

    /// <summary>Finds an instance method by name on the type or its bases: one parameter preferred, then none.</summary>
    internal static MethodInfo? FindMethod(Type type, string name, Type? argType)
    {
        ReflectionUse.Note();
        MethodInfo? none = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && (argType is null || ps[0].ParameterType.IsAssignableFrom(argType) ||
                                       argType == typeof(object)))
                    return m;
                if (ps.Length == 0) none ??= m;
            }
        }
        return none;
    }

    // One compiled caller per method: (target, argument) => ((Declaring)target).Method(argument).
    private static Action<object, TArg>? Compile<TArg>(MethodInfo? m)
    {
        if (m is null) return null;
        ReflectionUse.Note();
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(TArg), "arg");
        var inst = Expression.Convert(target, m.DeclaringType!);
        var ps = m.GetParameters();
        Expression call;
        if (ps.Length == 0) call = Expression.Call(inst, m);
        else
        {
            var pt = ps[0].ParameterType;
            Expression value = pt == typeof(TArg) ? arg : Expression.Convert(arg, pt);
            // A missing untyped argument passes the parameter's default.
            if (typeof(TArg) == typeof(object) && pt.IsValueType)
                value = Expression.Condition(Expression.Equal(arg, Expression.Constant(null)), Expression.Default(pt), value);
            call = Expression.Call(inst, m, value);
        }
        return Expression.Lambda<Action<object, TArg>>(call, target, arg).Compile();
    }

    private static Action<object, object?>? BuildUntyped((Type Type, string Name) key) =>
        Compile<object>(FindMethod(key.Type, key.Name, null))!;

    private static readonly ConcurrentDictionary<(Type, string, Type?), bool> Found = new();

    /// <summary>Whether the type has a method a call by name with that argument type would reach (cached).</summary>
    internal static bool Has(Type type, string name, Type? argType) =>
        Found.GetOrAdd((type, name, argType), static k => FindMethod(k.Item1, k.Item2, k.Item3) is not null);

    /// <summary>The cached caller of a method by name on a type, or null when the type has no such method.</summary>
    public static Action<object, object?>? Resolve(Type type, string name) => Untyped.GetOrAdd((type, name), BuildUntyped);

    private static class Typed<T>
    {
        public static readonly ConcurrentDictionary<(Type, string), Action<object, T>?> Cache = new();

        public static Action<object, T>? Build((Type Type, string Name) key) =>
            Compile<T>(FindMethod(key.Type, key.Name, typeof(T)));
    }

    /// <summary>Sends an untyped message to every component of the object.</summary>
    public static void Send(GameObject target, string methodName, object? argument, bool requireReceiver) =>
        SendCore(target, methodName, argument, requireReceiver, static (type, name, arg) =>
            arg is null ? Resolve(type, name) : ResolveFor(type, name, arg.GetType()));

    private static readonly ConcurrentDictionary<(Type, string, Type), Action<object, object?>?> ByArg = new();

    private static Action<object, object?>? ResolveFor(Type type, string name, Type argType) =>
        ByArg.GetOrAdd((type, name, argType), static k => Compile<object>(FindMethod(k.Item1, k.Item2, k.Item3))!);

    /// <summary>Sends a typed message to every component of the object.</summary>
    public static void Send<T>(GameObject target, string methodName, T argument, bool requireReceiver) =>
        SendCore(target, methodName, argument, requireReceiver, static (type, name, _) =>
            Typed<T>.Cache.GetOrAdd((type, name), Typed<T>.Build));

    private static void SendCore<TArg>(GameObject target, string methodName, TArg argument, bool requireReceiver,
        Func<Type, string, TArg, Action<object, TArg>?> resolve)
    {
        if (target.IsDestroyed) return;
        bool received = false;
        var comps = target._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            var call = resolve(c.GetType(), methodName, argument);
            if (call is null) continue;
            received = true;
            try
            {
                call(c, argument);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.{methodName} on \"{target.Name}\" threw: {e}");
            }
        }
        if (!received && requireReceiver)
            Log.Error($"SendMessage {methodName} has no receiver on \"{target.Name}\"");
    }

    /// <summary>Calls the named method on one component; true when it has one.</summary>
    public static bool Call(Component component, string methodName)
    {
        var call = Resolve(component.GetType(), methodName);
        if (call is null) return false;
        try
        {
            call(component, null);
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name}.{methodName} on \"{component.Name}\" threw: {e}");
        }
        return true;
    }
}
