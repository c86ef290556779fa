using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>The analytics SDK's dependency check answer.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableUpdateRequired, UnavailableOther }
