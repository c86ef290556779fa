using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Ui;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The missions' HUD on the gameplay canvas: the station briefing with its start button, the fade while the
/// objective panel closes, the parking bar and its notice, and the speed trap's fail animation. The clock,
/// the objective panel, the captured-speed panel and the minimap are the gameplay HUD's own.
/// </summary>
static class OpenWorldHud
{
    public static void Build(OpenWorldParts p)
    {
        var g = p.G;
        var c = p.Hud.Canvas.Transform;
        Briefing(c, g);
        Parking(c, g);
        SpeedFail(c, g);

        g.fadeLevelSprite = Stretch(c, "MissionFade");
        Picture(g.fadeLevelSprite, Sprites.Panel, Palette.Veil, blocks: false);
        Label(g.fadeLevelSprite.Transform, "Text", "GET READY!", 0.5f, 0.5f, new Vector2(0f, 200f), new Vector2(900f, 120f), 72, bold: true, color: Palette.Gold);
        g.fadeLevelSprite.SetActive(false);
        // under the pause and result panels: a pause during the fade shows its panel clear of "GET READY!"
        g.fadeLevelSprite.Transform.SetSiblingIndex(p.Hud.PausePanel.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// What a station offers while the player stands in it: the mission's name and reward, and START. It
    /// stands under the pause button, clear of the vehicle's controls along the bottom and the map (which
    /// the station hides).
    /// </summary>
    static void Briefing(Transform c, General g)
    {
        var card = Box(c, "StationBriefing", 0.5f, 1f, new Vector2(0f, -160f), new Vector2(900f, 300f), Palette.Panel, 32f);
        var t = card.Transform;
        Label(t, "Caption", "MISSION", 0.5f, 1f, new Vector2(0f, -34f), new Vector2(820f, 40f), 30, bold: true, color: Palette.Hint);
        g.levelName = Label(t, "Name", "", 0.5f, 1f, new Vector2(0f, -94f), new Vector2(840f, 80f), 60, bold: true, color: Palette.Gold);
        Label(t, "RewardCaption", "REWARD", 0f, 0f, new Vector2(40f, 60f), new Vector2(200f, 50f), 30, align: TextAnchor.MiddleLeft, color: Palette.Hint);
        Icon(t, "Coin", Icons.Coin, 0f, 0f, new Vector2(190f, 57f), 56f);
        g.levelReward = Label(t, "Reward", "0", 0f, 0f, new Vector2(256f, 60f), new Vector2(220f, 56f), 44, bold: true, align: TextAnchor.MiddleLeft);
        Button(t, "StartMission", "START", 1f, 0f, new Vector2(-40f, 40f), new Vector2(340f, 100f), Key.Enter, Palette.Go, Icons.Play, fontSize: 40)
            .OnClick.AddCall(g, nameof(General.Start_Button));
        g.levelObjectiveGUI = card;
        card.SetActive(false);
    }

    static void Parking(Transform c, General g)
    {
        g.parkingSpriteGO = Box(c, "ParkingBar", 0.5f, 1f, new Vector2(0f, -170f), new Vector2(640f, 96f), Palette.Panel, 24f, blocks: false);
        var t = g.parkingSpriteGO.Transform;
        Label(t, "Caption", "HOLD STILL TO PARK", 0.5f, 1f, new Vector2(0f, -6f), new Vector2(600f, 36f), 26, bold: true, color: Palette.Hint);
        var track = Box(t, "Track", 0.5f, 0f, new Vector2(0f, 14f), new Vector2(580f, 34f), Palette.Shade, 17f, blocks: false);
        g.parkingFillBar = Picture(Stretch(track.Transform, "Fill", 4f), Sprites.Rounded, Palette.StationParking, 13f, blocks: false);
        g.parkingFillBar.Type = ImageType.Filled;
        g.parkingFillBar.FillMethod = FillMethod.Horizontal;
        g.parkingFillBar.FillAmount = 0f;
        g.parkingSpriteGO.SetActive(false);

        g.carParkedLastImage = Box(c, "CarParked", 0.5f, 1f, new Vector2(0f, -290f), new Vector2(720f, 110f), Palette.Success, 28f, blocks: false);
        Label(g.carParkedLastImage.Transform, "Text", "PARKED! ON TO THE NEXT BAY", 0.5f, 0.5f, Vector2.Zero, new Vector2(700f, 100f), 40, bold: true, color: Palette.Gold);
        g.carParkedLastImage.SetActive(false);
    }

    /// <summary>Too slow through the camera: the speed driven slides in, then the speed asked for, then the mission fails.</summary>
    static void SpeedFail(Transform c, General g)
    {
        g.otherMainPanel = Stretch(c, "SpeedCamFail");
        Picture(g.otherMainPanel, Sprites.Panel, Palette.Dim, blocks: false);
        Label(g.otherMainPanel.Transform, "Title", "TOO SLOW!", 0.5f, 1f, new Vector2(0f, -200f), new Vector2(1000f, 120f), 80, bold: true, color: Palette.Danger);
        g.capturedSpeedSprite = SpeedCard(g.otherMainPanel.Transform, "YourSpeed", "YOUR SPEED", -260f, out g.capturedSpeedFailText);
        g.requiredSpeedSprite = SpeedCard(g.otherMainPanel.Transform, "RequiredSpeed", "REQUIRED", 260f, out g.requiredSpeedFailText);
        g.otherMainPanel.SetActive(false);
    }

    static TweenPosition SpeedCard(Transform parent, string name, string caption, float x, out Text value)
    {
        var card = Box(parent, name, 0.5f, 0.5f, new Vector2(x, 0f), new Vector2(440f, 260f), Palette.Panel, 28f, blocks: false);
        Label(card.Transform, "Caption", caption, 0.5f, 1f, new Vector2(0f, -30f), new Vector2(400f, 50f), 32, bold: true, color: Palette.Hint);
        value = Label(card.Transform, "Value", "0", 0.5f, 0.5f, new Vector2(0f, -10f), new Vector2(400f, 110f), 88, bold: true);
        Label(card.Transform, "Unit", "km/h", 0.5f, 0f, new Vector2(0f, 24f), new Vector2(400f, 40f), 30, color: Palette.Hint);
        var slide = card.AddComponent<TweenPosition>();
        // in from below the screen to its place
        slide.From = new Vector3(x, -900f, 0f);
        slide.To = new Vector3(x, 0f, 0f);
        slide.Duration = 0.45f;
        slide.Method = Ease.OutBack;
        slide.IgnoreTimeScale = false;
        slide.Enabled = false;
        slide.TweenFactor = 0f;
        return slide;
    }
}
