/*
 * Turns the text of an event attribute into calls added to the event. AddCalls splits it at
 * semicolons; ReadCall finds the origin object, the receiving type and the method, then reads the
 * argument as the type of the method's first parameter. All this happens when the attribute is
 * read, so a call that fits no method faults then and not when the event fires.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace QZEngine;

// Control events: "Type.Method(argument)", "#Object.Type.Method(argument)" and "#Object.SetActive(true)".
internal sealed partial class ValueReader
{
    /// <summary>
    /// "#Door.Lock.Open(3)" gives object "#Door", type "Lock", method "Open" and argument "3";
    /// "Open" alone gives only the method.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<object>#[^.]+)\.)?(?:(?<type>\w+)\.)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex CallForm { get; }

    private void AddCalls(SceneEventBase sceneEvent, SceneAttribute attribute)
    {
        var calls = attribute.Value.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (string call in calls)
            sceneEvent.Calls.Add(ReadCall(attribute with { Value = call }, sceneEvent.ValueType));
    }

    private SceneCall ReadCall(SceneAttribute call, Type? eventValue)
    {
        var parts = CallForm.Match(call.Value).Groups;
        if (!parts["method"].Success)
            throw new FormatException($"\"{call.Value}\" is not a call.");

        var origin = Resolve(parts["object"].Success ? parts["object"].Value : "#self", call.Source);
        var type = parts["type"].Success ? SceneTypes.Require(parts["type"].Value, typeof(Component)) : typeof(SceneObject);
        // Called for its exception alone: a named object must have the component already.
        if (parts["object"].Success)
            PartOf(origin, type);

        string? argument = parts["argument"] is { Success: true, Value: var written } ? written : null;
        // Without parentheses, the first parameter takes the event's value; "()" fits only a
        // method without parameters; a written argument needs a first parameter. Further ones must
        // be optional.
        bool Fits(ParameterInfo[] parameters) =>
            parameters.Skip(1).All(parameter => parameter.IsOptional) && (argument, parameters) switch
            {
                (null or "", []) => true,
                (null, [var first, ..]) => first.ParameterType.IsAssignableFrom(eventValue),
                (not (null or ""), [_, ..]) => true,
                _ => false,
            };

        // The longest fit wins: on an event with a float, "Set" picks Set(float) over Set().
        var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(candidate => candidate.Name == parts["method"].Value && Fits(candidate.GetParameters()))
            .MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no method that fits \"{call.Value}\".");

        return new SceneCall
        {
            Origin = origin,
            ReceiverType = type,
            Method = method,
            Argument = argument is null or ""
                ? null
                : Read(call with { Value = argument }, method.GetParameters()[0].ParameterType),
        };
    }
}
