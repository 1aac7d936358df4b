/*
 * Checks how SystemClock dates a boot and keeps that instant in a file between starts. StartAt
 * builds a new clock on each call, so the file is all that one start passes to the next, and the
 * order of calls within a test matters. The faked device clock reads boot time plus uptime plus an
 * error, so taking the uptime away leaves Booted plus that error. Each test with a file works in a
 * temporary folder of its own and deletes it even when an assertion fails.
 */
using ChieuBai.Desktop.Platform;

namespace ChieuBai.Desktop.Tests;

public class SystemClockTests
{
    static readonly DateTime Booted = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>A start of the program on a machine that booted at <see cref="Booted"/>, with its device clock set off
    /// by <paramref name="deviceClockOff"/>: the uptime clock's UTC time at that start.</summary>
    static DateTime StartAt(string file, string boot, TimeSpan uptime, TimeSpan deviceClockOff) =>
        new SystemClock(file, () => boot, () => uptime, () => Booted + uptime + deviceClockOff).UptimeLocalNow.ToUniversalTime();

    [Fact]
    public void Setting_the_device_clock_between_two_starts_does_not_move_the_uptime_clock_until_the_machine_starts_again()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "boot-instant");
        try
        {
            // With no file yet, 09:00 less one hour of uptime dates the boot at 08:00. The next
            // start must give 10:00 from that kept instant, not a week later.
            Assert.Equal(Booted + TimeSpan.FromHours(1), StartAt(file, "first", TimeSpan.FromHours(1), TimeSpan.Zero));
            // The player moves the device clock a week on and starts again in the same boot.
            Assert.Equal(Booted + TimeSpan.FromHours(2), StartAt(file, "first", TimeSpan.FromHours(2), TimeSpan.FromDays(7)));

            // A new boot takes its instant from the device clock as it then is.
            Assert.Equal(Booted + TimeSpan.FromDays(7) + TimeSpan.FromMinutes(5), StartAt(file, "second", TimeSpan.FromMinutes(5), TimeSpan.FromDays(7)));
            // The device clock is right again here, yet the answer stays a week ahead, at 08:09 on
            // 8 December, because the boot name has not changed.
            Assert.Equal(Booted + TimeSpan.FromDays(7) + TimeSpan.FromMinutes(9), StartAt(file, "second", TimeSpan.FromMinutes(9), TimeSpan.Zero));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The row of twenty nines is too large for a long, while the last row fits one, so parsing
    /// alone does not reject it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("first\n")]
    [InlineData("first\nnot a number\n")]
    [InlineData("first\n-5\n")]
    [InlineData("first\n0\n")]
    [InlineData("first\n99999999999999999999\n")]
    [InlineData("first\n3155378975999999999\n")]
    public void A_damaged_boot_instant_is_worked_out_again_and_kept_anew(string content)
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "boot-instant");
        try
        {
            File.WriteAllText(file, content);
            var off = TimeSpan.FromDays(3);
            Assert.Equal(Booted + off + TimeSpan.FromHours(1), StartAt(file, "first", TimeSpan.FromHours(1), off));
            // Shows that the first start replaced the damaged content: the device clock is now
            // right, so working the boot out again would give 10:00 on 1 December instead of 4
            // December.
            Assert.Equal(Booted + off + TimeSpan.FromHours(2), StartAt(file, "first", TimeSpan.FromHours(2), TimeSpan.Zero));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_named_boot_or_a_folder_it_can_write_the_clock_serves_the_run_and_keeps_nothing()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            string unnamed = Path.Combine(folder.FullName, "boot-instant");
            Assert.Equal(Booted + TimeSpan.FromHours(1), new SystemClock(unnamed, () => null, () => TimeSpan.FromHours(1), () => Booted + TimeSpan.FromHours(1)).UptimeLocalNow.ToUniversalTime());
            Assert.False(File.Exists(unnamed));
            // The test never creates the folder "gone"; the start must still answer 10:00 rather
            // than throw.
            string unwritable = Path.Combine(folder.FullName, "gone", "boot-instant");
            Assert.Equal(Booted + TimeSpan.FromHours(2), StartAt(unwritable, "first", TimeSpan.FromHours(2), TimeSpan.Zero));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_machine_clock_reads_the_time_of_day_through_the_boot_clock()
    {
        var clock = new SystemClock();
        // The two clocks are read one after the other, so a gap of up to a second is allowed, in
        // either direction.
        Assert.InRange((clock.UptimeLocalNow - DateTime.Now).Duration().TotalSeconds, 0, 1);
    }
}
