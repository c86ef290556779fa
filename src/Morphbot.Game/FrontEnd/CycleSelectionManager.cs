/*
 * Supplies what the base selection screen leaves to its subclasses: the keys for unlocks and for
 * the choice, whether paging clicks, and the scenes to go to.
 */
using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The second selection screen: its own keys, silent paging, into "Game_Play_OpenWorld"; back reloads "CharacterSelction".</summary>
public class CycleSelectionManager : RobotSelectionScreen
{
    public static CycleSelectionManager? instance;

    protected override void Awake() => instance = this;

    protected override string UnlockKey(int n) => Keys.Doll1(n);
    protected override string SelectKey => Keys.DollSelect1;
    protected override bool PagingClicks => false;
    protected override string ChooseTarget => SceneNames.GamePlayOpenWorld;
    protected override string BackTarget => SceneNames.CharacterSelction;

    protected override void StoreChoiceAndShowLoading()
    {
        // Saves under SelectKey, the same key the base class is given, and does so even when no
        // loading panel is set.
        Prefs.SetInt(SelectKey, dollno);
        if (loadinggame) loadinggame!.SetActive(true);
    }
}
