/*
 * Turns the JSON values of a component description into typed values on a live component. Set
 * finds the member through FindMember, then takes one of three ways: it binds listeners to a
 * UiEvent, queues a value that names other scene objects, or converts and stores the value at
 * once. Queued work goes into ctx.Deferred and receives the engine when it runs, because object
 * paths are looked up among live objects. Member lookups and collection makers stay in two static
 * concurrent dictionaries, so later loads reuse them. Bad builds the errors that name the scene
 * and object.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>Sets component fields and properties from description values, with cached member lookups.</summary>
internal static class FieldSetter
{
    /// <summary>
    /// Keyed by the component's concrete type and the member name. A null value records that the
    /// type has no such member.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Member?> Members = new();

    /// <summary>
    /// A settable member. Its first uses go through reflection while typed accessors compile off the main
    /// thread, so the first load of a scene pays no compile time and a load again pays no reflection.
    /// </summary>
    private sealed class Member
    {
        public readonly MemberInfo Info;
        public readonly Type Type;
        /// <summary>
        /// Null until Compile has finished. Volatile, because one thread publishes the delegate
        /// while another may be reading it; each reader copies it once and falls back to reflection
        /// on null.
        /// </summary>
        private volatile Action<object, object?>? _set;
        private volatile Func<object, object?>? _get;

        /// <summary>
        /// The member must be a field or a property, as the cast relies on it.
        /// </summary>
        public Member(MemberInfo info)
        {
            Info = info;
            Type = info is FieldInfo fi ? fi.FieldType : ((PropertyInfo)info).PropertyType;
            // A read-only field still takes a value from a description, through reflection as it always did.
            if (info is FieldInfo { IsInitOnly: true }) return;
            ReflectionUse.InBackground(Compile);
        }

        /// <summary>
        /// Both routes store the same value, so it does not matter whether compiling has finished.
        /// The boxed value must already have the member's type, which Convert sees to.
        /// </summary>
        public void Set(object target, object? value)
        {
            if (_set is { } set)
            {
                set(target, value);
                return;
            }
            ReflectionUse.Note();
            if (Info is FieldInfo f) f.SetValue(target, value);
            else ((PropertyInfo)Info).SetValue(target, value);
        }

        public object? Get(object target)
        {
            if (_get is { } get) return get(target);
            ReflectionUse.Note();
            return Info is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)Info).GetValue(target);
        }

        /// <summary>
        /// Builds the equivalent of target =&gt; (object)((Owner)target).Member and (target, value)
        /// =&gt; ((Owner)target).Member = (T)value. Each delegate is published as soon as it is
        /// ready, so the getter can be in use while the setter still goes through reflection.
        /// </summary>
        private void Compile()
        {
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(object), "value");
            var inst = Expression.Convert(target, Info.DeclaringType!);
            var access = Info is FieldInfo f ? Expression.Field(inst, f) : Expression.Property(inst, (PropertyInfo)Info);
            if (Info is not PropertyInfo { CanRead: false })
                _get = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
            // FindMember lets a UiEvent property without a setter through; it gets a getter only,
            // since there is nothing to assign.
            if (Info is PropertyInfo { CanWrite: false }) return;
            // Unboxing null to a plain value type would throw, so the condition below gives an int
            // member 0 instead. A nullable type takes null as its empty value and needs no test.
            Expression v = Expression.Convert(value, Type);
            // A null description value leaves a value-type member at its default, as reflection does.
            if (Type.IsValueType && Nullable.GetUnderlyingType(Type) is null)
                v = Expression.Condition(Expression.Equal(value, Expression.Constant(null)), Expression.Default(Type), v);
            _set = Expression.Lambda<Action<object, object?>>(Expression.Assign(access, v), target, value).Compile();
        }
    }

    /// <summary>
    /// Walks from the concrete type up to, but not including, object. DeclaredOnly at each level is
    /// what reaches private fields of base classes, which a lookup on the derived type does not
    /// return. The most derived match wins, and a field comes before a property at the same level.
    /// </summary>
    private static Member? FindMember(Type type, string name) => Members.GetOrAdd((type, name), static k =>
    {
        ReflectionUse.Note();
        for (var t = k.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var f = t.GetField(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null) return new Member(f);
            var p = t.GetProperty(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // A property needs a setter unless it is a UiEvent, whose existing instance can take
            // listeners without being replaced.
            if (p is not null && (p.CanWrite || IsEvent(p.PropertyType))) return new Member(p);
        }
        return null;
    });

    /// <summary>
    /// Keyed by the whole collection type, so int[] and List&lt;int&gt; have separate makers.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<List<object?>, object>> Collections = new();

    // A typed maker per array or list type, so a scene loaded again builds its lists without reflection.
    private static Func<List<object?>, object> BuildCollection(Type t)
    {
        ReflectionUse.Note();
        var el = ElementType(t)!;
        // The generic method is found by name, so ToArray and ToList must stay private static and
        // must not be overloaded.
        var maker = typeof(FieldSetter).GetMethod(t.IsArray ? nameof(ToArray) : nameof(ToList), BindingFlags.Static | BindingFlags.NonPublic)!;
        return maker.MakeGenericMethod(el).CreateDelegate<Func<List<object?>, object>>();
    }

    /// <summary>
    /// An item that is null becomes the element type's default: [1, null, 3] for an int[] gives 1,
    /// 0, 3. ToList does the same.
    /// </summary>
    private static object ToArray<T>(List<object?> items)
    {
        var a = new T[items.Count];
        for (int i = 0; i < a.Length; i++) a[i] = items[i] is T v ? v : default!;
        return a;
    }

    private static object ToList<T>(List<object?> items)
    {
        var l = new List<T>(items.Count);
        for (int i = 0; i < items.Count; i++) l.Add(items[i] is T v ? v : default!);
        return l;
    }

    private static bool IsEvent(Type t) => t == typeof(UiEvent);

    /// <summary>
    /// Call it once per described field. The value may be used after this returns, by queued work,
    /// so its JSON document must not be disposed before then; SceneDescriptionReader clones field
    /// values for this reason.
    /// </summary>
    public static void Set(Component c, string name, JsonElement value, SceneManager.BuildContext ctx, ObjectDescription d)
    {
        var m = FindMember(c.GetType(), name)
                ?? throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": {c.GetType().Name} has no field \"{name}\"");
        var type = m.Type;
        if (type == typeof(UiEvent))
        {
            // An event the component already made is kept, so listeners from the description add
            // to those it has.
            var ev = (UiEvent?)m.Get(c);
            if (ev is null)
            {
                ev = new UiEvent();
                m.Set(c, ev);
            }
            BindEvent(ev, c, value, ctx, d);
            return;
        }
        if (NeedsResolve(type))
        {
            // The named object may not be built yet, so both lookup and assignment wait. Until the
            // queue runs the member keeps its old value, and a wrong path is reported only then.
            ctx.Deferred.Add(engine => m.Set(c, Convert(value, type, c, ctx, d, engine)));
            return;
        }
        m.Set(c, Convert(value, type, c, ctx, d, null));
    }

    /// <summary>
    /// Types whose JSON value is a path to a scene object. Sprites and clips are also written as
    /// paths but load from the resource library, so they need no waiting.
    /// </summary>
    private static bool IsReferenceType(Type t) =>
        t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t);

    /// <summary>
    /// Looks inside arrays and lists too, so a List&lt;GameObject&gt; is queued just like a single
    /// GameObject.
    /// </summary>
    private static bool NeedsResolve(Type type)
    {
        if (IsReferenceType(type)) return true;
        var el = ElementType(type);
        return el is not null && IsReferenceType(el);
    }

    /// <summary>
    /// Only arrays and List&lt;T&gt; itself count; another collection type gives null, and Convert
    /// then rejects it.
    /// </summary>
    private static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw" and the
    /// compiler sees that the path ends.
    /// </summary>
    private static SceneLoadException Bad(SceneManager.BuildContext ctx, ObjectDescription d, string what) =>
        new($"Scene \"{ctx.Scene}\", object \"{d.Name}\": {what}");

    /// <summary>
    /// Gives a boxed value of exactly type t, or null for JSON null whatever the type. The engine
    /// is needed only for references to scene objects. For a nullable type the underlying value is
    /// returned, since it boxes the same way.
    /// </summary>
    private static object? Convert(JsonElement v, Type t, Component owner, SceneManager.BuildContext ctx, ObjectDescription d,
        GameEngine? engine)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var under = Nullable.GetUnderlyingType(t);
        if (under is not null) t = under;
        try
        {
            if (t == typeof(int)) return v.GetInt32();
            if (t == typeof(float)) return v.GetSingle();
            if (t == typeof(double)) return v.GetDouble();
            if (t == typeof(long)) return v.GetInt64();
            if (t == typeof(bool)) return v.GetBoolean();
            if (t == typeof(string)) return v.GetString();
            // Accepts a name, matched with case, or a number. An unknown name throws
            // ArgumentException, which is reported below as a bad value.
            if (t.IsEnum)
                return v.ValueKind == JsonValueKind.String ? Enum.Parse(t, v.GetString()!) : Enum.ToObject(t, v.GetInt32());
            if (t == typeof(Vector2)) return new Vector2(v[0].GetSingle(), v[1].GetSingle());
            // The third number is optional: [3, 4] gives (3, 4, 0).
            if (t == typeof(Vector3))
                return new Vector3(v[0].GetSingle(), v[1].GetSingle(), v.GetArrayLength() > 2 ? v[2].GetSingle() : 0);
            if (t == typeof(Vector4))
                return new Vector4(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
            if (t == typeof(Rect)) return new Rect(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
            if (t == typeof(Color))
            {
                // A string is read as hex; otherwise an array of three or four numbers, with alpha
                // 1 when the fourth is left out.
                if (v.ValueKind == JsonValueKind.String) return Color.FromHex(v.GetString()!);
                return new Color(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v.GetArrayLength() > 3 ? v[3].GetSingle() : 1f);
            }
            if (t == typeof(Sprite))
            {
                var path = v.GetString()!;
                var s = GameEngine.Require().Services.Resources.LoadSprite(path);
                // A missing sprite stops the load here instead of leaving an empty member to be
                // noticed later.
                if (s is null) throw Bad(ctx, d, $"unknown sprite \"{path}\"");
                return s;
            }
            if (t == typeof(AudioClip))
            {
                var path = v.GetString()!;
                return GameEngine.Require().Services.Resources.LoadClip(path) ?? throw Bad(ctx, d, $"unknown sound \"{path}\"");
            }
            if (IsReferenceType(t)) return ResolveRef(v, t, owner, ctx, d, engine!);
            var el = ElementType(t);
            if (el is not null)
            {
                var items = new List<object?>();
                // Items go through the same conversion as single values, so one bad item fails the
                // whole collection.
                foreach (var item in v.EnumerateArray()) items.Add(Convert(item, el, owner, ctx, d, engine));
                return Collections.GetOrAdd(t, BuildCollection)(items);
            }
            if (t.IsArray && t.GetArrayRank() == 2) throw Bad(ctx, d, "two-dimensional arrays are not supported");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            // Gives JSON and parse errors their scene, object and raw text; 1.5 for an int ends
            // here as a FormatException. SceneLoadException is not in the filter, so messages
            // already built by Bad pass through unchanged.
            throw Bad(ctx, d, $"bad value {v.GetRawText()} for {t.Name}: {e.Message}");
        }
        throw Bad(ctx, d, $"cannot set a value of type {t.Name}");
    }

    /// <summary>
    /// Resolves a path as folders are: "." or empty is the starting object, ".." its parent, a
    /// leading "/" hands the rest to the engine's search. From A/B, "../C" goes up to A and then to
    /// its child C. Null means some step had no match, including ".." above a root.
    /// </summary>
    private static GameObject? FindPath(string path, GameObject from, GameEngine engine)
    {
        if (path == "." || path.Length == 0) return from;
        if (path.StartsWith('/')) return engine.FindAny(path[1..]);
        var cur = from.Transform;
        foreach (var part in path.Split('/'))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                cur = cur.Parent;
                if (cur is null) return null;
                continue;
            }
            cur = cur.FindChild(part);
            if (cur is null) return null;
        }
        return cur.GameObject;
    }

    /// <summary>
    /// Takes a plain string or an object of the form {"ref": path}, relative to the component's own
    /// object. Returns the object, its transform or its component as t asks, and throws rather than
    /// returning null.
    /// </summary>
    private static object ResolveRef(JsonElement v, Type t, Component owner, SceneManager.BuildContext ctx, ObjectDescription d,
        GameEngine engine)
    {
        var path = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetProperty("ref").GetString()!;
        var go = FindPath(path, owner.GameObject, engine) ?? throw Bad(ctx, d, $"no object at \"{path}\"");
        if (t == typeof(GameObject)) return go;
        if (t == typeof(Transform)) return go.Transform;
        if (t == typeof(RectTransform)) return go.RectTransform ?? throw Bad(ctx, d, $"\"{path}\" is not an interface element");
        return go.GetComponent(t) ?? throw Bad(ctx, d, $"\"{path}\" has no {t.Name}");
    }

    /// <summary>
    /// Each array entry becomes one listener. The method, target path and argument are read at
    /// once; finding the target is queued.
    /// </summary>
    private static void BindEvent(UiEvent ev, Component owner, JsonElement value, SceneManager.BuildContext ctx, ObjectDescription d)
    {
        foreach (var b in value.EnumerateArray())
        {
            var method = b.GetProperty("method").GetString()!;
            var targetPath = b.TryGetProperty("target", out var tp) ? tp.GetString()! : ".";
            object? arg = null;
            // The argument's type matters, as the method is looked up by it: 3 is passed as int,
            // 2.5 and 3.0 as float. Null, arrays and objects count as no argument.
            if (b.TryGetProperty("arg", out var a))
                arg = a.ValueKind switch
                {
                    JsonValueKind.Number => a.TryGetInt32(out var i) ? (object)i : a.GetSingle(),
                    JsonValueKind.String => a.GetString(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => null,
                };
            ctx.Deferred.Add(engine =>
            {
                var target = FindPath(targetPath, owner.GameObject, engine)
                             ?? throw Bad(ctx, d, $"button target \"{targetPath}\" not found");
                // One component with a matching method is enough. Checking now makes a misspelt
                // name fail when the queue runs, not when the event fires.
                bool has = false;
                foreach (var c in target.Components)
                    if (Messages.Has(c.GetType(), method, arg?.GetType())) { has = true; break; }
                if (!has) throw Bad(ctx, d, $"no method {method} on \"{targetPath}\"");
                // The listener holds the object found here, so moving or renaming it later does
                // not break the binding.
                ev.AddListener(() => Messages.Send(target, method, arg, true));
            });
        }
    }
}
