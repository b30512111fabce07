/*
 * Checks how the loader spreads a scene's construction over frames. Loading registers an iterator
 * that yields after each of three steps and adds its root only when resumed after the last yield,
 * so finishing takes one more resume than there are steps. A counter in the scene already showing
 * stamps the frame number on each step, and the root's probe writes to the same journal. Settings
 * are applied through the callback before the load begins.
 */
namespace Chestlight.Engine.Tests;

/// <summary>How many steps of a scene a frame builds, and in which frame the scene's components start.</summary>
public class SceneLoaderTests
{
    /// <summary>A scene of three steps whose root carries a probe; the journal notes each step and the frame it ran in.</summary>
    private static (HeadlessHost host, List<string> journal, SceneLoadOperation op) Loading(Action<SceneLoader>? configure = null)
    {
        var host = TestScene.Host();
        var journal = new List<string>();
        var frame = 0;
        host.Scene.CreateRoot("counter").AddComponent(new FrameCounter(() => frame++));
        IEnumerator<float> Build(SceneContent content)
        {
            for (var i = 1; i <= 3; i++)
            {
                journal.Add($"step {i} in frame {frame}");
                // The last yield reports 1 while the root is still to be added, so full progress
                // does not yet mean done.
                yield return i / 3f;
            }
            var root = new GameObject("root");
            root.AddComponent(new Probe { journal = journal, tag = "root" });
            content.AddRoot(root);
        }
        host.Scene.Loader.Register("Next", Build);
        configure?.Invoke(host.Scene.Loader);
        // Asking for the load builds nothing by itself: the first step is noted in frame 1, not in
        // frame 0.
        return (host, journal, host.Scene.Loader.LoadAsync("Next"));
    }

    private sealed class FrameCounter(Action tick) : Component
    {
        protected internal override void Update() => tick();
    }

    [Fact]
    public void By_default_a_frame_builds_one_step_and_the_scene_starts_in_the_frame_after_it_is_shown()
    {
        var (host, journal, op) = Loading();
        host.Step(3);
        Assert.Equal(["step 1 in frame 1", "step 2 in frame 2", "step 3 in frame 3"], journal);
        Assert.False(op.IsDone);
        // The fourth frame resumes the iterator past its last yield, which adds and wakes the
        // root; its start waits for the fifth.
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(["root.awake", "root.enable"], journal.Skip(3));
        host.Step();
        Assert.Equal("root.start", journal[^1]);
    }

    [Fact]
    public void A_host_may_build_every_step_in_one_frame_and_start_the_scene_in_it()
    {
        var (host, journal, op) = Loading(l =>
        {
            // With no limit from the host, the frame's building ends when the iterator does.
            l.KeepBuilding = () => true;
            l.StartWhenShown = true;
        });
        host.Step();
        Assert.True(op.IsDone);
        // the same order as frame by frame, all in the first frame
        Assert.Equal(["step 1 in frame 1", "step 2 in frame 1", "step 3 in frame 1", "root.awake", "root.enable", "root.start"], journal);
    }

    [Fact]
    public void Building_stops_for_the_frame_as_soon_as_the_host_says_so()
    {
        var steps = 0;
        // The question comes after a step. The first answer is yes and the second no, so frame 1
        // ends after step 2; the third is yes, so frame 2 runs step 3 and goes on to finish the
        // scene.
        var (host, journal, op) = Loading(l => l.KeepBuilding = () => ++steps % 2 == 1);
        host.Step();
        Assert.Equal(["step 1 in frame 1", "step 2 in frame 1"], journal);
        host.Step();
        Assert.Equal(["step 3 in frame 2", "root.awake", "root.enable"], journal.Skip(2));
        Assert.True(op.IsDone);
    }
}
