namespace Hammerworks.Engine.Animation;

/// <summary>A parameter declared on a controller, with the value every animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The default; ints and bools are stored as floats here (bool: 0 or 1).</summary>
    public float DefaultValue { get; }
}
