using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using static Morphbot.Scenes.GamePlay.Shapes;
using static Morphbot.Scenes.GamePlay.Ui;

namespace Morphbot.Scenes.GamePlay.Forms;

/// <summary>
/// The player's other eight forms and what goes with them: the dino and the seven vehicles, the robot's
/// hammer and tornado, each form's controls and buttons, the ability refill panels and the vehicle offers,
/// and the coins and health packs of the levels. The gameplay scene calls <see cref="Build"/> once its manager, its
/// robot and its HUD exist; the placeholders it made for the other forms are replaced.
/// </summary>
static partial class FormsBuilder
{
    /// <summary>What the parts of the build share.</summary>
    sealed class Scene
    {
        public GameManager Gm = null!;
        public General G = null!;
        public Hud Hud = null!;
        public Transform? World;
        public GameObject CoinNotice = null!, HealthNotice = null!, CoinBurst = null!;
        public GameObject OtherControls = null!;
        public readonly GameObject[] Forms = new GameObject[9];
    }

    /// <summary>Replaces the placeholder forms of <paramref name="gm"/> with the real ones and wires their HUD.</summary>
    internal static void Build(GameManager gm, General general, Hud hud, Transform? world = null)
    {
        var s = new Scene { Gm = gm, G = general, Hud = hud, World = world };
        s.Forms[0] = gm.players[0];
        Notices(s);
        RobotAbilities(s);
        Dino(s);
        for (int k = 2; k < 9; k++) Vehicle(s, k);
        for (int k = 1; k < 9; k++) Replace(s, k);
        FormControls(s);
        Panels(s);
        LevelPickups(s);
    }

    /// <summary>Puts the real form in the placeholder's place, slot and parent.</summary>
    static void Replace(Scene s, int k)
    {
        var gm = s.Gm;
        var old = k < gm.players.Length ? gm.players[k] : null;
        var form = s.Forms[k];
        if (old && old != form)
        {
            form.Transform.SetParent(old!.Transform.Parent, false);
            form.Transform.LocalPosition = old.Transform.LocalPosition;
            form.Transform.LocalRotation = old.Transform.LocalRotation;
            Obj.Destroy(old);
        }
        if (gm.players.Length < 9) Array.Resize(ref gm.players, 9);
        gm.players[k] = form;
        form.SetActive(false);
    }

    /// <summary>The pickup notices shared by every form: "+100" with a coin, "+300" with a heart, and the coin burst.</summary>
    static void Notices(Scene s)
    {
        var c = s.Hud.Canvas.Transform;
        s.CoinNotice = Rect(c, "CoinNotice", 0.5f, 1f, new Vector2(-170f, -170f), new Vector2(300f, 80f));
        Picture(s.CoinNotice, Sprites.Rounded, new Color(0f, 0f, 0f, 0.55f), 20f, blocks: false);
        Icon(s.CoinNotice.Transform, "Coin", Sprites.Coin, 0f, 0.5f, new Vector2(14f, 0f), 56f, Gold);
        Label(s.CoinNotice.Transform, "Text", "+100", 0f, 0.5f, new Vector2(84f, 0f), new Vector2(200f, 70f), 44, TextAnchor.MiddleLeft, Gold, bold: true);
        s.CoinNotice.AddComponent<PopIn>();
        s.CoinNotice.SetActive(false);

        s.HealthNotice = Rect(c, "HealthNotice", 0.5f, 1f, new Vector2(170f, -170f), new Vector2(300f, 80f));
        Picture(s.HealthNotice, Sprites.Rounded, new Color(0f, 0f, 0f, 0.55f), 20f, blocks: false);
        Icon(s.HealthNotice.Transform, "Heart", Sprites.Heart, 0f, 0.5f, new Vector2(14f, 0f), 56f, Palette.HealthRed);
        Label(s.HealthNotice.Transform, "Text", "+300", 0f, 0.5f, new Vector2(84f, 0f), new Vector2(200f, 70f), 44, TextAnchor.MiddleLeft, bold: true);
        s.HealthNotice.AddComponent<PopIn>();
        s.HealthNotice.SetActive(false);

        s.CoinBurst = Rect(c, "CoinBurst", 1f, 1f, new Vector2(-240f, -70f), new Vector2(260f, 70f));
        for (int i = 0; i < 4; i++) Icon(s.CoinBurst.Transform, "Coin" + i, Sprites.Coin, 0f, 0.5f, new Vector2(i * 56f, 0f), 52f, Gold);
        s.CoinBurst.AddComponent<PopIn>().From = 1.8f;
        s.CoinBurst.SetActive(false);
    }

