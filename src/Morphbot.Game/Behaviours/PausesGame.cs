using Morphbot.Engine;

namespace Morphbot.Behaviours;

/// <summary>A panel that holds the game while it is up; the button that closes it sets the time scale back.</summary>
public sealed class PausesGame : Behaviour
{
    protected override void OnEnable() => Time.Scale = 0f;
}
