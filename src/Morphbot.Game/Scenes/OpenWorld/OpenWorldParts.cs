using Morphbot.Behaviours;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.GamePlay.Forms;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>The pieces of the gameplay scene that the open world is built onto.</summary>
sealed class OpenWorldParts
{
    public GameManager Gm = null!;
    public General G = null!;
    public Hud Hud = null!;
    public PlayerForms Forms = null!;
    public Templates Templates = null!;
    public IntroCamera Intro = null!;
    /// <summary>The stations' parent, shown while the player drives.</summary>
    public GameObject Stations = null!;
    public GameObject SpawnerGo = null!;
    public SpawningManager Spawner = null!;
    /// <summary>Shown while the robot is the current form: the vehicle offers placed in the city.</summary>
    public GameObject PickUpCars = null!;
    /// <summary>The forms' looks, which the skin pickups show.</summary>
    public Missions.SkinChangerScript Skins = null!;
}
