/*
 * Holds the tag strings that rules compare, with one test that accepts either player tag. The
 * comparison is exact and case-sensitive, so a changed letter here makes a rule stop matching
 * without any error.
 */
namespace Morphbot.Core;

/// <summary>Tags that the rules compare.</summary>
public static class Tags
{
    public const string Player = "Player";
    /// <summary>
    /// Differs from Player only in its first letter's case, yet it is a separate tag: a rule that
    /// tests just one of them ignores the other, and IsAnyPlayer takes both.
    /// </summary>
    public const string PlayerVehicle = "player";
    public const string Enemy = "Enemy";
    public const string Extra = "Extra";
    public const string TrafficCar = "TrafficCar";
    public const string Coin = "coin";
    public const string Health = "health";
    public const string Blast = "blast";
    public const string Cage = "cage";
    public const string Remote = "Remote";
    public const string Col1 = "col1";
    public const string Col2 = "col2";
    public const string Fail = "Fail";
    public const string Traffic = "Traffic";
    public const string Ramp = "ramp";
    public const string Arrow = "arrow";
    public const string Manager = "manager";
    public const string NitroParticle = "nitroparticle";
    public const string EmeraldAI = "Emerald AI";
    public const string Asteroid = "Asteroid";
    public const string Base = "Base";
    public const string Bigship = "Bigship";
    public const string Particle = "Particle";

    /// <summary>Triggers that accept either the damage receiver or the driven vehicle.</summary>
    public static bool IsAnyPlayer(string tag) => tag == Player || tag == PlayerVehicle;
}
