using System.Collections;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantrel.Engine;

/// <summary>
/// Copies object trees. Every object and component of the tree gets a copy; every field is copied by these
/// rules: references to objects or components inside the tree point at their copies, references outside stay;
/// event hooks are copied with their targets remapped; lists and arrays are new, their elements copied by the
/// same rules; plain [Serializable] classes are copied deeply; assets, strings and delegates are shared.
/// Fields marked [NonSerialized] keep the value the new component's constructor gave them. A copy plan is
/// compiled once per component type.
/// </summary>
internal sealed class TemplateCopier(World world)
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> pairs = [];
    private readonly List<SceneObject> copiedObjects = [];

    public SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation) =>
        Copy(template, parent, position, rotation, null, out _);

    /// <summary>Copies the tree and also returns the copy of <paramref name="wanted"/>, one of its parts.</summary>
    public SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation, object? wanted, out object? wantedCopy)
    {
        map.Clear();
        pairs.Clear();
        copiedObjects.Clear();
        try
        {
            var root = CopyTree(template, parent);
            foreach (var (from, to) in pairs)
                CopyPlan.For(from.GetType()).Copy(from, to, this);
            if (position is { } pos)
                root.Transform.Position = pos;
            if (rotation is { } rot)
                root.Transform.Rotation = rot;
            // Wake the copies only once the whole tree is in place, so Awake sees remapped references.
            if (root.ActiveInHierarchy)
                world.RefreshSubtree(root);
            wantedCopy = wanted is not null && map.TryGetValue(wanted, out var w) ? w : null;
            return root;
        }
        finally
        {
            pairs.Clear();
            copiedObjects.Clear();
        }
    }

    /// <summary>
    /// Whether copies of <paramref name="template"/> can be reused: a tree of components that can all be put
    /// back to "just made" (see <see cref="ResetPlan"/>). Decided once per template by its caller.
    /// </summary>
    public static bool IsPoolable(SceneObject template)
    {
        foreach (var c in template.components)
            if (c is not Transform && (c is UI.RectTransform || !ResetPlan.For(c.GetType()).Poolable))
                return false;
        foreach (var child in template.Transform.children)
            if (!IsPoolable(child.SceneObject))
                return false;
        return true;
    }

    /// <summary>
    /// Makes a parked copy of <paramref name="template"/> into a new copy again: the same objects and
    /// components with the template's values, as <see cref="Copy"/> would make them, then woken as new. False
    /// (and nothing changed) when the tree no longer has the template's shape.
    /// </summary>
    public bool ResetInto(SceneObject template, SceneObject copy, Vector3 position, Quaternion rotation)
    {
        map.Clear();
        pairs.Clear();
        try
        {
            if (!Match(template, copy))
                return false;
            ResetTree(template, copy);
            foreach (var (from, to) in pairs)
            {
                CopyPlan.For(from.GetType()).Reset(from, to, this);
                ResetPlan.For(to.GetType()).Reset(to);
            }
            world.AddRoot(copy);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            if (copy.ActiveInHierarchy)
                world.RefreshSubtree(copy);
            return true;
        }
        finally
        {
            pairs.Clear();
        }
    }

    private bool Match(SceneObject template, SceneObject copy)
    {
        var live = 0;
        foreach (var c in template.components)
            if (!c.destroyed)
                live++;
        if (live != copy.components.Count || template.Transform.children.Count != copy.Transform.children.Count)
            return false;
        var i = 0;
        foreach (var c in template.components)
        {
            if (c.destroyed)
                continue;
            if (c.GetType() != copy.components[i].GetType())
                return false;
            map[c] = copy.components[i++];
        }
        map[template] = copy;
        for (var k = 0; k < template.Transform.children.Count; k++)
            if (!Match(template.Transform.children[k].SceneObject, copy.Transform.children[k].SceneObject))
                return false;
        return true;
    }

    private void ResetTree(SceneObject source, SceneObject copy)
    {
        copy.Name = source.Name;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.IsDestroyed = false;
        copy.destroyPending = false;
        copy.Transform.CopyLocalFrom(source.Transform);
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed)
                continue;
            var cc = (Component)map[c];
            cc.destroyed = false;
            cc.destroyPending = false;
            if (cc is Behaviour b)
            {
                b.awoken = b.started = b.enabledCalled = b.startQueued = false;
                b.SetEnabledSilently(((Behaviour)c).Enabled);
            }
            pairs.Add((c, cc));
        }
        for (var k = 0; k < source.Transform.children.Count; k++)
            ResetTree(source.Transform.children[k].SceneObject, copy.Transform.children[k].SceneObject);
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateDetached(source.Name, source.Transform is UI.RectTransform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyLocalFrom(source.Transform);
        if (source.Transform is UI.RectTransform)
            pairs.Add((source.Transform, copy.Transform));
        copiedObjects.Add(copy);

        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed)
                continue;
            var cc = CopyPlan.For(c.GetType()).Create();
            cc.owner = copy;
            if (c is Behaviour b)
                ((Behaviour)cc).SetEnabledSilently(b.Enabled);
            copy.components.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        // Attach to the world before children so the whole tree is in one world.
        copy.World = world;
        if (parent is not null)
        {
            copy.Transform.parent = parent;
            parent.children.Add(copy.Transform);
        }
        else
        {
            world.AddRoot(copy);
        }
        foreach (var child in source.Transform.children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    // ---- Value rules, used by the compiled plans --------------------------------------------------------

    public T MapRef<T>(T value) where T : class =>
        value is not null && map.TryGetValue(value, out var copy) ? (T)copy : value!;

    private Func<object?, object?>? mapObject;

    // One delegate for the copier's life: a hook on every bullet must not cost a new one per copy.
    private Func<object?, object?> Mapper => mapObject ??= MapObject;

    public EventHook? CopyHook(EventHook? hook) => hook?.CloneWith(Mapper);

    // In-place forms for a reused object: its hooks, lists and arrays are filled again rather than made anew.

    public EventHook? ReuseHook(EventHook? hook, EventHook? old)
    {
        if (hook is null || old is null || ReferenceEquals(hook, old))
            return CopyHook(hook);
        old.ResetFrom(hook, Mapper);
        return old;
    }

    public EventHook<TArg>? ReuseHook<TArg>(EventHook<TArg>? hook, EventHook<TArg>? old)
    {
        if (hook is null || old is null || ReferenceEquals(hook, old))
            return CopyHook(hook);
        old.ResetFrom(hook, Mapper);
        return old;
    }

    public List<T>? ReuseList<T>(List<T>? list, List<T>? old)
    {
        if (list is null || old is null || ReferenceEquals(list, old))
            return CopyList(list);
        old.Clear();
        var rule = ValueRule<T>.Copy;
        foreach (var item in list)
            old.Add(rule is null ? item : rule(this, item));
        return old;
    }

    public T[]? ReuseArray<T>(T[]? array, T[]? old)
    {
        if (array is null || old is null || old.Length != array.Length || ReferenceEquals(array, old))
            return CopyArray(array);
        var rule = ValueRule<T>.Copy;
        for (var i = 0; i < array.Length; i++)
            old[i] = rule is null ? array[i] : rule(this, array[i]);
        return old;
    }

    public EventHook<TArg>? CopyHook<TArg>(EventHook<TArg>? hook) => hook?.CloneWith(Mapper);

    private object? MapObject(object? o) => o is not null && map.TryGetValue(o, out var copy) ? copy : o;

    public List<T>? CopyList<T>(List<T>? list)
    {
        if (list is null)
            return null;
        var rule = ValueRule<T>.Copy;
        if (rule is null)
            return new List<T>(list);
        var copy = new List<T>(list.Count);
        foreach (var item in list)
            copy.Add(rule(this, item));
        return copy;
    }

    public T[]? CopyArray<T>(T[]? array)
    {
        if (array is null)
            return null;
        var copy = (T[])array.Clone();
        var rule = ValueRule<T>.Copy;
        if (rule is not null)
            for (var i = 0; i < copy.Length; i++)
                copy[i] = rule(this, copy[i]);
        return copy;
    }

    public T? DeepCopy<T>(T? value) where T : class
    {
        if (value is null)
            return null;
        if (map.TryGetValue(value, out var done))
            return (T)done;
        var type = value.GetType();
        var copy = (T)RuntimeHelpers.GetUninitializedObject(type);
        map[value] = copy;
        CopyPlan.ForData(type).CopyFields(value, copy, this);
        return copy;
    }

    /// <summary>A field of a declared type object or an interface: decide by what it holds.</summary>
    public object? CopyDynamic(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string or Asset or Delegate: return value;
            case SceneObject or Component: return MapObject(value);
            case EventHook h: return CopyHook(h);
        }
        var t = value.GetType();
        if (t.IsValueType)
            return value;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return typeof(TemplateCopier).GetMethod(nameof(CopyList))!.MakeGenericMethod(t.GetGenericArguments()[0]).Invoke(this, [value]);
        if (t.IsArray && t.GetArrayRank() == 1)
            return typeof(TemplateCopier).GetMethod(nameof(CopyArray))!.MakeGenericMethod(t.GetElementType()!).Invoke(this, [value]);
        if (t.IsDefined(typeof(SerializableAttribute), false) && !typeof(IEnumerable).IsAssignableFrom(t))
            return typeof(TemplateCopier).GetMethod(nameof(DeepCopy))!.MakeGenericMethod(t).Invoke(this, [value]);
        return value;
    }

    /// <summary>How one value of static type T is copied; null means "as it is".</summary>
    private static class ValueRule<T>
    {
        public static readonly Func<TemplateCopier, T, T>? Copy = Build();

        private static Func<TemplateCopier, T, T>? Build()
        {
            var ctx = Expression.Parameter(typeof(TemplateCopier), "ctx");
            var v = Expression.Parameter(typeof(T), "v");
            var body = CopyPlan.CopyExpression(ctx, v, typeof(T));
            return body == v ? null : Expression.Lambda<Func<TemplateCopier, T, T>>(body, ctx, v).Compile();
        }
    }
}

