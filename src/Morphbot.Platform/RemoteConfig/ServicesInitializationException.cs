using System.Globalization;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Initialising the services core failed.</summary>
public sealed class ServicesInitializationException(string message) : Exception(message);
