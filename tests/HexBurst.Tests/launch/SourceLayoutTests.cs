using System.Text.RegularExpressions;

namespace HexBurst.Tests.Launch;

/// <summary>
/// The source tree's own conventions, read off the files: a namespace names its folder, and a test's name is
/// a sentence whose words are joined by underscores.
/// </summary>
public sealed partial class SourceLayoutTests
{
    // One namespace for the whole project: their folders sort files, they are not parts of an API.
    private static readonly string[] _flatProjects = ["src/HexBurst.Engine", "src/HexBurst.StandIns"];

    private static readonly string _root = FindRoot();

    [Fact]
    public void Every_namespace_is_its_project_and_folders()
    {
        var wrong = SourceFiles("src", "tests", "tools", "bench")
            .Select(f => (File: f, Declared: NamespaceOf(f), Expected: ExpectedNamespace(f)))
            .Where(f => f.Declared is not null && !string.Equals(f.Declared, f.Expected, StringComparison.OrdinalIgnoreCase))
            .Select(f => $"{f.File}: {f.Declared}, not {f.Expected}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_test_name_is_a_sentence_joined_by_underscores()
    {
        var wrong = SourceFiles("tests")
            .SelectMany(f => TestMethod().Matches(File.ReadAllText(Path.Combine(_root, f))).Select(m => $"{f}: {m.Groups[1].Value}"))
            .Where(name => !name.Contains('_', StringComparison.Ordinal))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static IEnumerable<string> SourceFiles(params string[] tops) =>
        tops.SelectMany(top => Directory.EnumerateFiles(Path.Combine(_root, top), "*.cs", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(_root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal));

    private static string? NamespaceOf(string file) =>
        FileNamespace().Match(File.ReadAllText(Path.Combine(_root, file))) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>The project's name, then each folder below it (flat projects stop at their name).</summary>
    private static string ExpectedNamespace(string file)
    {
        var parts = file.Split('/');
        string project = parts[0] + "/" + parts[1];
        if (_flatProjects.Contains(project)) return parts[1];
        return string.Join('.', parts[1..^1]);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HexBurst.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("the tests run outside the source tree");
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    // A test method: the attribute line, any further attributes, then its declaration.
    [GeneratedRegex(@"^\s*\[\w*(?:Fact|Theory)\b[^\n]*\n(?:\s*\[[^\n]*\n)*\s*public (?:async )?[\w<>\[\]]+ (\w+)\(", RegexOptions.Multiline)]
    private static partial Regex TestMethod();
}
