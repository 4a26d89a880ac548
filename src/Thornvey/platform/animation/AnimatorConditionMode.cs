/*
 * Comparison an AnimatorCondition asks for; If and IfNot take no threshold.
 */
namespace Thornvey.Platform;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
