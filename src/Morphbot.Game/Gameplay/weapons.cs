#pragma warning disable CS8981 // the game's own class names are lower case
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The player robot's gun models and HUD fire buttons (entry 3 is the hammer button).</summary>
public class weapons : Behaviour
{
    public List<GameObject> guns = new();
    public List<GameObject> firebuttons = new();

    /// <summary>
    /// Shows the fire buttons again after a shot, a tornado or a form change. An ability's button shows only
    /// while the ability has uses left: at 0 its refill offer stands in its place until a grant fills it.
    /// </summary>
    public void ShowFireButtons()
    {
        for (int i = 0; i < firebuttons.Count; i++)
            if (firebuttons[i]) firebuttons[i].SetActive(MayShow(i));
    }

    /// <summary>Whether fire button <paramref name="i"/> may show: an ability's (entry 3 is the hammer's) only while it has uses.</summary>
    public bool MayShow(int i)
    {
        if (i == 3) return GameManager.HammerCounter > 0;
        var button = firebuttons[i];
        var g = General.Instance;
        if (!g) return true;
        if (g!.rpgButton && button == g.rpgButton.GameObject) return GameManager.RpgCounter > 0;
        if (g.hammerButton && button == g.hammerButton.GameObject) return GameManager.HammerCounter > 0;
        if (g.tornadoButton && button == g.tornadoButton.GameObject) return GameManager.TornadoCounter > 0;
        return true;
    }
}
