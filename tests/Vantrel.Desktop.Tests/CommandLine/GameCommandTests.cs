/*
 * Runs the command line as a player would and checks exit codes, messages and files. Most tests go
 * through Run, which calls GameCommand in this process with captured writers; one calls
 * GameLauncher with ready-made options, and one starts a real child process under a file size
 * limit. All of them work in a temporary folder that Dispose deletes.
 */
using System.Diagnostics;

namespace Vantrel.Desktop.Tests.CommandLine;

public sealed class GameCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own and no save
    /// leaks from one into the next.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("vantrel-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Puts the real folder in place of {dir}, because attribute arguments must be constants and
    /// cannot hold a path made at run time.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = GameCommand.Run([.. args.Select(a => a.Replace("{dir}", dir, StringComparison.Ordinal))], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--frames 0", "--frames 0: the number of frames must be 1 or more")]
    [InlineData("--frames -3", "the number of frames must be 1 or more")]
    [InlineData("--frames many", "cannot read 'many' for option '--frames' as a whole number")]
    [InlineData("--language xx", "en, es, ja")]
    [InlineData("--language ../../etc", "not a language the game knows")]
    [InlineData("--data-dir {dir}/a-file", "\"{dir}/a-file\": it is a file, not a folder")]
    [InlineData("--data-dir {dir}/a-file/inside", "{dir}/a-file is a file, not a folder")]
    [InlineData("--cloud-dir {dir}/a-file", "--cloud-dir")]
    [InlineData("--scene 4242", "there is no scene 4242")]
    [InlineData("--no-such-flag", "--no-such-flag")]
    public void A_bad_flag_or_path_exits_non_zero_with_one_plain_line(string args, string expected)
    {
        // An ordinary file where rows expect a folder, both as the path itself and as a parent of
        // it.
        File.WriteAllText(Path.Combine(dir, "a-file"), "x");

        var given = args.Split(' ');
        // A row without --frames gets one frame and no window, so an option accepted by mistake
        // ends the run quickly and fails the exit code check instead of hanging.
        var (code, _, err) = Run(given.Contains("--frames") ? [.. given, "--headless"] : [.. given, "--headless", "--frames", "1"]);

        Assert.NotEqual(0, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vantrel: ", line);
        Assert.Contains(expected.Replace("{dir}", dir, StringComparison.Ordinal), line);
        // Stack trace lines begin this way; a bad argument must give a message, not an exception
        // dump.
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void An_empty_data_folder_path_is_refused()
    {
        var (code, _, err) = Run("--data-dir", "", "--headless", "--frames", "1");

        Assert.Equal(GameCommand.UsageError, code);
        Assert.Contains("the path is empty", err);
    }

    [Fact]
    public void An_unusable_default_data_folder_still_starts_the_game_and_says_progress_will_not_be_saved()
    {
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "x");
        var error = new StringWriter();
        // DataDirGiven: false marks the path as the default and not the player's choice. That is
        // the difference from the rows above: a chosen folder that cannot be used stops the start,
        // while a default one only costs the saving. The options are built by hand because a path
        // passed through --data-dir would count as chosen.
        var options = new LaunchOptions(0, Path.Combine(file, "Vantrel"), Headless: true, Frames: 3, Language: null, Platform: "windows",
            Screenshot: null, CloudDir: null, DataDirGiven: false);

        var code = GameLauncher.Run(options, error);

        Assert.Equal(0, code);
        Assert.Contains($"{file} is a file, not a folder", error.ToString());
        Assert.Contains("progress will not be saved", error.ToString());
        // The file standing in the way must keep its content.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_good_start_runs_and_keeps_the_save_in_the_given_folder()
    {
        var (code, _, err) = Run("--data-dir", dir, "--headless", "--frames", "3", "--language", "fr-FR");

        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(dir, "data.j3a")));
    }

    [Fact]
    public async Task Past_the_file_size_limit_the_save_fails_and_the_game_goes_on()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/bin/sh"))
            return;
        var game = typeof(GameCommand).Assembly.Location;
        // ulimit -f counts blocks of 1 KB here: a new save is larger than that, the empty probe is not.
        var psi = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("-c");
        psi.Environment["DOTNET_EnableWriteXorExecute"] = "0"; // the runtime maps its code through a file that the limit would stop
        // The shell fills $0 and $1 from the two arguments added next, the game's path and the
        // data folder, so neither needs escaping. exec replaces the shell with dotnet, which keeps
        // the limit and hands back its own exit code.
        psi.ArgumentList.Add("ulimit -f 1; exec dotnet \"$0\" --headless --frames 2 --data-dir \"$1\"");
        psi.ArgumentList.Add(game);
        psi.ArgumentList.Add(dir);
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs; waiting for the exit first could hang once
        // a pipe is full.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();

        Assert.True(p.ExitCode == 0, await error);
        Assert.Contains("The save file could not be written", await output);
        Assert.False(File.Exists(Path.Combine(dir, "data.j3a")));
        // A failed save must also clear away its temporary file.
        Assert.Empty(Directory.GetFiles(dir, ".*.tmp"));
    }
}
