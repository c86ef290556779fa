/*
 * Supplies the preference keys, paging click and scene targets that the inherited selection flow
 * reads.
 */
using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The robot selection screen of "CharacterSelction": its countdown leads into "02-GamePlay".</summary>
public class SelectionManager : RobotSelectionScreen
{
    public static SelectionManager? instance;

    protected override void Awake() => instance = this;

    protected override string UnlockKey(int n) => Keys.Doll(n);
    protected override string SelectKey => Keys.DollSelect;
    /// <summary>
    /// True also routes the opening through ClickModel(0), so the click sounds on enable and again
    /// when the showcase ends.
    /// </summary>
    protected override bool PagingClicks => true;
    protected override string ChooseTarget => SceneNames.GamePlay;
    protected override string BackTarget => SceneNames.MainMenu;
}
