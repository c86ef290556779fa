using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A robot's skin: the colours that stand in for its texture.</summary>
public class DollSkin
{
    public string Name = "";
    public Color Main = Color.White;
    public Color Detail = Color.White;
}

/// <summary>
/// The selection model's material: recolours the model's parts. The main texture paints the body parts,
/// the "_DetailAlbedoMap" texture the trim.
/// </summary>
public class DollPaint : Behaviour
{
    public MeshRenderer[] mainParts = [];
    public MeshRenderer[] detailParts = [];
    [NonSerialized] DollSkin? mainTexture, detailTexture;

    public DollSkin? MainTexture
    {
        get => mainTexture;
        set { mainTexture = value; Paint(mainParts, value?.Main); }
    }

    public DollSkin? GetTexture(string property) => property == Core.ObjectNames.DetailAlbedoMap ? detailTexture : null;

    public void SetTexture(string property, DollSkin? skin)
    {
        if (property != Core.ObjectNames.DetailAlbedoMap) return;
        detailTexture = skin;
        Paint(detailParts, skin?.Detail);
    }

    static void Paint(MeshRenderer[] parts, Color? c)
    {
        if (c == null) return;
        for (int i = 0; i < parts.Length; i++) if (parts[i]) parts[i].Color = c.Value;
    }
}

/// <summary>An animation set of the selection model: how it breathes, swings its arms and turns.</summary>
public class DollMotionSet
{
    public string Name = "";
    public float BobHz = 1f;
    public float BobHeight = 0.05f;
    public float SwingHz = 1f;
    public float SwingDegrees = 12f;
    public float TurnDegreesPerSecond = 20f;
}

/// <summary>The model's animation slot: plays the set in <see cref="Controller"/> on its parts.</summary>
public class DollMotion : Behaviour
{
    public DollMotionSet? Controller;
    public Transform? body;
    public Transform? leftArm;
    public Transform? rightArm;
    [NonSerialized] float t;
    [NonSerialized] System.Numerics.Vector3 bodyRest;
    [NonSerialized] bool rested;

    protected override void Update()
    {
        var c = Controller;
        if (c == null) return;
        t += Time.DeltaTime;
        if (body)
        {
            if (!rested) { bodyRest = body!.LocalPosition; rested = true; }
            body!.LocalPosition = bodyRest + new System.Numerics.Vector3(0, MathF.Sin(t * c.BobHz * MathF.Tau) * c.BobHeight, 0);
        }
        float swing = MathF.Sin(t * c.SwingHz * MathF.Tau) * c.SwingDegrees;
        if (leftArm) leftArm!.LocalRotation = Mathx.Euler(swing, 0, 0);
        if (rightArm) rightArm!.LocalRotation = Mathx.Euler(-swing, 0, 0);
        Transform.Rotate(new System.Numerics.Vector3(0, c.TurnDegreesPerSecond * Time.DeltaTime, 0), Space.Self);
    }
}
