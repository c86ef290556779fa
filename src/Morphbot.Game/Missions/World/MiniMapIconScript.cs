using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Shows its object's icon on the minimap while the object is shown.</summary>
public class MiniMapIconScript : Behaviour
{
    public MiniMapEntity? thisPickupIcon;

    protected override void Start()
    {
        thisPickupIcon = GetComponent<MiniMapEntity>();
        Show(true);
    }

    protected override void OnEnable() => Show(true);
    protected override void OnDisable() => Show(false);

    void Show(bool shown)
    {
        // before the icon is found (the first enable comes before the start) there is nothing to do
        if (thisPickupIcon == null) return;
        if (shown) thisPickupIcon.ShowItem();
        else thisPickupIcon.HideItem();
    }
}
