/*
 * Checks the folder choice: on Linux an absolute XDG data home wins, and a null, empty or relative
 * one falls back to .local/share under the home folder; elsewhere the roaming folder is used even
 * when the XDG value is set.
 */
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(true, "/data/xdg", "/data/xdg/WardDays")]
    [InlineData(true, null, "/home/ada/.local/share/WardDays")]
    [InlineData(true, "", "/home/ada/.local/share/WardDays")]
    [InlineData(true, "relative/dir", "/home/ada/.local/share/WardDays")]
    [InlineData(false, "/data/xdg", "/roaming/WardDays")]
    public void TheDataFolderFollowsThePlatformsRules(bool linux, string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DataFolder.For(linux, xdgDataHome, "/home/ada", "/roaming"));
}
