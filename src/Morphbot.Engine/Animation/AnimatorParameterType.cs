/*
 * Names the parameter kinds; AddParameter reduces Bool and Trigger defaults to 0 or 1.
 */
namespace Morphbot.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
