namespace Thornvey.Platform;

/// <summary>A method bound to a button by name, with an optional int argument set in the editor.</summary>
public sealed class ButtonBinding : ICopiedData
{
    public required Component target;
    public required string method;
    public int? intArgument;

    public object CopyWith(Func<object, object> map)
        => new ButtonBinding { target = (Component)map(target), method = method, intArgument = intArgument };
}
