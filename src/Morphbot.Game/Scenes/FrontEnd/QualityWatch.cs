using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The frame-rate watch of a scene: in play it lowers the resolution while the game runs slowly; the main menu restores it.</summary>
public static class QualityWatch
{
    /// <summary>Seconds of slow play before each step down.</summary>
    public const float SlowSeconds = 5f;

    public static QualitySettingsAdjusterScript Add(QualitySettingsAdjusterScript.SceneType scene)
    {
        var q = new GameObject("QualitySettings").AddComponent<QualitySettingsAdjusterScript>();
        q.thisSceneType = scene;
        q.timerForFPS_Low = SlowSeconds;
        return q;
    }
}
