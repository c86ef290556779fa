using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>An overlay radar: the objects of its tags within <see cref="Distance"/> of the player on a round map.</summary>
public class RadarSystem : Behaviour
{
    /// <summary>Top left of the radar when it is not aligned to a corner.</summary>
    public Vector2 inposition;
    /// <summary>Diameter of the map in pixels.</summary>
    public float Size = 200f;
    public float Distance = 800f;
    public float Alpha = 0.8f;
    /// <summary>Blip of an enemy.</summary>
    public Sprite? Navtexture;
    public List<string> EnemyTag = ["Enemy"];
    public Sprite? NavCompass, NavBG;
    public Vector2 PositionOffset = new(10, 10);
    /// <summary>Map size factor.</summary>
    public float Scale = 1f;
    public RadarAlignment Alignment = RadarAlignment.RightBot;
    /// <summary>Turn the map with the player's heading.</summary>
    public bool MapRotation = true;
    public GameObject? Player;
    public bool Show = true;
    public Color ColorMult = Color.White;
    /// <summary>The objects of one tag, as last listed.</summary>
    public List<GameObject> list = [];

    [NonSerialized] Vector2 corner;

    protected override void Start()
    {
        if (!Player)
        {
            var p = FindObjectOfType<PlayerManager>();
            Player = p ? p!.GameObject : GameObject;
        }
    }

    protected override void OnGui(Gui gui)
    {
        if (!Show || !Player) return;
        float size = Size * Scale;
        corner = Place(gui, size);
        var previous = gui.Color;
        gui.Color = new Color(ColorMult.R, ColorMult.G, ColorMult.B, Alpha);
        if (NavBG != null) gui.DrawTexture(new GuiRect(corner.X, corner.Y, size, size), NavBG);
        if (NavCompass != null) gui.DrawTexture(new GuiRect(corner.X, corner.Y, size, size), NavCompass);
        for (int i = 0; i < EnemyTag.Count; i++)
        {
            list = TagIndex.Get(EnemyTag[i]);
            DrawNav(list, Navtexture, gui, size);
        }
        gui.Color = previous;
    }

    Vector2 Place(Gui gui, float size)
    {
        float w = gui.ScreenWidth, h = gui.ScreenHeight, x = PositionOffset.X, y = PositionOffset.Y;
        return Alignment switch
        {
            RadarAlignment.LeftTop => new Vector2(x, y),
            RadarAlignment.RightTop => new Vector2(w - size - x, y),
            RadarAlignment.LeftBot => new Vector2(x, h - size - y),
            RadarAlignment.RightBot => new Vector2(w - size - x, h - size - y),
            RadarAlignment.MiddleTop => new Vector2((w - size) / 2, y),
            RadarAlignment.MiddleBot => new Vector2((w - size) / 2, h - size - y),
            _ => inposition,
        };
    }

    /// <summary>Where a world point falls on the map, from −1 to 1 on each axis (x right, y up), or beyond for points out of range.</summary>
    public Vector2 ConvertToNavPosition(Vector3 pos)
    {
        var p = Player!.Transform;
        var offset = pos - p.Position;
        var flat = new Vector2(offset.X, offset.Z) / Distance;
        if (!MapRotation) return flat;
        var heading = p.Forward;
        float angle = MathF.Atan2(heading.X, heading.Z);
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(flat.X * c - flat.Y * s, flat.X * s + flat.Y * c);
    }

    /// <summary>A blip for every live object of the list inside the map.</summary>
    public void DrawNav(List<GameObject> objects, Sprite? texture, Gui gui, float size)
    {
        if (texture == null) return;
        float half = size / 2;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go || !go.ActiveInHierarchy) continue;
            var nav = ConvertToNavPosition(go.Transform.Position);
            if (nav.LengthSquared() > 1f) continue;
            float x = corner.X + half + nav.X * half, y = corner.Y + half - nav.Y * half;
            gui.DrawTexture(new GuiRect(x - texture.Width / 2, y - texture.Height / 2, 0, 0), texture);
        }
    }
}
