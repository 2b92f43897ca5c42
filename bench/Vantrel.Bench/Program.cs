/*
 * Finds the benchmarks by reflection, runs the ones named on the command line and prints each
 * one's figures as text or JSON. The child modes are tested first and return at once, so a child
 * run of the game gets its remaining arguments unparsed. After that the bullet option is taken out
 * of args, the words left are checked as benchmark names, and nothing runs unless every name is
 * known. Bad usage ends with exit code 2.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Vantrel.Bench;

// Every IBenchmark in this assembly is a subject; `bench NAME [--json]` runs one, `bench all` runs them all.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

// A child run of the game itself, for the benchmarks that measure a whole process (memory).
if (args.Length > 0 && args[0] == BenchmarkMemory.GameChild)
    return BenchmarkMemory.RunGame(args[1..]);
if (args.Length > 0 && args[0] == BenchmarkMemory.MinimalChild)
    return BenchmarkMemory.RunMinimal();

var bulletsAt = Array.IndexOf(args, "--bullets");
if (bulletsAt >= 0)
{
    if (bulletsAt + 1 >= args.Length || !int.TryParse(args[bulletsAt + 1], out var bullets) || bullets is < 100 or > 200_000)
    {
        Console.Error.WriteLine("--bullets takes a number from 100 to 200000");
        return 2;
    }
    BenchOptions.Bullets = bullets;
    // The value has to go with its flag: it has no leading dashes, so it would be read below as a
    // benchmark name. `all --bullets 500 --json` becomes `all --json`.
    args = [.. args.Take(bulletsAt), .. args.Skip(bulletsAt + 2)];
}
var names = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
var json = args.Contains("--json");
if (names.Count == 0 || names.Contains("--help"))
{
    Console.WriteLine("usage: Vantrel.Bench NAME|all [--json] [--bullets N]");
    Console.WriteLine("benchmarks: " + string.Join(", ", benchmarks.Select(b => b.Name)));
    return names.Count == 0 ? 2 : 0;
}
// Filtering the sorted list makes the run order go by name, not as typed, and a name given twice
// runs once.
var chosen = names.Contains("all") ? benchmarks : benchmarks.Where(b => names.Contains(b.Name)).ToList();
var unknown = names.Where(n => n != "all" && benchmarks.All(b => b.Name != n)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine("unknown benchmark: " + string.Join(", ", unknown) + "; known: " + string.Join(", ", benchmarks.Select(b => b.Name)));
    return 2;
}
foreach (var b in chosen)
{
    var figures = b.Run();
    Console.WriteLine(json ? Json(b.Name, figures) : Text(b.Name, figures));
}
return 0;

static string Json(string name, IReadOnlyList<KeyValuePair<string, object>> figures)
{
    var sb = new StringBuilder("{\"name\":\"").Append(name).Append('"');
    foreach (var (k, v) in figures)
        sb.Append(",\"").Append(k).Append("\":").Append(Format(v, true));
    return sb.Append('}').ToString();
}

static string Text(string name, IReadOnlyList<KeyValuePair<string, object>> figures) =>
    name + ": " + string.Join(", ", figures.Select(f => $"{f.Key} {Format(f.Value, false)}"));

static string Format(object v, bool json) => v switch
{
    double d => d.ToString("0.###", CultureInfo.InvariantCulture),
    float f => f.ToString("0.###", CultureInfo.InvariantCulture),
    string s => json ? "\"" + s.Replace("\"", "\\\"") + "\"" : s,
    bool b => b ? "true" : "false",
    _ => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "null",
};

