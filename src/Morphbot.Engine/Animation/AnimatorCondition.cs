/*
 * Describes one parameter test as an immutable value. The factories pair a parameter name with a
 * mode, and AnimatorController.Prepare resolves that name to an index.
 */
namespace Morphbot.Engine;

/// <summary>A test on one parameter. Bools and triggers use If / IfNot; numbers compare with the threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    /// <summary>
    /// The name is not checked here; one the controller lacks resolves to index -1.
    /// </summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, ConditionMode.Greater, value);
    public static AnimatorCondition Less(string parameter, float value) => new(parameter, ConditionMode.Less, value);
    public static AnimatorCondition Is(string parameter, float value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition IsNot(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);
}
