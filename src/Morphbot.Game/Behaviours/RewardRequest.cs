using Morphbot.Engine;

namespace Morphbot.Behaviours;

/// <summary>
/// A grant button: passes its grant number to the reward dispatcher on the scene's "RewardedLoadingAds"
/// object. Until a dispatcher sits there, the press does nothing.
/// </summary>
public sealed class RewardRequest : Behaviour
{
    public const string DispatcherObject = "RewardedLoadingAds";
    public int reward;

    public void Request()
    {
        var go = GameObject.Find(DispatcherObject);
        if (go) go!.SendMessage("setvalue", reward);
    }
}
