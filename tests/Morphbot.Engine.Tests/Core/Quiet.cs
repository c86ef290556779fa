/*
 * A behaviour with one public field that overrides no lifecycle callback.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

public class Quiet : Behaviour { public int Field; }
