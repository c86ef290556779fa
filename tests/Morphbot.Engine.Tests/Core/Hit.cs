namespace Morphbot.Engine.Tests.Core;

/// <summary>A value sent with messages.</summary>
public readonly record struct Hit(int Damage);
