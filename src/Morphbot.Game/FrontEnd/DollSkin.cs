using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A robot's skin: the colours that stand in for its texture.</summary>
public class DollSkin
{
    public string Name = "";
    public Color Main = Color.White;
    public Color Detail = Color.White;
}
