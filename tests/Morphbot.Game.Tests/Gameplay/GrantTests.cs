/*
 * Tests what General does around a grant: opening and closing its panels, refilling the abilities
 * and stopping the clock. The refill theory runs one body for three abilities: Ability makes a set
 * of widgets, the switch hangs them on the fields of the ability under test, and delegates hold
 * its open, provide and counter calls. The uses live both in a static counter on GameManager and
 * in the prefs, and a refill has to bring these two and the shown text into line.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class GrantTests
{
    sealed class Widgets
    {
        public Button Button = null!;
        public GameObject Rewarded = null!, Panel = null!;
        public Text Counter = null!;
    }

    /// <summary>
    /// Sets the use button off and locked and leaves the rewarded button on, the opposite of what a
    /// refill must leave, so those checks cannot pass by default. The panel starts closed so that
    /// the open call has to show it.
    /// </summary>
    static Widgets Ability(General g, string name)
    {
        var w = new Widgets
        {
            Button = new GameObject(name + "Button").AddComponent<Button>(),
            Rewarded = new GameObject(name + "Rewarded"),
            Panel = new GameObject(name + "Panel"),
            Counter = new GameObject(name + "Count").AddComponent<Text>(),
        };
        w.Button.Interactable = false;
        w.Button.GameObject.SetActive(false);
        w.Panel.SetActive(false);
        return w;
    }

    public static TheoryData<string, string> Abilities => new() { { "rpg", Keys.Rpg }, { "hammer", Keys.Hammer }, { "tornado", Keys.Tornado } };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void ARefillSetsTheUsesToThreeWhateverWasLeft(string ability, string key)
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var g = f.G;
        g.specialAbilitiesRewardedPanel = new GameObject("Frame");
        g.specialAbilitiesRewardedPanel.SetActive(false);
        var w = Ability(g, ability);
        var other = new GameObject("other").AddComponent<Text>();
        Action open, provide;
        Func<int> counter;
        switch (ability)
        {
            case "rpg":
                (g.rpgButton, g.rpgRewardedButton, g.rpgRewardedPanel, g.rpgCounterText) = (w.Button, w.Rewarded, w.Panel, w.Counter);
                GameManager.RpgCounter = 1;
                (open, provide, counter) = (g.OpenRPGPanelButton, g.ProvideRPG, () => GameManager.RpgCounter);
                break;
            case "hammer":
                (g.hammerButton, g.hammerRewardedButton, g.hammerRewardedPanel, g.hammerCounterText) = (w.Button, w.Rewarded, w.Panel, w.Counter);
                // Only the hammer has a second counter text here, and it must show the same number
                // as the first.
                g.otherHammerCounterText = other;
                GameManager.HammerCounter = 1;
                (open, provide, counter) = (g.OpenHammerPanelButton, g.ProvideHammer, () => GameManager.HammerCounter);
                break;
            default:
                (g.tornadoButton, g.tornadoRewardedButton, g.tornadoRewardedPanel, g.tornadoCounterText) = (w.Button, w.Rewarded, w.Panel, w.Counter);
                GameManager.TornadoCounter = 1;
                (open, provide, counter) = (g.OpenTornadoPanelButton, g.ProvideTornado, () => GameManager.TornadoCounter);
                break;
        }
        // The saved count starts at 1 like the static one, so the refill has to change both.
        f.Game.Prefs.SetInt(key, 1);

        open();
        Assert.Equal(0f, Time.Scale);
        Assert.True(g.specialAbilitiesRewardedPanel.ActiveSelf && w.Panel.ActiveSelf);
        provide();
        // A second grant must change nothing: starting from 1, a refill that added would reach 1 +
        // 3 + 3 = 7, while setting gives 3 both times.
        provide();
        Assert.Equal(3, counter());
        Assert.Equal(3, f.Game.Prefs.GetInt(key));
        Assert.Equal("3", w.Counter.Value);
        if (ability == "hammer") Assert.Equal("3", other.Value);
        Assert.True(w.Button.Interactable && w.Button.GameObject.ActiveSelf);
        Assert.False(w.Rewarded.ActiveSelf);
        Assert.False(g.specialAbilitiesRewardedPanel.ActiveSelf || w.Panel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ClosingARefillPanelRestartsTheClockAndClosingAnOfferLeavesItAlone()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var g = f.G;
        g.specialAbilitiesRewardedPanel = new GameObject("Frame");
        g.tornadoRewardedPanel = new GameObject("TornadoPanel");
        g.OpenTornadoPanelButton();
        Assert.Equal(0f, Time.Scale);
        g.CloseTornadoPanelButton();
        Assert.Equal(1f, Time.Scale);
        Assert.False(g.tornadoRewardedPanel.ActiveSelf);

        g.vehicleRewardedPanel = new GameObject("Offers");
        g.dinoPanel = new GameObject("DinoOffer");
        // Half speed is neither stopped nor normal, so a close that wrote 0 or 1 to the scale
        // would be noticed.
        Time.Scale = 0.5f;
        g.CloseDinoPanelButton();
        Assert.Equal(0.5f, Time.Scale);
        Assert.False(g.vehicleRewardedPanel.ActiveSelf || g.dinoPanel.ActiveSelf);
    }

    [Fact]
    public void TheHooksGrantNothing()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var g = f.G;
        Action[] hooks =
        [
            g.ShowRPGRewardedButton, g.ShowHammerRewardedButton, g.ShowTornadoRewardedButton, g.ShowDinoRewardedButton,
            g.ShowSportsCarRewardedButton, g.ShowTrailerTruckRewardedButton, g.ShowTukTukRewardedButton, g.ShowBurgerCarRewardedButton,
            g.DinoRewardedButton, g.CarRewardedButton, g.TruckRewardedButton, g.TukTukRewardedButton, g.BurgerCarRewardedButton,
            g.RewardDino, g.RewardCar, g.RewardTruck, g.RewardTukTuk, g.RewardBurgerCar,
        ];
        foreach (var h in hooks) h();
        Assert.Equal([0], f.ActiveForms());
        // HasKey is stricter than reading the value, since even a saved 0 would count as a change.
        Assert.False(f.Game.Prefs.HasKey(Keys.UnlockDino));
    }
}
