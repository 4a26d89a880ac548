namespace Thornvey.Platform;

public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;
    /// <summary>Default value: a float for floats, the int or 0/1 for the others.</summary>
    public float defaultValue;
}
