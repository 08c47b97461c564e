using System.Diagnostics;
using System.Text.Json;
using HexBurst.Bot;
using HexBurst.Levels;

namespace HexBurst.Editor;

/// <summary>
/// Whether the full-skill bot can win a level, asked of the game's own solve command in a child process: a game
/// in play owns the game's static state, so the bot cannot play beside it in this process, and the window never
/// waits on it. Answers none when the check could not run.
/// </summary>
public static class ProcessWinCheck
{
    /// <summary>A check that takes longer than this has hung: the bot needs well under a second a game.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static async Task<SolveAnswer?> Run(LevelData level, CancellationToken cancel)
    {
        string file = Path.Combine(Path.GetTempPath(), $"hexburst-check-{Guid.NewGuid():N}.txt");
        try
        {
            await File.WriteAllTextAsync(file, OwnLevelFile.ToText([level]), cancel).ConfigureAwait(false);
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Started through the dotnet host, the game is the assembly it was given.
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
            foreach (string arg in new[] { SolveCommand.Name, "--levels", file }) start.ArgumentList.Add(arg);

            using var process = Process.Start(start);
            if (process is null) return null;
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(Limit);
            try
            {
                var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
                _ = process.StandardError.ReadToEndAsync(timeout.Token);
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
                return process.ExitCode == 0 ? JsonSerializer.Deserialize(await output.ConfigureAwait(false), SolveJson.Default.SolveAnswer) : null;
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                if (cancel.IsCancellationRequested) throw;
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception or JsonException)
        {
            return null;
        }
        finally
        {
            try { File.Delete(file); }
            catch (IOException) { }
        }
    }
}
