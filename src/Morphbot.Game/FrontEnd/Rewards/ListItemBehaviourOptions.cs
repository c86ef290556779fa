namespace Zelmora;

/// <summary>The data of one list row: its key.</summary>
public class ListItemBehaviourOptions
{
    /// <summary>The row key.</summary>
    public int index;
    public string itemId = "";
}
