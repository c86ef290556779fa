namespace Morphbot.Scenes.GamePlay;

/// <summary>What stands at the far end of a level and ends it at once when the player reaches it.</summary>
enum SetPieceKind { None, Cage, Remote, Explosive }
