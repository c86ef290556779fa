namespace Morphbot.FrontEnd;

/// <summary>Names of the shared keys the front end reads and writes.</summary>
public class PlayerPrefsConstants
{
    public const string coin = "Cash";
    public const string lives = "lives";
    public const string Level = "Level";
    public const string CycleSelect = "CycleSelected";
    public const string vibrate = "vibrate";
    public const string sound = "sound";
    public const string music = "music";
}
