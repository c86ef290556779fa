using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>A marker left on loading panels; it does nothing.</summary>
public class LoadingAdBannerRemoveScript : Behaviour
{
}
