/*
 * Builds the spin wheel window and hands its parts to the SpinWheelController. The reward table
 * comes first, because its length sets the slice angle and the number of wedges, labels and pegs.
 * All of those are children of the disc and turn with it, while the needle hangs on the stand and
 * stays put. Pegs and needle carry 2D colliders, so their sizes and radii must agree for them to
 * touch. The controller matches rewards and labels by index, and the spin button goes through the
 * rewarded video instead of calling the controller here.
 */
using System.Globalization;
using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.Kit;
using Morphbot.Services;
using Zelmora;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// The spin wheel: a disc of eight coloured segments with their coin labels (segment i at i × 45° counter-
/// clockwise from the needle), a peg between each two, the needle on top, the spin button that asks for a
/// rewarded video, close and the popup.
/// </summary>
static class WheelBuilder
{
    /// <summary>
    /// A peg is 12 in radius, so at 286 its outer edge reaches 298 and stays just inside the disc.
    /// </summary>
    const float Radius = 300, LabelRadius = 190, PegRadius = 286;
    /// <summary>Dark enough for the white counts on them.</summary>
    static readonly Color[] SegmentColors = [Color.FromHex(0xC0392B), Color.FromHex(0x2563C9), Color.FromHex(0x1B7A43), Color.FromHex(0x8E44AD)];

    /// <summary>A wheel's ease: fast at first, slowing to a stop (1 − (1 − t)³).</summary>
    public static AnimationCurve SpinCurve() => new(new Keyframe(0, 0, 0, 3), new Keyframe(1, 1, 0, 0));

