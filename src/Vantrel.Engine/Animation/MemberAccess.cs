/*
 * Turns a component type and a member name into a pair of compiled delegates that read and write
 * that member as a float. The lookup goes through a cache shared under one lock; on a miss,
 * reflection finds the member and expression trees wrap it with conversions to and from float. A
 * name that cannot be bound gives null, and that null is cached too, so the search is not
 * repeated. The delegates cast their target to the type they were built for, so pass them
 * instances of that type.
 */
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Compiled float access to a component's public field or property, for member curves; one per type and
/// name. A name may pick one axis of a vector member, as "anchoredPosition.y".
/// </summary>
internal sealed class MemberAccess
{
    private static readonly Dictionary<(Type, string), MemberAccess?> Cache = [];
    private static readonly Lock Gate = new();

    private MemberAccess(Func<object, float> get, Action<object, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<object, float> Get { get; }

    public Action<object, float> Set { get; }

    public static MemberAccess? For(Type type, string name)
    {
        lock (Gate)
        {
            // The test is whether the entry exists, not whether it is null: a stored null means an
            // earlier build found nothing usable.
            if (!Cache.TryGetValue((type, name), out var access))
                Cache[(type, name)] = access = Build(type, name);
            return access;
        }
    }

    private static MemberAccess? Build(Type type, string name)
    {
        // Splits at the first dot, so "anchoredPosition.y" gives member "anchoredPosition" and
        // axis "y".
        var dot = name.IndexOf('.');
        var memberName = dot < 0 ? name : name[..dot];
        var axis = dot < 0 ? null : name[(dot + 1)..];
        if (!TryMember(type, memberName, out var valueType, out var member))
            return null;
        var obj = Expression.Parameter(typeof(object), "o");
        var value = Expression.Parameter(typeof(float), "v");
        var target = member(Expression.Convert(obj, type));
        Expression read, write;
        if (axis is null)
        {
            if (!IsNumber(valueType))
                return null;
            read = ToFloat(target, valueType);
            write = Expression.Assign(target, FromFloat(value, valueType));
        }
        else
        {
            if (valueType != typeof(Vector2) && valueType != typeof(Vector3) && valueType != typeof(Vector4))
                return null;
            // The vector fields are named in capitals, so "y" finds Y; "z" on a Vector2 finds
            // nothing and the whole name fails.
            var field = valueType.GetField(axis.ToUpperInvariant(), BindingFlags.Instance | BindingFlags.Public);
            if (field is null)
                return null;
            read = Expression.Field(target, field);
            // A vector is a value: change a copy, then store the copy back.
            var copy = Expression.Variable(valueType, "copy");
            // Writing 9 to y of (3, 4) stores (3, 9); the other axes are read afresh on each
            // write.
            write = Expression.Block(
                [copy],
                Expression.Assign(copy, target),
                Expression.Assign(Expression.Field(copy, field), value),
                Expression.Assign(target, copy));
        }
        var get = Expression.Lambda<Func<object, float>>(read, obj).Compile();
        var set = Expression.Lambda<Action<object, float>>(write, obj, value).Compile();
        return new MemberAccess(get, set);
    }

    private static bool TryMember(Type type, string name, out Type valueType, out Func<Expression, Expression> member)
    {
        if (type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is { IsInitOnly: false } f)
        {
            valueType = f.FieldType;
            member = o => Expression.Field(o, f);
            return true;
        }
        // CanWrite is also true for a private setter, hence the separate test; an indexer is
        // refused because it would need arguments.
        if (type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { CanRead: true, CanWrite: true } p
            && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
        {
            valueType = p.PropertyType;
            member = o => Expression.Property(o, p);
            return true;
        }
        valueType = typeof(void);
        member = o => o;
        return false;
    }

    private static bool IsNumber(Type t) => t == typeof(float) || t == typeof(int) || t == typeof(bool) || t == typeof(double);

    private static Expression ToFloat(Expression e, Type t) =>
        t == typeof(bool) ? Expression.Condition(e, Expression.Constant(1f), Expression.Constant(0f)) : Expression.Convert(e, typeof(float));

    /// <summary>
    /// A bool turns true only above 0.5. An int is rounded first, since the conversion alone would
    /// cut 2.9 to 2; halves go to the even number, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static Expression FromFloat(ParameterExpression v, Type t) =>
        t == typeof(bool) ? Expression.GreaterThan(v, Expression.Constant(0.5f))
        : t == typeof(int) ? Expression.Convert(Expression.Call(typeof(MathF), nameof(MathF.Round), null, v), typeof(int))
        : Expression.Convert(v, t);
}
