using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>One on/off switch of the settings panel: its off marker and what to call when it is found on or off.</summary>
public class OnOffSystem
{
    public GameObject? OnAndOffBar;
    public ButtonEvent? OnSystemEvent;
    public ButtonEvent? OffSystemEvent;
}
