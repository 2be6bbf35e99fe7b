/*
 * Builds twenty shelves of fifty models in Setup, each model with two child objects to switch
 * between, and lets Run tick the unchanged world. Nothing here moves a model between ticks, so the
 * benchmark shows what idle switches cost per frame.
 */
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Shell;
using Platform.Scenes;

namespace Bench.Shell;

/// <summary>One frame of 1,000 goods models on shelves, each with its model switch, none of them moving.</summary>
public class GoodsModelsAtRestBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var s = 0; s < 20; s++)
        {
            var shelf = _world.CreateObject("shelf " + s);
            shelf.AddComponent<Storage>().Id = "shelf";
            for (var i = 0; i < 50; i++)
            {
                var model = _world.CreateObject("ball", shelf);
                var onShelf = model.CreateChild("on shelf");
                var carried = model.CreateChild("carried");
                // The first view's id equals the Id given to the parent Storage, while the second
                // names a holder that Setup does not create.
                model.AddComponent(new ViewSubstitute
                {
                    views =
                    {
                        new DefinitionNode { Ids = { "shelf" }, Objects = { onShelf } },
                        new DefinitionNode { Ids = { "player" }, Objects = { carried } },
                    },
                });
            }
        }
        _world.StepFrames(3);
    }

    [Benchmark(Description = "1,000 goods model switches at rest, one frame")]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);
}
