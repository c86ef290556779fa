using Morphbot.Engine;
using Morphbot.WeaponKit.Rounds;

namespace Morphbot.WeaponKit.Range;

/// <summary>Holds the pointer for mouse look while the round runs; lets it go when the round ends or the scene is left.</summary>
public class PointerCapture : Behaviour
{
    protected override void OnEnable() => Input.CapturePointer();

    protected override void Update()
    {
        var round = DemoRound.Instance;
        if (round && (round!.Won || round.Lost)) Input.ReleasePointer();
    }

    protected override void OnDisable() => Input.ReleasePointer();
}
