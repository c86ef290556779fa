namespace Morphbot.Scenes;

/// <summary>One scene of the catalogue: the name it is loaded by, its build index and its builder.</summary>
public sealed record SceneRow(string Name, int Index, Action Build);
