using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// How a pooled component is put back to "just made": its copied fields come again from the template (the
/// copy plan), and its [NonSerialized] fields take the values a new component's constructor gives them,
/// read once from a fresh instance. A type whose constructor makes an object for such a field (a list, a
/// buffer) cannot be reset that way without sharing the object, so it is not poolable; objects with one are
/// made and destroyed as usual. The engine's own bookkeeping (owner, lifecycle flags, physics slots) is
/// handled by the world, not here.
/// </summary>
internal sealed class ResetPlan
{
    private static readonly Dictionary<Type, ResetPlan> Plans = [];
    private static readonly Lock Gate = new();

    private readonly Action<object>? reset;

    private ResetPlan(bool poolable, Type type, (FieldInfo Field, object? Value)[] defaults)
    {
        Poolable = poolable;
        if (!poolable || defaults.Length == 0)
            return;
        // Compiled once: a bullet reset thousands of times a second must not go through reflection.
        var target = Expression.Parameter(typeof(object), "c");
        var typed = Expression.Variable(type, "t");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(target, type)) };
        foreach (var (field, value) in defaults)
            body.Add(Expression.Assign(Expression.Field(typed, field), Expression.Constant(value, field.FieldType)));
        reset = Expression.Lambda<Action<object>>(Expression.Block([typed], body), target).Compile();
    }

    public bool Poolable { get; }

    public static ResetPlan For(Type type)
    {
        lock (Gate)
        {
            if (!Plans.TryGetValue(type, out var plan))
                Plans[type] = plan = Build(type);
            return plan;
        }
    }

    public void Reset(Component c) => reset?.Invoke(c);

    private static ResetPlan Build(Type type)
    {
        object? fresh;
        try
        {
            fresh = Activator.CreateInstance(type);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            return new ResetPlan(false, type, []);
        }
        var list = new List<(FieldInfo, object?)>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // The engine's base classes keep the lifecycle; the world resets that part itself.
            if (t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform))
                break;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute)))
                    continue;
                // Physics keeps its own slots and links, set when a collider or body is switched on and off.
                if (f.IsAssembly && f.DeclaringType?.Assembly == typeof(World).Assembly)
                    continue;
                if (f.IsInitOnly)
                    return new ResetPlan(false, type, []);
                var value = f.GetValue(fresh);
                var shareable = value is null || f.FieldType.IsValueType || value is string || value is Array { Length: 0 };
                if (!shareable)
                    return new ResetPlan(false, type, []);
                list.Add((f, value));
            }
        }
        return new ResetPlan(true, type, [.. list]);
    }
}
