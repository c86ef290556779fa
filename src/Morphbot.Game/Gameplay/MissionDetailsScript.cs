using System.Collections;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Types the level's objective out letter by letter and holds the texts of the next objectives.</summary>
public class MissionDetailsScript : Behaviour
{
    public int level;
    public int n;
    public static MissionDetailsScript? Instance;
    public Text objectiveText = null!;
    public Text nextObjectiveText = null!;
    public string[] objective = [];
    public string[] newmission = [];

    [NonSerialized] bool typing;

    /// <summary>The panel shown again after its typing was cut short (the start button, the mission button): the whole objective.</summary>
    protected override void OnEnable()
    {
        if (!typing || objective.Length == 0 || n < 0 || n >= objective.Length) return;
        typing = false;
        objectiveText.Value = objective[n];
    }

    protected override void Start()
    {
        Instance = this;
        level = Prefs.GetInt(Keys.LevelNumber);
        // the text of the level the set-up plays, also for a stored number outside the table
        n = objective.Length == 0 ? level - 1 : Math.Clamp(level - 1, 0, objective.Length - 1);
        StartCoroutine(nameof(MissionObjective));
    }

    IEnumerator MissionObjective()
    {
        objectiveText.Value = "";
        typing = true;
        yield return Wait.Seconds(0.5f);
        var text = objective[n];
        for (int i = 0; i < text.Length; i++)
        {
            yield return Wait.Seconds(0.08f);
            objectiveText.Value += text[i];
        }
        typing = false;
    }
}
