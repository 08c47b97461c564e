using System.Security.Cryptography;
using System.Text;

namespace HexBurst.Desktop.Cache;

/// <summary>Which build a cache's files belong to: a name made from the identity of the compiled code that makes them.</summary>
public sealed partial class BuildCache
{
    private const int BuildNameLength = 16;

    /// <summary>A cache in <paramref name="root"/> for the code of the assemblies that hold <paramref name="makers"/>.</summary>
    public static BuildCache For(string root, params Type[] makers) => new(root, BuildOf(makers));

    /// <summary>Whether <paramref name="name"/> is a build's folder as <see cref="For"/> names it: 16 lowercase hex digits.</summary>
    public static bool IsBuildName(string name) => name.Length == BuildNameLength && name.All(char.IsAsciiHexDigitLower);

    private static string BuildOf(Type[] makers)
    {
        var identity = new StringBuilder();
        foreach (var module in makers.Select(t => t.Module).Distinct())
        {
            // Compiled deterministically, the same code gives the same identity and any change a new one.
            Guid id = ModuleIdentity(module);
            if (id == Guid.Empty)
            {
                // Compiled ahead of time the modules may keep no identity: the program file stands for the build.
                var program = new FileInfo(Environment.ProcessPath ?? AppContext.BaseDirectory);
                identity.Clear().Append(program.FullName).Append(program.Exists ? program.Length : 0).Append(program.Exists ? program.LastWriteTimeUtc.Ticks : 0);
                break;
            }
            identity.Append(id.ToString("N"));
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity.ToString())))[..BuildNameLength];
    }

    private static Guid ModuleIdentity(System.Reflection.Module module)
    {
        try
        {
            return module.ModuleVersionId;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            return Guid.Empty;
        }
    }
}
