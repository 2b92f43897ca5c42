/*
 * Declares the options and commands, ties each command to its method in Commands, then parses the
 * arguments and runs the chosen one. The actions hand over plain values, with the checkout folder
 * resolved by Root first, and the number a command returns becomes the exit code of the process.
 */
using System.CommandLine;
using System.Text;
using Vantrel.TextTool;

// The text tables' authoring tool: builds the game's tab-separated tables from the per-language sources,
// checks them for missing translations, converts a table back into sources, and lists the characters used.
var rootOption = new Option<string?>("--root") { Description = "The checkout (the folder holding Vantrel.sln); found from the current folder when not given" };
var verbose = new Option<bool>("--verbose") { Description = "List every warning instead of a count per column" };
var table = new Option<string>("--table") { Description = "The table to convert, e.g. D2", Required = true };
var from = new Option<string?>("--from") { Description = "The .tsv to convert; the shipped asset when not given" };
var force = new Option<bool>("--force") { Description = "Overwrite existing source files" };
var language = new Option<string?>("--language") { Description = "A column code (en, ja, hi, ...); all columns when not given" };

var build = new Command("build", "Build the table assets from the sources") { rootOption };
// Root is called inside the action, so the checkout is looked for only when a command really runs,
// not when help is asked for.
build.SetAction(r => Commands.Build(Root(r.GetValue(rootOption))));
var check = new Command("check", "Report missing translations, malformed rows and assets out of date") { rootOption, verbose };
check.SetAction(r => Commands.Check(Root(r.GetValue(rootOption)), r.GetValue(verbose)));
var export = new Command("export", "Write the sources of one table from a built .tsv") { rootOption, table, from, force };
// The table option is required, so parsing fails before this action could see a null.
export.SetAction(r => Commands.Export(Root(r.GetValue(rootOption)), r.GetValue(table)!, r.GetValue(from), r.GetValue(force)));
var charset = new Command("charset", "Print the characters the tables use") { rootOption, language };
charset.SetAction(r => Commands.Charset(Root(r.GetValue(rootOption)), r.GetValue(language)));

// Set before anything is printed, since charset writes characters of many scripts.
Console.OutputEncoding = Encoding.UTF8;
var root = new RootCommand("Vantrel text tables: build, check, export, charset") { build, check, export, charset };
return root.Parse(args).Invoke();

static string Root(string? given)
{
    // A given folder is used without any search; otherwise the search starts at the current
    // folder, then at the program's own.
    var root = given ?? TextProject.FindRoot(Environment.CurrentDirectory) ?? TextProject.FindRoot(AppContext.BaseDirectory);
    // Tests a folder given with --root as well, which FindRoot has not looked at.
    if (root is null || !File.Exists(Path.Combine(root, "Vantrel.sln")))
        throw new DirectoryNotFoundException("No Vantrel checkout here; run inside one or pass --root.");
    return root;
}
