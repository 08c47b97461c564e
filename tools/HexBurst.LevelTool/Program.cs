using System.Globalization;
using HexBurst.LevelTool;

const string usage = "Usage: HexBurst.LevelTool generate --seed S --count N --out FILE";

if (args.Length == 0 || args[0] != "generate") return Fail("expected the command 'generate'");

int? seed = null, count = null;
string? output = null;
for (int i = 1; i < args.Length; i += 2)
{
    string option = args[i];
    if (i + 1 >= args.Length) return Fail($"{option} needs a value");
    string value = args[i + 1];
    switch (option)
    {
        case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s):
            seed = s;
            break;
        case "--count" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0:
            count = n;
            break;
        case "--out":
            output = value;
            break;
        default:
            return Fail($"cannot use '{option} {value}'");
    }
}
if (seed is null || count is null || output is null) return Fail("--seed, --count and --out are all needed");

File.WriteAllText(output, new LevelGenerator(seed.Value).Generate(count.Value));
Console.WriteLine($"wrote {count} levels to {output}");
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    Console.Error.WriteLine(usage);
    return 2;
}
