using SharpFuzz;
using Vantrel.Fuzz;

// Vantrel.Fuzz TARGET            runs under afl-fuzz (input on stdin, forked by the fuzzer)
// Vantrel.Fuzz TARGET FILE...    runs the target once on each file (replaying a crash, checking a corpus)
// Vantrel.Fuzz seed DIR          writes a starting input for every target into DIR/TARGET/
if (args is ["seed", var seedRoot])
{
    Seeds.Write(seedRoot);
    return 0;
}
if (args.Length == 0 || Array.IndexOf(Targets.Names, args[0]) < 0)
{
    await Console.Error.WriteLineAsync("usage: Vantrel.Fuzz " + string.Join("|", Targets.Names) + " [FILE...]");
    return 2;
}
var target = args[0];
if (args.Length > 1)
{
    foreach (var file in args.Skip(1))
        Targets.Run(target, File.ReadAllBytes(file));
    return 0;
}
Fuzzer.OutOfProcess.Run(stream =>
{
    using var buffer = new MemoryStream();
    stream.CopyTo(buffer);
    Targets.Run(target, buffer.ToArray());
});
return 0;
