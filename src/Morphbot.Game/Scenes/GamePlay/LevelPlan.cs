namespace Morphbot.Scenes.GamePlay;

/// <summary>One RobotShooting level: its objective and everything in its root.</summary>
sealed record LevelPlan(
    int Number, int Targets, int CoinTarget, int TimeLimit, string Objective, string NextHint,
    EnemyPlan[] Guards, EnemyPlan[] Wave, EnemyPlan[] Extras, SetPieceKind SetPiece, int Boxes, int ArmouredCars, int DamageTier,
    DeliveryPlan? Delivery = null)
{
    public bool Even => Number % 2 == 0;

    /// <summary>The line under the objective: what has to be done and the time for it.</summary>
    public string Summary =>
        (Delivery != null ? $"DELIVERIES {Targets}" : CoinTarget > 0 ? $"TARGETS {Targets}   COINS {CoinTarget}" : $"TARGETS {Targets}")
        + $"   TIME {TimeLimit / 60}:{TimeLimit % 60:00}";
}
