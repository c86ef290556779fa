/*
 * Runs a shop that browses a row of guns and sells them for coins. The arrows, a purchase and
 * enabling the panel all lead to gunselected, which reads the gun's stored price and either offers
 * it or equips it, then updates the model, texts and sliders. The field i carries the shown gun
 * between calls, so buygun charges for whatever was last shown. Start seeds the stored prices that
 * these methods rely on.
 */
#pragma warning disable CS8981 // the game's own lower-case class names
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>
/// The older gun shop: browse the guns left and right, buy one for coins, and an owned gun seen in the
/// shop becomes the chosen one ("Gun"). A gun's key ("costgun" and its index) holds the price still to
/// pay, 0 once owned; the scene's prices are written there on the first run.
/// </summary>
public class gunselection : Behaviour
{
    public const string NotEnoughMoney = "Don't have enough money!!!";

    public GameObject[] Guns = [];
    /// <summary>Damage, range and stability.</summary>
    public Slider[] specs = [];
    public float[] Damage = [], Range = [], Stability = [];
    public int[] cost = [];
    public string[] gunnames = [];
    public Text? guntext, guncost;
    public GameObject? selectedgun, buybutton, nocash;
    public AudioClip? buttonSound;
    public int i;

    protected override void Start()
    {
        i = 0;
        if (Guns.Length > 0 && Guns[0])
        {
            selectedgun = Guns[0];
            selectedgun.SetActive(true);
        }
        int first = At(cost, 0);
        SetText(guncost, first == 0 ? "" : "$" + Decimal(first));
        Prefs.SetInt(Keys.Gun, 0);
        ShowStats(0);

        if (Prefs.GetInt(Keys.FirstTimeShop) < 0) Prefs.SetInt(Keys.FirstTimeShop, 0);
        // Setting the flag to 1 ends the loop after one pass and makes later runs skip it; seeding
        // again would put the price back on guns already bought.
        while (Prefs.GetInt(Keys.FirstTimeShop) == 0)
        {
            for (int g = 0; g < cost.Length; g++)
            {
                Prefs.SetInt(Keys.CostGun(g), cost[g]);
                Log.Info(Keys.CostGun(g) + " = " + Decimal(cost[g]));
            }
            Prefs.SetInt(Keys.FirstTimeShop, 1);
        }
        // The stored prices replace the scene's, so a gun bought in an earlier run has cost 0
        // here.
        for (int g = 0; g < cost.Length; g++) cost[g] = Prefs.GetInt(Keys.CostGun(g));
        Show(buybutton, false);
    }

    protected override void OnEnable()
    {
        Time.Scale = 1f;
        gunselected(0);
    }

    public void left() => gunselected(Wrap(i - 1));
    public void right() => gunselected(Wrap(i + 1));

    /// <summary>
    /// C# keeps the sign of a remainder, hence the added length: with 5 guns, -1 gives -1, then 4,
    /// and 5 gives 0. An empty row returns 0 instead of dividing by zero, and gunselected then
    /// rejects that index.
    /// </summary>
    int Wrap(int index) => Guns.Length == 0 ? 0 : ((index % Guns.Length) + Guns.Length) % Guns.Length;

    public void gunselected(int index)
    {
        PlayOnce(buttonSound);
        if (index < 0 || index >= Guns.Length)
        {
            Log.Warning($"No gun {index} in a shop of {Guns.Length}");
            return;
        }
        int price = Prefs.GetInt(Keys.CostGun(index));
        if (price != 0)
        {
            SetText(guncost, Decimal(price));
            Show(buybutton, true);
        }
        else
        {
            Prefs.SetInt(Keys.Gun, index);
            SetText(guncost, "");
            Show(buybutton, false);
        }
        // Moves only after the range check, so a rejected index leaves the shown gun and the
        // target of buygun unchanged.
        i = index;
        for (int g = 0; g < Guns.Length; g++) Show(Guns[g], false);
        Show(Guns[index], true);
        selectedgun = Guns[index];
        ShowStats(index);
    }

    public void buygun()
    {
        PlayOnce(buttonSound);
        int price = Prefs.GetInt(Keys.CostGun(i));
        // a negative price would pay the player for taking the gun
        if (price < 0)
        {
            Log.Warning($"Gun {i} has a price below zero ({price}); it cannot be bought");
            return;
        }
        if (!CoinBalance.TrySpend(price, out _))
        {
            Show(nocash, true);
            Log.Info(NotEnoughMoney);
            return;
        }
        // The zero must be stored before gunselected reads the price again: that call then takes
        // the owned branch, equips the gun and hides the buy button.
        Prefs.SetInt(Keys.CostGun(i), 0);
        gunselected(i);
    }

    void ShowStats(int index)
    {
        SetSlider(0, At(Damage, index));
        SetSlider(1, At(Range, index));
        SetSlider(2, At(Stability, index));
        SetText(guntext, index < gunnames.Length ? gunnames[index] : "");
    }

    void SetSlider(int k, float value)
    {
        if (k < specs.Length && specs[k]) specs[k].Value = value;
    }

    /// <summary>
    /// The stat and price arrays may be shorter than the row of guns; a missing entry reads as 0.
    /// </summary>
    static T At<T>(T[] values, int index) where T : struct => index >= 0 && index < values.Length ? values[index] : default;

    static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);

    void PlayOnce(AudioClip? clip) => OldScreens.PlayOnce(this, clip);
}
