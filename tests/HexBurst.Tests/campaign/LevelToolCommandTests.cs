/*
 * Calls ToolCommands.Run in process with argument arrays and checks the exit code it returns. The
 * generate test walks one temporary folder through three states in order, a missing settings file,
 * a malformed one and a good one, and looks at the error text and the output file along the way.
 */
using HexBurst.LevelTool;

namespace HexBurst.Tests.Campaign;

/// <summary>The level tool's command line: usage errors exit with 2, unreadable input with 1, good verbs do their work.</summary>
public class LevelToolCommandTests
{
    /// <summary>
    /// The empty string becomes an empty argument array, since empty pieces are dropped. The other
    /// cases cover an unknown verb, missing options, bad numbers, a backward range, and a range
    /// given together with a list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("frobnicate")]
    [InlineData("rate")]
    [InlineData("rate --levels a.txt --out b.csv --runs 0")]
    [InlineData("rate --levels a.txt --out b.csv --runs many")]
    [InlineData("rate --levels a.txt --out b.csv --range 9-3")]
    [InlineData("rate --levels a.txt --out b.csv --only 8,x")]
    [InlineData("rate --levels a.txt --out b.csv --range 1-2 --only 3")]
    [InlineData("rate --levels a.txt --out b.csv --held-runs -1")]
    [InlineData("check --levels a.txt")]
    [InlineData("generate --settings a.txt")]
    public void Bad_arguments_are_a_usage_error(string args) =>
        Assert.Equal(ToolCommands.UsageError, ToolCommands.Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void A_missing_or_malformed_file_is_an_input_error_and_a_good_one_is_generated()
    {
        var folder = Directory.CreateTempSubdirectory("hexburst-tool-").FullName;
        try
        {
            string settings = Path.Combine(folder, "campaign.txt"), output = Path.Combine(folder, "levels.txt");
            var error = new StringWriter();
            var console = Console.Error;
            // The error stream belongs to the whole process, so the finally block puts the old one
            // back even when the assertion fails.
            Console.SetError(error);
            try
            {
                Assert.Equal(ToolCommands.InputError, ToolCommands.Run(["generate", "--settings", settings, "--out", output]));
            }
            finally
            {
                Console.SetError(console);
            }
            // One plain line naming the file, not the library's stack trace.
            Assert.Contains(settings, error.ToString());
            // Lines of a .NET stack trace begin with this text.
            Assert.DoesNotContain("   at ", error.ToString());
            File.WriteAllText(settings, "seed one\n");
            Assert.Equal(ToolCommands.InputError, ToolCommands.Run(["generate", "--settings", settings, "--out", output]));
            // Checked before the good run, which creates this very file.
            Assert.False(File.Exists(output));

            File.WriteAllText(settings, "seed 5\nshift 3 1\n");
            Assert.Equal(0, ToolCommands.Run(["generate", "--settings", settings, "--out", output]));
            Assert.Equal(new CampaignGenerator(CampaignSettings.Parse("seed 5\nshift 3 1\n")).Generate(), File.ReadAllText(output));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    public void Version_and_help_answer(string option) => Assert.Equal(0, ToolCommands.Run([option]));
}
