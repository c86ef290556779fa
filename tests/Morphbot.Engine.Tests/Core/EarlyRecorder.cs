/*
 * A Recorder with run order -10, so its hooks run before those of a plain Recorder.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

[RunOrder(-10)]
public class EarlyRecorder : Recorder { }
