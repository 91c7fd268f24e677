/*
 * Checks which profile path is chosen from the platform flag and the folders passed in. Because
 * these are arguments, the rules for both platforms can be tested on any machine.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

public sealed class ProfileLocationTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/Dustbowl/profile.db")]
    [InlineData("/xdg/data/", "/home/ann", "/xdg/data/Dustbowl/profile.db")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/Dustbowl/profile.db")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Dustbowl/profile.db")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/Dustbowl/profile.db")]
    [InlineData("~/data", "/home/ann", "/home/ann/.local/share/Dustbowl/profile.db")]
    public void Linux_follows_the_xdg_data_home_rules(string? xdg, string home, string expected)
    {
        // Only an absolute data folder counts: /xdg/data is used, while relative/data and ~/data
        // fall back to .local/share under the home folder.
        string path = ProfileLocation.DefaultPath(linux: true, xdg, home, applicationData: "/ignored/appdata");
        // Separators are unified so the expected text also matches on Windows.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Theory]
    [InlineData("/xdg/data")]
    [InlineData(null)]
    public void Elsewhere_the_application_data_folder_is_used(string? xdg)
    {
        string appData = Path.Combine(Path.GetTempPath(), "Roaming");
        // The data folder argument must have no effect here, whether set or null.
        string path = ProfileLocation.DefaultPath(linux: false, xdg, "/home/ann", appData);
        Assert.Equal(Path.Combine(appData, "Dustbowl", "profile.db"), path);
    }
}
