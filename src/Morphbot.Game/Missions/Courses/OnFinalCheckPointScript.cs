using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>A course's finish line: reaching it while the mission runs wins the mission.</summary>
public class OnFinalCheckPointScript : Behaviour
{
    public GameObject? Effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Tags.IsAnyPlayer(other.Tag) || !OpenWorldMission.Running) return;
        General.Instance!.BeforeSuccess();
        var mesh = GetComponent<MeshRenderer>();
        if (mesh != null) mesh.Enabled = false;
        if (Effect) Effect!.SetActive(false);
    }
}
