/*
 * Outcome of a configuration fetch: RemoteConfigService reports Success for remote values and
 * Failed for cached or default ones.
 */
using System.Globalization;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

public enum ConfigRequestStatus { None, Pending, Success, Failed }
