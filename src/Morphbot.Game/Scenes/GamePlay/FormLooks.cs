using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// The forms' looks: a <see cref="SkinRenderer"/> on every form (its main-coloured parts, its trim-coloured
/// parts and two stripe patterns on its largest body part) and the scene's <see cref="SkinChangerScript"/>
/// with as many looks per kind as the kind has skin keys. Look one is the form as built (for the robot, the
/// robot the player chose); the others repaint it in a scheme of their own, some with a stripe pattern.
/// </summary>
static class FormLooks
{
    // the schemes of looks two to four: body, trim, pattern (1 one stripe, 2 two stripes) and its colour
    static readonly (uint Body, uint Trim, int Pattern, uint Stripe)[] Schemes =
    [
        (0x2F6FD6, 0xF2F2EA, 1, 0xF2F2EA),
        (0x23252B, 0xF2C14E, 2, 0xF2C14E),
        (0x6FBF3A, 0x2B2B2B, 1, 0x2B2B2B),
        (0xE8412C, 0x23252B, 2, 0xF2F2EA),
        (0xF2F2EA, 0x2F6FD6, 1, 0x2F6FD6),
    ];

    // parts that keep their colour in every look
    static readonly Color[] Fixed = [Palette.Glass, Palette.Tyre, Palette.Lamp, Palette.TailLamp];

    /// <summary>Looks for the nine forms of <paramref name="players"/>, applied by the changer when the scene starts.</summary>
    public static SkinChangerScript Build(GameObject[] players)
    {
        var changer = new GameObject("Skins").AddComponent<SkinChangerScript>();
        var renderers = new SkinRenderer[players.Length];
        var looks = new SkinMaterial[players.Length][];
        for (int k = 0; k < players.Length; k++)
        {
            renderers[k] = Renderer(players[k], out var body, out var trim);
            // the skin kinds run in the players' order: robot, dino, then the seven vehicles
            looks[k] = Looks(Keys.SkinKinds[k], Keys.SkinCounts[k], body, trim);
        }
        var l = looks;
        changer.robotRenderer = renderers[0];
        (changer.robotSkinOne, changer.robotSkinTwo, changer.robotSkinThree, changer.robotSkinFour) = (l[0][0], l[0][1], l[0][2], l[0][3]);
        changer.dinoRenderer = renderers[1];
        (changer.dinoSkinOne, changer.dinoSkinTwo, changer.dinoSkinThree) = (l[1][0], l[1][1], l[1][2]);
        changer.carRenderer = [renderers[2]];
        (changer.carSkinOne, changer.carSkinTwo, changer.carSkinThree, changer.carSkinFour) = (l[2][0], l[2][1], l[2][2], l[2][3]);
        changer.busRenderer = [renderers[3]];
        (changer.busSkinOne, changer.busSkinTwo, changer.busSkinThree) = (l[3][0], l[3][1], l[3][2]);
        changer.ambulanceRenderer = renderers[4];
        (changer.ambulanceSkinOne, changer.ambulanceSkinTwo, changer.ambulanceSkinThree, changer.ambulanceSkinFour) = (l[4][0], l[4][1], l[4][2], l[4][3]);
        changer.semiTruckRenderer = renderers[5];
        (changer.semiTruckSkinOne, changer.semiTruckSkinTwo) = (l[5][0], l[5][1]);
        changer.fireTruckRenderer = renderers[6];
        (changer.fireTruckSkinOne, changer.fireTruckSkinTwo, changer.fireTruckSkinThree) = (l[6][0], l[6][1], l[6][2]);
        changer.tukTukRenderer = [renderers[7]];
        (changer.tukTukSkinOne, changer.tukTukSkinTwo, changer.tukTukSkinThree, changer.tukTukSkinFour) = (l[7][0], l[7][1], l[7][2], l[7][3]);
        changer.burgerCarRenderer = [renderers[8]];
        (changer.burgerCarSkinOne, changer.burgerCarSkinTwo) = (l[8][0], l[8][1]);
        return changer;
    }

