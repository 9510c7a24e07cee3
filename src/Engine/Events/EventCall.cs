using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// One call of an <see cref="EventList"/>: a public method of a target component, by name, with no parameter or with
/// a fixed argument. The method is found once per component type and called through a delegate compiled on the
/// first call (a level binds many events that never fire, and compiling them all would slow its load); a target
/// that is no longer alive is skipped.
/// </summary>
[Serializable]
public sealed class EventCall
{
    static readonly ConcurrentDictionary<MethodInfo, Action<object, object?>> Invokers = new();

    public Component? Target;
    public string Method = "";
    public bool HasArgument;
    public object? Argument;

    [NonSerialized] MethodInfo? _method;
    [NonSerialized] Action<object, object?>? _invoker;
    [NonSerialized] Type? _boundType;

    public EventCall() { }

    public EventCall(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    public EventCall(Component target, string method, object? argument) : this(target, method)
    {
        HasArgument = true;
        Argument = argument;
    }

    public void Invoke()
    {
        var target = Target;
        if (target == null || !target.IsAlive) return;
        if (_boundType != target.GetType()) Bind(target.GetType());
        if (_method == null) return;
        _invoker ??= InvokerOf(_method);
        try
        {
            _invoker(target, Argument);
        }
        catch (Exception e)
        {
            Log.Exception($"{target} threw in '{Method}' called by an event", e);
        }
    }

    void Bind(Type type)
    {
        _boundType = type;
        _method = FindMethod(type, Method, HasArgument ? Argument?.GetType() ?? typeof(object) : null, out var problem);
        _invoker = null;
        if (problem != null) Log.Error($"An event of {Target} cannot call '{Method}': {problem}");
    }

    /// <summary>
    /// The public instance method named <paramref name="name"/> taking nothing (when <paramref name="argumentType"/> is
    /// null) or one parameter that accepts <paramref name="argumentType"/>.
    /// </summary>
    public static MethodInfo? FindMethod(Type type, string name, Type? argumentType, out string? problem)
    {
        var candidates = MethodsNamed(type, name, argumentType == null ? 0 : 1);
        problem = null;
        var method = candidates.FirstOrDefault(m => argumentType == null || m.GetParameters()[0].ParameterType.IsAssignableFrom(argumentType));
        if (method == null)
            problem = argumentType == null
                ? $"{type.Name} has no public method '{name}' without parameters"
                : $"{type.Name} has no public method '{name}' taking a {argumentType.Name}";
        return method;
    }

    /// <summary>The public instance methods of a name with a number of parameters, most derived first.</summary>
    public static List<MethodInfo> MethodsNamed(Type type, string name, int parameterCount) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length == parameterCount)
            .ToList();

    internal static Action<object, object?> InvokerOf(MethodInfo method) => Invokers.GetOrAdd(method, static m =>
    {
        var target = Expression.Parameter(typeof(object), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(target, m.DeclaringType!);
        var parameters = m.GetParameters();
        var call = parameters.Length == 0
            ? Expression.Call(instance, m)
            : Expression.Call(instance, m, Expression.Convert(argument, parameters[0].ParameterType));
        return Expression.Lambda<Action<object, object?>>(call, target, argument).Compile();
    });

    /// <summary>Binds at load, so a document's mistakes are reported where they are written.</summary>
    internal void BindTo(Component target, MethodInfo method)
    {
        Target = target;
        _boundType = target.GetType();
        _method = method;
        _invoker = null;
    }
}
