/*
 * AIController.Update branches on these states, treating Idle the same as Patrol.
 */
namespace Morphbot.WeaponKit.AirCombat;

public enum AIState { Idle, Patrol, Attacking, TurnPosition }
