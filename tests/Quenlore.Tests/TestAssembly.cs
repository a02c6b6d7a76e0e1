// The game keeps one clock, one input state and one current scene, as a game does; tests take turns with them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
