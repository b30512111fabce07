/*
 * Checks when coroutines and delayed calls run as a host's clock moves on. Make puts a Counter in
 * a scene; the tests start its routines or delayed calls, move time with Step or Advance, and read
 * its step count, its recorded times or a local log.
 */
using System.Collections;

namespace Chestlight.Engine.Tests;

public class SchedulerTests
{
    private sealed class Counter : Component
    {
        public int steps;
        public List<double> times = [];

        public IEnumerator CountUp(int n, float every)
        {
            for (var i = 0; i < n; i++)
            {
                yield return new WaitForSeconds(every);
                steps++;
                times.Add(Time.Time);
            }
        }

        public IEnumerator Realtime(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            steps++;
        }
    }

    private static (HeadlessHost host, Counter c) Make()
    {
        var host = TestScene.Host();
        var o = new GameObject("o");
        var c = o.AddComponent<Counter>();
        host.Scene.AddRoot(o);
        return (host, c);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 10)]
    [InlineData(1f)]
    public void Short_waits_keep_their_pace_whatever_the_frame_length(float frame)
    {
        var (host, c) = Make();
        host.FrameSeconds = frame;
        c.StartCoroutine(c.CountUp(100, 0.01f));
        // Half a second must give 50 steps even where one frame lasts a whole second.
        host.Advance(0.5);
        Assert.Equal(50, c.steps);
        // The small excess keeps float rounding from pushing the hundredth wait, due at 1 s, past
        // the end.
        host.Advance(0.5001);
        Assert.Equal(100, c.steps);
        // each step ran at the moment it fell due, not at the end of its frame
        Assert.Equal(0.37, c.times[36], 3);
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_and_cancel_removes_only_the_named_one()
    {
        var (host, c) = Make();
        var order = new List<string>();
        void A() => order.Add("a");
        void B() => order.Add("b");
        void Cc() => order.Add("c");
        c.Invoke(A, 0.3f);
        c.Invoke(B, 0.1f);
        c.Invoke(Cc, 0.2f);
        // Passing the local function again makes another delegate, so the match rests on delegate
        // equality, the same target and method.
        c.CancelInvoke(Cc);
        host.FrameSeconds = 1;
        // One frame of 1 s covers all the due times, so only their order, 0.1 before 0.3, can
        // decide the result.
        host.Step();
        Assert.Equal(["b", "a"], order);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_realtime_ones()
    {
        var (host, c) = Make();
        var fired = 0;
        void F() => fired++;
        c.Invoke(F, 0.5f);
        c.StartCoroutine(c.Realtime(0.5f));
        host.Scene.Time.TimeScale = 0;
        host.Advance(2);
        Assert.Equal(0, fired);
        Assert.Equal(1, c.steps);
        host.Scene.Time.TimeScale = 1;
        // No scaled time passed during the hold, so the full 0.5 s was still to run.
        host.Advance(0.6);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Hiding_an_object_stops_its_routines_but_its_delayed_calls_still_run()
    {
        var (host, c) = Make();
        var fired = 0;
        void F() => fired++;
        c.StartCoroutine(c.CountUp(10, 0.1f));
        c.Invoke(F, 0.5f);
        host.Advance(0.25);
        c.GameObject.SetActive(false);
        host.Advance(1);
        // Steps fell at 0.1 and 0.2 s; the one due at 0.3 s is lost with the routine, while the
        // call due at 0.5 s still fires.
        Assert.Equal(2, c.steps);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_when_it_ends()
    {
        var (host, c) = Make();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // The inner routine ends after 3 × 0.1 s, inside the 0.35 s advanced, so the count
            // read on resuming is 3.
            yield return c.StartCoroutine(c.CountUp(3, 0.1f));
            log.Add($"outer after {c.steps}");
        }
        c.StartCoroutine(Outer());
        host.Advance(0.35);
        Assert.Equal(["outer after 3"], log);
    }
}