    /// <summary>The colour of look <paramref name="n"/> (from 1) of a kind, as its pickup shows it.</summary>
    public static Color LookColor(SkinChangerScript changer, int kind, int n) => Materials(changer, kind)[n - 1]?.body ?? Color.White;

    static SkinMaterial?[] Materials(SkinChangerScript c, int kind) => kind switch
    {
        0 => [c.robotSkinOne, c.robotSkinTwo, c.robotSkinThree, c.robotSkinFour],
        1 => [c.dinoSkinOne, c.dinoSkinTwo, c.dinoSkinThree],
        2 => [c.carSkinOne, c.carSkinTwo, c.carSkinThree, c.carSkinFour],
        3 => [c.busSkinOne, c.busSkinTwo, c.busSkinThree],
        4 => [c.ambulanceSkinOne, c.ambulanceSkinTwo, c.ambulanceSkinThree, c.ambulanceSkinFour],
        _ => [c.semiTruckSkinOne, c.semiTruckSkinTwo],
    };

    /// <summary>
    /// The form's renderer: the parts of its most used colour are its body, those of the next its trim
    /// (glass, tyres and lamps keep theirs); the stripes lie on the largest body part.
    /// </summary>
    static SkinRenderer Renderer(GameObject form, out Color body, out Color trim)
    {
        var all = form.GetComponentsInChildren<MeshRenderer>(true);
        var counts = new Dictionary<Color, int>();
        foreach (var r in all)
            if (Array.IndexOf(Fixed, r.Color) < 0) counts[r.Color] = counts.GetValueOrDefault(r.Color) + 1;
        var order = counts.OrderByDescending(p => p.Value).Select(p => p.Key).ToArray();
        body = order.Length > 0 ? order[0] : Color.White;
        trim = order.Length > 1 ? order[1] : body;
        var (b, t) = (body, trim);
        var skin = form.AddComponent<SkinRenderer>();
        skin.bodyParts = all.Where(r => r.Color == b).ToArray();
        skin.trimParts = b == t ? [] : all.Where(r => r.Color == t).ToArray();
        var largest = skin.bodyParts.OrderByDescending(r => Volume(r.Transform.LocalScale)).FirstOrDefault();
        skin.patterns = largest ? [Stripes(largest!.Transform, [0f]), Stripes(largest.Transform, [-0.28f, 0.28f])] : [];
        return skin;
    }

    static float Volume(Vector3 s) => MathF.Abs(s.X * s.Y * s.Z);

    /// <summary>Stripes along the top of a unit part (in its own, scaled space), hidden until a look shows them.</summary>
    static GameObject Stripes(Transform part, float[] xs)
    {
        var group = Node(part, "Stripes" + xs.Length, Vector3.Zero);
        foreach (var x in xs)
            Part(group.Transform, "Stripe", PrimitiveShape.Cube, new Vector3(x, 0.505f, 0f), new Vector3(0.16f, 0.02f, 0.96f), Color.White);
        group.SetActive(false);
        return group;
    }

    /// <summary>Look one as built, then the schemes, leaving out one too close to the form's own colour.</summary>
    static SkinMaterial[] Looks(string kind, int count, Color body, Color trim)
    {
        var looks = new SkinMaterial[count];
        looks[0] = new SkinMaterial { name = kind + " One", body = body, trim = trim };
        int s = 0;
        for (int n = 1; n < count; n++)
        {
            while (Near(Color.FromHex(Schemes[s].Body), body)) s++;
            var (b, t, pattern, stripe) = Schemes[s++];
            looks[n] = new SkinMaterial { name = kind + " " + (n + 1), body = Color.FromHex(b), trim = Color.FromHex(t), pattern = pattern, patternColor = Color.FromHex(stripe) };
        }
        return looks;
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.35f;
}
