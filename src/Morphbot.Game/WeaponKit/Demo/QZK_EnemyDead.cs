using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Answers the kit's "OnDead": pays the tower shop its money and a kill.</summary>
public class QZK_EnemyDead : Behaviour
{
    public int ScorePlus = 1;
    public int MoneyPlus = 20;

    public void OnDead()
    {
        var shop = FindObjectOfType<QZK_BuyMenu>();
        if (shop == null) return;
        shop.Money += MoneyPlus;
        shop.Score += ScorePlus;
    }
}
