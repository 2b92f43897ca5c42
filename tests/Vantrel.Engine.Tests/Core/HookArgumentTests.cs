/*
 * Covers hook calls that store an argument beside their target: the argument is handed over on
 * each Invoke, and copying a template treats it like any other reference. Board records what it is
 * shown, so the tests read the arguments back in call order.
 */
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Core;

public sealed class HookArgumentTests
{
    public sealed class Board : Behaviour
    {
        public EventHook onStep = new();
        public List<object?> seen = [];

        public void Show(object? value) => seen.Add(value);
    }

    [Fact]
    public void A_persistent_call_passes_its_stored_argument_each_time()
    {
        using var host = new HeadlessHost();
        var board = new SceneObject("board").AddComponent<Board>();
        board.onStep.Add(board, 12, static (b, i) => b.Show(i)).Add(board, "text", static (b, s) => b.Show(s));
        board.onStep.Invoke();
        board.onStep.Invoke();
        Assert.Equal([12, "text", 12, "text"], board.seen);
        // This lambda uses the local board from outside its parameters, so it captures and is
        // refused even though an argument is supplied.
        Assert.Throws<ArgumentException>(() => board.onStep.Add(board, 1, (b, i) => b.Show(i + board.seen.Count)));
    }

    [Fact]
    public void Copying_a_template_remaps_an_argument_inside_the_tree_and_keeps_one_outside_it()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("template");
        var part = SceneObject.CreateTemplate("part", template.Transform);
        var board = template.AddComponent<Board>();
        board.onStep.Add(board, part, static (b, p) => b.Show(p)).Add(board, outside, static (b, o) => b.Show(o));

        var copy = host.World.Instantiate(template);
        var copied = copy.GetComponent<Board>()!;
        copied.onStep.Invoke();

        Assert.Same(copy.Children.Single(), copied.seen[0]);
        Assert.Same(outside, copied.seen[1]);
        // Empty because the copied hook calls the copied board; the template's board was not its
        // target any more.
        Assert.Empty(board.seen);
    }
}
