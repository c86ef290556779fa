/*
 * Tells whether a mediation adapter is ready, as carried by AdapterStatus.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public enum AdapterState { NotReady, Ready }
