using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

/// <summary>
/// One kind of enemy: its model, the capsule it stands in (height, radius), where its muzzle is, how fast it
/// patrols, how much tougher than the level's base it is, and its run and idle motions.
/// </summary>
sealed record EnemyKindRow(
    DamageManager.EnemyType Kind, Action<Transform> Model, float Height, float Radius, float MuzzleHeight, float Speed,
    float Toughness, Func<AnimationClip> Run, Func<AnimationClip> Idle)
{
    /// <summary>The kill reward, as the damage component pays it.</summary>
    public int Reward => DamageManager.RewardFor(Kind);
}
