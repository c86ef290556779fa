using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The selection screens' wallet. <see cref="coins"/> mirrors "Cash": each operation reads the store,
/// changes it and writes it back, so a grant paid by anything else while the screen is open is kept.
/// Until the key exists the wallet's own starting balance stands in for it.
/// </summary>
public class PlayerWallet : Behaviour
{
    public int coins = 100;
    public Text? coinsText;

    protected override void Start()
    {
        coins = CoinBalance.Read(coins);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (coinsText) coinsText!.Value = "$" + coins.ToString(CultureInfo.InvariantCulture);
    }

    public bool Has(int amount)
    {
        coins = CoinBalance.Read(coins);
        return amount >= 0 && coins >= amount;
    }

    public bool Spend(int amount)
    {
        if (!CoinBalance.TrySpend(amount, out int balance, coins))
        {
            coins = balance;
            return false;
        }
        coins = balance;
        Save();
        UpdateUI();
        return true;
    }

    public void Add(int amount)
    {
        coins = CoinBalance.Add(Math.Max(amount, 0), coins);
        Save();
        UpdateUI();
    }

    public void Save()
    {
        Prefs.SetInt(PlayerPrefsConstants.coin, Math.Max(0, coins));
        Prefs.Save();
    }
}
