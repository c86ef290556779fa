namespace Morphbot.Scenes.FrontEnd;

/// <summary>Where a button of the main panel stands: in the column under the title, in the row along the bottom, or down the right side under the coins.</summary>
enum MenuPlace { Column, Footer, Side }
