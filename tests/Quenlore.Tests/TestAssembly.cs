// The in-process tests take turns with the game's globals (one clock, input state, current scene and set of services)
// through GameGlobals, in one collection; the window tests are a second collection, run beside it, that lets the
// globals go while a child game plays. Collections that change process-wide switches run alone after both.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
[assembly: Quenlore.Tests.Support.TakesGameGlobals]
