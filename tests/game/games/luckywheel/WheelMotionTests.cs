/*
 * Drives the wheel's motion on its own, frame by frame, with no screen or prizes. StartWheel
 * begins a spin, and Step is called until it reports Stopped; on the way it names slots to be
 * relabelled. The tests pin one exact run, then check that slot 0 ends under the pointer for
 * uneven frame times and for a late end of the full-speed phase.
 */
using ChieuBai.Game.Games.LuckyWheel;

namespace ChieuBai.Game.Tests.Games.LuckyWheel;

public class WheelMotionTests
{
    [Fact]
    public void A_first_spin_from_rest_brakes_at_189_on_frame_118_and_rests_at_358_after_166_frames()
    {
        var motion = new WheelMotion(10);
        motion.StartWheel();
        Assert.Equal(182, motion.m_fSelectedAngle);

        var relabels = new List<(int Frame, int Slot)>();
        int frame = 0, brakeFrame = 0;
        float brakeAngle = 0;
        WheelStep step;
        do
        {
            frame++;
            // State and angle are read before the step, so the brake angle is the one at which the
            // step decided to brake.
            var before = motion.m_nCurrentState;
            float angle = motion.Rotation;
            step = motion.Step(1 / 60f);
            if (before == WHEEL_STATE.WHEELING_ON_MAX_SPEED && motion.m_nCurrentState == WHEEL_STATE.SPEEDING_DOWN)
                (brakeFrame, brakeAngle) = (frame, angle);
            // A negative slot means that nothing is to be relabelled in this frame.
            if (step.RelabelSlot >= 0) relabels.Add((frame, step.RelabelSlot));
        } while (!step.Stopped && frame < 1000);

        // The stop is found on frame 166; the award starts from there.
        Assert.Equal(166, frame);
        Assert.Equal((118, 189f), (brakeFrame, brakeAngle));
        Assert.Equal(358, motion.Rotation, 3);
        Assert.Equal(0, motion.SlotUnderPointer());
        Assert.Equal(30, relabels.Count);
        Assert.Equal([4, 3, 2, 1, 0, 9, 8], relabels.Take(7).Select(r => r.Slot));
        // Slot 0, where the wheel will rest, gets its last label on frame 117, one frame before
        // braking starts.
        Assert.Equal([44, 81, 117], relabels.Where(r => r.Slot == 0).Select(r => r.Frame));
    }

    // Frame times from steady to wildly uneven; the motion is per frame, only the least time is in seconds.
    [Theory]
    [InlineData(1, 0.0166f, 0.0167f)]
    [InlineData(2, 0.001f, 0.1f)]
    [InlineData(3, 0.03f, 0.09f)]
    [InlineData(4, 0.0001f, 0.25f)]
    public void Every_spin_rests_within_half_a_slot_of_slot_0_whatever_the_frame_times(int seed, float min, float max)
    {
        var random = new Random(seed);
        // One motion serves all 400 spins, so each starts from wherever the last one came to rest.
        var motion = new WheelMotion(10);
        for (int spin = 0; spin < 400; spin++)
        {
            motion.StartWheel();
            WheelStep step;
            do step = motion.Step(min + (float)random.NextDouble() * (max - min));
            while (!step.Stopped);
            // Angles past 180 are taken as negative, so 358 counts as -2 and the range can
            // straddle zero.
            float offset = motion.Rotation > 180 ? motion.Rotation - 360 : motion.Rotation;
            Assert.InRange(offset, -4.01f, 6f);
            Assert.Equal(0, motion.SlotUnderPointer());
        }
    }

    [Fact]
    public void A_least_time_that_ends_deep_inside_the_window_brakes_on_the_next_pass()
    {
        var motion = new WheelMotion(10);
        motion.StartWheel();
        while (motion.m_nCurrentState != WHEEL_STATE.WHEELING_ON_MAX_SPEED) motion.Step(1 / 60f);
        // Let full speed run until the wheel stands in the window's far part, then end the least time there.
        while (!(motion.Rotation < 182 && motion.Rotation > 170)) motion.Step(0);
        // A step of zero seconds still turns the wheel but uses up no time, so the phase is ended
        // by hand here.
        motion.m_fTimeWheelingOnMax = 0;
        var step = motion.Step(1 / 60f);
        // Full speed goes on although its time is over, because the wheel is too far into the
        // window to brake.
        Assert.Equal(WHEEL_STATE.WHEELING_ON_MAX_SPEED, motion.m_nCurrentState);
        do step = motion.Step(1 / 60f); while (!step.Stopped);
        Assert.Equal(0, motion.SlotUnderPointer());
    }
}
