/*
 * Checks how the config and state folders follow the XDG environment variables. Each case sets one
 * variable, asks for the matching folder and puts the old value back. An absolute path gets
 * "hexburst" appended, while a relative, empty or missing value falls back to a folder under the
 * user's home.
 */
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class AppFoldersTests
{
    private static readonly string _home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public static TheoryData<string, string?, string> Cases => new()
    {
        { "XDG_CONFIG_HOME", "/tmp/xdg-config", "/tmp/xdg-config/hexburst" },
        { "XDG_CONFIG_HOME", "relative/config", Path.Combine(_home, ".config", "hexburst") },
        { "XDG_CONFIG_HOME", null, Path.Combine(_home, ".config", "hexburst") },
        { "XDG_STATE_HOME", "/tmp/xdg-state", "/tmp/xdg-state/hexburst" },
        { "XDG_STATE_HOME", "./state", Path.Combine(_home, ".local", "state", "hexburst") },
        { "XDG_STATE_HOME", "", Path.Combine(_home, ".local", "state", "hexburst") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folders_follow_absolute_xdg_variables_and_ignore_relative_ones(string variable, string? value, string expected)
    {
        // The variable is shared by the whole process, so the finally restores it even after a
        // failed assertion.
        string? saved = Environment.GetEnvironmentVariable(variable);
        try
        {
            // A null value removes the variable, which gives the missing case.
            Environment.SetEnvironmentVariable(variable, value);
            Assert.Equal(expected, variable == "XDG_CONFIG_HOME" ? AppFolders.Config() : AppFolders.State());
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, saved);
        }
    }
}