/// <summary>The compiled copy of one type's fields.</summary>
internal sealed class CopyPlan
{
    private static readonly Dictionary<Type, CopyPlan> Plans = [];
    private static readonly Dictionary<Type, CopyPlan> DataPlans = [];
    private static readonly Lock Gate = new();

    private Func<Component>? create;
    private Action<object, object, TemplateCopier> copyFields = static (_, _, _) => { };
    private Action<object, object, TemplateCopier> resetFields = static (_, _, _) => { };
    private readonly List<FieldInfo> readOnlyFallback = [];

    public Component Create() => create!();

    public void Copy(Component from, Component to, TemplateCopier ctx) => CopyFields(from, to, ctx);

    public void CopyFields(object from, object to, TemplateCopier ctx)
    {
        copyFields(from, to, ctx);
        // Read-only fields cannot be assigned by a compiled plan; reflection can, and they are rare.
        foreach (var f in readOnlyFallback)
            f.SetValue(to, ctx.CopyDynamic(f.GetValue(from)));
    }

    /// <summary>As <see cref="Copy"/>, onto a reused component: hooks, lists and arrays it already has are refilled in place.</summary>
    public void Reset(Component from, Component to, TemplateCopier ctx)
    {
        resetFields(from, to, ctx);
        foreach (var f in readOnlyFallback)
            f.SetValue(to, ctx.CopyDynamic(f.GetValue(from)));
    }

