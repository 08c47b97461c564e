using System.Text.Json;
using HexBurst.Launch;

namespace HexBurst.Tests.Editor;

/// <summary>The command the editor asks whether the full-skill bot can win a board.</summary>
public sealed class SolveCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-solve-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // One red patch that a single shot bursts, and ten packed rows of all eight colours that come down before they clear.
    [Theory]
    [InlineData("00000000 0000000 0------- - - - - - - -", true)]
    [InlineData("32571074 3377623 26012040 4766672 51027346 4665635 04251344 1177151 62046610 0654304", false)]
    public void The_bots_answer_is_printed_as_json(string rows, bool won)
    {
        string file = Path.Combine(_folder, "level.txt");
        File.WriteAllText(file, string.Join('\n', rows.Split(' ')) + "\n\n");
        var output = new StringWriter();

        int code = GameCommand.Run(["solve", "--levels", file], _ => throw new InvalidOperationException("no game"), output, TextWriter.Null);

        Assert.Equal(0, code);
        using var answer = JsonDocument.Parse(output.ToString());
        Assert.Equal(won, answer.RootElement.GetProperty("won").GetBoolean());
        Assert.True(answer.RootElement.GetProperty("shots").GetInt32() >= 1);
        Assert.Equal(won ? "" : "row", answer.RootElement.GetProperty("loss").GetString());
    }
}
