/*
 * Dresses each form from the saved skin keys. Start unlocks look 1 of every kind in Keys.SkinKinds
 * and then runs ApplyAll; PickUpScript calls ApplyAll again once it has saved a new unlock. Each
 * kind's method lists its materials in number order and hands them to Apply, which reads the keys
 * and calls back into Put or PutAll for the renderers. The look to wear is not stored here but
 * worked out from the keys on each call.
 */
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// Grants every form its first look and dresses each form in the highest-numbered look its skin keys
/// unlock ("Unlock" + kind + "Skin" + number, unlocked when it holds 1).
/// </summary>
public class SkinChangerScript : Behaviour
{
    public SkinRenderer? robotRenderer;
    /// <summary>
    /// A material's place in the list given to Apply is its look number, so these must be listed in
    /// order: robotSkinOne answers to key number 1.
    /// </summary>
    public SkinMaterial? robotSkinOne, robotSkinTwo, robotSkinThree, robotSkinFour;

    public SkinRenderer? dinoRenderer, rightDinoGunRenderer, leftDinoGunRenderer;
    public SkinMaterial? dinoSkinOne, dinoSkinTwo, dinoSkinThree;
    public SkinMaterial? dinoGunSkinOne, dinoGunSkinTwo, dinoGunSkinThree;

    public SkinRenderer[] carRenderer = [];
    public SkinMaterial? carSkinOne, carSkinTwo, carSkinThree, carSkinFour;

    public SkinRenderer[] busRenderer = [];
    public SkinMaterial? busSkinOne, busSkinTwo, busSkinThree;

    public SkinRenderer? ambulanceRenderer;
    public SkinRenderer[] ambulanceTireRenderer = [];
    public SkinMaterial? ambulanceSkinOne, ambulanceSkinTwo, ambulanceSkinThree, ambulanceSkinFour;
    public SkinMaterial? ambulanceTireSkinOne, ambulanceTireSkinTwo, ambulanceTireSkinThree, ambulanceTireSkinFour;

    public SkinRenderer? semiTruckRenderer;
    public SkinMaterial? semiTruckSkinOne, semiTruckSkinTwo;

    public SkinRenderer? fireTruckRenderer;
    public SkinMaterial? fireTruckSkinOne, fireTruckSkinTwo, fireTruckSkinThree;

    public SkinRenderer[] tukTukRenderer = [];
    public SkinMaterial? tukTukSkinOne, tukTukSkinTwo, tukTukSkinThree, tukTukSkinFour;

    public SkinRenderer[] burgerCarRenderer = [];
    public SkinMaterial? burgerCarSkinOne, burgerCarSkinTwo;

    protected override void Start()
    {
        // Saved before ApplyAll, because Apply skips a look whose key does not hold 1.
        foreach (var kind in Keys.SkinKinds) Prefs.SetInt(Keys.Skin(kind, 1), 1);
        ApplyAll();
    }

    /// <summary>Every kind's look again, in the kinds' order.</summary>
    public void ApplyAll()
    {
        RobotSkinChangeFunction();
        DinoSkinChangeFunction();
        CarSkinChangeFunction();
        BusSkinChangeFunction();
        AmbulanceSkinChangeFunction();
        SemiTruckSkinChangeFunction();
        FireTruckSkinChangeFunction();
        TukTukSkinChangeFunction();
        BurgerCarSkinChangeFunction();
    }

    public void RobotSkinChangeFunction() =>
        Apply("Robot", [robotSkinOne, robotSkinTwo, robotSkinThree, robotSkinFour], m => Put(robotRenderer, m));

    public void DinoSkinChangeFunction()
    {
        // Guns are paired with the body by number: look 2 takes guns[1]. Keep this array as long
        // as the body list, or guns[n - 1] runs past its end.
        SkinMaterial?[] guns = [dinoGunSkinOne, dinoGunSkinTwo, dinoGunSkinThree];
        Apply("Dino", [dinoSkinOne, dinoSkinTwo, dinoSkinThree], (m, n) =>
        {
            Put(dinoRenderer, m);
            Put(rightDinoGunRenderer, guns[n - 1]);
            Put(leftDinoGunRenderer, guns[n - 1]);
        });
    }

    public void CarSkinChangeFunction() =>
        Apply("Car", [carSkinOne, carSkinTwo, carSkinThree, carSkinFour], m => PutAll(carRenderer, m));

    public void BusSkinChangeFunction() =>
        Apply("Bus", [busSkinOne, busSkinTwo, busSkinThree], m => PutAll(busRenderer, m));

    public void AmbulanceSkinChangeFunction()
    {
        // Paired by number like the dino's guns, so a fifth ambulance look needs a fifth tyre
        // entry too.
        SkinMaterial?[] tyres = [ambulanceTireSkinOne, ambulanceTireSkinTwo, ambulanceTireSkinThree, ambulanceTireSkinFour];
        Apply("Ambulance", [ambulanceSkinOne, ambulanceSkinTwo, ambulanceSkinThree, ambulanceSkinFour], (m, n) =>
        {
            Put(ambulanceRenderer, m);
            PutAll(ambulanceTireRenderer, tyres[n - 1]);
        });
    }

    public void SemiTruckSkinChangeFunction() =>
        Apply("SemiTruck", [semiTruckSkinOne, semiTruckSkinTwo], m => Put(semiTruckRenderer, m));

    public void FireTruckSkinChangeFunction() =>
        Apply("FireTruck", [fireTruckSkinOne, fireTruckSkinTwo, fireTruckSkinThree], m => Put(fireTruckRenderer, m));

    public void TukTukSkinChangeFunction() =>
        Apply("TukTuk", [tukTukSkinOne, tukTukSkinTwo, tukTukSkinThree, tukTukSkinFour], m => PutAll(tukTukRenderer, m));

    public void BurgerCarSkinChangeFunction() =>
        Apply("BurgerCar", [burgerCarSkinOne, burgerCarSkinTwo], m => PutAll(burgerCarRenderer, m));

    /// <summary>Each unlocked look in turn from the first, so that the highest one stays on the model.</summary>
    static void Apply(string kind, SkinMaterial?[] skins, Action<SkinMaterial?, int> put)
    {
        // With keys 1 and 3 set, look 1 goes on, look 2 is skipped and look 3 replaces look 1.
        // Numbers count from 1 and the array from 0.
        for (int n = 1; n <= skins.Length; n++)
            if (Prefs.GetInt(Keys.Skin(kind, n)) == 1) put(skins[n - 1], n);
    }

    /// <summary>
    /// For kinds with no second material to pair, so the look number is dropped.
    /// </summary>
    static void Apply(string kind, SkinMaterial?[] skins, Action<SkinMaterial?> put) => Apply(kind, skins, (m, _) => put(m));

    static void Put(SkinRenderer? r, SkinMaterial? m)
    {
        // A look with no material is passed over and the previous one stays on. The assignment
        // goes through SkinRenderer's setter, which repaints the parts at once.
        if (r && m != null) r!.sharedMaterial = m;
    }

    static void PutAll(SkinRenderer[] renderers, SkinMaterial? m)
    {
        // An empty array changes nothing, and Put passes over unset entries.
        foreach (var r in renderers) Put(r, m);
    }
}
