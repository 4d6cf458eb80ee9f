namespace QZFramework;

/// <summary>
/// The path of a callable method with those of its arguments: <c>Close</c>, <c>popup/Show(item/id, 'chat')</c>.
/// </summary>
public sealed class MethodCall(BindingPath method, IReadOnlyList<BindingPath> arguments) : Asset, ISceneText<MethodCall>
{
    public BindingPath Method => method;

    public IReadOnlyList<BindingPath> Arguments => arguments;

    public static MethodCall Parse(string text) => BindingSyntax.Mask(text = text.Trim()).LastIndexOf('(') is > 0 and var open
        ? new MethodCall(BindingPath.Parse(text[..open]), PathList.Parse(text[(open + 1)..^1]).Paths)
        : new MethodCall(BindingPath.Parse(text), []);
}
