using Vantrel.Content.Scenes.Chapter8;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter8;

/// <summary>The sorting room's strips: endless, and evenly spaced however long they run.</summary>
public class PaperPostRoomsTests
{
    [Theory]
    [InlineData(0.75f, 1.6f)]
    [InlineData(2.5f, 1.5f)]
    public void A_strip_runs_for_ever_without_its_letters_bunching_up(float speed, float spacing)
    {
        using var host = new HeadlessHost();
        var strip = PaperPostRooms.Strip(1f, speed, spacing);
        var count = strip.letters.Count;
        var step = (PaperPostRooms.StripTop - PaperPostRooms.StripBottom) / count;

        // Long enough for every letter to come round several times, at an uneven frame rate.
        for (var f = 0; f < 3000; f++)
        {
            host.World.Clock.TargetFrameRate = f % 3 == 0 ? 24 : 60;
            host.Step();
        }

        var ys = strip.letters.Select(t => t.Position.Y).Order().ToList();
        Assert.All(ys, y => Assert.InRange(y, PaperPostRooms.StripBottom, PaperPostRooms.StripTop));
        for (var i = 1; i < ys.Count; i++)
            Assert.Equal(step, ys[i] - ys[i - 1], 0.01f);
        Assert.All(strip.letters, t => Assert.Equal(speed, t.SceneObject.GetComponent<CintaMovement>()!.speed));
    }
}
