// The game keeps process-wide state in statics (the save document, the tutorial step, the input
// switch), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
