/*
 * Checks coroutines and delayed calls against the frame clock. A Waiter's sequences write marks as
 * they pass each point, and the tests step the world and compare the marks. Frames last 0.1
 * seconds, and the waits are checked a frame to either side of their end, so that rounding in the
 * summed time does not decide the result.
 */
using System.Collections;

namespace Harekat.Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Marks = new();

        /// <summary>
        /// "begin" is written as soon as the coroutine is started, before any frame is stepped;
        /// "game" only after the wait.
        /// </summary>
        public IEnumerator GameTime(float seconds)
        {
            Marks.Add("begin");
            yield return new WaitForSeconds(seconds);
            Marks.Add("game");
        }

        public IEnumerator RealTime(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Marks.Add("real");
        }

        /// <summary>
        /// Marks after each yield, so the number is that of the frame in which the sequence
        /// resumed.
        /// </summary>
        public IEnumerator Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                yield return null;
                Marks.Add($"frame{Time.FrameCount}");
            }
        }

        public IEnumerator Nested()
        {
            yield return Frames(2);
            Marks.Add("after nested");
        }
    }

    /// <summary>
    /// Steps once so that the component has started; the tests' own frames therefore begin at 2.
    /// The caller has to dispose the world.
    /// </summary>
    private static (TestWorld, Waiter) NewWorld(float frameTime = 0.1f)
    {
        var world = new TestWorld(frameTime: frameTime);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        world.Step();
        return (world, waiter);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_and_a_real_time_wait_does_not()
    {
        var (world, w) = NewWorld();
        using var _ = world;
        w.StartCoroutine(w.GameTime(0.5f));
        w.StartCoroutine(w.RealTime(0.5f));
        Time.TimeScale = 0;
        // 20 frames are 2 real seconds, well past the wait of 0.5, but no game time at all.
        world.Step(20);
        Assert.Equal(["begin", "real"], w.Marks);

        Time.TimeScale = 1;
        // 4 frames give 0.4 seconds of game time, short of 0.5; two more make 0.6.
        world.Step(4);
        Assert.DoesNotContain("game", w.Marks);
        world.Step(2);
        Assert.Contains("game", w.Marks);
    }

    [Fact]
    public void One_frame_waits_resume_once_per_frame_and_nested_sequences_run_to_their_end()
    {
        var (world, w) = NewWorld();
        using var _ = world;
        w.StartCoroutine(w.Nested());
        // The inner sequence resumes in frames 2 and 3, and the third step leaves room for the
        // outer one to go on.
        world.Step(3);
        Assert.Equal(["frame2", "frame3", "after nested"], w.Marks);
    }

    [Theory]
    [InlineData("destroy component")]
    [InlineData("destroy object")]
    [InlineData("deactivate object")]
    [InlineData("stop coroutine")]
    public void A_sequence_ends_with_its_component_its_object_or_a_stop(string how)
    {
        var (world, w) = NewWorld();
        using var _ = world;
        var co = w.StartCoroutine(w.GameTime(0.3f));
        switch (how)
        {
            case "destroy component": GameObject.Destroy(w); break;
            case "destroy object": GameObject.Destroy(w.GameObject); break;
            case "deactivate object": w.GameObject.SetActive(false); break;
            case "stop coroutine": w.StopCoroutine(co); break;
        }
        world.Step(10);
        // The wait of 0.3 seconds would have run out long ago; waking the object shows that the
        // sequence was ended, not paused.
        if (how == "deactivate object") w.GameObject.SetActive(true);
        world.Step(10);
        Assert.Equal(["begin"], w.Marks);
        Assert.False(co.IsRunning);
    }

    [Fact]
    public void Invoke_calls_after_the_delay_in_game_time()
    {
        var (world, w) = NewWorld();
        using var _ = world;
        int calls = 0;
        w.Invoke(() => calls++, 1f);
        // 9 frames are 0.9 seconds, too early; 11 are 1.1, past the delay of 1.
        world.Step(9);
        Assert.Equal(0, calls);
        world.Step(2);
        Assert.Equal(1, calls);
    }
}
