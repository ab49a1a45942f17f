/*
 * Checks how a web address becomes the process start that opens a browser, without starting one.
 * StartInfoFor is given the platform as an argument, so all three systems are covered on any
 * machine.
 */
using System.Runtime.InteropServices;
using Wildway.Desktop.Platform;

namespace Wildway.Desktop.Tests.Platform;

public sealed class BrowserLauncherTests
{
    public static TheoryData<string, string, string[]> Openers => new()
    {
        { "Linux", "xdg-open", [] },
        { "OSX", "open", [] },
        { "Windows", "rundll32", ["url.dll,FileProtocolHandler"] },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void StartInfo_PassesTheAddressAsOneArgument_WithoutAShell(string os, string opener, string[] before)
    {
        // The space, &, $( ) and ; would split the address or run a command if a shell read it.
        // Comparing the whole argument list proves it stays one entry, placed after the opener's
        // own arguments.
        const string address = "https://example.com/app?id=1&x=$(touch /tmp/owned);echo";

        var start = BrowserLauncher.StartInfoFor(address, OSPlatform.Create(os.ToUpperInvariant()))!;

        Assert.False(start.UseShellExecute);
        Assert.Equal(opener, start.FileName);
        Assert.Equal([.. before, address], start.ArgumentList);
    }

    /// <summary>
    /// Refusal is a null result, not an exception, and that includes empty and null input.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://play.example.com/store/apps/details?id=wildway", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void StartInfo_AcceptsOnlyWebAddresses(string? address, bool accepted) =>
        Assert.Equal(accepted, BrowserLauncher.StartInfoFor(address, OSPlatform.Linux) is not null);
}
