/*
 * Checks that an absolute account home is used unchanged, while null, empty, root or relative
 * values give a folder joined from the temp path and user id.
 */
namespace Vantrel.Engine.Tests;

public sealed class XdgFoldersTests
{
    [Theory]
    [InlineData("/home/rana", "/home/rana")]
    [InlineData(null, "/tmp/vantrel-1000")]
    [InlineData("", "/tmp/vantrel-1000")]
    [InlineData("/", "/tmp/vantrel-1000")]
    [InlineData("relative/home", "/tmp/vantrel-1000")]
    public void Without_HOME_files_go_to_the_account_home_or_a_private_temp_folder_never_the_current_one(string? account, string expected) =>
        Assert.Equal(expected, XdgFolders.FallbackHome(account, "/tmp", "1000"));
}
