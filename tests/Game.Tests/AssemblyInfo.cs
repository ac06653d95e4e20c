// The game keeps its required statics (the managers' myScript and instance) process-wide, so the tests share one
// collection and run one at a time. A class that touches none of them takes a collection of its own (see
// OwnProcesses) and runs beside that one.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