    public static SpinWheelController Build(Transform canvas)
    {
        var window = Ui.Panel(canvas, "SpinWheelWindow", "Spin Wheel", new Vector2(1500, 820), out var card, active: true);
        var wheel = window.AddComponent<SpinWheelController>();
        Ui.Solid(card);
        wheel.rewards = RewardTables.WheelSegments();
        wheel.Curve = SpinCurve();

        // The gold stand is 30 wider than the disc, which leaves a 15 unit rim showing around it.
        var stand = Ui.Rect(card, "WheelStand", 0.5f, 0.5f, new Vector2(-300, -60), new Vector2(2 * Radius + 30, 2 * Radius + 30));
        Ui.Picture(stand, Sprites.Circle, Palette.Gold, blocks: false);
        var disc = Ui.Rect(stand.Transform, "Wheel", 0.5f, 0.5f, Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        wheel.Wheel = disc.Transform;

        int n = wheel.rewards.Length;
        float slice = 360f / n;
        var labels = new RewardItemComponent[n];
        for (int i = 0; i < n; i++)
        {
            // a wedge filled clockwise from the top, turned so its middle sits at segment i's angle
            var wedge = Ui.Stretch(disc.Transform, "Segment" + Num(i));
            // Four colours repeat over eight segments, so neighbours differ, also where 7 (colour
            // 3) meets 0. With nine segments, the last and the first would both get colour 0.
            var img = Ui.Picture(wedge, Sprites.Circle, SegmentColors[i % SegmentColors.Length], blocks: false);
            img.Type = ImageType.Filled;
            img.FillMethod = FillMethod.Radial360;
            img.FillOrigin = 2;
            img.FillClockwise = true;
            img.FillAmount = 1f / n;
            // With eight segments a wedge spans 45° clockwise from the top. Turning it by half a
            // slice, 22.5°, centres segment 0 under the needle; segment 2 gets 90 + 22.5 = 112.5°
            // and is centred on the left.
            wedge.Transform.LocalEulerAngles = new Vector3(0, 0, slice * i + slice / 2);

            // Polar counts from the right-hand side, so 90 is added to start at the top: label 0
            // lands at (0, 190), label 2 at (-190, 0).
            labels[i] = Label(disc.Transform, i, Polar(LabelRadius, 90 + slice * i), slice * i);
        }
        wheel.rewardItemComponents = labels;

        for (int i = 0; i < n; i++)
        {
            // Half a slice past the label's angle puts the peg on the border between segments i
            // and i + 1; peg 0 stands at 112.5°.
            var peg = Ui.Rect(disc.Transform, "Peg" + Num(i), 0.5f, 0.5f, Polar(PegRadius, 90 + slice * i + slice / 2), new Vector2(24, 24));
            Ui.Picture(peg, Sprites.Circle, Color.White, blocks: false);
            peg.AddComponent<CircleCollider2D>().Radius = 12;
        }
        Ui.Icon(disc.Transform, "Cap", Sprites.Circle, 0.5f, 0.5f, Vector2.Zero, 110, Palette.Gold);
        Ui.Icon(disc.Transform, "CapStar", Icons.Star, 0.5f, 0.5f, Vector2.Zero, 70, Palette.Ink);

        // the needle hangs from its top: a flick turns its tip aside from the pegs
        var needle = Ui.Rect(stand.Transform, "Needle", 0.5f, 1f, new Vector2(0, 40), new Vector2(46, 100));
        Ui.Picture(needle, Sprites.Rounded, Palette.Danger, 18, blocks: false);
        needle.AddComponent<Needle>().RectTransform = needle.GetComponent<RectTransform>();
        var arrow = needle.AddComponent<BoxCollider2D>();
        arrow.IsTrigger = true;
        arrow.Size = new Vector2(44, 28);
        // Places the box at the needle's tip. Measured from the wheel's centre, the needle's top
        // is at 315 + 40 = 355, so the box spans 253 to 281 and overlaps a passing peg, which
        // spans 274 to 298.
        arrow.Offset = new Vector2(0, -88);
        // Starts off; the controller gets the collider so that it can switch it.
        arrow.Enabled = false;
        wheel.SpinWheelArrowCollider = arrow;

        Ui.Label(card, "Hint", "Watch a video for a spin; the wheel pays the segment under the needle.", 1, 0.5f, new Vector2(-60, 170), new Vector2(560, 160), 34, color: Palette.Hint).Alignment = TextAnchor.MiddleCenter;
        var spin = Ui.Button(card, "SpinButton", "Spin", 0.5f, 0.5f, new Vector2(390, -60), new Vector2(440, 150), Key.None, Palette.Ability, Icons.Play);
        AdsScene.Grant(spin, RewardedLoadingAds.SpinWheel);
        AdsScene.Badge(spin.Transform);
        spin.OnClick.AddListener(SoundManager1.Click);
        wheel.SpinButton = spin;

        var close = MenuKit.Back(card, "Close", Icons.Close);
        close.OnClick.AddCall(wheel, nameof(SpinWheelController.OnClickCloseButton));
        wheel.CloseButton = close;

        (wheel.ResultPanel, wheel.ResultIcon, wheel.ResultCount) = RewardPopup.Build(window.Transform, "ResultPanel", "You won!");
        return wheel;
    }

    /// <summary>
    /// Turned by the same angle as its segment, so a label reads upright when that segment is at
    /// the top. The count starts empty.
    /// </summary>
    static RewardItemComponent Label(Transform disc, int i, Vector2 at, float turn)
    {
        var go = Ui.Rect(disc, "Label" + Num(i), 0.5f, 0.5f, at, new Vector2(150, 130));
        go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var label = go.AddComponent<RewardItemComponent>();
        label.Icon = Ui.Icon(go.Transform, "Icon", Icons.Coin, 0.5f, 1, new Vector2(0, -4), 58);
        label.CountText = Ui.Label(go.Transform, "Count", "", 0.5f, 0, new Vector2(0, 4), new Vector2(150, 60), 42, true);
        return label;
    }

    /// <summary>
    /// Angles run counter-clockwise from the positive x axis, in degrees.
    /// </summary>
    static Vector2 Polar(float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);
}
