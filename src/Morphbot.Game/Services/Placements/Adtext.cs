using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>A small ad badge on a button that leads to an ad: shown exactly while "IsShowAdtext" is on.</summary>
public class Adtext : Behaviour
{
    // With no switch object (a scene started on its own) the switch reads as off: no badge.
    protected override void OnEnable() => GameObject.SetActive(RemoteConfigurationSetting.IsOn(static r => r.IsShowAdtext));
}