    /// <summary>The coin and health pickup on a form, with the shared notices and the player's health bar.</summary>
    static newpick Pickup(Scene s, GameObject form)
    {
        var pick = form.GetComponent<newpick>() ?? form.AddComponent<newpick>();
        pick.coinimg = s.CoinNotice;
        pick.healthimg = s.HealthNotice;
        pick.coins = s.CoinBurst;
        pick.healthbar = s.Hud.HealthBar;
        return pick;
    }

    /// <summary>The damage receiver of a form: the player's shared hit points and both health bars.</summary>
    static DamageManager Receiver(Scene s, GameObject go)
    {
        var dm = go.AddComponent<DamageManager>();
        dm.healthBar = s.Hud.HealthBar;
        dm.healthBarNew = s.Hud.HealthBarNew;
        dm.HitSound.Add(Sfx.Hit);
        return dm;
    }

    /// <summary>The movement stick of a control set, like the robot's.</summary>
    static Joystick Stick(Transform parent)
    {
        var stick = Rect(parent, "Stick", 0f, 0f, new Vector2(70f, 70f), new Vector2(330f, 330f));
        Picture(stick, Sprites.Circle, new Color(1f, 1f, 1f, 0.16f));
        Picture(Stretch(stick.Transform, "Ring"), Sprites.Ring, new Color(1f, 1f, 1f, 0.5f), blocks: false);
        var knob = Rect(stick.Transform, "Knob", 0.5f, 0.5f, Vector2.Zero, new Vector2(140f, 140f));
        Picture(knob, Sprites.Circle, new Color(1f, 1f, 1f, 0.7f), blocks: false);
        var joystick = stick.AddComponent<Joystick>();
        joystick.Handle = knob.GetComponent<RectTransform>();
        joystick.HandleRange = 0.6f;
        Label(stick.Transform, "Keys", "WASD / arrows", 0.5f, 0f, new Vector2(0f, -34f), new Vector2(330f, 30f), 22, color: HintColor);
        return joystick;
    }
}

/// <summary>A notice swells in when it shows.</summary>
sealed class PopIn : Behaviour
{
    public float From = 0.6f;
    public float Seconds = 0.2f;
    [NonSerialized] float t;

    protected override void OnEnable()
    {
        t = 0f;
        Transform.LocalScale = new Vector3(From, From, 1f);
    }

    protected override void Update()
    {
        if (t >= Seconds) return;
        t += Time.UnscaledDeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        float v = Mathx.LerpUnclamped(From, 1f, k * (2f - k));
        Transform.LocalScale = new Vector3(v, v, 1f);
    }
}

/// <summary>An impact: a sphere swells and fades out, with a bang, each time it is shown.</summary>
sealed class BlastFlash : Behaviour
{
    public Transform? Visual;
    public float Size = 6f;
    public float Seconds = 0.35f;
    public AudioClip? Sound;
    [NonSerialized] float t;

    protected override void OnEnable()
    {
        t = 0f;
        if (Visual) { Visual!.GameObject.SetActive(true); Visual.LocalScale = new Vector3(0.3f); }
        if (Sound != null) AudioSource.PlayClipAtPoint(Sound, Transform.Position, 0.8f);
    }

    protected override void Update()
    {
        if (!Visual || t > Seconds) return;
        t += Time.DeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        float v = Mathx.LerpUnclamped(0.3f, Size, k);
        Visual!.LocalScale = new Vector3(v);
        if (k >= 1f) Visual.GameObject.SetActive(false);
    }
}
