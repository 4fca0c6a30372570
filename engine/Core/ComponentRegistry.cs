/*
 * Maps simple type names to component types and builds, once needed, a compiled factory, a hook
 * set and a start priority per type. A name goes through Find to a Type, which Create turns into
 * an instance; HooksOf and OrderOf then tell the engine which lists the component joins and when
 * it starts. Results stay in static caches shared by every engine in the process, so reflection is
 * paid for mainly on first use of a type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Brindlewick.Engine;

/// <summary>Component types by name (for scene descriptions) and their cached factories and hook sets.</summary>
public static class ComponentRegistry
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, Func<Component>> Factories = new();
    private static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();
    private static readonly ConcurrentDictionary<Type, int> OrderCache = new();

    /// <summary>
    /// Static field initialisers run before this constructor, so the dictionaries exist by the time
    /// registration fills them.
    /// </summary>
    static ComponentRegistry() => RegisterAssembly(typeof(ComponentRegistry).Assembly);

    /// <summary>Registers every concrete component type of the assembly under its simple name.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var t in assembly.GetTypes())
        {
            // Abstract types and open generics cannot be instantiated, so they are never offered
            // by name.
            if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.IsGenericTypeDefinition) continue;
            // The key has no namespace, so when two types share a simple name the one registered
            // last replaces the other.
            ByName[t.Name] = t;
        }
    }

    /// <summary>
    /// Assemblies already visited by Find; also the lock object guarding that scan.
    /// </summary>
    private static readonly HashSet<Assembly> Scanned = new();

    /// <summary>A component type by its simple name, or null; loaded assemblies are scanned on a miss.</summary>
    public static Type? Find(string name)
    {
        // Matching is ordinal and case-sensitive. A hit takes no lock, so only misses pay for the
        // scan.
        if (ByName.TryGetValue(name, out var t)) return t;
        lock (Scanned)
        {
            foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
            {
                // Add returns false for an assembly seen before, so a later miss visits only those
                // loaded since. Dynamic assemblies are skipped.
                if (a.IsDynamic || !Scanned.Add(a)) continue;
                try
                {
                    // GetTypes throws before anything is registered when some types cannot load;
                    // that assembly then contributes no names, and the scan carries on with the
                    // next one.
                    RegisterAssembly(a);
                }
                catch (ReflectionTypeLoadException)
                {
                }
            }
        }
        return ByName.TryGetValue(name, out t) ? t : null;
    }

    /// <summary>Creates a component of the type through a cached constructor.</summary>
    public static Component Create(Type type) =>
        Factories.GetOrAdd(type, static t =>
        {
            ReflectionUse.Note();
            // Non-public constructors are accepted too. When none without parameters exists the
            // exception leaves nothing cached, so the next call throws again.
            var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                       ?? throw new InvalidOperationException($"{t.Name} has no parameterless constructor");
            // Compiling the constructor call into a delegate means later creations of this type
            // skip reflection.
            return Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(ctor), typeof(Component))).Compile();
        })();

    internal static Hooks HooksOf(Type type) => HookCache.GetOrAdd(type, static t =>
    {
        ReflectionUse.Note();
        var h = Hooks.None;
        if (!typeof(Behaviour).IsAssignableFrom(t)) return h;
        bool Over(string name, params Type[] args)
        {
            // The lookup returns the most derived match, so a declaring type other than Behaviour
            // means the type or a base class between them supplies the hook. The argument types
            // must match exactly for the method to be found.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
        if (Over("Awake")) h |= Hooks.Awake;
        if (Over("OnEnable")) h |= Hooks.OnEnable;
        if (Over("OnDisable")) h |= Hooks.OnDisable;
        if (Over("Start")) h |= Hooks.Start;
        if (Over("Update")) h |= Hooks.Update;
        if (Over("LateUpdate")) h |= Hooks.LateUpdate;
        if (Over("OnApplicationPause", typeof(bool))) h |= Hooks.Pause;
        if (Over("OnApplicationQuit")) h |= Hooks.Quit;
        if (Over("OnDestroy")) h |= Hooks.Destroy;
        // Pointer hooks share one flag, as do the trigger hooks below; overriding any of the group
        // sets it.
        if (Over("OnMouseDown") || Over("OnMouseDrag") || Over("OnMouseUp")) h |= Hooks.Mouse;
        if (Over("OnTriggerEnter2D", typeof(Collider2D)) || Over("OnTriggerExit2D", typeof(Collider2D))) h |= Hooks.Trigger;
        return h;
    });

    internal static int OrderOf(Type type) =>
        OrderCache.GetOrAdd(type, static t =>
        {
            ReflectionUse.Note();
            // The attribute is also looked up on base classes, so a subclass without its own takes
            // over its parent's priority.
            return t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        });
}
