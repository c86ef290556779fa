/*
 * Lists two clock choices, with Normal as the zero default.
 */
namespace Morphbot.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }
