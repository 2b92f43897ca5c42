using Vantrel.IconTool;

// Makes the platform icons of a package from the one SVG the game draws: PNGs in the usual sizes, a
// Windows .ico and a macOS .icns. Usage: Vantrel.IconTool <icon.svg> <output folder>
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Vantrel.IconTool <icon.svg> <output folder>");
    return 2;
}
try
{
    var written = IconSet.Write(args[0], args[1]);
    foreach (var path in written)
        Console.Out.WriteLine($"wrote {path}");
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine($"icons not made: {e.Message}");
    return 1;
}
