using System.Globalization;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The tower-defence shop: a button per tower (it selects only while the money covers the price); with a
/// tower selected, a left click on the ground places it, a right click drops the choice. Esc leaves.
/// </summary>
public class QZK_BuyMenu : Behaviour
{
    public List<GameObject?> Towers = [];
    public List<int> TowersPrice = [];
    public int Money;
    public int Score;

    [NonSerialized] int indexSelected = -1;
    [NonSerialized] Gui? overlay;
    [NonSerialized] string[] captions = [];
    [NonSerialized] int shownMoney = int.MinValue, shownScore = int.MinValue;
    [NonSerialized] string moneyText = "", scoreText = "";

    static readonly GuiStyle Corner = new() { FontSize = 25, Alignment = TextAnchor.UpperRight };
    [NonSerialized] GuiStyle? shopButton;

    public int Selected => indexSelected;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Scenes.Load("Menu");
            return;
        }
        if (indexSelected >= 0 && Input.GetMouseButtonDown(0) && !(overlay?.IsPointerOverControl ?? false))
        {
            var camera = Camera.Main;
            if (camera && Physics.Raycast(camera!.ScreenPointToRay(Input.PointerPosition), out var hit, 100f)) PlaceTower(hit.Point);
        }
        if (Input.GetMouseButtonDown(1)) indexSelected = -1;
    }

    /// <summary>Picks a tower when the money covers its price.</summary>
    public void Select(int index)
    {
        if (index >= 0 && index < Towers.Count && Towers[index] && Money >= Price(index)) indexSelected = index;
    }

    /// <summary>Builds the selected tower at the point when the money still covers its price.</summary>
    public void PlaceTower(System.Numerics.Vector3 point)
    {
        if (indexSelected < 0 || indexSelected >= Towers.Count || !Towers[indexSelected]) return;
        int price = Price(indexSelected);
        if (Money < price) return;
        Money -= price;
        var tower = Towers[indexSelected]!;
        Instantiate(tower, point, tower.Transform.Rotation);
        indexSelected = -1;
    }

    int Price(int index) => index < TowersPrice.Count ? TowersPrice[index] : int.MaxValue;

    protected override void OnGui(Gui gui)
    {
        if (captions.Length != Towers.Count) Caption();
        var pointer = gui.PointerTopLeft;
        if (indexSelected >= 0 && Towers[indexSelected]) gui.Label(new GuiRect(pointer.X, pointer.Y, 200, 50), Towers[indexSelected]!.Name);
        for (int i = 0; i < Towers.Count; i++)
            if (Towers[i] && gui.Button(new GuiRect(20, 20 + 35 * i, 150, 30), captions[i], shopButton ??= new GuiStyle(gui.Skin.Button) { FontSize = 14 })) Select(i);
        if (Money != shownMoney) { shownMoney = Money; moneyText = Money.ToString(CultureInfo.InvariantCulture) + " $"; }
        if (Score != shownScore) { shownScore = Score; scoreText = Score.ToString(CultureInfo.InvariantCulture) + " Kills"; }
        gui.Label(new GuiRect(gui.ScreenWidth - 300, 20, 250, 50), moneyText, Corner);
        gui.Label(new GuiRect(gui.ScreenWidth - 300, 50, 250, 50), scoreText, Corner);
        // a press on a shop button is not a click on the ground
        overlay = gui;
    }

    void Caption()
    {
        captions = new string[Towers.Count];
        for (int i = 0; i < Towers.Count; i++)
            captions[i] = Towers[i] ? Towers[i]!.Name + " -" + Price(i).ToString(CultureInfo.InvariantCulture) + " $" : "";
    }
}
