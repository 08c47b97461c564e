/*
 * Checks how NotifySend finds its program, passes the texts on and reacts to the answer, with a
 * shell script in place of the real one. Install must run before Notifier, which fails the test if
 * nothing is found, and Arguments can be read only once the script has been called to show
 * something. What the script prints or its exit code plays the user's or the service's part:
 * `default` means the notification was opened, and exit code 1 means it was refused.
 */
using System.Runtime.Versioning;
using HexBurst.Desktop.Window;

namespace HexBurst.WindowTests.Services;

/// <summary>
/// Desktop notifications against a stand-in notify-send on a PATH of the test's own, which writes each
/// argument it gets on a line of its own and answers as the script of the case says.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class NotifySendTests : IDisposable
{
    private const string Bus = "unix:path=/run/user/1000/bus";

    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-notify-").FullName;

    /// <summary>
    /// Created by the script's first call other than `--help`, and appended to after that, so two
    /// shows in one test would run together here.
    /// </summary>
    private string ArgumentsFile => Path.Combine(_folder, "arguments");

    /// <summary>A notify-send that records its arguments, then runs <paramref name="answer"/>; its help lists actions or not.</summary>
    private void Install(string answer, bool knowsActions = true)
    {
        // The help branch exits before the recording loop, so asking for help leaves nothing in
        // the arguments file.
        string script = $"""
            #!/bin/sh
            if [ "$1" = "--help" ]; then
                echo "Usage: notify-send [OPTION...] <SUMMARY> [BODY]"
                {(knowsActions ? "echo \"  -A, --action=[NAME=]Text...\"" : "")}
                exit 0
            fi
            for argument in "$@"; do printf '%s\n' "$argument" >> '{ArgumentsFile}'; done
            {answer}
            """;
        string path = Path.Combine(_folder, NotifySend.Program);
        // A checkout with CRLF line ends would put a carriage return after `/bin/sh`, and the
        // system would then look for an interpreter of that name.
        File.WriteAllText(path, script.Replace("\r", ""));
        // WriteAllText does not set the execute bit, without which the script could not be
        // started.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private NotifySend Notifier()
    {
        // The first folder on the path does not exist, so the search has to pass over it and go on
        // to the next.
        var notifier = NotifySend.TryCreate($"/nonexistent{Path.PathSeparator}{_folder}", Bus, out string? why);
        Assert.True(notifier is not null, why);
        return notifier;
    }

    /// <summary>
    /// Each argument ends in a newline, so the split leaves an empty last piece to drop: "a\nb\n"
    /// gives "a", "b" and "".
    /// </summary>
    private string[] Arguments() => File.ReadAllText(ArgumentsFile).Split('\n')[..^1];

    [Fact]
    public void The_texts_reach_notify_send_as_arguments_untouched_by_any_shell_and_opening_runs_the_callback()
    {
        Install("echo default");
        using var opened = new ManualResetEventSlim();
        // The leading dash would read as an option without the `--` before it, and a shell would
        // expand or run the rest.
        const string title = "-Welcome; rm -rf ~ \"$HOME\"";
        const string text = "it's `date` & $(id)\nsecond line";

        Assert.True(Notifier().Show(title, text, opened.Set));

        Assert.True(opened.Wait(TimeSpan.FromSeconds(10)), "opening the notification did not run the callback");
        // The text is one argument, but its newline makes it two lines in the file, hence the
        // split. The script records before it answers, so the file is complete once the callback
        // has run.
        Assert.Equal(["--app-name=HexBurst", "--action=default=Open", "--", title, .. text.Split('\n')], Arguments());
    }

    /// <summary>
    /// The first case offers the action and gets another answer; the second gets the right word
    /// though no action was offered. The show succeeds in both.
    /// </summary>
    [Theory]
    [InlineData("echo dismissed", true)]
    [InlineData("echo default", false)]
    public void Only_the_open_action_of_a_notify_send_that_offers_it_runs_the_callback(string answer, bool knowsActions)
    {
        Install(answer, knowsActions);
        using var opened = new ManualResetEventSlim();

        Assert.True(Notifier().Show("Title", "Text", opened.Set));

        // The stand-in answers at once; its answer has been read well within this.
        Assert.False(opened.Wait(TimeSpan.FromSeconds(2)));
        Assert.Equal(knowsActions, Arguments().Contains("--action=default=Open"));
    }

    [Fact]
    public void A_notification_service_that_refuses_makes_the_show_fail_so_the_window_shows_it_instead()
    {
        Install("echo 'GDBus.Error: no notification service' >&2; exit 1");
        Assert.False(Notifier().Show("Title", "Text", null));
    }

    /// <summary>
    /// Each case takes away one need: the first two have the program but no usable bus, the third
    /// has a bus but an empty folder. A reason must come back with the null.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(true, "")]
    [InlineData(false, Bus)]
    public void Without_notify_send_or_a_session_bus_there_is_no_notifier(bool installed, string? bus)
    {
        if (installed) Install("exit 0");
        Assert.Null(NotifySend.TryCreate(_folder, bus, out string? why));
        Assert.False(string.IsNullOrEmpty(why));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
