/*
 * Checks the order in which lifecycle calls reach a chain of three nested objects, root, a and b.
 * Tree builds the chain outside any scene and puts a Probe on each object; the three probes append
 * to one list, which therefore shows the order across objects. The tests hand the root to a host's
 * scene, and those that check order clear the list between phases so that a comparison sees only
 * the newest calls.
 */
namespace Chestlight.Engine.Tests;

public class LifecycleTests
{
    private static (GameObject root, GameObject a, GameObject b, List<string> j) Tree()
    {
        var j = new List<string>();
        var root = new GameObject("root");
        var a = root.AddChild("a");
        var b = a.AddChild("b");
        root.AddComponent(new Probe { journal = j, tag = "root" });
        a.AddComponent(new Probe { journal = j, tag = "a" });
        b.AddComponent(new Probe { journal = j, tag = "b" });
        return (root, a, b, j);
    }

    [Fact]
    public void Enabling_propagates_in_tree_order_and_start_runs_before_the_first_frame()
    {
        var host = TestScene.Host();
        var (root, _, _, j) = Tree();
        host.Scene.AddRoot(root);
        Assert.Equal(["root.awake", "root.enable", "a.awake", "a.enable", "b.awake", "b.enable"], j);
        j.Clear();
        host.Step();
        Assert.Equal(["root.start", "a.start", "b.start"], j);
    }

    [Fact]
    public void Hidden_objects_wake_on_first_show_and_hiding_a_parent_disables_its_children_once()
    {
        var host = TestScene.Host();
        var (root, a, _, j) = Tree();
        // Hidden before the scene gets the tree, a keeps b asleep as well, though b itself was not
        // hidden.
        a.SetActive(false);
        host.Scene.AddRoot(root);
        Assert.Equal(["root.awake", "root.enable"], j);
        j.Clear();
        a.SetActive(true);
        Assert.Equal(["a.awake", "a.enable", "b.awake", "b.enable"], j);
        j.Clear();
        root.SetActive(false);
        // The second call changes nothing, so three entries are expected and not six.
        root.SetActive(false);
        Assert.Equal(["root.disable", "a.disable", "b.disable"], j);
        j.Clear();
        for (var i = 0; i < 3; i++)
        {
            root.SetActive(true);
            root.SetActive(false);
        }
        // Three rounds over three objects make nine.
        Assert.Equal(9, j.Count(e => e.EndsWith(".enable")));
        Assert.Equal(9, j.Count(e => e.EndsWith(".disable")));
        Assert.DoesNotContain(j, e => e.EndsWith(".awake"));
    }

    [Fact]
    public void Pause_resume_quit_and_destroy_reach_active_components_only()
    {
        var host = TestScene.Host();
        var (root, a, b, j) = Tree();
        host.Scene.AddRoot(root);
        // b has woken but is hidden before the first frame: it gets no pause, resume or quit, yet
        // still gets its destroy call.
        b.SetActive(false);
        host.Step();
        j.Clear();
        host.Pause();
        host.Resume();
        host.Quit();
        Assert.Equal(["root.pause", "a.pause", "root.resume", "a.resume", "root.quit", "a.quit"], j.Where(e => !e.EndsWith(".start")));
        j.Clear();
        a.Destroy();
        // b was disabled earlier, so only a reports it now; the child is destroyed before its
        // parent.
        Assert.Equal(["a.disable", "b.destroy", "a.destroy"], j);
        Assert.Empty(root.Children);
    }

    [Fact]
    public void Find_reports_the_missing_segment_and_the_names_found()
    {
        var host = TestScene.Host();
        var (root, _, _, _) = Tree();
        host.Scene.AddRoot(root);
        // A host path starts with the root's name, an object's path with one of its children.
        Assert.Same(root.Find("a/b"), host.Find("root/b"));
        var ex = Assert.Throws<KeyNotFoundException>(() => host.Find("root/a/zz"));
        Assert.Contains("'zz'", ex.Message);
        Assert.Contains("b", ex.Message);
    }
}
