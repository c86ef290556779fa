/*
 * Selects which pass resumes a waiting routine and what Ready tests.
 */
using System.Collections;

namespace Morphbot.Engine;

internal enum WaitKind { NextFrame, Seconds, RealSeconds, FixedStep, EndOfFrame, Until, While, Routine, SceneLoad }
