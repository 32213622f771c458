/*
 * Tags a controller parameter's kind; a state's speed parameter must be Float.
 */
namespace Hammerworks.Engine.Animation;

public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
}
