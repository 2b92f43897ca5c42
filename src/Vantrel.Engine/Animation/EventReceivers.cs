using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Finds and calls the public operations that animation events name. The choice of method for a component
/// type, an operation name and an argument kind is made once and compiled, so an event costs a call.
/// </summary>
internal static class EventReceivers
{
    private delegate object? Invoker(object target, AnimationEvent e);

    private static readonly Dictionary<(Type, string, AnimationEventArgument), Invoker?> Cache = [];
    private static readonly Lock Gate = new();

    /// <summary>Calls the operation on every game component of the object that has it; false when none has.</summary>
    public static bool Deliver(SceneObject target, AnimationEvent e, World world)
    {
        var delivered = false;
        var components = target.Components;
        // By index: a receiver may add components to its object.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed || c.GetType().Assembly == typeof(Component).Assembly)
                continue;
            var invoker = Find(c.GetType(), e.FunctionName, e.Argument);
            if (invoker is null)
                continue;
            delivered = true;
            try
            {
                if (invoker(c, e) is IEnumerator routine && c is Behaviour b && b.IsActiveAndEnabled)
                    b.StartCoroutine(routine);
            }
            catch (Exception ex) when (!world.RethrowErrors)
            {
                world.Errors.Add(ex);
                Debug.Log($"{ex.GetType().Name} in {c} from animation event {e.FunctionName}: {ex.Message}");
            }
        }
        return delivered;
    }

    private static Invoker? Find(Type type, string name, AnimationEventArgument kind)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((type, name, kind), out var found))
                return found;
            var invoker = Build(type, name, kind);
            Cache[(type, name, kind)] = invoker;
            return invoker;
        }
    }

    private static Invoker? Build(Type type, string name, AnimationEventArgument kind)
    {
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1 && Supported(m))
            .ToList();
        if (candidates.Count == 0)
            return null;
        // The overload whose parameter matches the authored argument, else the one without, else any.
        var method = candidates.FirstOrDefault(m => m.GetParameters() is [var p] && Matches(p.ParameterType, kind))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0)
            ?? candidates[0];
        var target = Expression.Parameter(typeof(object), "target");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        var args = method.GetParameters() is [var param] ? [Argument(param.ParameterType, e)] : Array.Empty<Expression>();
        Expression call = Expression.Call(Expression.Convert(target, type), method, args);
        call = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Invoker>(call, target, e).Compile();
    }

    private static bool Supported(MethodInfo m) => m.GetParameters() switch
    {
        [] => true,
        [var p] => !p.ParameterType.IsByRef && (p.ParameterType.IsPrimitive || p.ParameterType.IsEnum
            || !p.ParameterType.IsValueType),
        _ => false,
    };

    private static bool Matches(Type t, AnimationEventArgument kind) => kind switch
    {
        AnimationEventArgument.Int => t == typeof(int) || t.IsEnum || t == typeof(bool),
        AnimationEventArgument.Float => t == typeof(float) || t == typeof(double),
        AnimationEventArgument.String => t == typeof(string),
        AnimationEventArgument.Object => !t.IsValueType && t != typeof(string),
        _ => false,
    };

    private static Expression Argument(Type t, ParameterExpression e)
    {
        if (t == typeof(AnimationEvent))
            return e;
        if (t == typeof(string))
            return Expression.Property(e, nameof(AnimationEvent.String));
        if (t == typeof(float))
            return Expression.Property(e, nameof(AnimationEvent.Float));
        if (t == typeof(double))
            return Expression.Convert(Expression.Property(e, nameof(AnimationEvent.Float)), typeof(double));
        if (t == typeof(bool))
            return Expression.NotEqual(Expression.Property(e, nameof(AnimationEvent.Int)), Expression.Constant(0));
        if (t.IsEnum || t.IsPrimitive)
            return Expression.Convert(Expression.Property(e, nameof(AnimationEvent.Int)), t);
        // An object argument of the wrong type arrives as null, as a missing reference would.
        return Expression.TypeAs(Expression.Property(e, nameof(AnimationEvent.Object)), t);
    }
}
