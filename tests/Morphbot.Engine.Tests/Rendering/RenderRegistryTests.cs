/*
 * Pins down the order of the registry's mesh renderer list, which follows the most recent enabling
 * and not creation. One test hides, shows, disables and destroys five boxes and compares their
 * joined names after each batch of changes.
 */
namespace Morphbot.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void MeshRenderersAreListedInTheOrderTheyWereEnabledThroughHidingShowingAndDestroying()
    {
        using var game = new HeadlessGame();
        var registry = game.Runtime.Render;
        var objects = new GameObject[5];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = new GameObject("box" + i);
            objects[i].AddComponent<MeshRenderer>();
        }
        // Reads the registry anew on each call, so the comparisons see its current state.
        string Order() => string.Join(" ", registry.Renderers.Select(r => r.GameObject.Name));
        Assert.Equal("box0 box1 box2 box3 box4", Order());

        objects[1].SetActive(false);
        objects[3].SetActive(false);
        // Hiding twice must not remove anything else. Box1 then comes back behind box4 because
        // enabling appends at the end.
        objects[3].SetActive(false);
        objects[1].SetActive(true);
        Assert.Equal("box0 box2 box4 box1", Order());

        // hidden and shown again between two reads, and one destroyed
        objects[0].SetActive(false);
        objects[0].SetActive(true);
        Obj.Destroy(objects[2]);
        game.Step();
        objects[3].SetActive(true);
        var extra = new GameObject("box5");
        extra.AddComponent<MeshRenderer>().Enabled = false;
        // Box0 lost its place by being hidden and shown, box2 is gone, and box3 was shown last.
        // Box5 is missing because its renderer was switched off.
        Assert.Equal("box4 box1 box0 box3", Order());
        extra.GetComponent<MeshRenderer>()!.Enabled = true;
        objects[4].GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal("box1 box0 box3 box5", Order());
    }
}
