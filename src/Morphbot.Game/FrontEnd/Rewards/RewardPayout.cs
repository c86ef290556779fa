using Morphbot.Core;
using Morphbot.FrontEnd;

namespace Zelmora;

/// <summary>Every reward's coins: added to "Cash" through the saturating wallet helper, and the menu's coin label shown again.</summary>
public static class RewardPayout
{
    public static void Coins(int count)
    {
        CoinBalance.Add(count);
        if (MainMenuHandler.Instance) MainMenuHandler.Instance!.RefreshCoin();
    }
}
