using System.Globalization;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>The answer to a fetch.</summary>
public sealed record ConfigResponse(ConfigOrigin RequestOrigin, ConfigRequestStatus Status, string Body, IReadOnlyDictionary<string, string> Headers);
