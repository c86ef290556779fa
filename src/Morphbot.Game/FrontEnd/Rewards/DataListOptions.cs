namespace Zelmora;

/// <summary>The data of a whole list: the template for new rows and one options record per row.</summary>
public class DataListOptions : ListItemBehaviourOptions
{
    public ListItemBehaviour? prefab;
    public List<ListItemBehaviourOptions> list = new();
}
