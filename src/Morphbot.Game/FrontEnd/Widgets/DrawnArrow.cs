using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Keeps a reference to the arrow path it belongs to.</summary>
public class DrawnArrow : Behaviour
{
    public DrawArrow? m_DrawArrow;
}
