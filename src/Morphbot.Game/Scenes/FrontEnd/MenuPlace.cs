namespace Morphbot.Scenes.FrontEnd;

/// <summary>Where a button of the main panel stands: in the column under the title, or in the row along the bottom.</summary>
enum MenuPlace { Column, Footer }
