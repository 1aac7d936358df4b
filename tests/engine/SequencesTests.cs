/*
 * Checks when Sequences resumes what Start was given: timed waits in Step, end-of-frame waits in
 * EndFrame. The tests drive the frames by hand and count callbacks or read a log.
 */
using ChieuBai.Engine.Motion;

namespace ChieuBai.Engine.Tests;

public class SequencesTests
{
    [Fact]
    public void A_zero_delay_calls_back_on_the_next_frame_and_never_at_once()
    {
        var seq = new Sequences();
        int calls = 0;
        seq.Start(Sequences.Delay(0, () => calls++));
        Assert.Equal(0, calls);
        seq.Step(1 / 60f);
        Assert.Equal(1, calls);
        seq.Step(1 / 60f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_wait_of_seconds_ends_on_the_first_frame_that_reaches_it()
    {
        var seq = new Sequences();
        int calls = 0;
        seq.Start(Sequences.Delay(0.5f, () => calls++));
        // Four steps of 0.125 add up to exactly 0.5 in binary floating point, so the result does
        // not hang on rounding.
        for (int i = 0; i < 4; i++) seq.Step(0.125f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stopped_sequence_never_calls_back()
    {
        var seq = new Sequences();
        int calls = 0;
        var h = seq.Start(Sequences.Delay(0.1f, () => calls++));
        Sequences.Stop(h);
        // One second is ten times the delay, so a sequence still alive would have called back by
        // now.
        seq.Step(1);
        Assert.Equal(0, calls);
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_not_in_the_step()
    {
        var seq = new Sequences();
        var log = new List<string>();
        // Each yield hands control back until EndFrame, so the log shows which call resumed the
        // body.
        IEnumerator<Wait> Loader()
        {
            log.Add("a");
            yield return Wait.EndOfFrame;
            log.Add("b");
            yield return Wait.EndOfFrame;
            log.Add("c");
        }
        seq.Start(Loader());
        seq.Step(0.016f);
        Assert.Equal(["a"], log);
        seq.EndFrame();
        Assert.Equal(["a", "b"], log);
        seq.Step(0.016f);
        seq.EndFrame();
        Assert.Equal(["a", "b", "c"], log);
    }
}
