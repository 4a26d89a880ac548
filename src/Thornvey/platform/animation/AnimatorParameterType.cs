/*
 * Kind of a parameter, which decides the condition modes that fit it.
 */
namespace Thornvey.Platform;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
