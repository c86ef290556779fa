using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// One button of the main menu's main panel: its object name, label, place (the buttons of a place stand
/// in row order), size, key, colour, icon, and the <see cref="Morphbot.FrontEnd.MainMenuHandler"/> method a
/// click calls (none: the scene wires it).
/// </summary>
sealed record MenuButtonRow(string Name, string Label, MenuPlace Place, Vector2 Size, Key Key, Color Color, string? Icon, string? Handler);
