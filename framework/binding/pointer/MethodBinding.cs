using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

/// <summary>A binding that calls a method of a view model, with the values its arguments have at that moment.</summary>
public abstract class MethodBinding : Databinding
{
    public MethodCall? call;

    private BindableObject? method;
    private BindableObject?[] arguments = [];

    protected sealed override bool isMethodCaller => true;

    protected override void Init()
    {
        method = Bind(call?.Method);
        var parameters = method?.Parameters ?? [];
        arguments = [.. parameters.Zip(call?.Arguments ?? [], (parameter, path) => Bind(path, parameter.ParameterType))];
    }

    /// <summary>
    /// Calls the method. A parameter of the event's type gets the event, and one without an argument its default.
    /// </summary>
    protected void Invoke(PointerEvent? pointer = null)
    {
        if (!isStarted || method is null)
            StartBinding();

        try
        {
            method?.Invoke([.. method.Parameters.Select(parameter => ArgumentFor(parameter, pointer))]);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Tried to execute {call?.Method} but failed. {this}");
        }
    }

    private object? ArgumentFor(ParameterInfo parameter, PointerEvent? pointer)
    {
        var type = parameter.ParameterType;
        if (type == typeof(PointerEvent))
            return pointer;

        object? value = arguments.ElementAtOrDefault(parameter.Position)?.GetValue();
        return value is not null ? type == typeof(string) ? Value2String(value) : MemberInfoWrapper.TypeConvert(value, type)
            : parameter.HasDefaultValue ? Type.Missing
            : parameter.Position > 0 && !type.IsValueType ? null
            : throw new ArgumentException($"There is no value for \"{parameter.Name}\".");
    }
}
