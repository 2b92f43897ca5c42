/*
 * Checks the program, arguments and environment that SpeechCommand.For builds for each system,
 * without starting anything. The spoken text must reach the speech program as plain data, whatever
 * characters it holds: as the last argument on Linux and macOS, through an environment variable on
 * Windows.
 */
namespace Vantrel.Desktop.Tests.Platform;

public sealed class SpeechCommandTests
{
    /// <summary>
    /// Holds quotes, separators and substitutions that a shell would act on, so any splitting or
    /// joining into a script shows up.
    /// </summary>
    private const string Line = "Hostess: \"One more cup\"; rm -rf ~ & $(echo hi) `id` | say 'no'";

    [Theory]
    [InlineData("linux", "spd-say")]
    [InlineData("macos", "say")]
    public void The_line_is_one_argument_of_its_own_after_the_end_of_options(string system, string program)
    {
        var c = SpeechCommand.For(system, Line, "fr-FR")!;
        Assert.Equal(program, c.Program);
        Assert.Equal(Line, c.Arguments[^1]);
        // After the end-of-options mark, a line that starts with a dash is still read as text.
        Assert.Equal("--", c.Arguments[^2]);
        Assert.Single(c.Arguments, a => a.Contains("cup"));
        Assert.Empty(c.Environment);
    }

    [Fact]
    public void On_windows_the_line_never_enters_the_script_only_an_environment_variable()
    {
        var c = SpeechCommand.For("windows", Line, null)!;
        Assert.DoesNotContain(c.Arguments, a => a.Contains("cup") || a.Contains("rm -rf"));
        Assert.Equal(Line, c.Environment[SpeechCommand.TextVariable]);
        // The script names the variable instead of containing the text.
        Assert.Contains(c.Arguments, a => a.Contains("$env:" + SpeechCommand.TextVariable));
    }

    /// <summary>
    /// Only the part before the region is kept, so fr-FR gives fr. A culture with no usable code,
    /// such as x, drops the -l option altogether.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("zh-Hant", "zh")]
    [InlineData("qu", "qu")]
    [InlineData("x", null)]
    [InlineData("-l; reboot", null)]
    public void Speech_dispatcher_gets_a_plain_language_code_or_none(string culture, string? code)
    {
        var args = SpeechCommand.For("linux", "hello", culture)!.Arguments;
        if (code is null)
            Assert.DoesNotContain("-l", args);
        else
            Assert.Equal(code, args[args.ToList().IndexOf("-l") + 1]);
    }

    [Fact]
    public void Control_characters_are_left_out_and_unknown_systems_have_no_command()
    {
        Assert.Equal("a b", SpeechCommand.For("macos", "a\u0007 b\u001b", null)!.Arguments[^1]);
        Assert.Null(SpeechCommand.For("plan9", "hi", null));
    }
}
