using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A lock cover that comes off when the key named like its own object holds 1.</summary>
public class checkUnlock : Behaviour
{
    public GameObject? locked;

    protected override void Awake()
    {
        if (Prefs.GetInt(GameObject.Name) == 1 && locked) locked!.SetActive(false);
    }
}