    public static CopyPlan For(Type componentType)
    {
        lock (Gate)
        {
            if (Plans.TryGetValue(componentType, out var p))
                return p;
            p = Build(componentType, stopAt: typeof(Component));
            p.create = Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(componentType), typeof(Component))).Compile();
            Plans[componentType] = p;
            return p;
        }
    }

    public static CopyPlan ForData(Type type)
    {
        lock (Gate)
        {
            if (DataPlans.TryGetValue(type, out var p))
                return p;
            p = Build(type, stopAt: typeof(object));
            DataPlans[type] = p;
            return p;
        }
    }

    private static CopyPlan Build(Type type, Type stopAt)
    {
        var plan = new CopyPlan();
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var ctx = Expression.Parameter(typeof(TemplateCopier), "ctx");
        var s = Expression.Variable(type, "s");
        var d = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(s, Expression.Convert(src, type)),
            Expression.Assign(d, Expression.Convert(dst, type)),
        };
        var resetBody = new List<Expression>(body);
        for (var t = type; t is not null && t != stopAt && t != typeof(Behaviour) && t != typeof(Transform); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                if (f.IsInitOnly)
                {
                    plan.readOnlyFallback.Add(f);
                    continue;
                }
                var value = CopyExpression(ctx, Expression.Field(s, f), f.FieldType);
                body.Add(Expression.Assign(Expression.Field(d, f), value));
                var reused = ReuseExpression(ctx, Expression.Field(s, f), Expression.Field(d, f), f.FieldType) ?? value;
                resetBody.Add(Expression.Assign(Expression.Field(d, f), reused));
            }
        }
        if (body.Count > 2)
        {
            var block = Expression.Block([s, d], body);
            plan.copyFields = Expression.Lambda<Action<object, object, TemplateCopier>>(block, src, dst, ctx).Compile();
            plan.resetFields = Expression.Lambda<Action<object, object, TemplateCopier>>(Expression.Block([s, d], resetBody), src, dst, ctx).Compile();
        }
        return plan;
    }

    /// <summary>The in-place form for a hook, list or array field of a reused component; null for every other kind.</summary>
    private static Expression? ReuseExpression(ParameterExpression ctx, Expression value, Expression old, Type type)
    {
        if (type == typeof(EventHook))
            return Expression.Call(ctx, typeof(TemplateCopier).GetMethod(nameof(TemplateCopier.ReuseHook), [typeof(EventHook), typeof(EventHook)])!, value, old);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EventHook<>))
        {
            var m = typeof(TemplateCopier).GetMethods().Single(x => x.Name == nameof(TemplateCopier.ReuseHook) && x.IsGenericMethodDefinition);
            return Expression.Call(ctx, m.MakeGenericMethod(type.GetGenericArguments()[0]), value, old);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Call(ctx, nameof(TemplateCopier.ReuseList), [type.GetGenericArguments()[0]], value, old);
        if (type.IsArray && type.GetArrayRank() == 1)
            return Expression.Call(ctx, nameof(TemplateCopier.ReuseArray), [type.GetElementType()!], value, old);
        return null;
    }

    /// <summary>The expression that copies <paramref name="value"/> of static type <paramref name="type"/>; the value itself when it is shared.</summary>
    internal static Expression CopyExpression(ParameterExpression ctx, Expression value, Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(Asset).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type))
            return value;
        if (typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject))
            return Expression.Call(ctx, nameof(TemplateCopier.MapRef), [type], value);
        if (type == typeof(EventHook))
            return Expression.Call(ctx, typeof(TemplateCopier).GetMethod(nameof(TemplateCopier.CopyHook), [typeof(EventHook)])!, value);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EventHook<>))
        {
            var m = typeof(TemplateCopier).GetMethods().Single(x => x.Name == nameof(TemplateCopier.CopyHook) && x.IsGenericMethodDefinition);
            return Expression.Call(ctx, m.MakeGenericMethod(type.GetGenericArguments()[0]), value);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Call(ctx, nameof(TemplateCopier.CopyList), [type.GetGenericArguments()[0]], value);
        if (type.IsArray && type.GetArrayRank() == 1)
            return Expression.Call(ctx, nameof(TemplateCopier.CopyArray), [type.GetElementType()!], value);
        if (type == typeof(object) || type.IsInterface || type.IsAbstract)
            return Expression.Convert(Expression.Call(ctx, nameof(TemplateCopier.CopyDynamic), null, Expression.Convert(value, typeof(object))), type);
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(IEnumerable).IsAssignableFrom(type))
            return Expression.Call(ctx, nameof(TemplateCopier.DeepCopy), [type], value);
        return value;
    }
}
