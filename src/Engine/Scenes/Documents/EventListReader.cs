/*
 * Turns the JSON array of an event field into bound calls in two stages, because the targets do
 * not exist while the document is read. TryRead checks the shape and keeps the PreparedCalls in a
 * DeferredEventList. TryResolve later gets the document scope, finds the target components and
 * methods, and fills an EventList. A call that fails in either stage is dropped while the rest of
 * the list survives.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads an event list: [{"target": {"$ref": "id", "component": "Type"}, "method": "Name", "argument": value}, ...].
/// The target and the method are found while building; the argument is read as the method's parameter type.
/// </summary>
internal static class EventListReader
{
    public static bool TryRead(JsonElement json, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
        {
            problems.Add(place, "an event list is an array of calls");
            return false;
        }
        var calls = new List<PreparedCall>();
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The index advances for a refused call too, so a problem names the item's position in
            // the document: after a bad item 0, the next is still item 1.
            if (TryReadCall(item, place.AtIndex(index++), problems) is { } call) calls.Add(call);
        }
        value = new DeferredEventList(calls, place);
        return true;
    }

    static PreparedCall? TryReadCall(JsonElement json, DocumentPlace place, DocumentProblems problems)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            problems.Add(place, "an event call is an object with \"target\" and \"method\"");
            return null;
        }
        ObjectReference? target = null;
        string? method = null;
        JsonElement? argument = null;
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "target":
                    // A JSON null reads successfully as null, so such a call is refused by the
                    // check after the loop, not here.
                    if (ValueReader.TryRead(property.Value, typeof(Component), place.AtField("target"), problems, out var read))
                        target = read as ObjectReference;
                    break;
                case "method":
                    method = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
                    break;
                case "argument":
                    // Clone detaches the value from its JsonDocument, because it is read again
                    // while building, when that document may already be disposed. A written null
                    // still counts as an argument; only a missing key leaves this null.
                    argument = property.Value.Clone();
                    break;
                default:
                    problems.Add(place, $"an event call has no key '{property.Name}'");
                    break;
            }
        }
        if (target == null || string.IsNullOrEmpty(method))
        {
            problems.Add(place, "an event call needs a \"target\" reference and a \"method\" name");
            return null;
        }
        return new PreparedCall(target, method, argument, place);
    }
}

internal sealed record PreparedCall(ObjectReference Target, string Method, JsonElement? Argument, DocumentPlace Place);

/// <summary>An event list whose targets and methods are found once the document's objects exist.</summary>
internal sealed class DeferredEventList : DeferredValue
{
    readonly List<PreparedCall> _calls;

    public DeferredEventList(List<PreparedCall> calls, DocumentPlace place) : base(typeof(EventList), place) => _calls = calls;

    /// <summary>
    /// Returns true even if no call could be bound; the list is then empty.
    /// </summary>
    public override bool TryResolve(IDocumentScope scope, out object? value)
    {
        var list = new EventList();
        foreach (var call in _calls)
            if (TryBind(call, scope) is { } bound) list.Calls.Add(bound);
        value = list;
        return true;
    }

    static EventCall? TryBind(PreparedCall call, IDocumentScope scope)
    {
        if (!call.Target.TryResolve(scope, out var resolved) || resolved is not Component target) return null;
        var type = target.GetType();
        if (call.Argument is not { } json)
        {
            var method = EventCall.FindMethod(type, call.Method, null, out var problem);
            if (method == null) return Fail(scope, call, problem!);
            var plain = new EventCall();
            plain.Method = call.Method;
            plain.BindTo(target, method);
            return plain;
        }
        foreach (var candidate in EventCall.MethodsNamed(type, call.Method, 1))
        {
            var parameterType = candidate.GetParameters()[0].ParameterType;
            // Overloads are tried in turn and the first whose parameter type can hold the JSON
            // wins. Mismatches go to a throwaway list, since a later overload may fit: 3 is
            // refused by a string parameter, then taken by an int one.
            var attempt = new DocumentProblems();
            if (!ValueReader.TryRead(json, parameterType, call.Place.AtField("argument"), attempt, out var argument)) continue;
            // Once an overload has accepted the JSON, a value that cannot be finished ends the
            // search; later overloads are not tried.
            if (!DeferredValue.TryFinish(argument, scope, out var finished)) return null;
            var withArgument = new EventCall { Method = call.Method, HasArgument = true, Argument = finished };
            withArgument.BindTo(target, candidate);
            return withArgument;
        }
        return Fail(scope, call, $"{type.Name} has no public method '{call.Method}' taking {json.GetRawText()}");
    }

    static EventCall? Fail(IDocumentScope scope, PreparedCall call, string problem)
    {
        scope.Problems.Add(call.Place, problem);
        return null;
    }
}
