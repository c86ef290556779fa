using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// Shows its children one after another, one per 1 / <see cref="speed"/> seconds of game time from its
/// start; after the last one none shows.
/// </summary>
public class ShowCase : Behaviour
{
    public float speed;
    public int childc;

    [NonSerialized] float started;

    protected override void Start()
    {
        childc = Transform.ChildCount;
        started = Time.Now;
    }

    protected override void Update()
    {
        int shown = (int)MathF.Floor((Time.Now - started) * speed);
        int n = Math.Min(childc, Transform.ChildCount);
        for (int k = 0; k < n; k++)
        {
            var child = Transform.GetChild(k).GameObject;
            bool on = k == shown;
            if (child.ActiveSelf != on) child.SetActive(on);
        }
    }
}
