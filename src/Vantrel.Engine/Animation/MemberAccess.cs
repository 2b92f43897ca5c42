using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Engine.Animation;

/// <summary>Compiled float access to a component's public field or property, for member curves; one per type and name.</summary>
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
            if (!Cache.TryGetValue((type, name), out var access))
                Cache[(type, name)] = access = Build(type, name);
            return access;
        }
    }

    private static MemberAccess? Build(Type type, string name)
    {
        Type valueType;
        Func<Expression, Expression> member;
        if (type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is { IsInitOnly: false } f)
        {
            valueType = f.FieldType;
            member = o => Expression.Field(o, f);
        }
        else if (type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { CanRead: true, CanWrite: true } p
                 && p.SetMethod is { IsPublic: true })
        {
            valueType = p.PropertyType;
            member = o => Expression.Property(o, p);
        }
        else
        {
            return null;
        }
        if (valueType != typeof(float) && valueType != typeof(int) && valueType != typeof(bool) && valueType != typeof(double))
            return null;
        var obj = Expression.Parameter(typeof(object), "o");
        var value = Expression.Parameter(typeof(float), "v");
        var typed = Expression.Convert(obj, type);
        Expression read = member(typed);
        read = valueType == typeof(bool)
            ? Expression.Condition(read, Expression.Constant(1f), Expression.Constant(0f))
            : Expression.Convert(read, typeof(float));
        Expression write = valueType == typeof(bool)
            ? Expression.GreaterThan(value, Expression.Constant(0.5f))
            : valueType == typeof(int)
                ? Expression.Convert(Expression.Call(typeof(MathF), nameof(MathF.Round), null, value), typeof(int))
                : Expression.Convert(value, valueType);
        var get = Expression.Lambda<Func<object, float>>(read, obj).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(member(typed), write), obj, value).Compile();
        return new MemberAccess(get, set);
    }
}
