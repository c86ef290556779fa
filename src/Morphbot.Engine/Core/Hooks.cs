/*
 * Names engine callbacks as single, non-overlapping bits, so one int can hold a set of them:
 * combine with | and test with &.
 */
using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

[Flags]
internal enum Hooks
{
    None = 0,
    Awake = 1 << 0, OnEnable = 1 << 1, Start = 1 << 2, FixedUpdate = 1 << 3, Update = 1 << 4, LateUpdate = 1 << 5,
    OnDisable = 1 << 6, OnDestroy = 1 << 7, OnGui = 1 << 8,
    TriggerEnter = 1 << 9, TriggerStay = 1 << 10, TriggerExit = 1 << 11,
    CollisionEnter = 1 << 12, CollisionStay = 1 << 13, CollisionExit = 1 << 14,
    Focus = 1 << 15, Pause = 1 << 16,
}
