using System.Globalization;

namespace Morphbot.Core;

/// <summary>Every key the game keeps in the preferences store.</summary>
public static class Keys
{
    // progress and level flow
    public const string Mode = "Mode";
    public const string LevelNumber = "LevelNumber";
    public const string InLevelNow = "InLevelNow";
    public const string LevelStarted = "LevelStarted";
    public const string MegaRamp = "MegaRamp";
    public const string SelectedLevel = "selectedlevel";

    // coins, abilities and grants
    public const string Cash = "Cash";
    public const string Rpg = "RPG";
    public const string Hammer = "HAMMER";
    public const string Tornado = "TORNADO";
    public const string UnlockDino = "UnlockDino";
    public const string UnlockCar = "UnlockCar";
    public const string UnlockTruck = "UnlockTruck";
    public const string UnlockTukTuk = "UnlockTukTuk";
    public const string UnlockBurger = "UnlockBurger";
    public const string Reward = "Reward";

    // selections and unlocks
    public const string Gun = "Gun";
    public const string DollSelect = "DollSelect";
    public const string DollSelect1 = "DollSelect1";
    public const string TrueOne = "trueone";
    public const string Custom = "custom";
    public const string FirstTimeShop = "firsttime";
    public const string UnlockedLevels = "unlockedlevels";
    public const string ModeName = "Mode_";
    public const string ModeName1 = "Mode1_";
    public const string Modes = "Modes";
    public const string Level = "Level";
    public const string LevelsPlayed = "LevelsPlayed";

    // settings
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Vibrate = "vibrate";
    public const string Volume = "volume";
    public const string GotOriginals = "GotOriginals";
    public const string OriginalResolutionWidth = "OriginalResolutionWidth";
    public const string OriginalResolutionHeight = "OriginalResolutionHeight";
    public const string ScreenResolutionWidth = "ScreenResolutionWidth";
    public const string ScreenResolutionHeight = "ScreenResolutionHeight";
    public const string ScreenResolutionCounter = "ScreenResolutionCounter";

    // first run, bonuses and rewards
    public const string OpenedFirstTime = "OpenedFirstTime";
    public const string FirstTime = "FirstTime";
    public const string DailyBonus = "DailyBonus";
    public const string BonusDay = "BonusDay";
    public const string BonusComplete = "BonusComplete";
    public const string SignUpTime = "sign_up_time";
    public const string NextRewardTime = "next_reward_time";

    // ads and services
    public const string ConsentAd = "ConsentAd";
    public const string ConsentValue = "ConsentValue";
    public const string AdBreaktime = "AdBreaktime";
    public const string InterInterval = "InterInterval";

    static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
    static string D2(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>"LEVEL" + the level number in two digits (levels 1 to 40).</summary>
    public static string LevelWon(int level) => "LEVEL" + D2(level);
    /// <summary>"LevelCompleted" + the mission number in two digits (missions 1 to 20).</summary>
    public static string LevelCompleted(int mission) => "LevelCompleted" + D2(mission);
    /// <summary>"Doll" + n in plain decimal: robot n bought on the first selection screen.</summary>
    public static string Doll(int n) => "Doll" + D(n);
    /// <summary>"Doll1" + n: the second selection screen's keys share the key space with "Doll".</summary>
    public static string Doll1(int n) => "Doll1" + D(n);
    public static string CostGun(int i) => "costgun" + D(i);
    public static string RewardClaimed(int day) => "reward_claimed_" + D(day);
    public static string QuestValue(int index) => "quest_value_" + D(index);
    public static string QuestClaimed(int index) => "quest_claimed_" + D(index);

    public static readonly string[] SkinKinds = ["Robot", "Dino", "Car", "Bus", "Ambulance", "SemiTruck", "FireTruck", "TukTuk", "BurgerCar"];
    public static readonly string[] SkinOrdinals = ["One", "Two", "Three", "Four"];

    /// <summary>How many skins each kind has, in the order of <see cref="SkinKinds"/>.</summary>
    public static readonly int[] SkinCounts = [4, 3, 4, 3, 4, 2, 3, 4, 2];

    /// <summary>"Unlock" + kind + "Skin" + ordinal, ordinal from 1.</summary>
    public static string Skin(string kind, int ordinal) => "Unlock" + kind + "Skin" + SkinOrdinals[ordinal - 1];

    /// <summary>The 29 skin keys, kind by kind.</summary>
    public static IEnumerable<string> AllSkinKeys()
    {
        for (int k = 0; k < SkinKinds.Length; k++)
            for (int o = 1; o <= SkinCounts[k]; o++) yield return Skin(SkinKinds[k], o);
    }
}
