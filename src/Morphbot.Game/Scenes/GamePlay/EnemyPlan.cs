using System.Numerics;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

/// <summary>One enemy of a level: kind, place, toughness and how hard it shoots back.</summary>
sealed record EnemyPlan(DamageManager.EnemyType Kind, Vector3 Position, float Yaw, int Hp, float FireRate, int DamageTier);
