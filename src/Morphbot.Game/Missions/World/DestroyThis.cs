using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Goes at its first collision, or 6 s after it starts.</summary>
public class DestroyThis : Behaviour
{
    protected override void Start() => Invoke(nameof(DestroyIt), 6f);

    public void DestroyIt() => Destroy(GameObject);

    protected override void OnCollisionEnter(Collision collision) => DestroyIt();
}
