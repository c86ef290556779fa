using Morphbot.Engine;

/// <summary>Counts projectiles taken into use (each copy's every showing).</summary>
sealed class ShotCounter : Behaviour
{
    public static int Shown;

    protected override void OnEnable() => Shown++;
}
