/*
 * Checks how GetCharList reduces text to its distinct characters, first through the static Collect
 * and then as a component in a headless host. The component reads a file under the content root on
 * its first frame and writes the result back over it, so the test works in a temporary folder.
 */
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class GetCharListTests
{
    [Fact]
    public void Collects_distinct_characters_in_order_and_never_starts_with_a_blank()
    {
        // The leading blanks are skipped, but the one between "ab" and "a" counts, which puts the
        // blank third.
        Assert.Equal(['a', 'b', ' ', 'c', 'ä', 'あ'], GetCharList.Collect(["  ab a", "b c", "", "äあa"]));
    }

    [Fact]
    public void Overwrites_its_file_with_the_character_set_on_the_first_frame()
    {
        var root = Directory.CreateTempSubdirectory("vantrel-chars-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "words.txt"), "hola hola\nmundo\n");
            var services = PlatformServices.InMemory();
            services.ContentRoot = root;
            using var host = new HeadlessHost(services: services);
            var list = new SceneObject("Chars").AddComponent<GetCharList>(g => g.filepath = "words.txt");

            host.RunFrames(1);

            // Line breaks are left out, and the "o" of "mundo" was already taken from "hola".
            Assert.Equal("hola mund", File.ReadAllText(Path.Combine(root, "words.txt")));
            Assert.Equal("hola mund", new string([.. list.letras]));

            new SceneObject("Missing").AddComponent<GetCharList>(g => g.filepath = "nowhere.txt");
            host.RunFrames(1);
            // A missing file ends in a log entry that names it, not in an exception.
            Assert.Contains(host.World.Log, l => l.Contains("nowhere.txt", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
