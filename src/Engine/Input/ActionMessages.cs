/*
 * Connects input actions to methods on sibling behaviours by name, using reflection once per
 * activation and plain delegates afterwards. OnActivated reads the action list and the object's
 * behaviours, asks Bind for a handler for each pair, and subscribes those it finds. OnDeactivated
 * undoes exactly those subscriptions from the shared list. Behaviours added while this is active
 * are not picked up until the next activation.
 */
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Delivers input action changes as messages to the behaviours on its object: a change of "move" calls a method
/// <c>OnMove</c> taking a <see cref="Vector2"/>, <see cref="float"/>, <see cref="int"/> (an axis as -1, 0, 1) or
/// <see cref="bool"/> (a button). Methods are found once, when the component is enabled.
/// </summary>
public sealed class ActionMessages : Component
{
    /// <summary>
    /// Bind makes a new lambda per call, so the same delegate instance must be kept here for the
    /// later unsubscribe to match.
    /// </summary>
    readonly List<(InputAction Action, Action<InputAction> Handler)> _subscriptions = new();

    protected override void OnActivated()
    {
        var actions = Runtime.Current.System<InputActions>();
        var behaviours = new List<Behaviour>();
        Object.GetComponents(behaviours);
        foreach (var action in actions.All)
        {
            // Only the first letter is raised: "jetpack" looks for OnJetpack.
            string method = "On" + char.ToUpperInvariant(action.Name[0]) + action.Name[1..];
            foreach (var behaviour in behaviours)
            {
                var handler = Bind(behaviour, method);
                if (handler == null) continue;
                action.Changed += handler;
                _subscriptions.Add((action, handler));
            }
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var (action, handler) in _subscriptions) action.Changed -= handler;
        _subscriptions.Clear();
    }

    /// <summary>
    /// Null means no method fits, which is normal. The parameter type must match exactly and picks
    /// which view of the action is passed; with several fitting overloads, the first that
    /// reflection returns wins.
    /// </summary>
    static Action<InputAction>? Bind(Behaviour target, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in target.GetType().GetMethods(flags))
        {
            if (method.Name != name || method.ReturnType != typeof(void)) continue;
            var parameters = method.GetParameters();
            if (parameters.Length != 1) continue;
            var type = parameters[0].ParameterType;
            if (type == typeof(Vector2))
            {
                var call = method.CreateDelegate<Action<Vector2>>(target);
                return a => call(a.Value);
            }
            if (type == typeof(float))
            {
                var call = method.CreateDelegate<Action<float>>(target);
                return a => call(a.Axis);
            }
            if (type == typeof(int))
            {
                var call = method.CreateDelegate<Action<int>>(target);
                return a => call(a.Step);
            }
            if (type == typeof(bool))
            {
                var call = method.CreateDelegate<Action<bool>>(target);
                return a => call(a.IsPressed);
            }
        }
        return null;
    }
}
