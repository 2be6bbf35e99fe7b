// The game keeps process-wide state (the save document, the tutorial step, the input switch) in one
// object, GameProcess.Current, so its tests run one at a time; each gets a fresh one and a strict log.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Game.Tests.FreshProcessPerTest]
