/*
 * Checks which addresses UrlOpener.Open accepts and what process it would start for them. The
 * list's Add method stands where the process would be launched, so each start is recorded and
 * nothing runs.
 */
using System.Diagnostics;
using ChieuBai.Desktop.Platform;

namespace ChieuBai.Desktop.Tests;

public class UrlOpenerTests
{
    /// <summary>
    /// "http:/no-host" has an accepted scheme but only one slash, so a check of the scheme alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:an@example.com")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("http:/no-host")]
    [InlineData("")]
    public void Anything_but_an_absolute_http_address_is_refused_and_nothing_is_started(string url)
    {
        var started = new List<ProcessStartInfo>();
        Assert.False(new UrlOpener(started.Add).Open(url));
        Assert.Empty(started);
    }

    /// <summary>
    /// Spaces, backticks and non-ASCII letters are percent-encoded, but ";" and "$(reboot)" stay as
    /// typed, which is why the test also requires UseShellExecute to be false and a single
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/tin tức", "https://example.com/tin%20t%E1%BB%A9c")]
    [InlineData("HTTP://Example.com/a;rm -rf ~", "http://example.com/a;rm%20-rf%20~")]
    [InlineData("https://example.com/?q=$(reboot)&x=`id`", "https://example.com/?q=$(reboot)&x=%60id%60")]
    public void An_http_address_goes_whole_and_escaped_as_one_argument_without_a_shell(string url, string argument)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The launcher differs by system.");
        var started = new List<ProcessStartInfo>();
        Assert.True(new UrlOpener(started.Add).Open(url));
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
    }
}
