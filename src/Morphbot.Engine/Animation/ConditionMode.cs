/*
 * Lists the tests an AnimatorCondition can carry, with If as the zero default.
 */
namespace Morphbot.Engine;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
